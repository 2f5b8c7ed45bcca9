using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Weapons.Projectiles;
using Korin.Ecs;
using Korin.EcsBridge;

namespace Game.Tests.Support;

/// <summary>
/// A small mission world on a headless host: the level state and both hit queues injected, objects placed in the
/// scene and bound on demand, frames stepped by hand with a fixed frame time.
/// </summary>
public sealed class CombatWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly GameHost game = new();

    public CombatWorld(params LevelObjective[] objectives)
    {
        Time.MaximumDeltaTime = 1f;
        World = new World(64);
        Systems = new SystemManager(World);
        State = new LevelState { gameState = GameState.Game };
        State.SetObjectives(objectives, "Test");
        World.Inject(State);
        Systems.Get<HitDamageSystem>().OnStart();
        Systems.Get<HitEffectSystem>().OnStart();
    }

    public World World { get; }

    public SystemManager Systems { get; }

    public LevelState State { get; }

    public GameHost Game => game;

    public HitManager Hits => World.GetInjection<HitManager>()!;

    public PlayerHitManager PlayerHits => World.GetInjection<PlayerHitManager>()!;

    /// <summary>An object with a <see cref="SceneObjectEntity"/> at a place, on a layer.</summary>
    public static SceneObject Place(string name, Vector3 position, int layer = Layers.Default)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddBehaviour<SceneObjectEntity>();
        return obj;
    }

    /// <summary>A box collider on the object, centred on it.</summary>
    public static SceneObject WithBox(SceneObject obj, float halfSize)
    {
        obj.AddBehaviour<BoxColliderBehaviour>().HalfExtents = new Vector3(halfSize);
        return obj;
    }

    public static void Author<TSerialized, TComp>(SceneObject obj, TComp value)
        where TSerialized : SerializedComponent<TComp>, new()
        where TComp : struct, IComponent =>
        obj.AddBehaviour<TSerialized>().component = value;

    /// <summary>Binds everything placed since the last bind; the first bound entity.</summary>
    public Entity Bind() => SceneObjectEntityCreation.BindNewSceneObjectsToEntities(World, 0, destroySerializedComponents: true);

    /// <summary>A target with health and a collider on "Enemy".</summary>
    public Entity Target(Vector3 position, long health = 100, int money = 10, TargetType type = TargetType.MilitaryCamp, float halfSize = 1f)
    {
        var obj = WithBox(Place("target", position, Layers.Enemy), halfSize);
        Author<TargetSerialized, TargetComp>(obj, new TargetComp { targetType = type, money = money });
        Author<HealthSerialized, HealthComp>(obj, new HealthComp { maxHealth = health });
        return Bind();
    }

    /// <summary>One engine frame (the physics sees moved transforms), then <paramref name="step"/> as a controller calls it.</summary>
    public void Frame(Action? step = null)
    {
        game.Host.Run(1, Dt);
        step?.Invoke();
    }

    public void Dispose() => game.Dispose();
}
