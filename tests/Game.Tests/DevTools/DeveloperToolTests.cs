/*
 * Exercises the developer tools through what a developer would see or do: overlay buttons,
 * pointer, wheel, keys and drawn lines. Tools that need a flying plane run in a MissionPlay; the
 * others run on InputRig, a bare host whose input the test sets by property and whose frames last
 * a quarter second. Several expected distances depend on that step. The last test loads the
 * developer scene and checks that the tools are placed and wired there.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.DevTools;
using Game.Player;
using Game.Player.Aim;
using Game.Tests.Missions.Common;
using Game.Tests.Support;
using Korin.Ecs;

namespace Game.Tests.DevTools;

/// <summary>The hand-placed developer tools, each in the scene it is meant for.</summary>
[Collection(FlightCollection.Name)]
public sealed class DeveloperToolTests
{
    /// <summary>
    /// Seconds per InputRig frame. The hand test's 25 units per frame follow from it, so a change
    /// here changes the expected values.
    /// </summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void TheMeasuringKitKeepsThePlayerAliveAndStopPlaneTwiceFliesAt45()
    {
        using var mission = new MissionPlay(development: true);
        var kit = new SceneObject("Performance Test").AddBehaviour<PerformanceTestMono>();
        mission.Frames(2);
        var world = mission.Controller.world!;
        var player = world.Q().Include<PlayerComp>().Singleton();
        // Taken by ref, so the next line lowers the stored health and not a copy. One frame later
        // the kit must have filled it up again.
        ref var health = ref player.GetComponent<HealthComp>();
        health.currentHealth = 1;
        mission.Frames(1);
        Assert.Equal(player.GetComponent<HealthComp>().maxHealth, player.GetComponent<HealthComp>().currentHealth);

        // Turned away from the camps: a plane closing on a locked target slows down whatever its set speed.
        var plane = Singletons.PlayerTransform(world)!;
        plane.Rotation = Rotations.LookRotation(-plane.Forward);
        mission.Frames(2);
        // A speed that is neither 0 nor PlaneSpeed, so both taps show: the first stops the plane,
        // and the second sets PlaneSpeed instead of bringing back the 30.
        player.GetComponent<PlayerFlyConfigurationComp>().defaultSpeed = 30f;
        TapOverlay(mission, "StopPlane");
        Assert.Equal(0f, player.GetComponent<PlayerFlyConfigurationComp>().defaultSpeed);
        TapOverlay(mission, "StopPlane");
        Assert.Equal(PerformanceTestMono.PlaneSpeed, player.GetComponent<PlayerFlyConfigurationComp>().defaultSpeed);
        Assert.Equal(PerformanceTestMono.PlaneSpeed, player.GetComponent<PlayerFlyConfigurationComp>().currentSpeed);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheFrameRateReadsTheRealFrameTimeWhateverTheTimeScale(float timeScale)
    {
        using var mission = new MissionPlay(development: true);
        new SceneObject("Performance Test").AddBehaviour<PerformanceTestMono>();
        // At scale 0 the scaled frame time is zero and no rate could be worked out from it; the
        // reading has to come from the real frame time.
        Time.TimeScale = timeScale;
        // A little over one second at 60 frames per second, long enough for a reading to appear.
        mission.Frames(70);

        var shown = mission.Game.Host.Engine.Overlay.Commands.Where(c => c.Text.StartsWith("FPS: ", StringComparison.Ordinal)).Select(c => c.Text).ToList();
        Assert.Equal("FPS: 60", shown[0]);
    }

    [Fact]
    public void TheHandReachesAPointerFiftyUnitsAwayInHalfASecondAndTheWheelAndRightButtonWork()
    {
        using var rig = new InputRig();
        var canvas = Canvas.Create("Hand Canvas");
        var container = RectTransform.Create("Area", canvas.RectTransform);
        container.AnchorMin = Vector2.Zero;
        container.AnchorMax = Vector2.One;
        var hand = RectTransform.Create("Hand", container);
        var hideOnStart = new SceneObject("Hand Tool").AddBehaviour<HandMono>();
        hideOnStart.handContainer = container;
        hideOnStart.handTransform = hand;
        rig.Mouse = new Vector2(300f, 500f);
        rig.Frames(1);
        Assert.False(Input.CursorVisible);
        // Turns the pointer into the container's own coordinates, the space the hand's
        // LocalPosition is compared in.
        Assert.True(container.ScreenPointToLocalPoint(rig.Mouse, null, out var target));
        // An offset of (30, 40) is 50 units long, the 3-4-5 triangle scaled by ten.
        hand.Transform.LocalPosition = new Vector3(target + new Vector2(30f, 40f), 0f);

        rig.Frames(1);
        // At 100 units a second a quarter second covers 25 of the 50. The next frame covers the
        // rest and has to land on the target exactly, without overshooting.
        Assert.Equal(25f, Vector2.Distance(target, new Vector2(hand.Transform.LocalPosition.X, hand.Transform.LocalPosition.Y)), 3);
        rig.Frames(1);
        Assert.Equal(new Vector3(target, 0f), hand.Transform.LocalPosition);

        rig.Scroll = 2f;
        rig.Frames(1);
        Assert.Equal(1.2f, hideOnStart.handScale, 4);
        Assert.Equal(1.2f, hand.LocalScale.X, 4);

        // Held for one frame and then let go, which makes a single click. It switches following
        // off, so the pointer's move to (100, 100) leaves the hand where it was.
        rig.RightHeld = true;
        rig.Frames(1);
        rig.RightHeld = false;
        rig.Mouse = new Vector2(100f, 100f);
        rig.Frames(2);
        Assert.False(hideOnStart.followInput);
        Assert.Equal(new Vector3(target, 0f), hand.Transform.LocalPosition);

        // The tool hides the cursor while it runs and must give it back when destroyed.
        hideOnStart.SceneObject.Destroy();
        rig.Frames(1);
        Assert.True(Input.CursorVisible);
    }

    [Fact]
    public void TheSecondSpacePutsBulletAndTargetBackExactlyWhereTheyStarted()
    {
        using var rig = new InputRig();
        var bullet = new SceneObject("Bullet").Transform;
        var target = new SceneObject("Target").Transform;
        // Values with no exact binary form: undoing the flight by subtracting the movement could
        // leave a rounding error, which the exact comparison at the end would show.
        bullet.Position = new Vector3(1.1f, 2.3f, -4.7f);
        target.Position = new Vector3(60.3f, 12.9f, 80.1f);
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        var test = new SceneObject("Bullet Test").AddBehaviour<BulletPredictionTestMono>();
        test.bulletTransform = bullet;
        test.targetTransform = target;
        // Vector3 is a value type, so these are copies that do not follow the transforms as they
        // move.
        var (bulletStart, targetStart) = (bullet.Position, target.Position);

        rig.Press(Key.Space);
        // Eight frames are two seconds of flight, enough to carry both well away from their
        // starts.
        rig.Frames(8);
        Assert.True(test.Moving);
        Assert.NotEqual(bulletStart, bullet.Position);
        Assert.NotEqual(targetStart, target.Position);
        // Worked out from the starting positions, because the direction is fixed at launch and
        // both objects have moved since.
        var expected = GameMath.CalculateInterceptCourse(targetStart, target.Forward * test.targetSpeed, bulletStart, test.bulletSpeed);
        Assert.Equal(expected, test.bulletPredictedDirection);

        rig.Press(Key.Space);
        rig.Frames(3);
        Assert.False(test.Moving);
        Assert.Equal(bulletStart, bullet.Position);
        Assert.Equal(targetStart, target.Position);
    }

    /// <summary>
    /// The cone stands at the origin, so 30 along Z is in front of it and -30 behind. A null
    /// expectation means that nothing may be drawn at all.
    /// </summary>
    [Theory]
    [InlineData(true, 30f, true)]
    [InlineData(true, -30f, false)]
    [InlineData(false, 30f, null)]
    public void TheFieldOfViewConeIsRedWithTheTargetInsideGreenWithoutAndAbsentInAPlayersRun(bool development, float targetZ, bool? inside)
    {
        using var rig = new InputRig(development);
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(0f, 0f, targetZ);
        var fov = new SceneObject("Cone").AddBehaviour<FieldOfViewTestMono>();
        fov.target = target;
        rig.Frames(2);

        var lines = DebugDraw.Current.Lines;
        if (inside is not { } isInside)
        {
            Assert.Empty(lines);
            return;
        }

        // The colour is checked on each line, so a cone drawn partly in the other colour fails as
        // well.
        Assert.Equal(30, lines.Count);
        Assert.All(lines, l => Assert.Equal(isInside ? FieldOfViewTestMono.Inside : FieldOfViewTestMono.Outside, l.Color));
    }

    [Fact]
    public void TheSelectionReporterNamesThePressedButtonOrNull()
    {
        using var rig = new InputRig();
        var canvas = Canvas.Create("Canvas");
        var rect = RectTransform.Create("Play Button", canvas.RectTransform);
        // Anchored to the lower half of the 960-pixel screen, so the pointer at (270, 200) falls
        // on the button.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.SceneObject.AddBehaviour<Image>();
        rect.SceneObject.AddBehaviour<Button>();
        var test = new SceneObject("Test").AddBehaviour<TestMono>();
        rig.Frames(2);
        Assert.Equal("NULL", test.selectedObject);

        rig.Mouse = new Vector2(270f, 200f);
        // Down for one frame and up in the next, so the button gets a whole click before the name
        // is read.
        rig.LeftHeld = true;
        rig.Frames(1);
        rig.LeftHeld = false;
        rig.Frames(1);
        Assert.Equal("Play Button", test.selectedObject);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ThePathRecorderKeepsPlanePositionsInADevelopmentRunOnly(bool development, int planes)
    {
        using var mission = new MissionPlay(development: development);
        mission.Frames(2);
        var paths = mission.Controller.sm!.Get<PathDebugSystem>();
        var player = Singletons.PlayerTransform(mission.Controller.world!)!;

        // Counts entries whose key is the player's own transform: one in a development run, none
        // in a player's run.
        Assert.Equal(planes, paths.oldPositionMap.Count(p => ReferenceEquals(p.Key, player)));
        if (development)
        {
            // Equal to the present position, so the entry is from the latest frame and not from
            // the one before.
            Assert.Equal(player.Position, paths.oldPositionMap[player]);
        }
        else
        {
            Assert.Empty(paths.oldPositionMap);
        }
    }

    [Fact]
    public void TheDeveloperScenePlacesEveryToolWithTheHandAboveTheGamesInterface()
    {
        using var game = new GameHost(development: true);
        Korin.UI.PopupComp.Init();
        Korin.Services.ServiceProvider.LoadServices();
        DeveloperScene.Register();
        game.Host.LoadScene(DeveloperScene.Name);
        game.Frames(3);

        Assert.NotNull(Scenes.FindBehaviour<PerformanceTestMono>()?.world);
        Assert.NotNull(Scenes.FindBehaviour<FieldOfViewTestMono>()?.target);
        Assert.NotNull(Scenes.FindBehaviour<BulletPredictionTestMono>()?.targetTransform);
        Assert.NotNull(Scenes.FindBehaviour<TestMono>());
        Assert.NotEmpty(Scenes.FindBehaviour<PerformanceTestMono>()!.terrainObjects);
        // The last canvas in the list counts as the topmost, so the hand is not covered by the
        // game's interface.
        Assert.Equal("Hand Canvas", EventSystem.Current.Canvases[^1].SceneObject.Name);
    }

    /// <summary>
    /// Finds the button among the overlay commands already drawn, so a frame must have run first;
    /// First throws when there is no such button. The overlay measures Y from the top and Tap from
    /// the bottom, hence the subtraction: a centre at 100 is tapped at 860.
    /// </summary>
    private static void TapOverlay(MissionPlay mission, string text)
    {
        var command = mission.Game.Host.Engine.Overlay.Commands.First(c => c.Kind == OverlayCommandKind.Button && c.Text == text);
        mission.Game.Tap(new Vector2(command.PixelRect.Center.X, 960f - command.PixelRect.Center.Y));
    }

    /// <summary>A bare engine at 540 x 960 with a mouse, a wheel and keys a test sets, stepped in quarter seconds.</summary>
    private sealed class InputRig : IDisposable
    {
        private readonly GameHost game;
        private readonly List<Key> keys = [];

        public InputRig(bool development = true)
        {
            game = new GameHost(development);
            // Runs once per frame and builds the whole input from the rig's properties. Mouse
            // position and buttons stay until the test changes them.
            game.Host.FeedInput = _ =>
            {
                var frame = new RawInputFrame { ScreenWidth = 540, ScreenHeight = 960, MousePosition = Mouse, MouseLeftHeld = LeftHeld, MouseRightHeld = RightHeld, ScrollDelta = Scroll };
                foreach (var key in keys)
                {
                    frame.KeysHeld.Set(key, true);
                }

                // Keys and wheel last one frame only; otherwise Press followed by Frames(8) would
                // hold the key for all eight.
                keys.Clear();
                Scroll = 0f;
                Input.Feed(in frame);
            };
        }

        public Vector2 Mouse { get; set; }

        public bool LeftHeld { get; set; }

        public bool RightHeld { get; set; }

        public float Scroll { get; set; }

        /// <summary>
        /// Takes effect with the next Frames call, not at once.
        /// </summary>
        public void Press(Key key) => keys.Add(key);

        public void Frames(int n) => game.Host.Run(n, Quarter);

        public void Dispose() => game.Dispose();
    }
}
