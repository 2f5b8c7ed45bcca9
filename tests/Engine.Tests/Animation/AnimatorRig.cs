using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Animation;

/// <summary>
/// A plane-like object with an animator and three children: "Model" (moved and turned), "Flame" (switched
/// off) and "Panel" (an interface element). States: "Idle" (loops, Model at the origin), "Up" (Model at y 10),
/// "TakeOff" (Model from z 0 to 20 over 2 s), "Spin" (loops every second, Model a quarter turn about y) and
/// "Death" (Flame off at 0.5 s, Panel fades in and steps to scale 2).
/// </summary>
internal sealed class AnimatorRig : IDisposable
{
    public const float Frame = 0.25f;

    public AnimatorRig()
    {
        Host = new HeadlessHost();
        Root = new SceneObject("Plane");
        Model = new SceneObject("Model", Root.Transform).Transform;
        Flame = new SceneObject("Flame", Root.Transform);
        Panel = new SceneObject("Panel", Root.Transform).AddBehaviour<PanelWidget>();

        var controller = new AnimatorController("Plane");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Position("Model", Interpolation.Linear, (0f, Vector3.Zero)));
        controller.AddState("Up", new AnimationClip("Up", 1f).Position("Model", Interpolation.Linear, (0f, new Vector3(0f, 10f, 0f))));
        controller.AddState("TakeOff", new AnimationClip("TakeOff", 2f).Position("Model", Interpolation.Linear, (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, 20f))));
        controller.AddState("Spin", new AnimationClip("Spin", 1f, loop: true).Rotation("Model", Interpolation.Linear, (0f, Quaternion.Identity), (1f, Rotations.Euler(0f, 90f, 0f))));
        controller.AddState("Death", new AnimationClip("Death", 1f)
            .Active("Flame", (0f, true), (0.5f, false))
            .Alpha("Panel", Interpolation.Linear, (0f, 0f), (1f, 1f))
            .InterfaceScale("Panel", Interpolation.Step, (0f, Vector3.One), (0.5f, new Vector3(2f))));
        Animator = Root.AddBehaviour<Animator>();
        Animator.Controller = controller;
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public Transform Model { get; }

    public SceneObject Flame { get; }

    public PanelWidget Panel { get; }

    public Animator Animator { get; }

    public AnimatorStateInfo Current => Animator.GetCurrentStateInfo(0);

    public AnimatorStateInfo Next => Animator.GetNextStateInfo(0);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Engine.Step(Frame);
        }
    }

    public void Dispose() => Host.Dispose();

    public sealed class PanelWidget : Behaviour, IAnimatableAlpha, IAnimatableScale
    {
        public float AnimatedAlpha { get; set; } = 0.5f;

        public Vector3 AnimatedScale { get; set; } = Vector3.One;
    }
}
