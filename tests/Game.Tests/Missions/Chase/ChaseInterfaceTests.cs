/*
 * Checks the chase scene's display in one pass over a single running scene: the health label, the
 * minimap mark, the damage flash and then the pause. Values are read from the controller's world
 * and compared with the scene objects found by name.
 */
using EmberWings.Engine;
using Game.Combat;
using Game.Interface.Hud;
using Game.Interface.Minimap;
using Game.Missions.Chase;
using Game.Tests.Support;
using Game.Weapons.Projectiles;
using Korin.Ecs;

namespace Game.Tests.Missions.Chase;

/// <summary>The chase's own display, driven by its controller: health, the damage flash, the minimap and the pause.</summary>
public sealed class ChaseInterfaceTests : IDisposable
{
    private readonly MissionPlay play = new(ChaseScene.Name);

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheChasesDisplayFollowsThePlaneFlashesOnHitsMarksTheWingmanAndPauses()
    {
        var controller = Scenes.FindBehaviour<CPILevelController>()!;
        var world = controller.world!;
        var player = world.Q().Include<PlayerComp>().Singleton();
        // Read before the damage below, since the label is compared with the untouched health.
        var health = player.GetComponent<HealthComp>().currentHealth;
        Assert.Null(MissionPlay.Find("Objectives"));
        Assert.Equal(health.ToString(System.Globalization.CultureInfo.InvariantCulture), MissionPlay.FindUnder(MissionPlay.Find("Health Bar")!, "Health")!.GetBehaviour<TextLabel>()!.Text);
        Assert.Equal(1, world.Q().Include<MiniMapIndicatorComp>().NumberOfEntities());

        var flash = MissionPlay.Find("Damage Flash")!.GetBehaviour<PanelGroup>()!;
        // One point of damage and a single frame: the flash must already show, above 0.1, yet stay
        // faint, below 0.3.
        TakeDamageComp.AddDamage(player, new DamageInfo { damage = 1 });
        play.Frames();
        Assert.InRange(flash.Alpha, 0.1f, 0.3f);

        // The pause comes last, after the flash has had its running frame.
        play.Tap(MissionHud.PauseButtonName);
        Assert.True(controller.LevelState.paused);
        Assert.Empty(play.Game.Log.Errors);
    }
}
