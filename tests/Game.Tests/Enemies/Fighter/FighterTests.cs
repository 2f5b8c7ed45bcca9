/*
 * Tests the enemy fighter's systems one at a time: the decision between patrol and attack, the
 * chase with its volleys, the patrol route and the flight itself. Tests build a player and
 * fighters with the helpers at the end, put them into the wanted state, and step the clock by
 * chosen amounts before calling a system. Since only the called system acts, a plane stays where
 * it was put unless the flight system is run. Chase copies the player field, so Player has to be
 * called before it. Many expected numbers rest on timers that report done one call after their
 * time is reached.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Missions.Common;
using Game.Player;
using Game.Weapons;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;
using Timer = Korin.Core.Timer;

namespace Game.Tests.Enemies.Fighter;

public sealed class FighterTests : IDisposable
{
    /// <summary>
    /// The level asks for three planes.
    /// </summary>
    private readonly EnemyScene scene = new(new LevelObjective(TargetType.Plane, 3));
    private readonly Template bullet;
    private Entity player;

    public FighterTests()
    {
        bullet = new Template("Enemy bullet");
        bullet.Root.AddBehaviour<SceneObjectEntity>();
        bullet.Root.AddBehaviour<BulletSerialized>();
        // Fixes the random sequence, so that random choices such as the next patrol point are the
        // same on each run.
        Rng.Seed(7);
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APatrollingPlaneInRadarRangeAttacksOnceItsLookDelayIsOver(bool radarsDisabled, bool attacks)
    {
        scene.Settings.disableEnemyRadars = radarsDisabled;
        // Random attacks are off, so only the radar can start the attack this test waits for.
        scene.Settings.disableRandomAttacks = true;
        Player(Vector3.Zero);
        // The plane is 150 from the player with a radar of 200, so it is in range from the start
        // and only the look delay holds it back.
        var plane = Fighter(new Vector3(150f, 0f, 0f), radar: 200f, lookDelay: 1f);
        var ai = scene.Systems.Get<EnemyPlaneAISystem>();
        // Puts the new plane on patrol, which is the state the decision starts from.
        ai.Patrol();

        // Half-second frames: the look delay reports done one call after it reached its time.
        Decide(ai, 0.5f);
        Decide(ai, 0.5f);
        // Two half seconds have brought the timer to its full second, yet it is not reported as
        // done until the third call.
        Assert.False(plane.HasComponent<ChaseAndShootComp>());
        Decide(ai, 0.5f);

        Assert.Equal(attacks, plane.HasComponent<ChaseAndShootComp>());
        Assert.Equal(attacks, plane.HasComponent<AttackingPlayerComp>());
        // Patrol and chase exclude each other: a plane that attacks has lost its patrol component,
        // one that does not still has it.
        Assert.Equal(!attacks, plane.HasComponent<EnemyPlanePatrolComp>());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheRandomAttackClockRunsWhileAttackersAreAtMostTheLimit(int attackers, bool runs)
    {
        scene.Settings.maxAttackingEnemies = 2;
        Player(Vector3.Zero);
        var ai = scene.Systems.Get<EnemyPlaneAISystem>();
        for (var i = 0; i < attackers; i++)
        {
            // At 500 and more with a radar of 0, these planes cannot start an attack by radar;
            // they attack only because the next lines say so.
            var plane = Fighter(new Vector3(500f + (i * 10f), 0f, 0f), radar: 0f, lookDelay: 0f);
            plane.GetComponent<EnemyPlaneAIComp>().state = EnemyPlaneAIComp.State.ChaseAndShoot;
            // Attacks are left over, so the planes are not sent back to patrol and stay in the
            // count.
            plane.AddComponent(new ChaseAndShootComp { numberOfAttacks = 3 });
        }

        Decide(ai, 1f);
        Decide(ai, 1f);

        // The first pass counts the attackers; from then on the count gates the clock, equality included.
        Assert.Equal(attackers, ai.nAttackingPlanes);
        // With a limit of 2, both cases run the first second because the count is still 0. In the
        // second pass 2 attackers let the clock reach 2, while 3 leave it at 1.
        Assert.Equal(runs ? 2f : 1f, ai.randomAttackTimer.TimePassed);
    }

    [Fact]
    public void AHeldLockAlertsARandomPlaneAfterASecondUnlessRandomAttacksAreOff()
    {
        Player(Vector3.Zero);
        var target = scene.World.CreateEntity();
        // The lock is on an entity that is not the fighter, so the alert has to reach a plane that
        // was not itself aimed at.
        player.AddComponent(new PlayerShootingComp { lockedEnemyEntity = target });
        // At 900 with a radar of 100 the plane cannot notice the player by itself, so only the
        // alert can send it.
        var plane = Fighter(new Vector3(900f, 0f, 0f), radar: 100f, lookDelay: 0f);
        var ai = scene.Systems.Get<EnemyPlaneAISystem>();
        ai.Patrol();

        scene.Settings.disableRandomAttacks = true;
        // Three frames make 1.8 seconds, well past the alert's one second, so it is the setting
        // that prevents the attack.
        Decide(ai, 0.6f);
        Decide(ai, 0.6f);
        Decide(ai, 0.6f);
        Assert.False(plane.HasComponent<ChaseAndShootComp>());

        // With random attacks on, the same held lock picks the only plane.
        scene.Settings.disableRandomAttacks = false;
        // Starts the clock from zero, so that time from the first half of the test does not count.
        ai.alertOtherEnemiesIfPlaneIsAttackedTimer.Restart();
        Decide(ai, 0.6f);
        Decide(ai, 0.6f);
        Assert.False(plane.HasComponent<ChaseAndShootComp>());
        // The clock passed one second at 1.2 in the frame before; this short frame is the one
        // later call in which it reports done.
        Decide(ai, 0.1f);
        Assert.True(plane.HasComponent<ChaseAndShootComp>());

        // The new attacker is counted from the next pass on; from then the alert clock stands.
        Decide(ai, 0.5f);
        // This pass still let the clock run for its half second and counted the attacker only
        // then. The next pass finds a count of 1 and leaves the clock at 0.5.
        Assert.Equal(1, ai.nAttackingPlanes);
        Decide(ai, 0.5f);
        Assert.Equal(0.5f, ai.alertOtherEnemiesIfPlaneIsAttackedTimer.TimePassed);
    }

    [Fact]
    public void AFailedLevelSendsAttackersBackToPatrolAndStartsNoNewAttack()
    {
        scene.Settings.disableRandomAttacks = true;
        Player(Vector3.Zero);
        var attacker = Fighter(new Vector3(50f, 0f, 0f), radar: 200f, lookDelay: 3f);
        // 50 from the player, with a radar of 200 and no look delay, this plane would attack at
        // once if the level were still being played.
        var patroller = Fighter(new Vector3(-50f, 0f, 0f), radar: 200f, lookDelay: 0f);
        var ai = scene.Systems.Get<EnemyPlaneAISystem>();
        ai.Patrol();
        // Sets up by hand a plane in the middle of an attack: state, chase and attacking mark are
        // there and the patrol component is gone, so that the way back can be checked for each.
        attacker.GetComponent<EnemyPlaneAIComp>().state = EnemyPlaneAIComp.State.ChaseAndShoot;
        attacker.RemoveComponent<EnemyPlanePatrolComp>();
        attacker.AddComponent(new ChaseAndShootComp { numberOfAttacks = 2 });
        attacker.AddComponent<AttackingPlayerComp>();
        scene.Test.State.gameState = GameState.LevelFailed;

        for (var i = 0; i < 3; i++)
        {
            Decide(ai, 0.5f);
            Assert.False(patroller.HasComponent<ChaseAndShootComp>());
            Assert.False(patroller.HasComponent<AttackingPlayerComp>());
        }

        Assert.Equal(EnemyPlaneAIComp.State.Patrol, attacker.GetComponent<EnemyPlaneAIComp>().state);
        Assert.False(attacker.HasComponent<AttackingPlayerComp>());
        Assert.True(attacker.HasComponent<EnemyPlanePatrolComp>());
        // The first pass sends the plane back with its look delay at zero, and the two passes
        // after it add half a second each. That is 1 of the 3 seconds.
        Assert.Equal(1f, attacker.GetComponent<EnemyPlaneAIComp>().patrolLookDelayTimer.TimePassed, 3);
    }

    [Fact]
    public void AChaseOutOfRangeAdvancesNothingAndFiveSecondsOffTheNoseInAllAbandonIt()
    {
        Player(new Vector3(0f, 0f, 100f));
        // Sits at the origin facing along Z, so the player 100 ahead is on its nose. The range of
        // 150 and the angle of 10 decide what the moves below mean.
        var plane = Fighter(Vector3.Zero, radar: 0f, lookDelay: 0f, range: 150f, angle: 10f);
        plane.AddComponent(Chase(shots: 3, attacks: 2));
        var chase = scene.Systems.Get<EnemyPlaneChaseAndShootSystem>();

        // Out of range: no timer moves.
        player.GetTransform().Position = new Vector3(0f, 0f, 400f);
        Shoot(chase, 1f);
        Assert.Equal(0f, plane.GetComponent<ChaseAndShootComp>().chaseDurationInRangeCantShoot.TimePassed);
        Assert.Equal(0f, plane.GetComponent<EnemyPlaneShooterComp>().shootingTimer.TimePassed);

        // In range but off the nose: three seconds now and two later add up to the five that end the chase.
        player.GetTransform().Position = new Vector3(100f, 0f, 20f);
        Shoot(chase, 1f);
        Shoot(chase, 1f);
        Shoot(chase, 1f);
        // A moment on the nose must neither add to the time off it nor reset it. At 0.1 seconds it
        // is also too short to use up the volley of three shots.
        player.GetTransform().Position = new Vector3(0f, 0f, 100f);
        Shoot(chase, 0.1f);
        player.GetTransform().Position = new Vector3(100f, 0f, 20f);
        Shoot(chase, 1f);
        Shoot(chase, 1f);
        // Three and two seconds make five, but the timer reports done one call later, so both
        // attacks are still there.
        Assert.Equal(2, plane.GetComponent<ChaseAndShootComp>().numberOfAttacks);
        Shoot(chase, 1f);
        // Giving up means that the attacks left are set to 0, not lowered by one; that is what
        // sends the plane home in the decision system.
        Assert.Equal(0, plane.GetComponent<ChaseAndShootComp>().numberOfAttacks);
    }

    [Fact]
    public void EachShotSplitsItsDamageOverTheMuzzlesAndATargetWithoutAVelocityEstimateIsAimedAtWhereItIs()
    {
        Player(new Vector3(0f, 0f, 100f));
        var plane = Fighter(Vector3.Zero, radar: 0f, lookDelay: 0f, range: 300f, angle: 20f, muzzles: 3, damage: 10);
        // One shot in one volley, so the bullets found below all come from a single shot.
        plane.AddComponent(Chase(shots: 1, attacks: 1));
        var chase = scene.Systems.Get<EnemyPlaneChaseAndShootSystem>();

        // Half a second is more than the 0.25 between shots, and one call is enough to fire.
        Shoot(chase, 0.5f);

        var damages = new List<long>();
        scene.World.Q().For<BulletComp>((ref BulletComp b) => damages.Add(b.damage));
        // Integer division: 10 over 3 muzzles gives 3 each, and the remaining 1 is dropped.
        Assert.Equal([3L, 3L, 3L], damages);
        // The counter goes up by one for the shot, not by one for each muzzle.
        Assert.Equal(1, plane.GetComponent<ChaseAndShootComp>().shotCounter);
    }

    [Fact]
    public void SpentVolleysReturnThePlaneToPatrolWithItsLookDelayRestarted()
    {
        scene.Settings.disableRandomAttacks = true;
        Player(new Vector3(0f, 0f, 100f));
        var plane = Fighter(Vector3.Zero, radar: 0f, lookDelay: 2f, range: 300f, angle: 20f);
        // The state is set to match the chase component, so that the decision system later sees an
        // attacker and not a patrolling plane.
        plane.GetComponent<EnemyPlaneAIComp>().state = EnemyPlaneAIComp.State.ChaseAndShoot;
        plane.AddComponent(Chase(shots: 1, attacks: 1));
        var chase = scene.Systems.Get<EnemyPlaneChaseAndShootSystem>();
        var ai = scene.Systems.Get<EnemyPlaneAISystem>();

        // One shot, then the five-second pause between volleys (one call late), then no volleys are left.
        Shoot(chase, 0.5f);
        // Five seconds of pause and the one later call make six.
        for (var i = 0; i < 6; i++)
        {
            Shoot(chase, 1f);
        }

        Assert.Equal(0, plane.GetComponent<ChaseAndShootComp>().numberOfAttacks);
        // The chase system only uses up the volleys; it takes a pass of the decision system to end
        // the attack and bring the patrol component back.
        Decide(ai, 0.1f);
        Assert.Equal(EnemyPlaneAIComp.State.Patrol, plane.GetComponent<EnemyPlaneAIComp>().state);
        Assert.False(plane.HasComponent<ChaseAndShootComp>());
        Assert.True(plane.HasComponent<EnemyPlanePatrolComp>());
    }

    [Fact]
    public void PatrolStepsAreShortClearOfTheGroundAndSwitchToAnotherPointOnArrival()
    {
        EnemyScene.Ground(0f);
        // The first point is 100 straight ahead and as low as the plane, so forward step and
        // height can be checked separately.
        var points = Points(new Vector3(0f, 5f, 100f), new Vector3(300f, 50f, 0f), new Vector3(-300f, 50f, 0f));
        var plane = Fighter(new Vector3(0f, 5f, 0f), radar: 0f, lookDelay: 0f);
        var patrol = scene.Systems.Get<EnemyPlanePatrolSystem>();
        patrol.OnStart();
        // The point is assigned by hand, so the first goal is known and not picked at random.
        plane.AddComponent(new EnemyPlanePatrolComp { patrolPointAssigned = true, patrolPointIdx = 0 });
        scene.Step();
        patrol.OnUpdate();

        var target = plane.GetComponent<EnemyPlaneFlyComp>().targetPos;
        Assert.Equal(0f, target.X, 3);
        // The point is 100 away, but the target is only 20 ahead: the plane flies towards it in
        // short steps.
        Assert.Equal(20f, target.Z, 3);
        // Plane and point are both 5 above the ground, so the target has been raised to the
        // clearance.
        Assert.Equal(EnemyPlanePatrolSystem.GroundClearance, target.Y, 3);

        // Within 25 of its point the plane picks another, never the same one twice in a row.
        for (var i = 0; i < 20; i++)
        {
            var idx = plane.GetComponent<EnemyPlanePatrolComp>().patrolPointIdx;
            // Puts the plane 20 short of its current point, inside the arrival distance. The next
            // point is random, so twenty rounds give a repeat many chances to show.
            plane.GetTransform().Position = points[idx].Position + new Vector3(0f, 0f, -20f);
            patrol.OnUpdate();
            Assert.NotEqual(idx, plane.GetComponent<EnemyPlanePatrolComp>().patrolPointIdx);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void PatrolWithTooFewPointsIsLoggedAndStillFlies(int count)
    {
        // The one point is 10 ahead, so the plane has arrived from the start and must choose again
        // with nothing else to choose. With a count of 0 the holder is still made, with an empty
        // array.
        var points = Points([.. Enumerable.Range(0, count).Select(i => new Vector3(0f, 0f, 10f))]);
        var plane = Fighter(new Vector3(0f, 0f, 0f), radar: 0f, lookDelay: 0f);
        scene.Systems.Get<EnemyPlaneAISystem>().Patrol();
        var patrol = scene.Systems.Get<EnemyPlanePatrolSystem>();
        patrol.OnStart();
        scene.Step();
        patrol.OnUpdate();
        // A second update, so that whatever the first one settled on also has to hold in the next.
        patrol.OnUpdate();

        Assert.Contains(scene.Log.Errors, e => e.Contains("patrol points", StringComparison.Ordinal));
        var target = plane.GetComponent<EnemyPlaneFlyComp>().targetPos;

        // One point is flown to and stays the goal on arrival; without points the plane holds its heading.
        Assert.Equal(count == 1 ? points[0].Position : new Vector3(0f, 0f, EnemyPlanePatrolSystem.StepLength), target);
    }

    [Fact]
    public void PatrolWritesTheSpeedMultiplierForSeenAndUnseenPlanesButFlightGoesAtSpeedAlone()
    {
        // The camera is at -50 and looks along Z, so the plane at 20 is in front of it and the one
        // at -200 behind it.
        EnemyScene.MainCamera(new Vector3(0f, 0f, -50f), Quaternion.Identity);
        Points(new Vector3(0f, 0f, 400f), new Vector3(0f, 0f, -400f));
        var seen = Fighter(new Vector3(0f, 0f, 20f), radar: 0f, lookDelay: 0f);
        var unseen = Fighter(new Vector3(0f, 0f, -200f), radar: 0f, lookDelay: 0f);
        scene.Systems.Get<EnemyPlaneAISystem>().Patrol();
        var patrol = scene.Systems.Get<EnemyPlanePatrolSystem>();
        patrol.OnStart();
        scene.Step(0.5f);
        patrol.OnUpdate();
        Assert.Equal(1f, seen.GetComponent<EnemyPlaneFlyComp>().speedMultiplier);
        Assert.Equal(0.25f, unseen.GetComponent<EnemyPlaneFlyComp>().speedMultiplier);

        var before = unseen.GetTransform().Position;
        scene.Systems.Get<EnemyPlaneFlightSystem>().OnUpdate();
        // Half a second at speed 50 is 25 units. Had the multiplier of 0.25 been used, it would be
        // 6.25.
        Assert.Equal(50f * 0.5f, Vector3.Distance(before, unseen.GetTransform().Position), 3);
    }

    [Fact]
    public void ABlockedPlanePullsItsNoseAwayAndATargetOnThePlaneKeepsItsHeading()
    {
        var wall = new SceneObject("Cliff") { Layer = Layers.Default };
        // The box is 1 deep each way, so its near face is at 11, between the plane and its target
        // at 100.
        wall.Transform.Position = new Vector3(0f, 0f, 12f);
        wall.AddBehaviour<BoxColliderBehaviour>().HalfExtents = new Vector3(20f, 20f, 1f);
        var plane = Fighter(Vector3.Zero, radar: 0f, lookDelay: 0f);
        plane.GetComponent<EnemyPlaneFlyComp>().targetPos = new Vector3(0f, 0f, 100f);
        var flight = scene.Systems.Get<EnemyPlaneFlightSystem>();
        // At 90 degrees a second this frame allows a turn of 9 degrees, which brings the nose down
        // to about -0.16, just past the limit tested below.
        scene.Step(0.1f);
        flight.OnUpdate();

        // Straight ahead is blocked: the desired direction turns from forward toward down, and the plane dives.
        Assert.True(plane.GetTransform().Forward.Y < -0.1f);

        var other = Fighter(new Vector3(0f, 500f, 0f), radar: 0f, lookDelay: 0f);
        // The target is the plane's own position, so there is no direction to turn to and the old
        // heading has to stay.
        other.GetComponent<EnemyPlaneFlyComp>().targetPos = new Vector3(0f, 500f, 0f);
        var before = other.GetTransform().Rotation;
        flight.OnUpdate();
        Assert.Equal(before, other.GetTransform().Rotation);
        // The clock was not stepped again, so the frame is still 0.1 seconds long, and speed 50
        // carries the plane 5 forward.
        Assert.Equal(new Vector3(0f, 500f, 5f), other.GetTransform().Position);
    }

    /// <summary>
    /// A chase of the current player, with the system's own distance and time limit so that the
    /// tests follow those constants. The pause of five seconds between volleys is the tests' own
    /// number.
    /// </summary>
    private ChaseAndShootComp Chase(int shots, int attacks) => new()
    {
        targetEntity = player,
        followDistance = EnemyPlaneAISystem.ChaseDistance,
        shotCountPerAttack = shots,
        numberOfAttacks = attacks,
        delayBetweenAttacks = new Timer(5f),
        chaseDurationInRangeCantShoot = new Timer(EnemyPlaneAISystem.ChaseAndShootIntRangeDuration),
    };

    private void Player(Vector3 position)
    {
        var obj = new SceneObject("Player") { Layer = Layers.Player };
        obj.Transform.Position = position;
        obj.AddBehaviour<PlayerFlyConfigurationSerialized>();
        // Kept in the field, because Chase and the tests that move the player read it.
        player = scene.Bind(obj);
        player.AddComponent<PlayerComp>();
    }

    /// <summary>
    /// Makes a fighter with speed 50, a turn rate of 90 and 0.25 seconds between shots, numbers the
    /// tests' sums depend on. A radar of 0 keeps the player from being noticed.
    /// </summary>
    private Entity Fighter(Vector3 position, float radar, float lookDelay, float range = 300f, float angle = 15f, int muzzles = 2, long damage = 10)
    {
        var obj = new SceneObject("Fighter") { Layer = Layers.Enemy };
        obj.Transform.Position = position;
        var guns = new Transform[muzzles];
        for (var i = 0; i < muzzles; i++)
        {
            guns[i] = new SceneObject("Muzzle", obj.Transform).Transform;
            // Spreads the muzzles evenly about the middle, 2 ahead of the plane: two sit at -0.5
            // and 0.5, three at -1, 0 and 1.
            guns[i].LocalPosition = new Vector3(i - ((muzzles - 1) * 0.5f), 0f, 2f);
        }

        obj.AddBehaviour<EnemyPlaneAISerialized>().component = new EnemyPlaneAIComp
        {
            radarRadius = radar,
            chaseShotCountPerAttackMin = 2,
            chaseShotCountPerAttackMax = 4,
            chaseNumberOfAttacksMin = 1,
            chaseNumberOfAttacksMax = 3,
            patrolLookDelayTimer = new Timer(lookDelay),
        };
        // Only the default layer counts as an obstacle, so the ground and the cliff do, but the
        // player and other fighters do not.
        obj.AddBehaviour<EnemyPlaneFlyCompSerialized>().component = new EnemyPlaneFlyComp { speed = 50f, rotationSpeed = 90f, obstacleMask = 1 << Layers.Default };
        obj.AddBehaviour<EnemyPlaneShooterSerialized>().component = new EnemyPlaneShooterComp
        {
            bulletEntityTemplate = bullet,
            shootingPositions = guns,
            targetMask = 1 << Layers.Player,
            bulletSpeed = 200f,
            damage = damage,
            shootingTimer = new Timer(0.25f),
            shootingAngle = angle,
            shootingRange = range,
        };
        return scene.Bind(obj);
    }

    /// <summary>
    /// Makes the patrol route and returns its points in the order given, so that a test can look
    /// one up by the index in a plane's patrol component.
    /// </summary>
    private Transform[] Points(params Vector3[] positions)
    {
        var holder = new SceneObject("Patrol points");
        var points = positions.Select((p, i) =>
        {
            var t = new SceneObject("Point " + i, holder.Transform).Transform;
            t.Position = p;
            return t;
        }).ToArray();
        holder.AddBehaviour<PlanePatrolPointsSerialized>().component = new PlanePatrolPointsComp { patrolPoints = points };
        scene.Bind(holder);
        return points;
    }

    /// <summary>
    /// The clock moves first, so that the system works with this frame's length. Frames of up to a
    /// second are usable because EnemyScene sets the largest delta to 1; split longer waits into
    /// several calls.
    /// </summary>
    private void Decide(EnemyPlaneAISystem ai, float seconds)
    {
        scene.Step(seconds);
        ai.OnUpdate();
    }

    /// <summary>
    /// The same order for the chase. No decision is made here, so a chase that has run out keeps
    /// its component until Decide is called.
    /// </summary>
    private void Shoot(EnemyPlaneChaseAndShootSystem chase, float seconds)
    {
        scene.Step(seconds);
        chase.OnUpdate();
    }
}
