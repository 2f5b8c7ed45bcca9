namespace EmberWings.Engine;

/// <summary>
/// A behaviour implementing this hears triggers its object's colliders (or its body's colliders) are part of:
/// when its trigger is entered by another collider, or when it enters another's trigger.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
