namespace EmberWings.Engine;

/// <summary>
/// The state of one template copy: what each original (object, transform, behaviour, array, list, record)
/// became, so references inside the copied tree land on the copies and shared values stay shared once copied.
/// </summary>
internal sealed class CopyContext
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public void Remember(object original, object copy) => copies[original] = copy;

    public object? MapReference(object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }

        // Scene objects, transforms and behaviours outside the copied tree are references to the world, not values.
        if (value is SceneObject or Transform or Behaviour)
        {
            return value;
        }

        var copier = ReferenceCopiers.For(value.GetType());
        return copier is null ? value : copier(value, this);
    }
}
