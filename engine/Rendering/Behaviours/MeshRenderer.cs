namespace EmberWings.Engine;

/// <summary>
/// Draws a mesh with a material at its object's pose while enabled on an active object. Every renderer (and every
/// copy of a template's renderer) has its own <see cref="MeshRenderData"/>, so asking one for its own material
/// instance never touches another's.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly Material fallbackMaterial = new("Default", Color.White);

    private Mesh? mesh;
    private Material? sharedMaterial;
    private bool castShadows = true;

    [NonSerialized]
    private MeshRenderData? data;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            if (data is not null)
            {
                data.Mesh = value;
            }
        }
    }

    /// <summary>The material shared with other renderers; setting it drops this renderer's own instance.</summary>
    public Material SharedMaterial
    {
        get => sharedMaterial ?? fallbackMaterial;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterial = value;
            if (data is not null)
            {
                data.SharedMaterial = value;
            }
        }
    }

    /// <summary>This renderer's own copy of the shared material, made on first use, for changes meant for it alone.</summary>
    public Material Material => Data.Material;

    public bool CastShadows
    {
        get => castShadows;
        set
        {
            castShadows = value;
            if (data is not null)
            {
                data.CastShadows = value;
            }
        }
    }

    /// <summary>What the renderer draws: mesh, material to draw with, shadow flag.</summary>
    public MeshRenderData Data => data ??= new MeshRenderData(mesh, SharedMaterial) { CastShadows = castShadows };

    protected override void OnEnabled() => RenderWorld.Of(SceneObject.Host!).MeshRenderers.Add(this);

    protected override void OnDisabled() => RenderWorld.Of(SceneObject.Host!).MeshRenderers.Remove(this);
}
