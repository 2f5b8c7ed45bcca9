/*
 * Checks how SystemManager creates, connects and announces systems, and how a system reaches its
 * world's injections, filters and constructors. The first Get for a type constructs the system,
 * links it to the manager and world, and raises onNewSystem; later calls return the stored
 * instance. The construction counter is static, so the test constructor sets it to zero.
 */
using Korin.Ecs;

namespace Ecs.Tests;

[Collection(EcsCollection.Name)]
public sealed class SystemTests
{
    private readonly World world = new();
    private readonly SystemManager systems;

    public SystemTests(EcsFixture fixture)
    {
        _ = fixture;
        EcsFixture.ResetHooks();
        systems = new SystemManager(world);
        CountingSystem.Constructed = 0;
    }

    [Fact]
    public void GetMakesOneInstanceConnectedAfterItsConstructorAndAnnouncesItOnce()
    {
        var announced = new List<SystemBase>();
        systems.onNewSystem += announced.Add;

        var first = systems.Get<CountingSystem>();
        var second = systems.Get<CountingSystem>();

        Assert.Same(first, second);
        Assert.Equal(1, CountingSystem.Constructed);
        // The link is made after construction, so a system cannot use its manager or world inside
        // its own constructor.
        Assert.Null(first.managerSeenByConstructor);
        Assert.Same(systems, first.systemManager);
        Assert.Same(world, first.world);
        Assert.Equal([first], announced);
    }

    [Fact]
    public void SystemFetchedFirstFromAnotherSystemIsAnnouncedThenAndLateListenersHearOnlyLaterSystems()
    {
        var announced = new List<string>();
        // Created before the listener is attached, so OuterSystem is missing from the announced
        // names.
        var outer = systems.Get<OuterSystem>();
        systems.onNewSystem += system => announced.Add(system.GetType().Name);

        // A system's own Get goes to the same manager, so this first request creates and announces
        // CountingSystem, and the direct Get below returns the same one.
        var inner = outer.Inner();

        Assert.Same(inner, systems.Get<CountingSystem>());
        Assert.Equal([nameof(CountingSystem)], announced);
    }

    [Fact]
    public void ListenerThatAsksForTheNewSystemGetsThatInstance()
    {
        var fromListener = new List<SystemBase>();
        systems.onNewSystem += system =>
        {
            // Requesting OuterSystem below raises the event again inside this handler; the type
            // check makes that nested call do nothing.
            if (system is CountingSystem)
            {
                // Works only if the instance is stored before the event is raised, otherwise this
                // request would construct a second one.
                fromListener.Add(systems.Get<CountingSystem>());
                fromListener.Add(system.Get<OuterSystem>());
            }
        };

        var created = systems.Get<CountingSystem>();

        Assert.Same(created, fromListener[0]);
        Assert.Same(systems.Get<OuterSystem>(), fromListener[1]);
        Assert.Equal(1, CountingSystem.Constructed);
    }

    [Fact]
    public void InjectionMatchesTheExactTypeAndRefusesADuplicate()
    {
        var settings = new DerivedSettings();
        world.Inject(settings);
        // The type argument files a null under BaseSettings. That entry still counts as taken, so
        // injecting a real BaseSettings later throws.
        world.Inject<BaseSettings>(null);

        var system = systems.Get<CountingSystem>();

        Assert.Same(settings, system.GetInjection<DerivedSettings>());
        Assert.Null(system.GetInjection<BaseSettings>());
        // A type that was not injected also answers null, so the result does not tell a missing
        // entry from a null one.
        Assert.Null(world.GetInjection<EventManager>());
        Assert.Throws<ArgumentException>(() => world.Inject(new DerivedSettings()));
        Assert.Throws<ArgumentException>(() => world.Inject(new BaseSettings()));
        // The refused duplicate must leave the first object in place.
        Assert.Same(settings, world.GetInjection<DerivedSettings>());
    }

    [Fact]
    public void SystemsBuildFiltersAndConstructorsOnTheirWorld()
    {
        var system = systems.Get<CountingSystem>();
        var constructed = 0;
        // Registered through the system but triggered by an entity created directly on the world,
        // which shows that both use the same constructors.
        system.C().For((ref Components.Position _) => constructed++);

        world.CreateEntity(new Components.Position());

        Assert.Equal(1, system.Q().Include<Components.Position>().NumberOfEntities());
        Assert.Equal(1, constructed);
    }

    public class BaseSettings;

    public sealed class DerivedSettings : BaseSettings;

    public sealed class CountingSystem : SystemBase
    {
        /// <summary>
        /// Keeps what systemManager held during construction, because by the time Get returns the
        /// link has been set.
        /// </summary>
        public readonly SystemManager? managerSeenByConstructor;

        public CountingSystem()
        {
            Constructed++;
            managerSeenByConstructor = systemManager;
        }

        public static int Constructed { get; set; }
    }

    public sealed class OuterSystem : SystemBase
    {
        public CountingSystem Inner() => Get<CountingSystem>();
    }
}
