namespace EmberWings.Engine;

/// <summary>The kind of device the game runs on; the desktop counts as neither phone platform.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IOS,
}
