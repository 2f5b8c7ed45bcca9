using Korin.Services;

namespace Services.Tests.Support;

/// <summary>A device whose density, screen and platform a test chooses, and which records the orientation calls.</summary>
public sealed class FakeDevice : ServiceDevice
{
    public float ReportedDpi { get; set; } = 160f;

    public int Height { get; set; } = 960;

    public bool Android { get; set; }

    public List<string> Calls { get; } = [];

    public override float Dpi => ReportedDpi;

    public override int ScreenHeight => Height;

    public override bool IsAndroid => Android;

    public override bool IsIOS => false;

    public override void SetOrientationPortrait()
    {
        base.SetOrientationPortrait();
        Calls.Add("portrait");
    }
}
