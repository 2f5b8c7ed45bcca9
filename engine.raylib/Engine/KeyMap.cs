namespace EmberWings.Engine.Raylib;

/// <summary>The window layer's key numbers as the engine's keys; keys the game never reads map to none.</summary>
public static class KeyMap
{
    // The window layer numbers letters and digits by their ASCII codes and the rest from 256 up.
    private const int Space = 32;
    private const int Digit0 = 48;
    private const int Digit9 = 57;
    private const int LetterA = 65;
    private const int LetterZ = 90;
    private const int Grave = 96;
    private const int Escape = 256;
    private const int Enter = 257;
    private const int Backspace = 259;
    private const int Right = 262;
    private const int Left = 263;
    private const int Down = 264;
    private const int Up = 265;
    private const int F1 = 290;
    private const int F12 = 301;
    private const int KeypadEnter = 335;

    public static Key ToKey(int code) => code switch
    {
        >= LetterA and <= LetterZ => Key.A + (code - LetterA),
        >= Digit0 and <= Digit9 => Key.Digit0 + (code - Digit0),
        >= F1 and <= F12 => Key.F1 + (code - F1),
        Space => Key.Space,
        Grave => Key.Backquote,
        Escape => Key.Escape,
        Enter or KeypadEnter => Key.Enter,
        Backspace => Key.Backspace,
        Right => Key.RightArrow,
        Left => Key.LeftArrow,
        Down => Key.DownArrow,
        Up => Key.UpArrow,
        _ => Key.None,
    };
}
