/*
 * Hides the authored objects while handing over the component; a missing list or null entries in
 * it are skipped.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class ShowLaterSerialized : SerializedComponent<ShowLaterComp>
{
    public override ShowLaterComp GetComponent()
    {
        if (component.sceneObjects is { } objects)
        {
            foreach (var obj in objects)
            {
                obj?.SetActive(false);
            }
        }

        return component;
    }
}
