using EmberWings.Engine;

namespace Korin.DevelopmentUI;

/// <summary>One tab of the developer menu. The menu calls these only while it is unlocked.</summary>
public class DevUITabBase
{
    public virtual void OnSceneUnloaded(Scene scene)
    {
    }

    public virtual void OnSceneLoaded(Scene scene)
    {
    }

    /// <summary>Draws the tab with the overlay inside an area of <paramref name="width"/> x <paramref name="height"/> reference units.</summary>
    public virtual void OnGUI(int width, int height)
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void FixedUpdate()
    {
    }
}
