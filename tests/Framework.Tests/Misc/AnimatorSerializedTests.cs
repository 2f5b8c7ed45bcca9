/*
 * Checks how an Animator gets into the entity's AnimatorComp. The authoring behaviour holds the
 * reference and binding the object carries it over; Reset fills an empty reference by searching
 * the object and those below it.
 */
using EmberWings.Engine;
using Framework.Tests.Support;
using Korin.EcsBridge;
using Korin.Misc;

namespace Framework.Tests.Misc;

public sealed class AnimatorSerializedTests : IDisposable
{
    private readonly BridgeHost bridge = new();

    public void Dispose() => bridge.Dispose();

    [Fact]
    public void TheAuthoredControllerReachesTheEntity()
    {
        var plane = new SceneObject("plane");
        var animator = plane.AddBehaviour<Animator>();
        BridgeHost.With<AnimatorSerialized>(plane, a => a.component.animator = animator);

        var entity = SceneObjectEntityCreation.BindToEntity(plane, bridge.World);

        Assert.Same(animator, entity.GetComponent<AnimatorComp>().animator);
    }

    [Fact]
    public void ResettingTakesTheFirstControllerOnTheObjectOrBelowItUnlessOneIsSet()
    {
        var plane = new SceneObject("plane");
        var body = new SceneObject("body", plane.Transform);
        // The search must pass this object, which has no Animator. It then finds the gear before
        // the flaps, although the flaps are nearer the root, so it goes depth first.
        _ = new SceneObject("empty", body.Transform);
        var first = new SceneObject("gear", body.Transform).AddBehaviour<Animator>();
        new SceneObject("flaps", plane.Transform).AddBehaviour<Animator>();
        var authoring = plane.AddBehaviour<AnimatorSerialized>();

        authoring.Reset();
        Assert.Same(first, authoring.component.animator);

        // An Animator on the object itself would come first in the search, but Reset leaves a
        // reference that is already set. Only after it is cleared does this one win.
        var own = plane.AddBehaviour<Animator>();
        authoring.Reset();
        Assert.Same(first, authoring.component.animator);

        authoring.component.animator = null;
        authoring.Reset();
        Assert.Same(own, authoring.component.animator);
    }
}
