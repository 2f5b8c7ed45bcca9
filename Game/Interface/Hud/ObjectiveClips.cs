using System.Numerics;
using EmberWings.Engine;

namespace Game.Interface.Hud;

/// <summary>The objective panel's opening: it pops in large and settles to its size, so the player reads the task.</summary>
public static class ObjectiveClips
{
    public const string BigToSmall = "BigToSmallAnim";

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Objectives");
        controller.AddState(BigToSmall, new AnimationClip(BigToSmall, 0.6f)
            .Alpha(string.Empty, Interpolation.Linear, (0f, 0f), (0.15f, 1f))
            .Scale(string.Empty, Interpolation.Linear, (0f, new Vector3(1.3f)), (0.35f, new Vector3(0.96f)), (0.6f, Vector3.One)));
        return controller;
    }
}
