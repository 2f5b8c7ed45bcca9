using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;

namespace Game.Missions.RingCourse;

/// <summary>One ring of a course: its size for the pass test, its reward, and what plays when it is passed.</summary>
[Serializable]
public struct ParkourTorusComp : IComponent
{
    public TorusState state;
    public float radius;
    public int money;

    /// <summary>The floating money text.</summary>
    public Template? textEffect;

    public Template? soundTemplate;

    public Vector3 enterLocalPos;
    public bool init;
}
