namespace EmberWings.Engine;

/// <summary>Opens web pages in the device's browser.</summary>
public interface IWebPages
{
    /// <summary>Opens an absolute http or https address; anything else is refused with a log line and false.</summary>
    bool Open(string url);
}
