namespace EmberWings.Engine;

/// <summary>
/// What a mesh renderer draws: a shared mesh, a shared material and, once asked for, the renderer's own material
/// instance, so that changing one enemy's dissolve leaves every other enemy alone.
/// </summary>
public sealed class MeshRenderData
{
    private Material sharedMaterial;
    private Material? instance;

    public MeshRenderData(Mesh? mesh, Material sharedMaterial)
    {
        ArgumentNullException.ThrowIfNull(sharedMaterial);
        Mesh = mesh;
        this.sharedMaterial = sharedMaterial;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>The material shared with other renderers; setting it drops this renderer's own instance.</summary>
    public Material SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterial = value;
            instance = null;
        }
    }

    /// <summary>This renderer's own copy of the shared material, made on first use.</summary>
    public Material Material => instance ??= sharedMaterial.CreateInstance();

    /// <summary>The material to draw with: the instance when one was made, else the shared one.</summary>
    public Material DrawMaterial => instance ?? sharedMaterial;

    public bool CastShadows { get; set; } = true;
}
