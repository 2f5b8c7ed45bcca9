/*
 * Closes the bridge's generic SerializedComponent over PageButtonComp, adding no members.
 */
using Korin.EcsBridge;

namespace Korin.UI;

public sealed class PageButtonSerialized : SerializedComponent<PageButtonComp>
{
}
