using EmberWings.Engine;
using Korin.Ecs;

namespace Korin.EcsBridge;

/// <summary>
/// An authoring behaviour: stands for one component type and writes the authored value into a new entity's
/// row when its object is bound.
/// </summary>
public abstract class SerializedComponent : Behaviour
{
    // Not copied with templates: every copy starts without its scene effects applied.
    [NonSerialized]
    private bool firstBindDone;

    /// <summary>The id of the component type this behaviour writes.</summary>
    public abstract int GetId();

    /// <summary>Writes the authored value into row <paramref name="archetypeIdx"/> of the archetype's pool of that type.</summary>
    public abstract void SetValue(Archetype archetype, int archetypeIdx);

    /// <summary>
    /// Scene effects that would pile up if repeated, such as listeners added to buttons. Runs before the first
    /// value is handed over and never again, also when a pooled object is reused; effects that must be redone
    /// on every reuse belong in the value override instead.
    /// </summary>
    protected virtual void OnFirstBind()
    {
    }

    internal void RunFirstBindOnce()
    {
        if (firstBindDone)
        {
            return;
        }

        firstBindDone = true;
        OnFirstBind();
    }
}
