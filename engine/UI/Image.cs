namespace EmberWings.Engine;

/// <summary>A sprite, or a plain colour without one, stretched over the rectangle; filled images draw a part of it.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The shapes to draw, tinted by the colour; null draws the plain colour over the whole rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite to draw now: the pressed or disabled one of the button this image shows, else <see cref="Sprite"/>.</summary>
    public Sprite? DrawSprite => LookOwner() is { } button ? button.SpriteFor(Sprite) : Sprite;

    public ImageFill Fill { get; set; }

    /// <summary>The drawn fraction, kept in 0..1 (not a number counts as empty).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
