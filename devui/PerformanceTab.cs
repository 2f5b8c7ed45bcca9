using System.Globalization;
using EmberWings.Engine;

namespace Korin.DevelopmentUI;

/// <summary>
/// Frame rates over the last 32 frames, of the last frame, as a mean refreshed each second and as the lowest of
/// the last ten seconds. Measured on the real frame time, so a paused game still shows its frame rate.
/// </summary>
public sealed class PerformanceTab : DevUITabBase
{
    public readonly float[] deltaTimeSamples = new float[32];
    public int sampleIdx;
    public float meanUpdateTimer;
    public float minFpsTimer;
    public float oldMean;
    public float minFps = float.MaxValue;

    private readonly FpsText meanText = new("Mean FPS: ");
    private readonly FpsText frameText = new("FPS: ");
    private readonly FpsText secondText = new("1 Sec Mean FPS: ");
    private readonly FpsText minText = new("Min FPS Last 10 Sec: ");

    public override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        deltaTimeSamples[sampleIdx] = dt;
        sampleIdx = (sampleIdx + 1) % deltaTimeSamples.Length;
        minFpsTimer += dt;
    }

    public override void OnGUI(int width, int height)
    {
        var dt = Time.UnscaledDeltaTime;
        var sum = 0f;
        foreach (var sample in deltaTimeSamples)
        {
            sum += sample;
        }

        var mean = sum / deltaTimeSamples.Length;
        Overlay.Label(Overlay.NextRect(24f), meanText.For(Fps(mean)));
        Overlay.Label(Overlay.NextRect(24f), frameText.For(Fps(dt)));
        meanUpdateTimer += dt;
        if (meanUpdateTimer > 1f)
        {
            meanUpdateTimer -= 1f;
            oldMean = Fps(mean);
        }

        Overlay.Label(Overlay.NextRect(24f), secondText.For(oldMean));
        if (minFpsTimer > 10f)
        {
            minFpsTimer = 0f;
            minFps = float.MaxValue;
        }

        minFps = MathF.Min(minFps, Fps(dt));
        Overlay.Label(Overlay.NextRect(24f), minText.For(minFps));
    }

    /// <summary>Frames per second of a frame time; 0 for a frame time of 0, so nothing shows infinity.</summary>
    internal static float Fps(float frameTime) => frameTime > 0f ? 1f / frameTime : 0f;

    /// <summary>A label with a rate to one decimal, in the invariant culture, made once per shown value.</summary>
    internal sealed class FpsText(string prefix)
    {
        private const int MaxTenths = 100_000;
        private readonly Dictionary<int, string> made = [];

        public string For(float fps)
        {
            var tenths = float.IsFinite(fps) ? (int)MathF.Round(Math.Clamp(fps, 0f, MaxTenths / 10f) * 10f) : MaxTenths;
            if (!made.TryGetValue(tenths, out var text))
            {
                text = prefix + (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
                made[tenths] = text;
            }

            return text;
        }
    }
}
