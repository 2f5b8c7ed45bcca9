namespace EmberWings.Engine;

/// <summary>The one check every web-page opener makes before handing an address to the platform.</summary>
public static class WebAddress
{
    /// <summary>The address in its escaped absolute form when it is http or https; null (and a log line) otherwise.</summary>
    public static string? Checked(string? url)
    {
        if (url is null || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            Log.Warning($"[Platform] not opening \"{url}\": only http and https addresses are opened.");
            return null;
        }

        return uri.AbsoluteUri;
    }
}
