using EmberWings.Engine;

namespace Korin.UI;

/// <summary>The open popups of one engine host, bottom first; each knows its place.</summary>
internal sealed class PopupStack
{
    public readonly List<PopupStackEntry> entries = [];

    public static PopupStack Current => Of(EngineHost.Current);

    public static PopupStack Of(EngineHost host) => HostFeature.Get(host, static _ => new PopupStack());
}
