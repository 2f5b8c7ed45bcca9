using System.Numerics;
using EmberWings.Engine;

namespace Game.Scenery;

/// <summary>The time of day a mission is flown in; each tints the sun, sky and fog but keeps the world's contrast.</summary>
internal enum Daylight
{
    Noon,
    Dawn,
    Dusk,
    Overcast,
}

/// <summary>
/// The light of one time of day: a warm sun high on one side, a cool ambient fill, and a haze that is the sky's own
/// colour at the horizon, so the far ground melts into the sky.
/// </summary>
internal sealed record Atmosphere(
    Color SkyOverhead,
    Color Horizon,
    Color Sun,
    float SunIntensity,
    Vector3 SunTravels,
    Color Ambient,
    float FogStart,
    float FogEnd,
    Color WaterTint)
{
    // The sun stays on the player's right and high; dawn and dusk only lower it a little and warm it.
    public static readonly Atmosphere Noon = new(
        Color.FromBytes(92, 156, 226), Color.FromBytes(196, 218, 236), Color.FromBytes(255, 244, 224), 0.95f,
        new Vector3(-0.45f, -1f, 0.35f), new Color(0.36f, 0.41f, 0.52f), 170f, 560f, Color.FromBytes(58, 122, 170));

    public static readonly Atmosphere Dawn = new(
        Color.FromBytes(120, 150, 210), Color.FromBytes(240, 206, 178), Color.FromBytes(255, 214, 170), 1.0f,
        new Vector3(-0.75f, -0.75f, 0.3f), new Color(0.44f, 0.42f, 0.56f), 150f, 520f, Color.FromBytes(84, 122, 168));

    public static readonly Atmosphere Dusk = new(
        Color.FromBytes(96, 104, 168), Color.FromBytes(238, 168, 128), Color.FromBytes(255, 188, 128), 1.1f,
        new Vector3(-0.8f, -0.6f, 0.25f), new Color(0.46f, 0.42f, 0.56f), 140f, 500f, Color.FromBytes(76, 98, 146));

    public static readonly Atmosphere Overcast = new(
        Color.FromBytes(150, 164, 180), Color.FromBytes(196, 202, 208), Color.FromBytes(236, 236, 232), 0.8f,
        new Vector3(-0.3f, -1f, 0.25f), new Color(0.54f, 0.56f, 0.62f), 120f, 460f, Color.FromBytes(82, 112, 130));

    public static Atmosphere Of(Daylight daylight) => daylight switch
    {
        Daylight.Dawn => Dawn,
        Daylight.Dusk => Dusk,
        Daylight.Overcast => Overcast,
        _ => Noon,
    };

    /// <summary>The scene's sun, sky and fog.</summary>
    public void Build()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(SunTravels);
        var light = sun.AddBehaviour<DirectionalLight>();
        light.Color = Sun;
        light.Intensity = SunIntensity;

        var settings = new SceneObject("Render Settings").AddBehaviour<SceneRenderSettings>().Settings;
        settings.SkyColor = SkyOverhead;
        settings.SkyHorizonColor = Horizon;
        settings.FogEnabled = true;
        settings.FogColor = Horizon;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        settings.AmbientColor = Ambient;
    }
}
