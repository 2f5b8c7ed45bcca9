namespace Korin.UI;

/// <summary>Which way item indices grow in a recycled list.</summary>
public enum Direction
{
    TopToBottom = 0,
    BottomToTop = 1,
}
