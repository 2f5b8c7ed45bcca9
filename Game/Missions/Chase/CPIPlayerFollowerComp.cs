using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.Missions.Chase;

/// <summary>The plane of a chase scene that keeps a set distance ahead of the player's and fires while its key is held.</summary>
[Serializable]
public struct CPIPlayerFollowerComp : IComponent
{
    /// <summary>Gain from its position error to the velocity it wants, per second.</summary>
    public float speed;

    /// <summary>How fast its velocity approaches the one it wants, per second.</summary>
    public float steeringSpeed;

    /// <summary>How far ahead of the player's plane, along its forward, it aims to fly.</summary>
    public float chaseTargetDistanceFromPlayer;

    /// <summary>The visible model, banked into the turns.</summary>
    public Transform? model;

    public Template? bulletTemplate;
    public int targetMask;
    public long bulletDamage;
    public float bulletSpeed;

    /// <summary>The interval between volleys.</summary>
    public Timer shootTimer;

    public Transform[]? shootPoints;

    public Vector3 velocity;
}
