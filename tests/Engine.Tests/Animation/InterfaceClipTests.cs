/*
 * Checks that animation clips reach real interface widgets: alpha through a PanelGroup or a
 * graphic's colour, scale through a rectangle. Each test builds a small tree, lets Animate put an
 * animator on its root, then plays the clip and steps the engine. Clips name their target by its
 * path below that root, so the object names and the clip must agree.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Animation;

/// <summary>Clips on the interface's own widgets: popups fade through their panel group, counters pulse their rectangle.</summary>
public sealed class InterfaceClipTests
{
    /// <summary>
    /// A quarter second keeps clip times exact in binary and lands on the keys at 0.5 s and 1 s.
    /// </summary>
    private const float Frame = 0.25f;

    [Fact]
    public void AnAlphaClipRevealsAPanelGroupRatherThanTheImageBesideIt()
    {
        using var host = new HeadlessHost();
        var popup = RectTransform.Create("Popup");
        var panel = RectTransform.Create("Panel", popup);
        var image = panel.SceneObject.AddBehaviour<Image>();
        var group = panel.SceneObject.AddBehaviour<PanelGroup>();
        group.Alpha = 0f;
        var animator = Animate(popup, new AnimationClip("Reveal", 1f).Alpha("Panel", Interpolation.Linear, (0f, 0f), (1f, 1f)));

        animator.Play("Reveal");
        Step(host, 1 + 2);

        // The group takes the alpha and the image's own colour stays opaque; only the colour it
        // draws with is multiplied, 1 × 0.5.
        Assert.Equal(0.5f, group.Alpha, 5);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(0.5f, image.DrawColor.A, 5);
        Step(host, 4);
        Assert.Equal(1f, group.Alpha, 5);
    }

    [Fact]
    public void AnAlphaClipOnALoneGraphicFadesItsColour()
    {
        using var host = new HeadlessHost();
        var root = RectTransform.Create("Root");
        var label = RectTransform.Create("Label", root).SceneObject.AddBehaviour<TextLabel>();
        label.Color = Color.Red;
        var animator = Animate(root, new AnimationClip("Fade", 1f).Alpha("Label", Interpolation.Linear, (0f, 1f), (1f, 0f)));

        animator.Play("Fade");
        Step(host, 1 + 1);

        // A quarter of the way from 1 to 0 leaves 0.75, and the red itself must be kept.
        Assert.Equal(Color.Red.WithAlpha(0.75f), label.Color);
    }

    [Fact]
    public void AScaleClipPulsesARectangle()
    {
        using var host = new HeadlessHost();
        var root = RectTransform.Create("Root");
        var counter = RectTransform.Create("Counter", root);
        var animator = Animate(root, new AnimationClip("Pulse", 1f, loop: true)
            .InterfaceScale("Counter", Interpolation.Linear, (0f, Vector3.One), (0.5f, new Vector3(1.2f)), (1f, Vector3.One)));

        animator.Play("Pulse");
        // At 0.25 s the scale is halfway to 1.2; the next frame reaches the peak, and two more
        // complete the loop back at one.
        Step(host, 1 + 1);
        Approx.Equal(new Vector3(1.1f), counter.LocalScale);
        Step(host, 1);
        Approx.Equal(new Vector3(1.2f), counter.LocalScale);
        Step(host, 2);
        Approx.Equal(Vector3.One, counter.LocalScale);
    }

    /// <summary>
    /// The single state takes the clip's name, so callers play it by that name.
    /// </summary>
    private static Animator Animate(RectTransform root, AnimationClip clip)
    {
        var controller = new AnimatorController("Interface");
        controller.AddState(clip.Name, clip);
        var animator = root.SceneObject.AddBehaviour<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static void Step(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Engine.Step(Frame);
        }
    }
}
