using System.Numerics;
using Korin.Ecs;

namespace Game.Missions.Convoy;

/// <summary>One unit of a convoy: the trail point it tracks, how far to its side it drives, and its velocity.</summary>
[Serializable]
public struct ArmyFollowerComp : IComponent
{
    /// <summary>Sideways distance from the tracked trail point, measured at start.</summary>
    public float targetLocalDistance;

    /// <summary>+1 or -1: which side of the trail the unit drives on.</summary>
    public float sign;

    /// <summary>
    /// Turns the unit's right vector into its sideways direction. Applied without normalising, so a record that
    /// was never authored (all zero) leaves the vector as it is.
    /// </summary>
    public Quaternion targetLocalRotation;

    /// <summary>Also read by aiming: attackers lead their shots by it.</summary>
    public Vector3 velocity;

    /// <summary>Index of the trail point the unit tracks.</summary>
    public int followerIndex;

    /// <summary>Where the unit stood at the start of its previous movement step.</summary>
    public Vector3 oldPos;
}
