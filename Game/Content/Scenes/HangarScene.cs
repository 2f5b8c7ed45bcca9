/*
 * Fills the hangar scene from code with a floor, a main camera, a directional light and a canvas
 * with a title. Build runs straight through once, and nothing here updates afterwards. Name comes
 * from CustomSceneManager, so both use one scene name.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Game.Content;

/// <summary>The hangar between missions; until its merge board is built, a quiet hangar floor under its title.</summary>
internal static class HangarScene
{
    public const string Name = CustomSceneManager.HangarScene;
    public const string Path = "Scenes/HangarScene";

    public static void Build(Scene scene)
    {
        var floor = new SceneObject("Floor");
        var renderer = floor.AddBehaviour<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Plane(80f, 80f);
        renderer.SharedMaterial = new Material("Hangar Floor", Color.FromBytes(92, 98, 108));

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 9f, -16f);
        // Looks down 0.45 for each unit forward: from height 9 the centre of the view meets the
        // floor 20 units ahead, at z = 4.
        cameraObject.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, -0.45f, 1f));
        var camera = cameraObject.AddBehaviour<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.FromBytes(40, 46, 58);

        var sun = new SceneObject("Light");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.3f, -1f, 0.4f));
        sun.AddBehaviour<DirectionalLight>();

        var canvas = UiLayout.MakeCanvas(new SceneObject("Hangar Canvas"), 0);
        var title = UiLayout.Label(canvas.RectTransform, "Title", "Hangar", 44f, Color.White);
        // Anchored to the top centre, so the title keeps its 80 units below the edge at any canvas
        // height.
        UiLayout.Anchor(title.SceneObject.GetBehaviour<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(400f, 60f));
        Log.Info("[Hangar] hangar ready");
    }
}
