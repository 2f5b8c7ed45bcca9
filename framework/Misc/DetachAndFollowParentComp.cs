using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Korin.Misc;

/// <summary>
/// Keeps a detached object posed as if it were still the child of its former parent, and says what happens to
/// it once that parent is gone.
/// </summary>
[Serializable]
public struct DetachAndFollowParentComp : IComponent
{
    public Transform? parentTransform;
    public Vector3 localPos;
    public Quaternion localRot;
    public bool destroyIfParentIsNull;
    public Timer destroyDelayTimer;
}
