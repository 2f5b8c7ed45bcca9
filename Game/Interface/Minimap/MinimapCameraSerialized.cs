/*
 * Attaches a MinimapCameraComp to a scene object, adding nothing to the base class.
 */
using Korin.EcsBridge;

namespace Game.Interface.Minimap;

public sealed class MinimapCameraSerialized : SerializedComponent<MinimapCameraComp>
{
}
