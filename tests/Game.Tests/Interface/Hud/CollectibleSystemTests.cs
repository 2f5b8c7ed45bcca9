/*
 * Drives the currency counter without a mission: a headless host runs frames, and a driver
 * behaviour forwards them to the system under test. The saved record, the system manager and the
 * host are shared by a test's steps. A test sets the currency, calls PreAwake, builds the label,
 * then changes the currency and reads the text after frames of 0.05 seconds.
 */
using EmberWings.Engine;
using Game.Boot;
using Game.Interface.Hud;
using Game.Save;
using Game.Tests.Boot;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Save;
using Korin.UI;

namespace Game.Tests.Interface.Hud;

/// <summary>The currency label counting up toward the saved currency, tick by tick, as the hangar shows it.</summary>
[Collection(ProgramLoadCollection.Name)]
public sealed class CollectibleSystemTests : IDisposable
{
    private readonly TempFolder folder = new("ew-collectible-tests-");
    private readonly HeadlessHost host;
    private readonly SystemManager systems;
    private readonly PlayerData player;

    public CollectibleSystemTests()
    {
        GameStartup.Run();
        host = new HeadlessHost();
        // The override comes before the load, so the player record is read from the temp folder.
        DataFolder.SetOverride(folder.Root);
        player = SaveUtils.Load<PlayerData>();
        systems = new SystemManager(new World(64));
        new SceneObject("Controller").AddBehaviour<Driver>().systems = systems;
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ALabelCountsUpInGrowingTicksAndLandsExactlyOnTheSavedCurrency()
    {
        player.currency = 100;
        // PreAwake runs before the label exists, yet the label must read 100 as soon as its entity
        // is bound, with no frame in between.
        systems.Get<CollectibleSystem>().PreAwake();
        var text = Label();
        Assert.Equal("100", text.Text);

        player.currency = 200;
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            host.Run(1, 0.05f);
            shown.Add(text.Text);
        }

        // 100 + 1, + 11, + 21, + 31, then + 41 would pass 200: the label lands on it.
        Assert.Equal(["101", "112", "133", "164", "200", "200"], shown);
        // Landing resets the step to 1, so the next count starts slowly again.
        Assert.Equal(1, Component().increaseSpeed);
    }

    [Fact]
    public void ASavedCurrencyBelowTheShownNumberIsReachedAtTheNextTick()
    {
        player.currency = 500;
        systems.Get<CollectibleSystem>().PreAwake();
        var text = Label();

        player.currency = 80;
        host.Run(1, 0.05f);

        Assert.Equal("80", text.Text);
        // Dropping from 500 to 80 takes one tick, but that tick still raises the step from 1 to
        // 11.
        Assert.Equal(11, Component().increaseSpeed);
    }

    private TextLabel Label()
    {
        var obj = new SceneObject("Money");
        obj.AddBehaviour<SceneObjectEntity>();
        var text = obj.AddBehaviour<TextLabel>();
        obj.AddBehaviour<CollectibleUICompSerialized>().component.collectibleText = text;
        // The serialized component reaches the world only through this binding, so the text has to
        // be assigned first.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(systems.world);
        return text;
    }

    private CollectibleUIComp Component() => systems.world.Q().Include<CollectibleUIComp>().Singleton<CollectibleUIComp>().ref1;

    private sealed class Driver : Behaviour
    {
        [NonSerialized]
        public SystemManager? systems;

        protected override void OnUpdate() => systems!.Get<CollectibleSystem>().OnUpdate();
    }
}
