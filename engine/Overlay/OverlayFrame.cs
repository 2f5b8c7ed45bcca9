using System.Numerics;

namespace EmberWings.Engine;

/// <summary>
/// The immediate-mode overlay of one host: the commands of the current overlay pass, the drawing matrix, the
/// stack of open areas with their layout cursors and clips, and this frame's pointer and typing taken from the
/// engine's input. Widgets are told apart by the order they are drawn in, so a widget that is drawn in every
/// pass keeps its keyboard focus or its drag from one pass to the next.
/// </summary>
public sealed class OverlayFrame
{
    /// <summary>The gap the layout leaves below each widget it places.</summary>
    public const float LayoutSpacing = 4f;

    /// <summary>Overlay units a scroll view moves per wheel notch.</summary>
    public const float ScrollStep = 40f;

    private const char MaskCharacter = '*';
    private static readonly string[] masks = new string[257];

    private readonly List<OverlayCommand> commands = [];
    private readonly List<AreaState> areas = [];
    private readonly char[] typed = new char[RawInputFrame.MaxTypedChars];
    private AreaState area;
    private Vector2 pointer;
    private bool pointerClicked;
    private bool pointerHeld;
    private float scrollDelta;
    private int typedCount;
    private bool backspace;
    private int nextId;
    private int focusedId;
    private bool focusedDrawn;
    private int draggedId;
    private bool clickTaken;

    /// <summary>Scale of the drawing matrix; reset to (1, 1) at the start of every overlay pass.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The colour widgets are drawn in (white: their own look; alpha 0: invisible but still pressable); white at the start of every pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>What the last (or current) overlay pass drew, in drawing order.</summary>
    public IReadOnlyList<OverlayCommand> Commands => commands;

    /// <summary>The rectangle the last widget was given, in the units of the area it was drawn in.</summary>
    public OverlayRect LastRect { get; private set; }

    /// <summary>Whether a text field holds the keyboard.</summary>
    public bool HasKeyboardFocus => focusedId != 0;

    /// <summary>
    /// Whether something visible of the last pass lies under <paramref name="pixel"/> (surface pixels, y down):
    /// a press there belongs to the overlay, not to the interface or the game beneath it. Invisible widgets do
    /// not count, so a hidden button never takes the game's taps.
    /// </summary>
    public bool Covers(Vector2 pixel)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Color.A > 0f && command.PixelRect.Contains(pixel) && (command.PixelClip is not { } clip || clip.Contains(pixel)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens an area at <paramref name="rect"/>: later rectangles count from its corner and the layout restarts at its top.</summary>
    public void BeginArea(OverlayRect rect)
    {
        areas.Add(area);
        area = new AreaState(area.Origin + new Vector2(rect.X, rect.Y), 0f, rect.Width, area.Clip);
    }

    /// <summary>Closes the innermost area; an unmatched close is ignored so one faulty drawer cannot break the others.</summary>
    public void EndArea()
    {
        if (areas.Count == 0)
        {
            return;
        }

        area = areas[^1];
        areas.RemoveAt(areas.Count - 1);
    }

    /// <summary>The next rectangle of the area's column, as wide as the area, and moves the column down past it.</summary>
    public OverlayRect NextRect(float height)
    {
        var rect = new OverlayRect(0f, area.CursorY, area.Width, height);
        area = area with { CursorY = area.CursorY + height + LayoutSpacing };
        return rect;
    }

    /// <summary>Leaves <paramref name="height"/> units free in the area's column.</summary>
    public void Space(float height) => area = area with { CursorY = area.CursorY + height };

    public void Box(OverlayRect rect, string text, float fontSize) => Add(OverlayCommandKind.Box, rect, text, fontSize);

    public void Label(OverlayRect rect, string text, float fontSize) => Add(OverlayCommandKind.Label, rect, text, fontSize);

    /// <summary>Draws a button; true in the pass in which the fed pointer clicked inside it.</summary>
    public bool Button(OverlayRect rect, string text, float fontSize) => Clicked(Add(OverlayCommandKind.Button, rect, text, fontSize));

    /// <summary>Draws a check box; a click inside it answers the other state.</summary>
    public bool Toggle(OverlayRect rect, bool value, string text, float fontSize)
    {
        var placed = Add(OverlayCommandKind.Toggle, rect, text, fontSize, on: value);
        return Clicked(placed) ? !value : value;
    }

    /// <summary>
    /// Draws the texts as buttons in rows of <paramref name="columns"/>, the one at <paramref name="selected"/>
    /// marked, and answers the index clicked this pass, else <paramref name="selected"/>.
    /// </summary>
    public int SelectionGrid(OverlayRect rect, int selected, IReadOnlyList<string> texts, int columns, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(texts);
        if (texts.Count == 0 || columns <= 0)
        {
            LastRect = rect;
            return selected;
        }

        var rows = (texts.Count + columns - 1) / columns;
        var width = (rect.Width - ((columns - 1) * LayoutSpacing)) / columns;
        var height = (rect.Height - ((rows - 1) * LayoutSpacing)) / rows;
        var answer = selected;
        for (var i = 0; i < texts.Count; i++)
        {
            var cell = new OverlayRect(rect.X + ((i % columns) * (width + LayoutSpacing)), rect.Y + ((i / columns) * (height + LayoutSpacing)), width, height);
            if (Clicked(Add(OverlayCommandKind.Button, cell, texts[i], fontSize, on: i == selected)))
            {
                answer = i;
            }
        }

        LastRect = rect;
        return answer;
    }

    /// <summary>
    /// Draws an input field. A click in it gives it the keyboard, a click elsewhere takes the keyboard away; while
    /// it holds the keyboard, the characters typed this frame are appended (up to <paramref name="maxLength"/>) and
    /// Backspace removes the last one. A masked field shows one mask character per character, never the text.
    /// </summary>
    /// <returns>The text after this pass's typing: the same string when nothing changed.</returns>
    public string TextField(OverlayRect rect, string text, int maxLength, bool masked, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        var id = ++nextId;
        var placed = Place(rect);
        if (Clicked(placed))
        {
            focusedId = id;
            clickTaken = true;
        }

        var focused = focusedId == id;
        if (focused)
        {
            focusedDrawn = true;
            text = Edited(text, maxLength);
        }

        Push(OverlayCommandKind.TextField, placed, masked ? Mask(text.Length) : text, fontSize, on: focused);
        return text;
    }

    /// <summary>Draws a horizontal slider; pressing on it and dragging moves the value between the ends.</summary>
    public float HorizontalSlider(OverlayRect rect, float value, float min, float max)
    {
        var id = ++nextId;
        var placed = Place(rect);
        if (Clicked(placed))
        {
            draggedId = id;
        }

        if (draggedId == id && pointerHeld && placed.Width > 0f)
        {
            var along = Math.Clamp(((pointer.X / Scale.X) - placed.X) / placed.Width, 0f, 1f);
            value = min + (along * (max - min));
        }

        var span = max - min;
        var fraction = span == 0f ? 0f : Math.Clamp((value - min) / span, 0f, 1f);
        Push(OverlayCommandKind.Slider, placed, string.Empty, 0f, value: fraction);
        return value;
    }

    /// <summary>
    /// Opens a scrolled, clipped area at <paramref name="rect"/> whose content is <paramref name="contentHeight"/>
    /// tall; the wheel over it scrolls. Close it with <see cref="EndArea"/>.
    /// </summary>
    /// <returns>The scroll offset after this pass's wheel, kept within the content.</returns>
    public Vector2 BeginScrollView(OverlayRect rect, Vector2 scroll, float contentHeight)
    {
        var placed = Place(rect);
        if (scrollDelta != 0f && Hovered(placed))
        {
            scroll.Y -= scrollDelta * ScrollStep;
        }

        scroll = new Vector2(0f, Math.Clamp(scroll.Y, 0f, MathF.Max(0f, contentHeight - rect.Height)));
        var clip = area.Clip is { } outer ? outer.Intersect(placed) : placed;
        areas.Add(area);
        area = new AreaState(new Vector2(placed.X, placed.Y - scroll.Y), 0f, rect.Width, clip);
        return scroll;
    }

    internal void BeginPass(InputState input)
    {
        TakePointer(input);
        typedCount = 0;
        foreach (var c in input.TypedCharacters)
        {
            typed[typedCount++] = c;
        }

        backspace = input.GetKeyDown(Key.Backspace);
        scrollDelta = input.ScrollDelta;
        commands.Clear();
        areas.Clear();
        Scale = Vector2.One;
        Color = Color.White;
        area = new AreaState(Vector2.Zero, 0f, input.ScreenWidth, null);
        nextId = 0;
        focusedDrawn = false;
        clickTaken = false;
        LastRect = default;
    }

    internal void EndPass()
    {
        // A click that no field took, or a field that is no longer drawn, lets go of the keyboard.
        if ((pointerClicked && !clickTaken) || !focusedDrawn)
        {
            focusedId = 0;
        }

        if (!pointerHeld)
        {
            draggedId = 0;
        }

        pointerClicked = false;
    }

    private static string Mask(int length)
    {
        if (length == 0)
        {
            return string.Empty;
        }

        if (length >= masks.Length)
        {
            return new string(MaskCharacter, length);
        }

        return masks[length] ??= new string(MaskCharacter, length);
    }

    private string Edited(string text, int maxLength)
    {
        var length = text.Length;
        if (backspace && length > 0)
        {
            // A surrogate pair goes as one character.
            length -= length >= 2 && char.IsLowSurrogate(text[length - 1]) && char.IsHighSurrogate(text[length - 2]) ? 2 : 1;
        }

        var room = Math.Max(0, maxLength - length);
        var added = Math.Min(room, typedCount);
        if (length == text.Length && added == 0)
        {
            return text;
        }

        return string.Concat(text.AsSpan(0, length), typed.AsSpan(0, added));
    }

    // The overlay counts from the top-left, y down; input counts from the bottom-left, y up.
    private void TakePointer(InputState input)
    {
        pointerClicked = false;
        if (input.MouseLeftHeld || input.MouseLeftReleasedThisFrame || input.TouchCount == 0)
        {
            pointerClicked = input.MouseLeftPressedThisFrame;
            pointerHeld = input.MouseLeftHeld;
            pointer = new Vector2(input.MousePosition.X, input.ScreenHeight - input.MousePosition.Y);
            return;
        }

        var touch = input.GetTouch(0);
        pointerClicked = touch.Phase == TouchPhase.Began;
        pointerHeld = touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
        pointer = new Vector2(touch.Position.X, input.ScreenHeight - touch.Position.Y);
    }

    private bool Hovered(OverlayRect placed)
    {
        if (Scale.X == 0f || Scale.Y == 0f)
        {
            return false;
        }

        var at = pointer / Scale;
        return placed.Contains(at) && (area.Clip is not { } clip || clip.Contains(at));
    }

    private bool Clicked(OverlayRect placed) => pointerClicked && Hovered(placed);

    private OverlayRect Place(OverlayRect rect)
    {
        LastRect = rect;
        return rect.Offset(area.Origin);
    }

    private OverlayRect Add(OverlayCommandKind kind, OverlayRect rect, string? text, float fontSize, bool on = false)
    {
        var placed = Place(rect);
        Push(kind, placed, text, fontSize, on);
        return placed;
    }

    private void Push(OverlayCommandKind kind, OverlayRect placed, string? text, float fontSize, bool on = false, float value = 0f) =>
        commands.Add(new OverlayCommand(kind, placed, text ?? string.Empty, fontSize, Scale) { Color = Color, On = on, Value = value, Clip = area.Clip });

    private readonly record struct AreaState(Vector2 Origin, float CursorY, float Width, OverlayRect? Clip);
}
