/*
 * Attaches a TargetDestroyedUIComp to a scene object, adding nothing to the base class.
 */
using Korin.EcsBridge;

namespace Game.Interface.Hud;

public sealed class TargetDestroyedUISerialized : SerializedComponent<TargetDestroyedUIComp>
{
}
