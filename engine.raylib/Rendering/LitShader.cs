using System.Numerics;
using Raylib_cs;

namespace EmberWings.Engine.Raylib;

/// <summary>The compiled world shader and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int dissolve;
    private readonly int dissolveEdgeColor;
    private float lastDissolve = float.NaN;

    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
        {
            // The renderer falls back to its own unlit shader; the world still shows, only flat.
            Log.Warning("[Window] the world shader did not compile; drawing unlit");
        }

        lightDirection = RL.GetShaderLocation(Shader, "lightDirection");
        lightColor = RL.GetShaderLocation(Shader, "lightColor");
        ambientColor = RL.GetShaderLocation(Shader, "ambientColor");
        viewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        fogColor = RL.GetShaderLocation(Shader, "fogColor");
        fogRange = RL.GetShaderLocation(Shader, "fogRange");
        dissolve = RL.GetShaderLocation(Shader, "dissolveThreshold");
        dissolveEdgeColor = RL.GetShaderLocation(Shader, "dissolveEdgeColor");
        SetVector(dissolveEdgeColor, new Vector3(1f, 0.55f, 0.15f));
        SetDissolve(1f);
    }

    public Shader Shader { get; }

    /// <summary>Light, fog and eye for the frame, already in the renderer's axes.</summary>
    public void SetFrame(in SceneLighting lighting, Vector3 rendererEye)
    {
        SetVector(lightDirection, AxisMirror.ToRenderer(lighting.LightDirection));
        SetVector(lightColor, lighting.LightColor);
        SetVector(ambientColor, lighting.AmbientColor);
        SetVector(fogColor, lighting.FogColor);
        SetVector(viewPosition, rendererEye);
        RL.SetShaderValue(Shader, fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets the dissolve amount of what is drawn next: 1 whole, lower more dissolved.</summary>
    public void SetDissolve(float amount)
    {
        var threshold = DissolveThreshold(amount);
        if (threshold == lastDissolve)
        {
            return;
        }

        lastDissolve = threshold;
        RL.SetShaderValue(Shader, dissolve, threshold, ShaderUniformDataType.Float);
    }

    /// <summary>The share of the surface's noise the shader discards for a dissolve amount: none when whole, all at 0.</summary>
    internal static float DissolveThreshold(float amount) => float.IsNaN(amount) ? 0f : 1f - Math.Clamp(amount, 0f, 1f);

    public void Dispose() => RL.UnloadShader(Shader);

    private void SetVector(int location, Vector3 value) =>
        RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
