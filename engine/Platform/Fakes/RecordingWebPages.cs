namespace EmberWings.Engine;

/// <summary>Keeps the addresses it opened and those it refused, by the same check as the desktop's.</summary>
public sealed class RecordingWebPages : IWebPages
{
    public List<string> Opened { get; } = [];

    public List<string> Refused { get; } = [];

    public bool Open(string url)
    {
        if (WebAddress.Checked(url) is { } address)
        {
            Opened.Add(address);
            return true;
        }

        Refused.Add(url);
        return false;
    }
}
