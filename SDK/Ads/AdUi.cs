using EmberWings.Engine;

namespace SDK;

/// <summary>The stand-in ads' colours, built with the engine's <see cref="UiBuild"/> steps.</summary>
internal static class AdUi
{
    public static readonly Color Navy = Color.FromBytes(36, 48, 82);
    public static readonly Color Gold = Color.FromBytes(255, 198, 92);
    public static readonly Color Orange = Color.FromBytes(236, 120, 40);
    public static readonly Color Green = Color.FromBytes(70, 176, 96);
    public static readonly Color Muted = Color.FromBytes(190, 200, 222);
}
