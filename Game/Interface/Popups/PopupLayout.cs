using Game.Interface.Style;

namespace Game.Interface.Popups;

/// <summary>What a standard popup shows: a title, a line of text, an optional reward and its main button.</summary>
public sealed record PopupLayout(string Title, string Body, string PrimaryLabel, ButtonRole PrimaryRole = ButtonRole.Positive)
{
    /// <summary>Money shown under the text with a coin, or none.</summary>
    public string? Reward { get; init; }

    public float Width { get; init; } = 460f;

    public float Height { get; init; } = 440f;
}
