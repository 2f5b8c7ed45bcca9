namespace EmberWings.Engine;

/// <summary>The keyboard keys the game reads. Values index a bit set, so they stay below 128.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,

    /// <summary>The digit keys of the top row.</summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    Space,
    Escape,
    Enter,

    /// <summary>The key left of the digit 1, which opens the developer console.</summary>
    Backquote,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Backspace,
}
