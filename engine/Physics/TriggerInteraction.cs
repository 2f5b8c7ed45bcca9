namespace EmberWings.Engine;

/// <summary>Whether a query reports trigger colliders. Queries include them unless told otherwise.</summary>
public enum TriggerInteraction
{
    Include,
    Ignore,
}
