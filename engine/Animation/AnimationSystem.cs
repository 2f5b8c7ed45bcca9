namespace EmberWings.Engine;

/// <summary>
/// The enabled animators of one host, evaluated after the per-frame steps and before the late steps, so a
/// late step sees this frame's animation time. An animator switched on or off by another's evaluation (an
/// animated active flag) is picked up without disturbing the pass.
/// </summary>
internal sealed class AnimationSystem
{
    private readonly List<Animator?> animators = [];
    private bool hasGaps;

    private AnimationSystem(EngineHost host) => host.AddSubsystem(FramePhase.AfterUpdate, Evaluate);

    public static AnimationSystem Of(EngineHost host) => HostFeature.Get(host, static h => new AnimationSystem(h));

    public void Add(Animator animator)
    {
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    public void Remove(Animator animator)
    {
        var index = animators.IndexOf(animator);
        if (index >= 0)
        {
            animators[index] = null;
            hasGaps = true;
        }
    }

    private void Evaluate()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator is not null && animator.IsActiveAndEnabled)
            {
                animator.Evaluate(deltaTime);
            }
        }

        if (hasGaps)
        {
            animators.RemoveAll(static a => a is null);
            hasGaps = false;
        }
    }
}
