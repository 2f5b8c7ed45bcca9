using EmberWings.Engine;
using Game.Combat;
using Game.Missions.Common;
using Game.Player;
using Korin.Core;
using Korin.Ecs;
using Timer = Korin.Core.Timer;

namespace Game.DevTools;

/// <summary>
/// A developer's measuring kit placed in a mission: the player cannot die, the frame rate shows over the last 64
/// frames and as a value refreshed every 5 seconds, and buttons hide parts of the scene or stop the plane to see
/// what each costs. Measured on the real frame time, so a paused game still shows its frame rate.
/// </summary>
public sealed class PerformanceTestMono : Behaviour
{
    public const float PlaneSpeed = 45f;

    private const float ColumnMargin = 8f;
    private const float ColumnWidth = 170f;

    [NonSerialized]
    public World? world;

    public SceneObject[] terrainObjects = [];
    public SceneObject? water;
    public SceneObject[] uiElements = [];
    public SceneObject[] smallObjects = [];
    public float[] deltaTimeSamples = new float[64];
    public int idx;
    public int stableFps;
    public Timer stableFPSUpdateTimer = new(5f);

    private readonly Dictionary<int, string> fpsTexts = [];
    private Filter.Iterator<HealthComp>? refill;
    private Filter.Iterator<PlayerFlyConfigurationComp>? stopPlane;
    private IMGUIScaler? scaler;

    /// <summary>Frames per second of the sampled frame times, rounded half to even; 0 before any time has passed.</summary>
    public int Fps
    {
        get
        {
            var mean = FloatMath.Mean(deltaTimeSamples);
            return mean > 0f ? (int)Math.Round(1.0 / mean, MidpointRounding.ToEven) : 0;
        }
    }

    /// <summary>Stops the plane, or sets it flying again at <see cref="PlaneSpeed"/>.</summary>
    public void StopPlane()
    {
        stopPlane ??= static (ref PlayerFlyConfigurationComp fly) =>
        {
            fly.defaultSpeed = fly.defaultSpeed == 0f ? PlaneSpeed : 0f;
            fly.currentSpeed = fly.defaultSpeed;
        };
        world?.Q().For(stopPlane);
    }

    protected override void OnStart()
    {
        world = Scenes.FindBehaviour<LevelController>()?.world;
        scaler = IMGUIScaler.Create(nameof(PerformanceTestMono), 400, 800, DrawGUI);
    }

    protected override void OnUpdate()
    {
        refill ??= static (ref HealthComp health) => health.currentHealth = health.maxHealth;
        world?.Q().Include<PlayerComp>().For(refill);
    }

    protected override void OnDestroyed()
    {
        if (scaler is { IsDestroyed: false })
        {
            scaler.SceneObject.Destroy();
        }
    }

    private bool DrawGUI(int width, int height)
    {
        var dt = Time.UnscaledDeltaTime;
        idx = (idx + 1) % deltaTimeSamples.Length;
        deltaTimeSamples[idx] = dt;
        var fps = Fps;

        // A narrow column down the left edge, so the flight and the game's own display stay in view.
        Overlay.BeginArea(new OverlayRect(ColumnMargin, 0f, ColumnWidth, height));
        Overlay.Space(100f);
        Overlay.Label(Overlay.NextRect(24f), FpsText(fps), 18f);
        if (stableFPSUpdateTimer.UpdateLooped(dt))
        {
            stableFps = fps;
        }

        Overlay.Label(Overlay.NextRect(24f), FpsText(stableFps), 18f);
        if (Overlay.Button(Overlay.NextRect(36f), "Hide Terrain"))
        {
            Flip(terrainObjects);
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Hide Small Objects"))
        {
            Flip(smallObjects);
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Hide Water") && water is not null)
        {
            water.SetActive(!water.ActiveSelf);
        }

        if (Overlay.Button(Overlay.NextRect(36f), "Hide UI"))
        {
            Flip(uiElements);
        }

        if (Overlay.Button(Overlay.NextRect(36f), "StopPlane"))
        {
            StopPlane();
        }

        // The renderer culls by the view only and draws the ground as one mesh: it has none of these switches.
        Overlay.Label(Overlay.NextRect(64f), "OcclusionCulling, Terrain\nInstanced, Terrain Tree: this\nrenderer has no such switch.", 11f);
        Overlay.EndArea();
        return false;
    }

    private static void Flip(SceneObject[] objects)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(!obj.ActiveSelf);
        }
    }

    private string FpsText(int fps)
    {
        if (!fpsTexts.TryGetValue(fps, out var text))
        {
            text = "FPS: " + fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
            fpsTexts[fps] = text;
        }

        return text;
    }
}
