/*
 * Closes the generic SerializedComponent over MinimapCameraComp; behaviour comes from the base.
 */
using Korin.EcsBridge;

namespace Game;

public sealed class MinimapCameraSerialized : SerializedComponent<MinimapCameraComp>
{
}
