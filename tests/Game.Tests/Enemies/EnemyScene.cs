using System.Numerics;
using EmberWings.Engine;
using Game.Missions.Common;
using Game.Tests.Support;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Enemies;

/// <summary>A mission world over a headless host with what enemy tests keep making: bound objects, counted effect templates, ground, a camera.</summary>
internal sealed class EnemyScene : IDisposable
{
    private readonly GameHost game = new();

    public EnemyScene(params LevelObjective[] objectives)
    {
        Test = new TestWorld(objectives);
        World.Inject(new LevelSettings());
        World.Inject(new HitManager());
        Time.MaximumDeltaTime = 1f;
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public SystemManager Systems => Test.Systems;

    public LogCapture Log => game.Log;

    public LevelSettings Settings => World.GetInjection<LevelSettings>()!;

    /// <summary>Advances the clock by one frame (its fixed steps and physics with it); systems are called by the test.</summary>
    public void Step(float seconds = GameHost.Frame) => EngineHost.Current.Step(seconds);

    /// <summary>An object with its authoring behaviours, bound to an entity.</summary>
    public Entity Bind(SceneObject obj) => SceneObjectEntityCreation.BindToEntity(obj, World);

    /// <summary>A template whose copies count themselves when they come into the scene; with an entity on its root it can be pooled.</summary>
    public static Template Effect(string name, bool entity = false)
    {
        var template = new Template(name);
        template.Root.AddBehaviour<SpawnCounter>();
        if (entity)
        {
            template.Root.AddBehaviour<SceneObjectEntity>();
        }

        return template;
    }

    public static int Count(string name) => SpawnCounter.Count(name);

    /// <summary>Flat ground on the default layer, its top at <paramref name="height"/>.</summary>
    public static SceneObject Ground(float height = 0f)
    {
        var ground = new SceneObject("Ground") { Layer = Layers.Default };
        ground.Transform.Position = new Vector3(0f, height - 5f, 0f);
        var box = ground.AddBehaviour<BoxColliderBehaviour>();
        box.HalfExtents = new Vector3(5000f, 5f, 5000f);
        return ground;
    }

    public static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        var camera = new SceneObject("Main camera").AddBehaviour<Camera>();
        camera.IsMain = true;
        camera.Transform.SetPositionAndRotation(position, rotation);
        return camera;
    }

    public void Dispose()
    {
        SpawnCounter.Reset();
        game.Dispose();
    }
}

/// <summary>Counts copies of effect templates as they become active, pooled reuses included.</summary>
internal sealed class SpawnCounter : Behaviour
{
    [ThreadStatic]
    private static Dictionary<string, int>? counts;

    public static int Count(string name) => counts is not null && counts.TryGetValue(name, out var n) ? n : 0;

    public static void Reset() => counts?.Clear();

    protected override void OnEnabled()
    {
        // The template itself sits outside any scene; only its copies count.
        if (SceneObject.Scene is null)
        {
            return;
        }

        counts ??= [];
        var name = SceneObject.Name;
        counts[name] = Count(name) + 1;
    }
}
