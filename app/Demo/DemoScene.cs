/*
 * Load uploads three meshes under the keys "terrain", "box" and "cylinder" and lists the plane's
 * parts, so it has to run before Draw, which asks for those keys. Step advances one clock, and
 * Draw computes the plane's pose from it afresh, then paints the panel over the finished 3D view.
 * Input turns a press and release on the button into a toggle that Draw shows, and arms two
 * counters that Render uses up while filling sound buffers. The upload helpers build plain
 * triangle lists in which no corner is shared, so every facet keeps its own normal.
 */
using System.Numerics;
using EmberWings.Engine;
using EmberWings.Engine.Raylib;

namespace EmberWings.App;

/// <summary>
/// A stand-in scene drawn straight through the window layer until the scene graph and its renderer exist:
/// a low-poly terrain, a plane built from boxes and cylinders, and a panel with a label and a button.
/// The window smoke test knows this layout (540 x 960): keep the two in step when changing it.
/// </summary>
internal sealed class DemoScene : IWindowApp, IAudioSource
{
    // Engine screen coordinates: origin bottom-left, y up.
    private const float PanelX = 30f, PanelY = 40f, PanelWidth = 480f, PanelHeight = 250f;
    /// <summary>
    /// Drawing and hit testing share these numbers. The button is centred across the panel: 150 +
    /// 240 / 2 and 30 + 480 / 2 both give 270.
    /// </summary>
    private const float ButtonX = 150f, ButtonY = 70f, ButtonWidth = 240f, ButtonHeight = 80f;

    private static readonly Rgba sky = new(150, 200, 235, 255);
    private static readonly Rgba panel = new(36, 48, 82, 255);
    private static readonly Rgba buttonIdle = new(236, 120, 40, 255);
    private static readonly Rgba buttonClicked = new(70, 176, 96, 255);
    private static readonly Rgba white = new(255, 255, 255, 255);
    private static readonly Rgba paleText = new(210, 222, 245, 255);

    /// <summary>
    /// The fog takes the sky's colour, so distant ground fades into the cleared background. Static
    /// fields are set in the order they are written, so sky has to stay above this one.
    /// </summary>
    private static readonly SceneLighting lighting = new(
        LightDirection: Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f)),
        LightColor: new Vector3(1f, 0.95f, 0.85f),
        AmbientColor: new Vector3(0.38f, 0.42f, 0.5f),
        FogColor: new Vector3(sky.R / 255f, sky.G / 255f, sky.B / 255f),
        FogStart: 60f,
        FogEnd: 260f);

    /// <summary>
    /// Looks along +Z from behind and above the plane, which hovers near (0, 24, 0): about 30 units
    /// ahead of the camera and 6 below it.
    /// </summary>
    private static readonly CameraView camera = new(
        Position: new Vector3(0f, 30f, -30f),
        Target: new Vector3(0f, 10f, 40f),
        Up: Vector3.UnitY,
        VerticalFieldOfView: 55f);

    /// <summary>
    /// Local sizes a unit mesh and places it relative to the plane's centre; Draw then applies the
    /// pose of the whole plane.
    /// </summary>
    private readonly List<(string Mesh, Matrix4x4 Local, Rgba Color)> planeParts = [];
    private float time;
    private bool pressedOnButton;
    private bool clicked;
    /// <summary>
    /// Samples still to play, 0 meaning silence. It counts down while blipSample counts up from the
    /// click, so their sum stays at the blip's full length.
    /// </summary>
    private int blipSamplesLeft;
    private int blipSample;

    public void Load(WindowContext context)
    {
        var meshes = context.World.Meshes;
        var terrain = new HeightField(64, 400f, new Vector3(-200f, 0f, -60f));
        // The waves add up to at most 6 + 3 + 12 = 21 either way around 2, so heights stay within
        // -19 and 23. The colour bands in UploadTerrain are cut to that range.
        terrain.Fill((x, z) => (6f * MathF.Sin(x * 0.045f) * MathF.Cos(z * 0.038f)) + (3f * MathF.Sin((x + z) * 0.11f)) + (12f * MathF.Sin(z * 0.012f)) + 2f);
        UploadTerrain(meshes, terrain);
        UploadBox(meshes, "box");
        UploadCylinder(meshes, "cylinder", 10);

        // Fuselage along +Z (forward), wings across X, tail at -Z.
        planeParts.Add(("cylinder", Matrix4x4.CreateScale(1.1f, 1.1f, 7f), new Rgba(200, 52, 40, 255)));
        // The left matrix applies first, so the offset is not stretched by the scale. In the other
        // order the wing would move by 0.8 * 1.8 along Z.
        planeParts.Add(("box", Matrix4x4.CreateScale(10f, 0.25f, 1.8f) * Matrix4x4.CreateTranslation(0f, -0.2f, 0.8f), new Rgba(240, 226, 196, 255)));
        planeParts.Add(("box", Matrix4x4.CreateScale(3.6f, 0.2f, 1f) * Matrix4x4.CreateTranslation(0f, 0.1f, -3.1f), new Rgba(240, 226, 196, 255)));
        planeParts.Add(("box", Matrix4x4.CreateScale(0.2f, 1.6f, 1.1f) * Matrix4x4.CreateTranslation(0f, 0.9f, -3.1f), new Rgba(200, 52, 40, 255)));
        planeParts.Add(("box", Matrix4x4.CreateScale(0.9f, 0.6f, 1.4f) * Matrix4x4.CreateTranslation(0f, 0.75f, 0.6f), new Rgba(90, 160, 210, 255)));
        // Reaches from z = 3.45 to 3.95, overlapping the fuselage's end at 3.5 so that no gap
        // shows.
        planeParts.Add(("cylinder", Matrix4x4.CreateScale(0.5f, 0.5f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0f, 3.7f), new Rgba(60, 60, 66, 255)));
        context.Audio.SetSource(this);
        Log.Info("[Smoke] demo scene ready");
    }

    public void Input(in InputSnapshot input)
    {
        var onButton = input.PointerPosition.X >= ButtonX && input.PointerPosition.X <= ButtonX + ButtonWidth
            && input.PointerPosition.Y >= ButtonY && input.PointerPosition.Y <= ButtonY + ButtonHeight;
        // The press is handled before the release, so a snapshot carrying both still counts as a
        // click.
        if (input.PointerPressed)
        {
            pressedOnButton = onButton;
        }

        if (input.PointerReleased)
        {
            // Both ends of the gesture must be on the button: sliding off before letting go
            // cancels it, and sliding on from outside does nothing.
            if (pressedOnButton && onButton)
            {
                clicked = !clicked;
                // An eighth of a second. Setting both counters restarts the blip from its
                // beginning if one is still sounding.
                blipSamplesLeft = AudioDevice.SampleRate / 8;
                blipSample = 0;
                Log.Info("[Smoke] Button clicked");
            }

            pressedOnButton = false;
        }
    }

    public void Step(float fixedStep) => time += fixedStep;

    public void Update(float frameTime)
    {
    }

    public void Draw(WindowContext context)
    {
        Canvas2D.Clear(sky);
        var world = context.World;
        world.Begin(camera, lighting);
        // White, because the terrain's colours are stored in its vertices.
        world.Draw("terrain", Matrix4x4.Identity, white);
        // Roll, then yaw, then lift: turning before moving keeps the plane rotating about its own
        // centre. The roll swings up to 0.25 radians (about 14 degrees) each way, and the height
        // runs from 23 to 25.
        var plane = Matrix4x4.CreateRotationZ(MathF.Sin(time * 0.9f) * 0.25f)
            * Matrix4x4.CreateRotationY(0.35f)
            * Matrix4x4.CreateTranslation(0f, 24f + MathF.Sin(time * 1.3f), 0f);
        foreach (var (mesh, local, color) in planeParts)
        {
            world.Draw(mesh, local * plane, color);
        }

        world.End();

        var canvas = context.Canvas;
        canvas.FillRoundedRect(PanelX, PanelY, PanelWidth, PanelHeight, 0.12f, panel);
        canvas.Text("Ember Wings", new Vector2(PanelX + 28f, PanelY + PanelHeight - 64f), 40f, white);
        canvas.Text("Low-poly test flight", new Vector2(PanelX + 30f, PanelY + PanelHeight - 104f), 24f, paleText);
        canvas.FillRoundedRect(ButtonX, ButtonY, ButtonWidth, ButtonHeight, 0.3f, clicked ? buttonClicked : buttonIdle);
        canvas.TextCentred(clicked ? "Clicked!" : "Take off", new Vector2(ButtonX + (ButtonWidth / 2f), ButtonY + (ButtonHeight / 2f)), 32f, white);
    }

    public void FocusChanged(bool focused) => Log.Info($"[Window] focus {(focused ? "gained" : "lost")}");

    public void MinimisedChanged(bool minimised) => Log.Info($"[Window] {(minimised ? "minimised" : "restored")}");

    public void CloseRequested() => Log.Info("[Window] close requested");

    public void Unload()
    {
    }

    /// <summary>A short falling chirp for the button, so the sound path is heard.</summary>
    public void Render(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            // Checked for each sample, so a blip may end in the middle of a buffer and the rest is
            // still written as silence.
            if (blipSamplesLeft <= 0)
            {
                buffer[i] = 0f;
                continue;
            }

            var t = blipSample / (float)AudioDevice.SampleRate;
            // The phase is 880t - 2400t² turns, so the pitch heard is its slope, 880 - 4800t: 880
            // Hz at the start and 280 Hz after an eighth of a second. The last factor fades from 1
            // towards 0, so the blip ends without a click.
            buffer[i] = 0.25f * MathF.Sin(MathF.Tau * (880f - (2400f * t)) * t) * (blipSamplesLeft / (AudioDevice.SampleRate / 8f));
            blipSample++;
            blipSamplesLeft--;
        }
    }

    private static void UploadTerrain(MeshCache meshes, HeightField field)
    {
        // Flat-shaded: every triangle has its own corners, so each facet takes one colour and one normal.
        var cells = field.SamplesPerSide - 1;
        // Two triangles of three corners per cell: 3 samples a side make 2 x 2 cells and 24
        // corners.
        var positions = new List<Vector3>(cells * cells * 6);
        for (var iz = 0; iz < cells; iz++)
        {
            for (var ix = 0; ix < cells; ix++)
            {
                var p00 = Corner(field, ix, iz);
                var p10 = Corner(field, ix + 1, iz);
                var p01 = Corner(field, ix, iz + 1);
                var p11 = Corner(field, ix + 1, iz + 1);
                // Both triangles are wound so that FaceNormal points up: for the first, +Z cross
                // +X gives +Y. The cell is split along the p01 to p10 diagonal.
                positions.AddRange([p00, p01, p10, p10, p01, p11]);
            }
        }

        var normals = new Vector3[positions.Count];
        var colors = new byte[positions.Count * 4];
        var triangles = new int[positions.Count];
        for (var t = 0; t < positions.Count; t += 3)
        {
            var normal = FaceNormal(positions[t], positions[t + 1], positions[t + 2]);
            var height = (positions[t].Y + positions[t + 1].Y + positions[t + 2].Y) / 3f;
            // A repeatable variation from 0 to 16 that sets neighbouring facets apart: triangles
            // 0, 1 and 2 get 0, 14 and 11. The largest base, 150, becomes at most 166 and fits a
            // byte.
            var shade = (t / 3 * 7919) % 17;
            // The first matching band wins, so a mean height of exactly 12 falls in the third
            // colour and exactly 20 in the last.
            var color = height switch
            {
                < 0f => new Rgba(196, 180, 120, 255),
                < 12f => new Rgba((byte)(70 + shade), (byte)(150 + shade), (byte)(60 + shade)),
                < 20f => new Rgba((byte)(60 + shade), (byte)(124 + shade), (byte)(54 + shade)),
                _ => new Rgba((byte)(130 + shade), (byte)(118 + shade), (byte)(100 + shade)),
            };
            for (var c = 0; c < 3; c++)
            {
                normals[t + c] = normal;
                triangles[t + c] = t + c;
                colors[((t + c) * 4) + 0] = color.R;
                colors[((t + c) * 4) + 1] = color.G;
                colors[((t + c) * 4) + 2] = color.B;
                colors[((t + c) * 4) + 3] = 255;
            }
        }

        meshes.Upload("terrain", positions.ToArray(), normals, colors, triangles);
    }

    /// <summary>
    /// Indices run from 0 to SamplesPerSide - 1; the loops stop at the last cell, so their ix + 1
    /// and iz + 1 still name a sample.
    /// </summary>
    private static Vector3 Corner(HeightField field, int ix, int iz) =>
        field.Origin + new Vector3(ix * field.CellSize, field[ix, iz], iz * field.CellSize);

    /// <summary>A unit cube centred on the origin.</summary>
    private static void UploadBox(MeshCache meshes, string key)
    {
        var builder = new List<(Vector3 Position, Vector3 Normal)>();
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var normal = axis * sign;
                // u must not be parallel to the normal, or the cross product below would be zero
                // and the face would collapse. The Y faces therefore use X instead.
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(normal, u);
                var centre = normal * 0.5f;
                AddQuad(builder, centre - (u * 0.5f) - (v * 0.5f), centre + (u * 0.5f) - (v * 0.5f), centre + (u * 0.5f) + (v * 0.5f), centre - (u * 0.5f) + (v * 0.5f), normal);
            }
        }

        Upload(meshes, key, builder);
    }

    /// <summary>A cylinder of diameter 1 and length 1 along Z, centred on the origin.</summary>
    private static void UploadCylinder(MeshCache meshes, string key, int sides)
    {
        var builder = new List<(Vector3 Position, Vector3 Normal)>();
        for (var s = 0; s < sides; s++)
        {
            // The last side ends at a full turn, which closes the ring on the first side. With 10
            // sides each spans 36 degrees.
            var a0 = MathF.Tau * s / sides;
            var a1 = MathF.Tau * (s + 1) / sides;
            var r0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * 0.5f;
            var r1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * 0.5f;
            var front = new Vector3(0f, 0f, 0.5f);
            var back = -front;
            AddQuad(builder, r0 + back, r1 + back, r1 + front, r0 + front, Vector3.Normalize(r0 + r1));
            AddTriangle(builder, front, front + r0, front + r1, Vector3.UnitZ);
            // Seen from behind, the same corner order runs the other way round, so AddTriangle
            // swaps two corners here.
            AddTriangle(builder, back, back + r0, back + r1, -Vector3.UnitZ);
        }

        Upload(meshes, key, builder);
    }

    /// <summary>
    /// The corners must go round the edge in order and lie in one plane: the quad is cut along a to
    /// c, and both halves share the normal.
    /// </summary>
    private static void AddQuad(List<(Vector3, Vector3)> builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        AddTriangle(builder, a, b, c, normal);
        AddTriangle(builder, a, c, d, normal);
    }

    /// <summary>Adds a triangle facing <paramref name="normal"/>, whatever order its corners came in.</summary>
    private static void AddTriangle(List<(Vector3, Vector3)> builder, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        // A negative dot product means the corners face away from the wanted normal; swapping two
        // of them reverses the winding and leaves the shape unchanged.
        if (Vector3.Dot(FaceNormal(a, b, c), normal) < 0f)
        {
            (b, c) = (c, b);
        }

        builder.Add((a, normal));
        builder.Add((b, normal));
        builder.Add((c, normal));
    }

    /// <summary>
    /// Passes no vertex colours, since each part's colour is given when it is drawn. The indices
    /// simply count up, as every three entries already form a triangle.
    /// </summary>
    private static void Upload(MeshCache meshes, string key, List<(Vector3 Position, Vector3 Normal)> vertices)
    {
        var positions = vertices.Select(v => v.Position).ToArray();
        var normals = vertices.Select(v => v.Normal).ToArray();
        meshes.Upload(key, positions, normals, [], Enumerable.Range(0, positions.Length).ToArray());
    }

    // The engine's front side is where cross(b - a, c - a) points.
    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));
}
