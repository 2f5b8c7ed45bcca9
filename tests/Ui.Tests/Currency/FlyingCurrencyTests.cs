/*
 * Follows earned money from the counter's pending amount, through spawned particles, to the
 * displayed value, and checks the curved flight and the label's change detection on their own.
 * Counter and Spawner build bound entities; a test then calls Update on the counter's data and
 * runs frames, in which the spawner sends particles into the shared container and landings raise
 * DisplayValue. The counter has to exist before its spawner, which refers to it. The curve tests
 * skip the systems and step a TweenRunner by hand.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tween;
using Korin.UI;
using Ui.Tests.Support;

namespace Ui.Tests.Currency;

/// <summary>Money held back on a counter and carried to it by particles, the shown value rising as each lands.</summary>
public sealed class FlyingCurrencyTests : IDisposable
{
    private readonly UiHost ui = new();
    private readonly Canvas canvas = Canvas.Create("Hud");
    private readonly RectTransform container;
    private readonly Template coin = new("Coin");

    public FlyingCurrencyTests()
    {
        // Particles counts this object's children, so nothing but flying coins may be parented
        // here; the spawn and target points hang on the canvas instead.
        container = Widgets.Place(RectTransform.Create("Coins", canvas.RectTransform), 0f, 0f, 540f, 960f);
        coin.Root.AddBehaviour<SceneObjectEntity>();
        coin.Root.AddBehaviour<RectTransform>().SizeDelta = new Vector2(40f);
        coin.Root.AddBehaviour<Image>();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// A remainder travels with the last particle and gets none of its own: 25 at 10 each makes
    /// two, worth 10 and 15. An amount below one particle's worth still sends one (5 at 10), and
    /// 1000 at 1 each runs into the limit per pass.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 2)]
    [InlineData(5, 10, 1)]
    [InlineData(30, 10, 3)]
    [InlineData(1000, 1, CurrencyUISystem.MaxParticlesPerPass)]
    public void PendingMoneyFliesInParticlesAndTheDisplayRisesByEachAsItLands(int earned, int perParticle, int particles)
    {
        var counter = Counter(1000);
        var spawner = Spawner(counter, perParticle, priority: 0);
        var shown = new List<long>();
        // Takes one sample per frame. The first belongs to the frame that spawns the particles,
        // before any has landed, hence the 1000 expected in shown[0].
        ui.Controller.afterUi = () => shown.Add((long)counter.GetComponent<CurrencyDataComp>().DisplayValue);

        counter.GetComponent<CurrencyDataComp>().Update(earned);
        ui.Frames();
        Assert.Equal(particles, spawner.GetComponent<CurrencySpawnerComp>().liveParticles);
        Assert.Equal(earned, (int)counter.GetComponent<CurrencyDataComp>().liveParticleValues);
        Assert.Equal(particles, Particles());

        // The longest flight, 0.4 s, takes 20 frames of 0.02 s, so 30 leave room for every
        // particle to land.
        ui.Frames(30);

        // Each rise is the worth of the particles that landed in that frame: some carry the amount per particle,
        // the last one the remainder.
        Assert.Equal(1000, shown[0]);
        Assert.Equal(1000 + earned, shown[^1]);
        // What the full particles leave over: 25 - 10 * 1 = 15. For 1000 at 1 each, the last
        // particle carries everything above the limit.
        var last = earned - (perParticle * (particles - 1));
        // Pairs each sample with the next to get the change per frame, and drops the frames in
        // which nothing landed.
        var rises = shown.Zip(shown.Skip(1), (a, b) => b - a).Where(d => d != 0).ToArray();
        // Several particles may land in one frame, so a rise is either a multiple of the normal
        // worth or such a multiple plus the last particle's. With 25 at 10, rises of 10, 15 and 25
        // pass; the next check rules out 25 as the only rise.
        Assert.All(rises, d => Assert.True(d > 0 && (d % perParticle == 0 || (d - last) % perParticle == 0), $"a rise of {d}"));
        Assert.True(rises.Length > 1 || particles == 1, "the display jumped in one step");
        Assert.Equal(0, spawner.GetComponent<CurrencySpawnerComp>().liveParticles);
        Assert.Equal(0, Particles());
    }

    [Fact]
    public void OnlyTheHighestActivePriorityEvenPausedHoldsTheOthersBack()
    {
        var low = Counter(0);
        var high = Counter(0);
        var lowSpawner = Spawner(low, 10, priority: 1);
        var highSpawner = Spawner(high, 10, priority: 2);
        low.GetComponent<CurrencyDataComp>().Update(20);
        high.GetComponent<CurrencyDataComp>().Update(20);
        // Pausing the higher spawner shows that priority is decided before the pause: it sends
        // nothing itself and still blocks the lower one.
        highSpawner.GetComponent<CurrencySpawnerComp>().pause = true;

        ui.Frames(3);
        Assert.Equal((0, 0), (Live(lowSpawner), Live(highSpawner)));

        highSpawner.GetComponent<CurrencySpawnerComp>().pause = false;
        ui.Frames();
        Assert.Equal((0, 2), (Live(lowSpawner), Live(highSpawner)));

        // The lower spawner is delayed, not dropped: both counters reach their 20 in the end.
        ui.Frames(30);
        Assert.Equal(20, (int)high.GetComponent<CurrencyDataComp>().DisplayValue);
        Assert.Equal(20, (int)low.GetComponent<CurrencyDataComp>().DisplayValue);
    }

    [Fact]
    public void AnAmountBeyondAThirtyTwoBitIntegerIsSentInChunksThatFit()
    {
        var counter = Counter(0);
        Spawner(counter, 1_000_000_000, priority: 0);
        // Four times long.MaxValue also exceeds 64 bits, so a narrowing cast anywhere on the way
        // would show in the totals.
        var huge = new System.Numerics.BigInteger(long.MaxValue) * 4;
        counter.GetComponent<CurrencyDataComp>().Update(huge);

        ui.Frames();
        Assert.Equal(int.MaxValue, counter.GetComponent<CurrencyDataComp>().liveParticleValues);

        // Only a first chunk has to be on display by now. The full value must be intact and the
        // held-back amount must not have gone negative.
        ui.Frames(30);
        var data = counter.GetComponent<CurrencyDataComp>();
        Assert.True(data.DisplayValue >= int.MaxValue, $"shown {data.DisplayValue}");
        Assert.Equal(huge, data.value);
        Assert.True(data.notReadyToBeDisplayed >= 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACurveStaysInsideItsContainerAndEndsOnItsTarget(int seed)
    {
        // Fixes the random sequence, so each seed gives the same curve on every run.
        Rng.Seed(seed);
        // The container spans 100 to 300 across and 100 to 700 down its height. Both ends lie just
        // 50 inside its edges, so a wide bend would leave it.
        var narrow = Widgets.Place(RectTransform.Create("Narrow", canvas.RectTransform), 100f, 100f, 200f, 600f);
        var mover = new SceneObject("Mover").Transform;
        var start = new Vector2(150f, 150f);
        var end = new Vector2(250f, 650f);
        mover.Position = new Vector3(start, 5f);
        var runner = new TweenRunner(mover, isLocal: false).UIMoveCurved(1f, narrow, start, end);

        // Twenty steps of 0.05 s make up the one-second flight. Z has to stay at 5, as the curve
        // may move the object only in the plane.
        for (var i = 0; i < 20; i++)
        {
            runner.UpdateForward(0.05f);
            var p = mover.Position;
            Assert.InRange(p.X, 100f - 0.01f, 300f + 0.01f);
            Assert.InRange(p.Y, 100f - 0.01f, 700f + 0.01f);
            Assert.Equal(5f, p.Z);
        }

        Assert.Equal(end, new Vector2(mover.Position.X, mover.Position.Y));
    }

    [Fact]
    public void ACurveFromAPointToItselfStaysOnIt()
    {
        var mover = new SceneObject("Mover").Transform;
        var at = new Vector2(200f, 300f);
        // With no distance there is no direction either; a division by that zero length would give
        // NaN, which fails the equality. Five steps of 0.25 s also run past the end of the flight.
        var runner = new TweenRunner(mover, isLocal: false).UIMoveCurved(1f, container, at, at);
        for (var i = 0; i < 5; i++)
        {
            runner.UpdateForward(0.25f);
            Assert.Equal(at, new Vector2(mover.Position.X, mover.Position.Y));
        }
    }

    [Fact]
    public void ALabelPlaysItsChangeOnlyForAChangeAfterItsFirstValue()
    {
        var label = new CurrencyReferenceComp();
        // Tuple items are evaluated left to right, so first is read after Update has set it. The
        // pair is (changed, first value).
        Assert.Equal((true, true), (label.Update(5, out var first), first));
        Assert.Equal((false, false), (label.Update(5, out first), first));
        Assert.Equal((true, false), (label.Update(6, out first), first));
        // A new label already holds 0, so a first value of 0 is no change but still counts as the
        // first.
        var unchangedFirst = new CurrencyReferenceComp();
        Assert.Equal((false, true), (unchangedFirst.Update(0, out first), first));
    }

    private int Live(Entity spawner) => spawner.GetComponent<CurrencySpawnerComp>().liveParticles;

    private int Particles() => container.Transform.ChildCount;

    /// <summary>
    /// Init runs after the bind, because the entity's component exists only then. It sets the
    /// starting value with nothing held back.
    /// </summary>
    private Entity Counter(long start)
    {
        var obj = new SceneObject("Counter");
        obj.AddBehaviour<SceneObjectEntity>();
        obj.AddBehaviour<CurrencyDataSerialized>();
        ui.Bind();
        var entity = obj.GetBehaviour<SceneObjectEntity>()!.entity;
        entity.GetComponent<CurrencyDataComp>().Init(start, 0);
        return entity;
    }

    private Entity Spawner(Entity counter, int perParticle, int priority)
    {
        var from = Widgets.Place(RectTransform.Create("From", canvas.RectTransform), 270f, 300f, 10f, 10f);
        var to = Widgets.Place(RectTransform.Create("To", canvas.RectTransform), 60f, 900f, 10f, 10f);
        var obj = new SceneObject("Spawner");
        obj.AddBehaviour<SceneObjectEntity>();
        var authoring = obj.AddBehaviour<CurrencySpawnerSerialized>();
        // The component is filled in before ui.Bind, which carries it to the entity. The counter
        // is linked through its scene object's behaviour, not by its entity.
        authoring.component = new CurrencySpawnerComp
        {
            container = container,
            spawnPos = from,
            targetPos = to,
            particleTemplate = coin,
            movementDuration = new Korin.Core.FloatRange { minInclusive = 0.1f, maxInclusive = 0.4f },
            currencyPerCurrencyParticle = perParticle,
            priority = priority,
        };
        authoring.currencyDataEntity = counter.GetTransform().SceneObject.GetBehaviour<SceneObjectEntity>();
        ui.Bind();
        return obj.GetBehaviour<SceneObjectEntity>()!.entity;
    }
}
