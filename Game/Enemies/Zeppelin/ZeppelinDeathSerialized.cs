/*
 * Binds the generic SerializedComponent base to ZeppelinDeathComp, adding no members.
 */
using Korin.EcsBridge;

namespace Game.Enemies.Zeppelin;

public sealed class ZeppelinDeathSerialized : SerializedComponent<ZeppelinDeathComp>
{
}
