namespace EmberWings.Engine;

/// <summary>
/// Settings for everything on this object and below it: an alpha that multiplies theirs, whether their buttons
/// react, and whether they take pointer hits at all (a group that does not block is transparent to the pointer).
/// </summary>
[OnePerObject]
public sealed class PanelGroup : Behaviour, IAnimatableAlpha
{
    private float alpha = 1f;

    /// <summary>Kept in 0..1; animations drive it directly.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    float IAnimatableAlpha.AnimatedAlpha
    {
        get => Alpha;
        set => Alpha = value;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on <paramref name="transform"/>'s object and above it.</summary>
    public static float AlphaAt(Transform transform)
    {
        var product = 1f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetBehaviour<PanelGroup>() is { Enabled: true } group)
            {
                product *= group.alpha;
            }
        }

        return product;
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool InteractableAt(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetBehaviour<PanelGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
