using Korin.Ecs;

namespace Korin.UI;

/// <summary>A fill bar that moves toward its target at a constant rate and lands on it exactly.</summary>
public struct BarComp : IComponent
{
    /// <summary>Fill units per second.</summary>
    public float fillSpeed;
    public float currentFillAmount;
    public float targetFillAmount;

    public void SetImmediate(float fillAmount)
    {
        currentFillAmount = fillAmount;
        targetFillAmount = fillAmount;
    }
}
