using EmberWings.Engine;
using Game.Models;

namespace Game.Enemies;

/// <summary>
/// The enemies' painted meshes, one per model and paint, made once per host: every template of a kind, and of
/// every variant in the same paint, shares them, so the renderer uploads each only once.
/// </summary>
internal sealed class EnemyModels
{
    private readonly Dictionary<(string Model, Color Paint, Color Markings), Mesh> meshes = [];

    private EnemyModels()
    {
    }

    public static EnemyModels Of(EngineHost host) => HostFeature.Get(host, static _ => new EnemyModels());

    public Mesh Fighter(EnemyKind kind) => Painted("Fighter", kind, static (paint, markings) => ModelMeshes.PropellerPlane(paint, markings, withPropeller: false));

    public Mesh ZeppelinHull(EnemyKind kind) => Painted("Zeppelin Hull", kind, EnemyMeshes.ZeppelinHull);

    public Mesh GunBase(EnemyKind kind) => Painted("Gun Base", kind, static (paint, _) => ModelMeshes.AntiAircraftGunBase(paint));

    public Mesh GunTurret(EnemyKind kind) => Painted("Gun Turret", kind, static (_, markings) => ModelMeshes.AntiAircraftGunTurret(markings));

    private Mesh Painted(string model, EnemyKind kind, Func<Color, Color, Mesh> build)
    {
        var key = (model, kind.Paint, kind.Markings);
        if (!meshes.TryGetValue(key, out var mesh))
        {
            mesh = build(kind.Paint, kind.Markings);
            meshes.Add(key, mesh);
        }

        return mesh;
    }
}
