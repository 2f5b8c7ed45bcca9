using EmberWings.Engine;

namespace Game.Interface.Popups;

/// <summary>
/// Where the studio's pages are. The host is authored here and nowhere else (never from remote values or the
/// save), and every address made from it is https with a fixed path.
/// </summary>
public sealed class StudioWebSettings
{
    public const string PrivacyPolicyPath = "/ember-wings-privacy-policy/";

    public static readonly StudioWebSettings Default = new();

    /// <summary>The studio web site's host name, without scheme or path.</summary>
    public string privacyPolicyHost = "koringames.com";

    /// <summary>The privacy page's address; null, with a log line, when the host is not a plain host name.</summary>
    public string? PrivacyPolicyAddress()
    {
        var host = privacyPolicyHost?.Trim() ?? string.Empty;
        if (Uri.CheckHostName(host) != UriHostNameType.Dns)
        {
            Log.Error($"[Settings] The privacy page's host \"{privacyPolicyHost}\" is not a host name; the page is not opened");
            return null;
        }

        return new UriBuilder(Uri.UriSchemeHttps, host) { Path = PrivacyPolicyPath }.Uri.AbsoluteUri;
    }
}
