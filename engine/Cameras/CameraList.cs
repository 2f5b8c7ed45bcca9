/*
 * Cameras add themselves when enabled and remove themselves when disabled; Main is searched afresh
 * on each read, so a changed IsMain flag counts at once.
 */
namespace EmberWings.Engine;

/// <summary>The enabled cameras of one engine host, in the order they were enabled.</summary>
internal sealed class CameraList
{
    private readonly List<Camera> cameras = [];

    /// <summary>
    /// The live list, not a copy: enabling or disabling a camera during a foreach over it makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<Camera> All => cameras;

    public Camera? Main
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].IsMain)
                {
                    return cameras[i];
                }
            }

            return null;
        }
    }

    public static CameraList Of(EngineHost host) => HostFeature.Get(host, static _ => new CameraList());

    public void Add(Camera camera) => cameras.Add(camera);

    /// <summary>
    /// A camera enabled again rejoins at the end, so of two marked main the other then wins.
    /// </summary>
    public void Remove(Camera camera) => cameras.Remove(camera);
}
