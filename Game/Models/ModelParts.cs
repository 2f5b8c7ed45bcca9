using System.Numerics;
using EmberWings.Engine;

namespace Game.Models;

/// <summary>The parts content builds its models from: a child on its parent's layer that draws one mesh.</summary>
public static class ModelParts
{
    public static SceneObject Add(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new SceneObject(name, parent) { Layer = parent.SceneObject.Layer };
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddBehaviour<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return obj;
    }
}
