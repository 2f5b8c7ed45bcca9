/*
 * Lists swipe outcomes, with None at zero so a default SwipeResult means no swipe.
 */
namespace Korin.Input;

public enum SwipeDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
    NumberOfDirections = 5,
}
