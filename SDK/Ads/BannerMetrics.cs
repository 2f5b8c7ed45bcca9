using Korin.Services;

namespace SDK;

/// <summary>The banner's height in screen pixels: a phone banner of 50 (or 32 on short screens) and a tablet's 90, in density units.</summary>
public static class BannerMetrics
{
    public static float HeightPixels(float dpi, int screenHeight)
    {
        // A platform that reports no density gets the fallback, and no screen gets less than one pixel per unit.
        var density = float.IsFinite(dpi) && dpi > 0f ? dpi : ServiceDevice.FallbackDpi;
        var dp = Math.Max(1, (int)Math.Round(density / 160f, MidpointRounding.ToEven));
        if (screenHeight > dp * 400)
        {
            return screenHeight > dp * 720 ? dp * 90 : dp * 50;
        }

        return dp * 32;
    }
}
