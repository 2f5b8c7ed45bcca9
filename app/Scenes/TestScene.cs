using System.Numerics;
using EmberWings.Engine;
using Game.Models;
using Game.Save;
using Korin.Save;

namespace EmberWings.App;

/// <summary>
/// A small scene of engine objects that opens until the game's own first scene exists: hills with a collider, a
/// parked plane, a sun, sky and fog, a minimap camera shown in a round-cornered frame, a turned sign with a
/// turned label, a wrapped note, and a panel with a title and a button. The window smoke test knows where the
/// panel, the button, the sign and the note lie at 540 x 960; keep the two in step when changing the layout.
/// </summary>
internal static class TestScene
{
    public const string Name = "TestScene";

    private const string MinimapCameraName = "Minimap Camera";

    /// <summary>The sign's turn about its centre, in degrees anticlockwise.</summary>
    public const float SignDegrees = 15f;

    private static readonly Color sky = Color.FromBytes(150, 200, 235);
    private static readonly Color panel = Color.FromBytes(36, 48, 82);
    private static readonly Color buttonIdle = Color.FromBytes(236, 120, 40);
    private static readonly Color buttonClicked = Color.FromBytes(70, 176, 96);
    private static readonly Color sign = Color.FromBytes(255, 198, 92);

    public static void Build(Scene scene)
    {
        // The game's boot loads the player record before anything else; until it exists this scene stands in, so
        // a run has the live record that the auto-save writes when it ends.
        SaveUtils.Load<PlayerData>();
        // One draw of the game's random numbers, so a run shows it was seeded as asked.
        Log.Info($"[Smoke] random draw {Rng.Range(0, 1_000_000)}");
        var ground = BuildTerrain();
        BuildPlane(ground);
        var minimap = BuildCameras(ground);
        BuildLightAndSky();
        BuildInterface(minimap);
        Log.Info("[Smoke] test scene ready");
    }

    /// <returns>The ground height at the origin, where the plane is parked.</returns>
    private static float BuildTerrain()
    {
        var generator = new TerrainGenerator(new TerrainSettings
        {
            Seed = 7,
            Size = 600f,
            Resolution = 49,
            HeightScale = 45f,
            FeatureSize = 160f,
            FlatRadius = 40f,
            FlatBlend = 70f,
        });
        var field = generator.Generate();
        // No beach: the levelled ground around the plane should read as meadow.
        var palette = TerrainPalette.Default with { SandBelow = -1f, SnowAbove = 0.9f };
        var terrain = new SceneObject("Terrain");
        var renderer = terrain.AddBehaviour<MeshRenderer>();
        renderer.Mesh = TerrainMesh.Build(field, palette);
        renderer.SharedMaterial = new Material("Terrain", Color.White);
        terrain.AddBehaviour<TerrainColliderBehaviour>().Field = field;
        return field.GetHeight(0f, 0f);
    }

    private static void BuildPlane(float ground)
    {
        var plane = new SceneObject("Plane");
        plane.Transform.Position = new Vector3(0f, ground + 16f, 28f);
        plane.Transform.Rotation = Rotations.LookRotation(new Vector3(0.45f, 0.08f, -1f));
        plane.Transform.LocalScale = new Vector3(3f);
        var renderer = plane.AddBehaviour<MeshRenderer>();
        renderer.Mesh = ModelMeshes.PropellerPlane(new Color(0.8f, 0.2f, 0.16f), new Color(0.94f, 0.88f, 0.76f));
        renderer.SharedMaterial = new Material("Plane", Color.White);
        plane.AddBehaviour<PlaneSway>();
        plane.AddBehaviour<KeyPressReport>();
    }

    /// <returns>The target the minimap camera draws into.</returns>
    private static RenderTarget BuildCameras(float ground)
    {
        var main = new SceneObject("Main Camera");
        main.Transform.Position = new Vector3(0f, ground + 24f, 0f);
        main.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, -0.36f, 1f));
        var camera = main.AddBehaviour<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 600f;
        camera.IsMain = true;

        // Straight down over the parked plane, into the target the interface's minimap picture shows.
        var overhead = new SceneObject(MinimapCameraName);
        overhead.Transform.Position = new Vector3(0f, ground + 70f, 28f);
        overhead.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var minimap = overhead.AddBehaviour<Camera>();
        minimap.FieldOfView = 60f;
        minimap.FarClip = 200f;
        minimap.BackgroundColor = Color.FromBytes(30, 40, 60);
        minimap.RenderTarget = new RenderTarget(160, 160);
        return minimap.RenderTarget;
    }

    private static void BuildLightAndSky()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.35f, -1f, 0.55f));
        sun.AddBehaviour<DirectionalLight>().Intensity = 1.05f;

        var settings = new SceneObject("Render Settings").AddBehaviour<SceneRenderSettings>().Settings;
        settings.SkyColor = sky;
        settings.FogEnabled = true;
        settings.FogColor = sky;
        settings.FogStart = 90f;
        settings.FogEnd = 320f;
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
    }

    private static void BuildInterface(RenderTarget minimap)
    {
        var canvas = Canvas.Create("Interface");
        canvas.SceneObject.AddBehaviour<CanvasScaler>().ReferenceResolution = new Vector2(540f, 960f);
        var root = canvas.RectTransform;

        // Canvas units from the bottom-left corner; at 540 x 960 one unit is one pixel.
        var panelRect = Place(RectTransform.Create("Panel", root), 30f, 40f, 480f, 250f);
        var panelImage = panelRect.SceneObject.AddBehaviour<Image>();
        panelImage.Sprite = Sprite.RoundedPanel("Panel", 18f);
        panelImage.Color = panel;

        var title = Place(RectTransform.Create("Title", panelRect), 0f, 175f, 480f, 60f).SceneObject.AddBehaviour<TextLabel>();
        title.Text = "Ember Wings";
        title.FontSize = 44f;
        title.Color = Color.White;

        var subtitle = Place(RectTransform.Create("Subtitle", panelRect), 0f, 130f, 480f, 36f).SceneObject.AddBehaviour<TextLabel>();
        subtitle.Text = "Low-poly <color=#ffc65cff>test flight</color>";
        subtitle.FontSize = 24f;
        subtitle.Color = Color.FromBytes(210, 222, 245);

        var buttonRect = Place(RectTransform.Create("Button", panelRect), 120f, 30f, 240f, 80f);
        var buttonImage = buttonRect.SceneObject.AddBehaviour<Image>();
        buttonImage.Sprite = Sprite.RoundedPanel("Button", 22f);
        buttonImage.Color = buttonIdle;
        var buttonLabelRect = RectTransform.Create("Label", buttonRect);
        Place(buttonLabelRect, 0f, 0f, 240f, 80f);
        var buttonLabel = buttonLabelRect.SceneObject.AddBehaviour<TextLabel>();
        buttonLabel.Text = "Take off";
        buttonLabel.FontSize = 32f;
        buttonLabel.Color = Color.White;
        var clicks = 0;
        buttonRect.SceneObject.AddBehaviour<Button>().AddListener(() =>
        {
            // Numbered, so the smoke test can tell that every one of several quick clicks arrived.
            clicks++;
            Log.Info($"[Smoke] Button clicked {clicks}");
            buttonImage.Color = buttonClicked;
            buttonLabel.Text = "Clicked!";
        });

        // The minimap: the overhead camera's picture clipped by a round-cornered mask, under a border.
        var frame = Place(RectTransform.Create("Minimap", root), 370f, 790f, 150f, 150f);
        frame.SceneObject.AddBehaviour<Mask>().CornerRadius = 28f;
        var picture = Place(RectTransform.Create("Minimap Picture", frame), 0f, 0f, 150f, 150f).SceneObject.AddBehaviour<RenderTargetImage>();
        picture.Target = minimap;
        var border = Place(RectTransform.Create("Minimap Border", frame), 0f, 0f, 150f, 150f).SceneObject.AddBehaviour<Image>();
        border.Sprite = Sprite.RoundedPanel("Minimap Border", 28f, outline: 5f);
        border.Color = panel;
        border.RaycastTarget = false;

        BuildSignAndNote(root);
    }

    // A sign turned about its centre, its label turning with it, and a note whose text wraps in its panel.
    private static void BuildSignAndNote(RectTransform root)
    {
        var signRect = Place(RectTransform.Create("Sign", root), 50f, 820f, 180f, 60f);
        signRect.Pivot = new Vector2(0.5f);
        signRect.AnchoredPosition = new Vector2(140f, 850f);
        signRect.LocalRotation = Rotations.Euler(0f, 0f, SignDegrees);
        var signImage = signRect.SceneObject.AddBehaviour<Image>();
        signImage.Sprite = Sprite.RoundedPanel("Sign", 12f);
        signImage.Color = sign;
        var signLabel = Place(RectTransform.Create("Sign Label", signRect), 0f, 0f, 180f, 60f).SceneObject.AddBehaviour<TextLabel>();
        signLabel.Text = "Turned!";
        signLabel.FontSize = 30f;
        signLabel.Color = panel;

        var noteRect = Place(RectTransform.Create("Note", root), 30f, 640f, 250f, 120f);
        var noteImage = noteRect.SceneObject.AddBehaviour<Image>();
        noteImage.Sprite = Sprite.RoundedPanel("Note", 10f);
        noteImage.Color = panel.WithAlpha(0.85f);
        var noteText = Place(RectTransform.Create("Note Text", noteRect), 12f, 8f, 226f, 104f).SceneObject.AddBehaviour<TextLabel>();
        noteText.Text = "A long line of briefing text wraps inside its panel, word by word.";
        noteText.Font = FontFace.Regular;
        noteText.FontSize = 20f;
        noteText.Alignment = UiAlignment.UpperLeft;
        noteText.Overflow = TextOverflow.Clip;
        noteText.Color = Color.White;
    }

    /// <summary>Pins a rectangle by its bottom-left corner to its parent's bottom-left corner.</summary>
    private static RectTransform Place(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }
}
