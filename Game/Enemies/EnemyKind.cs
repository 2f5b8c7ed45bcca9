using EmberWings.Engine;
using Game.Missions.Common;

namespace Game.Enemies;

/// <summary>
/// One kind of enemy as the balance has it: what it takes to destroy, what it pays, how it flies, how far it
/// sees, how hard it hits, its paint and the name the locked-target bar shows. <see cref="Type"/> picks the model
/// it is built on and the objective it counts for; a number that means nothing to that model is left at 0.
/// A variant is another kind made from one of <see cref="EnemyKinds"/> with <c>with { ... }</c>.
/// </summary>
public sealed record EnemyKind(TargetType Type, string Label)
{
    public long Health { get; init; }

    public int Money { get; init; }

    /// <summary>A fighter's cruising speed, or a zeppelin's along its circle.</summary>
    public float Speed { get; init; }

    /// <summary>Degrees a second a fighter turns or a gun traverses.</summary>
    public float TurnRate { get; init; }

    /// <summary>How near a patrolling fighter notices the player, or how far a gun picks a plane to fire at.</summary>
    public float Radar { get; init; }

    /// <summary>Damage of one shot; a fighter's volley shares it between its muzzles.</summary>
    public int Damage { get; init; }

    public EnemyGuns Guns { get; init; }

    /// <summary>How a fighter's chase goes: its volleys and the rest after them.</summary>
    public AttackPattern Attacks { get; init; }

    /// <summary>A zeppelin's circle round its post.</summary>
    public float CircleRadius { get; init; }

    /// <summary>The body's colour (a fighter's fuselage, a zeppelin's envelope, a gun's base).</summary>
    public Color Paint { get; init; }

    /// <summary>The red of the markings (a fighter's roundels, a zeppelin's fins, a gun's turret).</summary>
    public Color Markings { get; init; }
}
