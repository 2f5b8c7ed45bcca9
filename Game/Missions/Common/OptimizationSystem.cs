using System.Globalization;
using EmberWings.Engine;
using Korin.Core;
using Korin.Ecs;

namespace Game.Missions.Common;

/// <summary>
/// The render-scale fallback: watches the mean frame time of the last 32 frames of a mission and, once the mean
/// rate falls under 20 frames a second, draws the 3D view at a lower scale for the rest of the run. Every later
/// mission of the run starts already lowered.
/// </summary>
public sealed class OptimizationSystem : SystemBase
{
    public const int SampleCount = 32;
    public const float MinimumFrameRate = 20f;
    public const float LoweredRenderScale = 0.65f;

    /// <summary>The ring of the last frame times; slots not yet written count as frames of no time.</summary>
    public readonly float[] deltaTimeSamples = new float[SampleCount];

    public int idx;

    /// <summary>Whether the lowered scale is in force: once set, for the rest of the run.</summary>
    public static bool optimize
    {
        get => RunState.Of(EngineHost.Current).optimize;
        internal set => RunState.Of(EngineHost.Current).optimize = value;
    }

    public void OnStart()
    {
        if (optimize)
        {
            Optimize();
        }
    }

    public void OnUpdate()
    {
        if (optimize)
        {
            return;
        }

        deltaTimeSamples[idx] = Time.DeltaTime;
        idx = (idx + 1) % SampleCount;
        var mean = FloatMath.Mean(deltaTimeSamples);
        if (1f / mean < MinimumFrameRate)
        {
            optimize = true;
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"[OptimizationSystem] {1f / mean:0.0} frames a second over the last {SampleCount} frames; drawing at render scale {LoweredRenderScale} from now on"));
            Optimize();
        }
    }

    /// <summary>Makes a copy of quality level 0 at the lowered render scale the settings in force.</summary>
    public static void Optimize()
    {
        var quality = Quality.Current;
        var lowered = quality.Level0.Copy();
        lowered.RenderScale = LoweredRenderScale;
        quality.Active = lowered;
    }

    // For the whole run of one host, so two games in one process never share it.
    private sealed class RunState
    {
        public bool optimize;

        public static RunState Of(EngineHost host) => HostFeature.Get(host, static _ => new RunState());
    }
}
