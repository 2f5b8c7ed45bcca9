/*
 * Flies the plane with PlayerMovementSystem alone, in a CombatWorld without a level. The
 * constructor makes a joystick entity and a plane with a separate model child; tests set the stick
 * with Hold or Release and advance time with Frames, which steps only that system. The heading is
 * read from the plane's transform and the bank from the model's. Other tests call the static speed
 * and polygon helpers directly, or run the movement used after a won or lost level.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Player;
using Game.Player.Aim;
using Game.Tests.Support;
using Game.Weapons;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Input;
using Timer = Korin.Core.Timer;

namespace Game.Tests.Player;

public sealed class FlightTests : IDisposable
{
    private readonly CombatWorld combat = new();
    private readonly Entity stick;
    private readonly Entity plane;
    private readonly Transform planeTransform;
    private readonly Transform model;

    public FlightTests()
    {
        // The joystick is an entity without a scene object, so it is created straight in the world
        // and needs no binding.
        stick = combat.World.CreateEntity();
        stick.AddComponent(new JoyStickComp());
        var obj = CombatWorld.Place("plane", new Vector3(0, 100, 0), Layers.Player);
        model = new SceneObject("model", obj.Transform).Transform;
        obj.AddBehaviour<PlayerSerialized>();
        // The turn rate of 60 makes one degree a frame at 60 frames a second, and the revert timer
        // lasts two frames. Expected values further down rest on these numbers.
        CombatWorld.Author<PlayerFlyConfigurationSerialized, PlayerFlyConfigurationComp>(obj, new PlayerFlyConfigurationComp
        {
            rotationSpeed = 60f,
            modelTiltRotationSpeed = 600f,
            modelTiltMaxAngle = 40f,
            revertRotationTimer = new Timer(2f * CombatWorld.Dt),
            modelTransform = model,
            defaultSpeed = 20f,
        });
        CombatWorld.Author<PlayerShootingSerialized, PlayerShootingComp>(obj, default);
        CombatWorld.Author<WeaponContainerSerialized, WeaponContainerComp>(obj, new WeaponContainerComp { weaponPositions = [] });
        // Bind comes after all authoring and returns the plane's entity.
        plane = combat.Bind();
        planeTransform = obj.Transform;
        // Set by hand to the default speed, because these tests never call the system's OnStart.
        Fly.currentSpeed = 20f;
    }

    /// <summary>
    /// Returned by reference, so an assignment such as Fly.currentSpeed = 20 reaches the stored
    /// component and not a copy.
    /// </summary>
    private ref PlayerFlyConfigurationComp Fly => ref plane.GetComponent<PlayerFlyConfigurationComp>();

    public void Dispose() => combat.Dispose();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void TheNoseFollowsTheStick(float x, float y)
    {
        Hold(new Vector2(x, y));

        Frames(10);

        var forward = planeTransform.Forward;
        // Rounding to four places turns tiny drift into 0, so the axis the stick leaves alone must
        // stay at 0.
        Assert.Equal(MathF.Sign(y), MathF.Sign(MathF.Round(forward.Y, 4)));
        Assert.Equal(MathF.Sign(x), MathF.Sign(MathF.Round(forward.X, 4)));
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void TheModelBanksIntoTheTurnUpToTheLimitTheStickAllows(float x, float side)
    {
        Hold(new Vector2(x * 0.5f, 0f));

        Frames(30);

        // The right wing dips in a right turn; half a stick allows half the bank.
        var bank = Rotations.ToEuler(model.LocalRotation).Z;
        // Euler angles come back as 0 to 360, so a bank to the other side reads as 340 and becomes
        // -20.
        bank = bank > 180f ? bank - 360f : bank;
        // Half the stick times the limit of 40 degrees.
        Assert.Equal(20f, MathF.Abs(bank), 1);
        // The height of the model's right side: negative when the right wing is down.
        Assert.Equal(side, MathF.Sign(model.TransformDirection(Vector3.UnitX).Y));
    }

    [Fact]
    public void TheWingsLevelOnlyOnceTheRevertTimerHasReportedDone()
    {
        planeTransform.Rotation = Rotations.Euler(0f, 0f, 30f);
        Release();

        // The timer reaches its two frames on the second call and reports on the third.
        Frames(2);
        Assert.Equal(30f, Rotations.ToEuler(planeTransform.Rotation).Z, 2);
        Frames(1);
        var roll = Rotations.ToEuler(planeTransform.Rotation).Z;
        // After the third frame the roll has begun to shrink but isn't gone in one jump.
        Assert.InRange(roll, 1f, 29.5f);

        Frames(300);
        // Level may be met from either side of the wrap, as 0.3 or as 359.7.
        Assert.True(Rotations.ToEuler(planeTransform.Rotation).Z is < 0.5f or > 359.5f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, planeTransform.Forward) < 1e-3f, "heading and pitch kept");
    }

    /// <summary>
    /// The first two rows move by 10 * 2 / 60, about 0.33, upward and by 10 * 20 / 60, about 3.33,
    /// downward. In the last two the step would be 20 for a gap of 10, so the speed must stop at
    /// the goal.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 1f / 60f, 10f + (10f * 2f / 60f))]
    [InlineData(20f, 10f, 1f / 60f, 20f - (10f * 20f / 60f))]
    [InlineData(10f, 20f, 1f, 20f)]
    [InlineData(20f, 10f, 0.1f, 10f)]
    public void SpeedEasesUpGentlyAndDownTenTimesFaster(float current, float goal, float dt, float expected) =>
        Assert.Equal(expected, PlayerMovementSystem.ApproachSpeed(current, goal, dt), 4);

    /// <summary>
    /// The target's speed is matched within 10 to 20: 5 gives 10, 15 gives 15 and 30 gives 20.
    /// Matching holds at a distance of 89 and is off at 95, where the plane keeps its default
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(50f, 5f, 10f)]
    [InlineData(50f, 15f, 15f)]
    [InlineData(50f, 30f, 20f)]
    [InlineData(89f, 5f, 10f)]
    [InlineData(95f, 5f, 20f)]
    public void CloseToItsTargetThePlaneMatchesTheTargetsSpeed(float distance, float targetSpeed, float expected)
    {
        // Two guns of different range: the switch between 89 and 95 lies just under the shorter
        // range of 100, not near 250.
        Mount(range: 100f);
        Mount(range: 250f);
        var target = combat.Target(planeTransform.Position + new Vector3(0, 0, distance));
        target.AddComponent(new PredictionHelperStateComp { velocity = new Vector3(0, 0, targetSpeed) });
        plane.GetComponent<PlayerShootingComp>().lockedEnemyEntity = target;
        Release();

        var movement = combat.Systems.Get<PlayerMovementSystem>();
        // Speed eases towards its goal, so many frames are run to let it settle before it is
        // compared.
        for (var i = 0; i < 240; i++)
        {
            // Held at the distance, as if the target flew ahead at the plane's speed.
            planeTransform.Position = target.GetTransform().Position - new Vector3(0, 0, distance);
            combat.Frame(movement.OnUpdate);
        }

        Assert.Equal(expected, Fly.currentSpeed, 1);
    }

    [Theory]
    [InlineData(15f, 3f, 10f, 3f)]
    [InlineData(-12f, -4f, -10f, -4f)]
    [InlineData(12f, 12f, 10f, 10f)]
    public void AnOutsidePointGoesToTheNearestEdge(float x, float z, float ex, float ez)
    {
        // The points are flat, with world x as X and world z as Y.
        Vector2[] square = [new(-10, -10), new(-10, 10), new(10, 10), new(10, -10)];

        Assert.Equal(new Vector2(ex, ez), PlayerMovementSystem.ClosestPointOnPolygon(square, new Vector2(x, z)));
    }

    [Fact]
    public void OfTwoEdgesAsNearTheFirstWins()
    {
        // A U open toward the point: its two inner sides lie 5 away on either side.
        Vector2[] u = [new(-20, -30), new(-20, 10), new(-5, 10), new(-5, -20), new(5, -20), new(5, 10), new(20, 10), new(20, -30)];

        // The left inner side comes earlier in the list than the right one, so a tie must leave
        // the result at x -5. Reordering the corners would change the answer.
        Assert.Equal(new Vector2(-5, 0), PlayerMovementSystem.ClosestPointOnPolygon(u, Vector2.Zero));
    }

    [Fact]
    public void TheBoundaryStopsThePlaneLeavingAndKeepsItsHeight()
    {
        var border = CombatWorld.Place("border", Vector3.Zero);
        // The border reads its corners from child objects, listed here in order around the square.
        foreach (var corner in new[] { new Vector3(-30, 0, -30), new Vector3(-30, 0, 30), new Vector3(30, 0, 30), new Vector3(30, 0, -30) })
        {
            new SceneObject("corner", border.Transform).Transform.Position = corner;
        }

        border.AddBehaviour<MapBorderSerialized>();
        combat.Bind();
        Release();

        // At a speed of 20 this is about 100 units of flight, far past the edge at z 30.
        Frames(300);

        Assert.Equal(30f, planeTransform.Position.Z, 3);
        Assert.Equal(100f, planeTransform.Position.Y, 3);
    }

    [Fact]
    public void ABounceHoldsTheReflectedHeadingForAFifthOfASecondWhateverTheStick()
    {
        // The plane flies along +Z, so this normal faces it like a wall straight ahead.
        plane.AddComponent(new BounceComp { normal = new Vector3(0, 0, -1) });
        Hold(new Vector2(1f, 0f));

        // The heading of the first frame (a degree of turn already in it) mirrored off the wall.
        Frames(1);
        var reflected = planeTransform.Forward;
        Assert.True(Vector3.Distance(-Vector3.UnitZ, reflected) < 0.02f, $"{reflected}");
        Frames(10);
        // Only the direction is compared, as the plane keeps moving while it bounces.
        Assert.True(Vector3.Distance(reflected, planeTransform.Forward) < 1e-5f, "the stick is ignored while bouncing");

        // Thirteen frames in all, just over a fifth of a second.
        Frames(2);
        Assert.False(plane.HasComponent<BounceComp>());
        Frames(10);
        // The plane now faces -Z, so its right-hand side is -X and a right turn makes X negative.
        Assert.True(planeTransform.Forward.X < -0.05f, "the stick turns the plane again once the bounce is over");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThrownIntoAClimbByTheGroundALeftAlonePlaneLevelsOutAndAHeldOneClimbsOn(bool stickHeld)
    {
        // A dive of about 20 degrees straight into level ground.
        planeTransform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0f, -0.35f, 1f)), Vector3.UnitY);
        plane.AddComponent(new BounceComp { normal = Vector3.UnitY });
        if (stickHeld)
        {
            // A held stick in the middle still counts as input, which is what separates this case
            // from Release.
            Hold(Vector2.Zero);
        }
        else
        {
            Release();
        }

        Frames(1);
        // The mirrored dive has an upward part of 0.35 / 1.06, about 0.33.
        Assert.True(planeTransform.Forward.Y > 0.3f, $"the bounce mirrors the dive into a climb: {planeTransform.Forward}");

        Frames(600);

        var forward = planeTransform.Forward;
        Assert.True(forward.Z > 0.9f, $"the heading is kept: {forward}");
        if (stickHeld)
        {
            Assert.True(forward.Y > 0.3f, $"a held stick keeps the climb: {forward}");
        }
        else
        {
            // Levelling out must end at the horizon, within about a tenth of a degree.
            Assert.True(MathF.Abs(forward.Y) < 0.002f, $"left alone the nose comes back to the horizon: {forward}");
        }
    }

    [Fact]
    public void AfterAWinThePlaneClimbsAwayNoseUp()
    {
        new SceneObject("camera").AddBehaviour<Camera>().IsMain = true;
        var movement = combat.Systems.Get<PlayerMovementSystem>();
        for (var i = 0; i < 90; i++)
        {
            // Runs the movement for a won level in place of OnUpdate, for 90 frames.
            combat.Frame(movement.LevelCompleteMovement);
        }

        Assert.InRange(planeTransform.Forward.Y, 0.99f, 1f);
        // The plane started at a height of 100, so it must have gained more than 10.
        Assert.True(planeTransform.Position.Y > 110f);
    }

    [Fact]
    public void ALostLevelLeavesADestroyedPlaneToTheDeathEffects()
    {
        plane.AddComponent<KilledComp>();
        var before = planeTransform.Position;

        // With KilledComp on the plane, this movement must leave its position untouched.
        combat.Frame(combat.Systems.Get<PlayerMovementSystem>().LevelFailedMovement);

        Assert.Equal(before, planeTransform.Position);
    }

    /// <summary>
    /// Adds one more gun to the plane. Bind returns the new gun's entity, and the container is
    /// taken by reference so that the longer array is stored in the component. The spread needs
    /// weapons to be set already, as a null array would throw.
    /// </summary>
    private void Mount(float range)
    {
        var weapon = CombatWorld.Place("gun", Vector3.Zero);
        CombatWorld.Author<WeaponSerialized, WeaponComp>(weapon, new WeaponComp { range = range, attackRate = 1 });
        var entity = combat.Bind();
        ref var container = ref plane.GetComponent<WeaponContainerComp>();
        container.weapons = [.. container.weapons, entity];
    }

    /// <summary>
    /// Stays in force for all later frames, until Hold or Release is called again.
    /// </summary>
    private void Hold(Vector2 direction)
    {
        ref var joystick = ref stick.GetComponent<JoyStickComp>();
        joystick.input.inputStarted = true;
        joystick.input.inputDirection = direction;
    }

    /// <summary>
    /// Clears inputStarted as well as the direction; a zero direction alone would still be a held
    /// stick.
    /// </summary>
    private void Release()
    {
        ref var joystick = ref stick.GetComponent<JoyStickComp>();
        joystick.input.inputStarted = false;
        joystick.input.inputDirection = Vector2.Zero;
    }

    /// <summary>
    /// Each frame is one call of the movement system's OnUpdate, so effects of other systems don't
    /// show up in these tests.
    /// </summary>
    private void Frames(int n)
    {
        var movement = combat.Systems.Get<PlayerMovementSystem>();
        for (var i = 0; i < n; i++)
        {
            combat.Frame(movement.OnUpdate);
        }
    }
}
