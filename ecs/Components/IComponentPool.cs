namespace Korin.Ecs;

/// <summary>What archetypes and the world need of a column without knowing its component type.</summary>
public interface IComponentPool
{
    /// <summary>Removes a row whose value lives on in another archetype; runs no hook.</summary>
    void SwapAndRemoveComponentMoved(int idx);

    /// <summary>Removes a row whose value leaves its entity for good; runs the type's Reset hook first.</summary>
    void SwapAndRemove(int idx);

    /// <summary>Appends a row without storing a value.</summary>
    void AddComponent();

    /// <summary>Copies a row from a pool of the same component type, without hooks.</summary>
    void CopyComponentData(IComponentPool otherPool, int componentIdxAtOther, int componentIdx);
}
