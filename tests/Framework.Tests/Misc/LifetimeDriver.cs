using EmberWings.Engine;
using Korin.Misc;

namespace Framework.Tests.Misc;

/// <summary>Calls the lifetime systems from the frame steps a scene controller uses.</summary>
public sealed class LifetimeDriver : Behaviour
{
    public ParentSystem? parents;
    public DestroySystem? destroys;

    protected override void OnUpdate() => parents?.OnUpdate();

    protected override void OnLateUpdate() => destroys?.OnLateUpdate();
}
