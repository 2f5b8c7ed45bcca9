/*
 * Carries an authored MergeItemComp, whose id MergeItemTable reads from templates.
 */
using Korin.EcsBridge;

namespace Game.Weapons;

public sealed class MergeItemSerialized : SerializedComponent<MergeItemComp>
{
}
