/*
 * Plays the first mission frame by frame and reads the display back through named scene objects. A
 * test writes mission state, health or damage into the world, lets frames pass so the systems
 * react, then checks texts, colours, alphas and transforms. The mission is created per test and
 * disposed after it, so a changed state does not leak into the next. Frame counts matter: a check
 * after one frame sees a fade just started, a later one sees it settled.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Interface.Hud;
using Game.Interface.Minimap;
using Game.Interface.Popups;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Tests.Support;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Interface.Hud;

/// <summary>
/// The mission's display in the real first mission: the objectives count down, kills pop their reward, hits
/// flash, the health bar follows the plane and swells when low, and the display fades with the game state.
/// </summary>
public sealed class MissionHudTests : IDisposable
{
    private readonly MissionPlay mission = new("Level01", 1);

    public void Dispose() => mission.Dispose();

    /// <summary>
    /// Asserted non-null because the mission's controller has built its world by the time a test
    /// body runs.
    /// </summary>
    private World World => mission.Controller.world!;

    /// <summary>
    /// Three camps are counted off one at a time. The name turns singular at one left, and the tick
    /// appears at zero. The fourth pass sets progress to 4 of 3, and the row must stay at 0 and
    /// ticked instead of going to -1.
    /// </summary>
    [Fact]
    public void TheCampsRowCountsDownWithItsEndingUntilItIsTickedForGood()
    {
        var row = MissionPlay.Find("MilitaryCamp")!;
        // The mission has no satellite dish objective, so no row may be built for one.
        Assert.Null(MissionPlay.Find("SatelliteDish"));
        Assert.Equal(("Camps", "3", false), Row(row));

        var progress = mission.State.levelObjectiveProgresses[TargetType.MilitaryCamp];
        (string, string, bool)[] expected = [("Camps", "2", false), ("Camp", "1", false), ("Camp", "0", true), ("Camp", "0", true)];
        // With kills = 2, the row still reads Camps 2 from the pass before, and after the trigger
        // it reads Camp 1.
        for (var kills = 1; kills <= 4; kills++)
        {
            progress.progressCount = kills;
            mission.Frames();
            // Progress alone redraws nothing: the panel waits for the trigger.
            Assert.Equal(kills == 1 ? ("Camps", "3", false) : expected[kills - 2], Row(row));
            mission.State.updateObjectiveTrigger = true;
            mission.Frames();
            Assert.Equal(expected[kills - 1], Row(row));
        }

        // A finished row hides its count and recolours its name. Row still reads "0" because it
        // takes the text of the hidden object too.
        Assert.False(MissionPlay.FindUnder(row, "Count")!.ActiveSelf);
        Assert.NotEqual(Color.White, MissionPlay.FindUnder(row, "Name")!.GetBehaviour<TextLabel>()!.Color);
    }

    [Fact]
    public void TwoKillsInOneFrameShowTheSecondsMoneyInOneFadeAndANewKillRestartsIt()
    {
        var popup = MissionPlay.Find("Kill Reward")!;
        var group = popup.GetBehaviour<PanelGroup>()!;
        Assert.Equal(0f, group.Alpha);

        // Both events wait in the list before a single frame runs. The popup shows the last one's
        // 40, neither 30 nor the sum of 70, and the list must be empty afterwards or the same
        // kills would pop again.
        mission.State.targetDestroyedUIEvents.Add(new TargetDestroyedUIEvent(30, TargetType.MilitaryCamp));
        mission.State.targetDestroyedUIEvents.Add(new TargetDestroyedUIEvent(40, TargetType.SatelliteDish));
        mission.Frames();
        Assert.Equal("40", MissionPlay.FindUnder(popup, "Money")!.GetBehaviour<TextLabel>()!.Text);
        // One frame into the fade the alpha is above zero but still small, which shows that the
        // two kills started one fade and not a finished one.
        Assert.InRange(group.Alpha, 0.01f, 0.2f);
        Assert.Empty(mission.State.targetDestroyedUIEvents);

        // Sixty frames bring the popup to full alpha, so the low alpha after the next kill can
        // come only from a restart.
        mission.Frames(60);
        Assert.Equal(1f, group.Alpha);
        mission.State.targetDestroyedUIEvents.Add(new TargetDestroyedUIEvent(25, TargetType.MilitaryCamp));
        mission.Frames();
        Assert.InRange(group.Alpha, 0.01f, 0.2f);
        Assert.True(mission.FramesUntil(() => group.Alpha == 0f, 200));
    }

    /// <summary>
    /// The plane's maximum is 1000, so 400 is exactly forty percent and swells, while 410 is
    /// forty-one percent and does not.
    /// </summary>
    [Theory]
    [InlineData(400, true, "400")]
    [InlineData(410, false, "410")]
    // At zero the plane is lost and the display fades out, so the bar no longer swells.
    [InlineData(-5, false, "0")]
    public void TheHealthBarFollowsThePlaneShowsNoNegativeHealthAndSwellsAtFortyPercentOrLess(long health, bool swells, string text)
    {
        var bar = MissionPlay.Find("Health Bar")!;
        Assert.Equal("1000", MissionPlay.FindUnder(bar, "Health")!.GetBehaviour<TextLabel>()!.Text);
        Player().GetComponent<HealthComp>().currentHealth = health;
        // Immortality is switched off before the next frame, so that frame already works with the
        // health written above.
        mission.Controller.cheatImmortality = false;

        // The swell comes and goes, so the largest scale over sixty frames is kept; the scale at
        // one moment could miss it.
        var largest = 0f;
        for (var i = 0; i < 60; i++)
        {
            mission.Frames();
            largest = MathF.Max(largest, bar.Transform.LocalScale.X);
        }

        Assert.Equal(text, MissionPlay.FindUnder(bar, "Health")!.GetBehaviour<TextLabel>()!.Text);
        // Compared to one decimal: 410 of 1000 is 0.41 and passes as 0.4, and -5 is clamped to an
        // empty bar.
        Assert.Equal(Math.Max(0f, health / 1000f), MissionPlay.FindUnder(bar, "Fill")!.GetBehaviour<Image>()!.FillAmount, 1);
        Assert.Equal(swells, largest > 1.02f);
    }

    [Fact]
    public void HealthThatFallsFlashesTheBarWhichTurnsAmberAndThenRedAsItRunsLow()
    {
        var fill = MissionPlay.FindUnder(MissionPlay.Find("Health Bar")!, "Fill")!.GetBehaviour<Image>()!;
        // A few frames at full health let the bar settle on its healthy colour before the first
        // drop.
        mission.Controller.cheatImmortality = false;
        mission.Frames(5);
        Assert.Equal(InGameUISystem.Healthy, fill.Color);

        Player().GetComponent<HealthComp>().currentHealth = 900;
        mission.Frames();
        // One frame after the drop the fill is close to white: high red alone would also fit amber
        // or red, so blue is checked as well.
        Assert.True(fill.Color.R > 0.8f && fill.Color.B > 0.7f, $"no flash: {fill.Color}");
        mission.Frames(30);
        Assert.Equal(InGameUISystem.Healthy, fill.Color);

        Player().GetComponent<HealthComp>().currentHealth = 500;
        // Thirty frames let the flash die away, so the colour read next belongs to the health
        // level: at 500 of 1000 it has more red than healthy but is not yet the danger colour.
        mission.Frames(30);
        Assert.True(fill.Color.R > InGameUISystem.Healthy.R && fill.Color != UiPalette.Danger, $"not amber at half: {fill.Color}");

        Player().GetComponent<HealthComp>().currentHealth = 300;
        mission.Frames(30);
        Assert.Equal(UiPalette.Danger, fill.Color);
    }

    [Fact]
    public void APlaneWithoutAMaximumShowsAnEmptyBarNotNaN()
    {
        // Both fields are written through the ref before a frame runs. Dividing 10 by a maximum of
        // 0 in floating point gives infinity, and easing a bar with that can end in NaN, which
        // would then stick.
        ref var health = ref Player().GetComponent<HealthComp>();
        (health.maxHealth, health.currentHealth) = (0, 10);
        mission.Frames(60);

        var fill = MissionPlay.FindUnder(MissionPlay.Find("Health Bar")!, "Fill")!.GetBehaviour<Image>()!.FillAmount;
        Assert.False(float.IsNaN(fill));
        Assert.Equal(0f, fill, 2);
    }

    [Fact]
    public void AHitFlashesRedAndHitsInARowKeepTheFlashRising()
    {
        var flash = MissionPlay.Find("Damage Flash")!.GetBehaviour<PanelGroup>()!;
        Assert.Equal(0f, flash.Alpha);

        // Three hits land on consecutive frames. Had a hit restarted the flash, or had the flash
        // been stuck at its peak, the alpha would leave the range of 0.1 to 0.3 checked below.
        var risen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            TakeDamageComp.AddDamage(Player(), new DamageInfo { damage = 1 });
            mission.Frames();
            risen.Add(flash.Alpha);
        }

        Assert.All(risen, a => Assert.InRange(a, 0.1f, 0.3f));
        Assert.True(mission.FramesUntil(() => flash.Alpha == 0f, 20), "the flash is over in about an eighth of a second");
    }

    [Fact]
    public void TheDisplayFadesOutWhenTheLevelFailsAndAfterARevivesItIsBackAtOnce()
    {
        var hud = MissionPlay.Find("Mission HUD")!.GetBehaviour<PanelGroup>()!;
        mission.Frames(20);
        Assert.Equal(1f, hud.Alpha);

        // The state is set directly, without losing the plane. After 5 frames the fade is under
        // way, and after 20 in all it is complete.
        mission.State.gameState = GameState.LevelFailed;
        mission.Frames(5);
        Assert.InRange(hud.Alpha, 0.05f, 0.95f);
        mission.Frames(15);
        Assert.Equal(0f, hud.Alpha);

        // The failure popup needs time to come up before its revive button can be tapped.
        mission.Frames(60);
        mission.Tap(MissionPopups.ReviveName);
        mission.Ads.AnswerRewarded(watched: true);
        mission.Frames();
        Assert.Equal(GameState.Game, mission.State.gameState);
        // The single frame after the answer is enough for full alpha: coming back is a jump, not a
        // fade.
        Assert.Equal(1f, hud.Alpha);
    }

    [Fact]
    public void TheMapCameraFollowsThePlaneHeadingUpAndTheTargetsMarkersStayWhereTheTargetsAre()
    {
        mission.Frames(30);
        var plane = Player().GetTransform();
        // The map camera is recognised by drawing into a render target. Single throws if there is
        // no such camera or more than one.
        var camera = Camera.AllEnabled(mission.Game.Host.Engine).Single(c => c.RenderTarget is not null).Transform;
        // Placed early in the frame, before the plane's own move: at most a frame behind.
        Assert.True(Vector2.Distance(new Vector2(plane.Position.X, plane.Position.Z), new Vector2(camera.Position.X, camera.Position.Z)) < 1f);
        Assert.Equal(MiniMapSystem.CameraHeight, camera.Position.Y, 3);
        // The height is dropped before normalising, so a climbing or diving plane still gives a
        // heading that lies flat on the map.
        var heading = Vector3.Normalize(new Vector3(plane.Forward.X, 0f, plane.Forward.Z));
        Assert.True(Vector3.Dot(camera.Up, heading) > 0.999f, "the plane's heading is up on the map");
        Assert.True(Vector3.Dot(camera.Forward, -Vector3.UnitY) > 0.999f, "the camera looks straight down");

        // The pairs are copied out of the query first, so the checks and the destruction below
        // happen outside the iteration.
        var markers = new List<(Entity Marker, Entity Target)>();
        World.Q().For((Entity e, ref MiniMapIndicatorComp m) => markers.Add((e, m.targetEntity)));
        Assert.Equal(3, markers.Count);
        foreach (var (marker, target) in markers)
        {
            var at = target.GetTransform().Position;
            // A marker takes X and Z from its target and has a fixed height, so the target's own
            // altitude must not show up in it.
            Assert.Equal(new Vector3(at.X, MiniMapSystem.YPos, at.Z), marker.GetTransform().Position);
        }

        // A marker must not outlive its target, and two frames are allowed for the cleanup.
        markers[0].Target.Destroy();
        mission.Frames(2);
        Assert.False(markers[0].Marker.IsAlive());
    }

    [Fact]
    public void TheLockedTargetsBarOverlapsNeitherTheHealthBarTheObjectivesTheMinimapNorThePauseButton()
    {
        // Every piece is pinned to the top and the canvas keeps its width of 540, so this holds at any window size.
        Assert.True(MissionPlay.ScreenRect("Target Bar").Width >= 200f, "room for a name on the bar");
        MissionPlay.AssertApart("Target Bar", "Health Bar", "Objectives", "MiniMap", "Pause Button");
    }

    private static (string Name, string Count, bool Ticked) Row(SceneObject row) => (
        MissionPlay.FindUnder(row, "Name")!.GetBehaviour<TextLabel>()!.Text,
        MissionPlay.FindUnder(row, "Count")!.GetBehaviour<TextLabel>()!.Text,
        MissionPlay.FindUnder(row, "Tick")!.ActiveSelf);

    /// <summary>
    /// Looks the plane up anew on each call, since a revive replaces the entity. Gives Entity.Null
    /// when no plane is found, and the last match if there were several.
    /// </summary>
    private Entity Player()
    {
        var found = Entity.Null;
        World.Q().Include<PlayerComp>().For((Entity e) => found = e);
        return found;
    }
}
