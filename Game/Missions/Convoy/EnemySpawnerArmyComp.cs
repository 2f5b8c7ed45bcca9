using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Convoy;

/// <summary>Keeps enemy planes coming in a convoy mission: topped up one at a time, or in waves once the sky is empty.</summary>
[Serializable]
public struct EnemySpawnerArmyComp : IComponent
{
    public Template? enemyTemplate;

    /// <summary>Keep the number of enemy planes topped up.</summary>
    public bool spawnOnKill;

    /// <summary>Wait until every enemy plane is gone, then send a new wave.</summary>
    public bool spawnAfterKillAll;

    /// <summary>Set while a wave is being sent.</summary>
    public bool canSpawnAfterKillAll;

    /// <summary>Enemy planes counted this frame.</summary>
    public int currentEnemyCount;

    public int enemyCount;

    /// <summary>The interval between two planes.</summary>
    public Timer spawnTimer;

    /// <summary>The range of how far in front of the camera a plane appears.</summary>
    public float minSpawnDistanceFromTarget;

    public float maxSpawnDistanceFromTarget;
}
