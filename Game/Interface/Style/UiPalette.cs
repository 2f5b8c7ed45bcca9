using EmberWings.Engine;

namespace Game.Interface.Style;

/// <summary>The interface's colours by role; every screen takes its colours from here.</summary>
public static class UiPalette
{
    /// <summary>Panels and popups.</summary>
    public static readonly Color Panel = Color.FromBytes(30, 40, 72);

    /// <summary>A lighter band inside panels: headers, bar troughs, unselected tabs.</summary>
    public static readonly Color PanelInset = Color.FromBytes(48, 62, 104);

    public static readonly Color PanelEdge = Color.FromBytes(92, 112, 170);

    public static readonly Color Text = Color.White;

    public static readonly Color TextSoft = Color.FromBytes(200, 212, 238);

    /// <summary>The main action.</summary>
    public static readonly Color Action = Color.FromBytes(240, 124, 36);

    /// <summary>Positive actions: continue, claim.</summary>
    public static readonly Color Positive = Color.FromBytes(64, 178, 92);

    public static readonly Color Disabled = Color.FromBytes(128, 134, 148);

    public static readonly Color Money = Color.FromBytes(255, 200, 48);

    public static readonly Color Danger = Color.FromBytes(232, 76, 48);

    /// <summary>The player's damage numbers: a warm yellow, apart from the money's gold and the danger's red.</summary>
    public static readonly Color Damage = Color.FromBytes(255, 234, 120);

    /// <summary>The full-screen dim behind a popup.</summary>
    public static readonly Color Tint = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>The lower edge of a button, which makes it read as pressable.</summary>
    public static Color Shade(Color face) => new(face.R * 0.62f, face.G * 0.62f, face.B * 0.62f, face.A);
}
