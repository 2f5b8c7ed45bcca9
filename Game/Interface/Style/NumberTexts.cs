using System.Globalization;

namespace Game.Interface.Style;

/// <summary>Small whole numbers as text, made once: distances and health change on screen all the time and must not make a string each time.</summary>
public static class NumberTexts
{
    public const int Cached = 10_000;

    private static readonly Lazy<string[]> texts = new(() =>
    {
        var all = new string[Cached];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return all;
    });

    public static string Of(long number) =>
        (ulong)number < Cached ? texts.Value[number] : number.ToString(CultureInfo.InvariantCulture);
}
