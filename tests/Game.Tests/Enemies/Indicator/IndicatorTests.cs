/*
 * Checks the on-screen target markers and the locked-target health bar by running their systems by
 * hand in a small scene. The constructor builds what the markers depend on: a camera, a player
 * with one gun, a canvas container and an indicator template. Most tests then create targets, call
 * Start once to get their indicators, and alternate changes to the world with Frame, which steps
 * the scene before updating the system. Indicators are looked up by target entity, so a target
 * must exist before Start for its marker to be found. The clamping and marked-point tests skip all
 * this and call the geometry directly.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Enemies.Indicator;
using Game.Missions.Common;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Enemies.Indicator;

public sealed class IndicatorTests : IDisposable
{
    /// <summary>
    /// The level asks for one plane, so a progress count of 1 is enough to complete the objective
    /// and change the signs on plane targets.
    /// </summary>
    private readonly EnemyScene scene = new(new LevelObjective(TargetType.Plane, 1));
    private readonly Entity player;

    public IndicatorTests()
    {
        // The camera sits 30 behind and 10 above the origin and looks along +Z. Targets at
        // positive Z and small X are therefore in view, while one at X = 3000 and Z = 100 is far
        // off to the side.
        EnemyScene.MainCamera(new Vector3(0f, 10f, -30f), Quaternion.Identity);
        var plane = new SceneObject("Player");
        player = scene.Bind(plane);
        player.AddComponent<PlayerComp>();
        var gun = scene.World.CreateEntity();
        // The range of 800 is the limit the distance font is tested against; with a single gun it
        // is also the longest range the player has.
        gun.AddComponent(new WeaponComp { range = 800f, attackRate = 1 });
        player.AddComponent(new WeaponContainerComp { weapons = [gun], weaponPositions = [] });

        var canvas = Canvas.Create("Mission canvas");
        var container = RectTransform.Create("Indicators", canvas.RectTransform);
        container.SetAnchors(Vector2.Zero, Vector2.One);
        var ui = scene.World.CreateEntity();
        ui.AddComponent(new IndicatorUIComp { indicatorContainer = container });
        // The system takes the indicator template from this injected object, so it has to be in
        // the world before Start runs.
        var references = new SceneObject("Templates").AddBehaviour<TemplateReferences>();
        references.flyingTargetIndicatorEntity = IndicatorTemplate();
        scene.World.Inject(references);
    }

    /// <summary>
    /// xUnit creates a new instance of the class per test case and disposes it afterwards, so no
    /// scene state carries over from one case to the next.
    /// </summary>
    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheFrameKeepsClearOfTheInterfaceAndTheMarkLeavesWhereTheLineFromThePlaneCrossesIt()
    {
        var indicators = scene.Systems.Get<IndicatorSystem>();
        // The third argument scales the frame: at 100 the side margin is 60, and at 200 it is 120.
        // Later expectations in this test depend on which screen was set last.
        indicators.SetScreen(540f, 960f, 100f);
        var ps = new Vector2(270f, 480f);

        // Above the joystick's third and the boost button, below the top row and the minimap, inside the margins.
        var below = new Vector2(270f, -300f);
        // The return value tells whether the point had to be moved, and the point itself is
        // changed through the ref. FrameBottom is measured down from the top of the screen, hence
        // the subtraction from 960.
        Assert.True(indicators.ClampScreenPos(ps, ref below));
        Assert.Equal(new Vector2(270f, 960f - IndicatorSystem.FrameBottom), below);

        var above = new Vector2(270f, 2000f);
        Assert.True(indicators.ClampScreenPos(ps, ref above));
        Assert.Equal(new Vector2(270f, 960f - IndicatorSystem.FrameTop), above);

        // The line from the plane is level here, so the mark keeps Y = 480 and stops at the right
        // margin, 540 - 60 = 480.
        var right = new Vector2(1000f, 480f);
        Assert.True(indicators.ClampScreenPos(ps, ref right));
        Assert.Equal(new Vector2(480f, 480f), right);

        // Low on the right the frame's corner is cut away round the boost button.
        var lowRight = new Vector2(1000f, -200f);
        // Without the cut, the line from (270, 480) to (1000, -200) would meet X = 480 at about Y
        // = 284, some 24 from the button's centre at (462, 300). The checks below demand more than
        // 56.
        Assert.True(indicators.ClampScreenPos(ps, ref lowRight));
        Assert.True(lowRight.X < 480f && lowRight.Y > 960f - IndicatorSystem.FrameBottom, $"{lowRight} is not on the cut");
        Assert.True(Vector2.Distance(lowRight, new Vector2(462f, 300f)) > 56f, $"{lowRight} is on the boost button");

        // The same frame at twice the size on a full-HD screen.
        indicators.SetScreen(1080f, 1920f, 200f);
        // The plane is at the middle of the larger screen, so the level line to the left must stop
        // at the doubled margin of 120.
        var left = new Vector2(-1000f, 960f);
        Assert.True(indicators.ClampScreenPos(new Vector2(540f, 960f), ref left));
        Assert.Equal(new Vector2(120f, 960f), left);
        indicators.SetScreen(540f, 960f, 100f);

        // A point within the frame must come back untouched with a false result, since that is how
        // an on-screen target is told from one on the border.
        var inside = new Vector2(300f, 500f);
        Assert.False(indicators.ClampScreenPos(ps, ref inside));
        Assert.Equal(new Vector2(300f, 500f), inside);

        // The arrow is drawn pointing down; a target to the right turns it to point right.
        var arrow = Vector3.Transform(-Vector3.UnitY, IndicatorSystem.PointingRotation(ps, right));
        Assert.Equal(1f, arrow.X, 3);
        Assert.Equal(0f, arrow.Y, 3);
    }

    /// <summary>
    /// The camera is at Z = -30 facing +Z. A target at -100 is behind it and is brought to -29.9,
    /// 0.1 in front of the camera; targets at -10 and 50 are already ahead and keep their place.
    /// </summary>
    [Theory]
    [InlineData(-100f, -29.9f)]
    [InlineData(-10f, -10f)]
    [InlineData(50f, 50f)]
    public void OnlyATargetBehindTheCameraIsMarkedJustInFrontOfItsPlane(float targetZ, float markedZ)
    {
        var marked = IndicatorSystem.MarkedPoint(Vector3.Zero, new Vector3(0f, 0f, targetZ), new Vector3(0f, 10f, -30f), Vector3.UnitZ);
        Assert.Equal(markedZ, marked.Z, 3);
    }

    [Fact]
    public void TheDistanceIsTruncatedAndItsFontTellsWhetherTheLongestGunReaches()
    {
        // At 800.9 the target is slightly beyond the gun's 800, yet the bold in-range font is
        // expected. The font must therefore agree with the truncated number the player reads, not
        // with the exact distance.
        var target = Target(new Vector3(0f, 0f, 800.9f), withHealth: true);
        var indicators = Start();
        var indicator = IndicatorOf(target);

        Assert.Equal("800", indicator.distanceText!.Text);
        Assert.Same(FontFace.Bold, indicator.distanceText.Font);

        // Truncation gives 801, the first whole number past the range, so the font switches to
        // regular. The label held from before still shows the change because it refers to the live
        // UI object.
        target.GetTransform().Position = new Vector3(0f, 0f, 801.2f);
        Frame(indicators);
        Assert.Equal("801", indicator.distanceText.Text);
        Assert.Same(FontFace.Regular, indicator.distanceText.Font);
    }

    [Fact]
    public void SignsFollowTheAttackTheObjectiveAndTheHealthAndTheIndicatorGoesWithItsTarget()
    {
        var fighter = Target(new Vector3(0f, 5f, 200f), withHealth: true);
        var dish = Target(new Vector3(20f, 5f, 200f), withHealth: false);
        var indicators = Start();
        var fighterSigns = IndicatorOf(fighter);
        var dishSigns = IndicatorOf(dish);

        Assert.True(fighterSigns.objectiveIndicator!.ActiveSelf);
        Assert.False(fighterSigns.defIndicator!.ActiveSelf);
        Assert.False(fighterSigns.attackIndicator!.ActiveSelf);
        Assert.True(fighterSigns.healthBar!.ActiveSelf);
        Assert.False(dishSigns.healthBar!.ActiveSelf);

        // Three changes go in before one frame: the fighter starts attacking, its health drops to
        // 25 of 100, and the plane objective is met. The assertions below separate their effects.
        fighter.AddComponent<AttackingPlayerComp>();
        fighter.GetComponent<HealthComp>().currentHealth = 25;
        scene.Test.Progress(TargetType.Plane).progressCount = 1;
        Frame(indicators, 0.125f);
        var rect = fighterSigns.rectTransform!;
        Assert.True(fighterSigns.attackIndicator.ActiveSelf);
        // The whole marker grows to 1.5 during an attack, while the attack sign has its own
        // pulsing scale on top. The 0.125 s frame is long enough for that pulse to have left 1.
        Assert.Equal(1.5f, rect.LocalScale.X, 3);
        Assert.InRange(fighterSigns.attackIndicator.Transform.LocalScale.X, 1.01f, 1.25f);
        Assert.Equal(0.25f, fighterSigns.healthBarImage!.FillAmount, 3);
        Assert.False(fighterSigns.objectiveIndicator.ActiveSelf);
        Assert.True(fighterSigns.defIndicator.ActiveSelf);

        // The indicator's entity is taken before the target dies, because afterwards there is no
        // live target to look it up by.
        var indicatorEntity = rect.SceneObject.GetBehaviour<SceneObjectEntity>()!.entity;
        fighter.Destroy();
        Frame(indicators);
        Assert.False(indicatorEntity.IsAlive());
    }

    [Fact]
    public void ATargetInViewIsMarkedUprightAndOneOffScreenSitsOnTheBorderTurnedTowardIt()
    {
        var ahead = Target(new Vector3(0f, 5f, 200f), withHealth: true);
        var aside = Target(new Vector3(3000f, 5f, 100f), withHealth: true);
        var indicators = Start();
        // Sixty frames of 1/60 s give the marker one second to finish turning before its rotation
        // is checked.
        for (var i = 0; i < 60; i++)
        {
            Frame(indicators);
        }

        Assert.True(Rotations.Approximately(Quaternion.Identity, IndicatorOf(ahead).rectTransform!.LocalRotation));
        var side = IndicatorOf(aside).rectTransform!;
        // On the right edge, or low down on the cut round the boost button.
        var screen = side.GetScreenRect(null).Center;
        Assert.InRange(screen.X, 360f, 480.5f);
        var arrow = Vector3.Transform(-Vector3.UnitY, side.LocalRotation);
        Assert.True(arrow.X > 0.9f);
    }

    [Fact]
    public void OfTwoMarksCloseOnTheBorderOnlyTheNearerKeepsItsDistanceUntilTheyPart()
    {
        // Both targets lie far to the right in nearly the same direction, so their marks meet on
        // the border and the numbers would overlap. The nearer one is about 3000 away, the other
        // about 3400.
        var near = Target(new Vector3(3000f, 5f, 100f), withHealth: true);
        var far = Target(new Vector3(3400f, 5f, 110f), withHealth: true);
        var indicators = Start();
        Frame(indicators);
        Assert.True(IndicatorOf(near).distanceText!.SceneObject.ActiveSelf);
        Assert.False(IndicatorOf(far).distanceText!.SceneObject.ActiveSelf);

        // Mirroring X sends the farther mark to the left border, and its number must come back
        // after a single frame.
        far.GetTransform().Position = new Vector3(-3400f, 5f, 110f);
        Frame(indicators);
        Assert.True(IndicatorOf(near).distanceText!.SceneObject.ActiveSelf);
        Assert.True(IndicatorOf(far).distanceText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMarkThatJumpsToTheOtherBorderKeepsItsDistanceOnScreenWhileItsArrowTurns()
    {
        var fighter = Target(new Vector3(3000f, 5f, 100f), withHealth: true);
        var indicators = Start();
        for (var i = 0; i < 60; i++)
        {
            Frame(indicators);
        }

        // The arrow still points right for a moment, and the number it hangs inward would be left of the screen.
        fighter.GetTransform().Position = new Vector3(-3000f, 5f, 100f);
        Frame(indicators);
        var label = IndicatorOf(fighter).distanceText!.SceneObject.GetBehaviour<RectTransform>()!.GetScreenRect(null).Center;
        // The label offset of 56 points away from the arrow. With the mark at a left margin of 60
        // and the arrow still turned right, an uncorrected label would be centred near 60 - 56 =
        // 4.
        Assert.InRange(label.X, 89f, 480f);
    }

    [Fact]
    public void TheLockedTargetBarShowsNameAndHealthAndHidesForALostLockOrATargetWithoutHealth()
    {
        var barObject = new SceneObject("Target bar");
        var fill = new SceneObject("Fill", barObject.Transform).AddBehaviour<Image>();
        var name = new SceneObject("Name", barObject.Transform).AddBehaviour<TextLabel>();
        barObject.AddBehaviour<TargetHealthBarUISerialized>().component = new TargetHealthBarUIComp { bar = fill, enemyNameText = name };
        scene.Bind(barObject);
        player.AddComponent(new PlayerShootingComp());
        var bars = scene.Systems.Get<HealthBarSystem>();
        // The bar starts hidden, before any lock has been made.
        bars.OnStart();
        Assert.False(barObject.ActiveSelf);

        var fighter = Target(new Vector3(0f, 0f, 100f), withHealth: true);
        fighter.AddComponent(new HealthBarNameComp { name = "Raider" });
        fighter.GetComponent<HealthComp>().currentHealth = 30;
        Lock(fighter);
        bars.OnUpdate();
        Assert.True(barObject.ActiveSelf);
        Assert.Equal("Raider", name.Text);
        Assert.Equal(0.3f, fill.FillAmount, 3);

        // A lock on something without a name shows none; one without health shows no bar; a maximum of 0 reads empty.
        var nameless = Target(new Vector3(0f, 0f, 100f), withHealth: true);
        // Assigning through the returned reference replaces the stored component. With a maximum
        // of 0 the fill would be 0 / 0, so the expected 0 shows that the division is guarded.
        nameless.GetComponent<HealthComp>() = new HealthComp { maxHealth = 0, currentHealth = 0 };
        Lock(nameless);
        bars.OnUpdate();
        Assert.True(barObject.ActiveSelf);
        Assert.Equal(string.Empty, name.Text);
        Assert.Equal(0f, fill.FillAmount);

        Lock(Target(new Vector3(0f, 0f, 100f), withHealth: false));
        bars.OnUpdate();
        Assert.False(barObject.ActiveSelf);

        Lock(Entity.Null);
        bars.OnUpdate();
        Assert.False(barObject.ActiveSelf);
    }

    /// <summary>
    /// Writes the lock straight into the player's component, so PlayerShootingComp must have been
    /// added first. Entity.Null stands for no lock.
    /// </summary>
    private void Lock(Entity target) => player.GetComponent<PlayerShootingComp>().lockedEnemyEntity = target;

    /// <summary>
    /// Create the targets before calling this. When it returns, their indicators exist and already
    /// show a distance, without a Frame in between.
    /// </summary>
    private IndicatorSystem Start()
    {
        scene.Step();
        var indicators = scene.Systems.Get<IndicatorSystem>();
        indicators.OnStart();
        return indicators;
    }

    /// <summary>
    /// The scene is stepped first so that the update sees the new elapsed time and any entity
    /// changes made by the test.
    /// </summary>
    private void Frame(IndicatorSystem indicators, float seconds = 1f / 60f)
    {
        scene.Step(seconds);
        indicators.OnUpdate();
    }

    /// <summary>
    /// Scans the indicators for the one that points at this target. If none matches, found stays at
    /// its default and the assertion fails here, rather than later on a missing UI reference.
    /// </summary>
    private TargetIndicatorComp IndicatorOf(Entity target)
    {
        TargetIndicatorComp found = default;
        scene.World.Q().For<TargetIndicatorComp>((ref TargetIndicatorComp i) =>
        {
            if (i.targetEntity == target)
            {
                found = i;
            }
        });
        Assert.True(found.targetEntity == target);
        return found;
    }

    /// <summary>
    /// Builds a plane target that asks for an indicator. Without the health behaviour it has no
    /// HealthComp, which is what makes the marker and the target bar hide their health display.
    /// </summary>
    private Entity Target(Vector3 position, bool withHealth)
    {
        var obj = new SceneObject("Target");
        obj.Transform.Position = position;
        obj.AddBehaviour<HasTargetIndicatorSerialized>();
        obj.AddBehaviour<TargetSerialized>().component = new TargetComp { targetType = TargetType.Plane };
        if (withHealth)
        {
            obj.AddBehaviour<HealthSerialized>().component = new HealthComp { maxHealth = 100 };
        }

        return scene.Bind(obj);
    }

    /// <summary>
    /// Builds the smallest marker the system can fill in. The root carries SceneObjectEntity so
    /// that a test can get from the marker's rectangle back to its entity, and the two fonts differ
    /// so that in-range and out-of-range are distinguishable.
    /// </summary>
    private static Template IndicatorTemplate()
    {
        var template = new Template("Indicator");
        var root = template.Root;
        var rect = root.AddBehaviour<RectTransform>();
        root.AddBehaviour<SceneObjectEntity>();
        SceneObject Child(string name) => new(name, root.Transform);
        var distance = Child("Distance");
        distance.AddBehaviour<RectTransform>();
        var text = distance.AddBehaviour<TextLabel>();
        var healthBar = Child("Health");
        var fill = new SceneObject("Fill", healthBar.Transform).AddBehaviour<Image>();
        root.AddBehaviour<TargetIndicatorSerialized>().component = new TargetIndicatorComp
        {
            distanceText = text,
            distanceOffset = new Vector2(0f, 56f),
            inRangeDistanceFont = FontFace.Bold,
            outOfRangeDistanceFont = FontFace.Regular,
            rectTransform = rect,
            attackIndicator = Child("Attack"),
            defIndicator = Child("Default"),
            objectiveIndicator = Child("Objective"),
            healthBarImage = fill,
            healthBar = healthBar,
        };
        return template;
    }
}
