namespace EmberWings.Engine;

/// <summary>
/// A behaviour implementing this hears the contacts of its object's colliders, and of every collider moved by
/// a body on its object. Each step is optional; calls arrive after the physics step that found the contact.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}
