using System.Globalization;

namespace Game;

/// <summary>Whole distances as text, made once: indicators show a changing number every frame and must not make a string each time.</summary>
public static class DistanceTexts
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

    public static string Of(int distance) =>
        (uint)distance < Cached ? texts.Value[distance] : distance.ToString(CultureInfo.InvariantCulture);
}
