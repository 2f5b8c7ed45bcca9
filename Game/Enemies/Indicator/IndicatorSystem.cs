using System.Numerics;
using EmberWings.Engine;
using Game.Combat;
using Game.Enemies.Fighter;
using Game.Interface.Style;
using Game.Missions.Common;
using Game.Weapons;
using Korin.Core;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Services;
using Korin.Tween;
using Timer = Korin.Core.Timer;

namespace Game.Enemies.Indicator;

/// <summary>
/// Keeps an indicator on every marked target: over the target while it is in view, slid to the screen border and
/// turned toward it while it is not, with its distance, whether the player's guns reach it, whether it attacks
/// the player, whether it still counts for an objective, and its health.
/// </summary>
public sealed class IndicatorSystem : SystemBase
{
    /// <summary>Canvas units between two marks on the border under which the farther one's label gives way.</summary>
    public const float LabelGap = 80f;

    private const int MostOnBorder = 16;

    // Half a distance label's width and height in canvas units, with the health bar under the number.
    private static readonly Vector2 labelHalf = new(30f, 20f);

    public readonly Vector2[] screenLineSegments = new Vector2[5];
    public Timer attackingScaleTimer = new(0.5f);

    private readonly Filter.IteratorWithEntity<HasTargetIndicatorComp> createTargetIndicators;
    private readonly Filter.IteratorWithEntity<HasCustomIndicatorComp> createCustomIndicators;
    private readonly Filter.Iterator<WeaponContainerComp> longestRange;
    private readonly Filter.IteratorWithEntity<TargetIndicatorComp> updateTargetIndicators;
    private readonly Filter.IteratorWithEntity<CustomIndicatorComp> updateCustomIndicators;
    private readonly Vector2[] borderPoints = new Vector2[MostOnBorder];
    private readonly int[] borderDistances = new int[MostOnBorder];
    private readonly SceneObject?[] borderLabels = new SceneObject?[MostOnBorder];
    private int onBorder;

    private Vector3 framedFor;
    private RectTransform? container;
    private TemplateReferences? templates;
    private LevelState? levelState;
    private Camera? camera;

    // The camera's view and the canvas scale of this frame, worked out once for every indicator.
    private CameraProjection view;
    private float canvasScale = 1f;
    private ScreenPlane plane;
    private float range;
    private Vector3 pp;
    private Vector2 ps;
    private Vector3 cameraPosition;
    private Vector3 cameraForward;
    private float blend;
    private float pulse;

    public IndicatorSystem()
    {
        var main = Camera.Main;
        framedFor = new Vector3(main?.PixelWidth ?? Camera.FallbackScreenWidth, main?.PixelHeight ?? Camera.FallbackScreenHeight, BottomYScreen());
        SetScreen(framedFor.X, framedFor.Y, framedFor.Z);
        createTargetIndicators = CreateTargetIndicator;
        createCustomIndicators = CreateCustomIndicator;
        longestRange = LongestRange;
        updateTargetIndicators = UpdateTargetIndicator;
        updateCustomIndicators = UpdateCustomIndicator;
    }

    /// <summary>The ad banner's height in pixels; the usable screen ends above it.</summary>
    public static float BottomYScreen() => Service<AdService>.Instance?.GetBannerHeight() ?? 0f;

    /// <summary>
    /// Interface units from the top of the reference screen down to the top of the marks' frame: below the top row
    /// (health, objectives, timer, locked target, pause), the minimap with its compass and the convoy's panel.
    /// </summary>
    public const float FrameTop = 380f;

    /// <summary>Interface units from the top down to the bottom of the marks' frame: under the plane, above the joystick's third.</summary>
    public const float FrameBottom = 640f;

    // The frame's lower right corner is cut away round the boost button (its top left corner in interface units
    // from the screen's top right), so a mark low on the right slides along the cut instead of onto the button.
    private static readonly Vector2 boostCorner = new(150f, 588f);

    /// <summary>
    /// The frame marks are kept in, in screen pixels (left, top, right and bottom edges, y up): inside the side
    /// margins by half a label, clear of every part of the flight interface and of the joystick's lower third,
    /// and never below the top of the banner, so no mark or its number ever sits on a control or a panel.
    /// </summary>
    /// <summary>How far in from the screen's left and right edges, in pixels, marks on those edges of the frame stand.</summary>
    public static float FrameSide(float width, float height)
        => (UiStyle.Margin + labelHalf.X + 6f) * MathF.Min(width / UiStyle.ReferenceResolution.X, height / UiStyle.ReferenceResolution.Y);

    public void SetScreen(float width, float height, float bannerHeight)
    {
        var scale = MathF.Min(width / UiStyle.ReferenceResolution.X, height / UiStyle.ReferenceResolution.Y);
        var side = FrameSide(width, height);
        var top = height - (FrameTop * scale);
        var bottom = MathF.Max(bannerHeight, height - (FrameBottom * scale));
        var cutTop = MathF.Max(bottom, height - (boostCorner.Y * scale));
        screenLineSegments[0] = new Vector2(side, bottom);
        screenLineSegments[1] = new Vector2(side, top);
        screenLineSegments[2] = new Vector2(width - side, top);
        screenLineSegments[3] = new Vector2(width - side, cutTop);
        screenLineSegments[4] = new Vector2(width - (boostCorner.X * scale) - (labelHalf.X * scale), bottom);
    }

    public void OnStart()
    {
        var ui = Q().Singleton<IndicatorUIComp>();
        container = ui.pool1 is null ? null : ui.ref1.indicatorContainer;
        templates = GetInjection<TemplateReferences>();
        Q().For(createTargetIndicators);
        Q().For(createCustomIndicators);
        OnUpdate();
    }

    /// <summary>Makes the indicator of a target that appears later, as a spawner does.</summary>
    public void SetupIndicator(Entity target)
    {
        container ??= Q().Singleton<IndicatorUIComp>() is { pool1: not null } ui ? ui.ref1.indicatorContainer : null;
        templates ??= GetInjection<TemplateReferences>();
        if (target.HasComponent<HasTargetIndicatorComp>())
        {
            CreateTargetIndicator(target, ref target.GetComponent<HasTargetIndicatorComp>());
        }
    }

    /// <summary>
    /// Moves <paramref name="screenPos"/> to where the line from <paramref name="playerScreenPos"/> to it leaves the
    /// usable screen, testing the edges in order; false, and the point unchanged, when it crosses none.
    /// </summary>
    public bool ClampScreenPos(Vector2 playerScreenPos, ref Vector2 screenPos)
    {
        var from = FrameOrigin(playerScreenPos);
        for (var i = 0; i < screenLineSegments.Length; i++)
        {
            var a = screenLineSegments[i];
            var b = screenLineSegments[(i + 1) % screenLineSegments.Length];
            if (LineMath.FindLineSegmentIntersection(from, screenPos, a, b, out var crossing))
            {
                screenPos = crossing;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where marks are cast from and point from: the plane's point on the screen, or, for a plane drawn low on the
    /// screen (or off it, in a steep turn), the nearest point a pixel inside the frame, since a line starting on or
    /// outside an edge would land its mark on that edge whatever the target's direction.
    /// </summary>
    public Vector2 FrameOrigin(Vector2 playerScreenPos)
    {
        var min = screenLineSegments[0] + Vector2.One;
        return Vector2.Clamp(playerScreenPos, min, Vector2.Max(min, screenLineSegments[2] - Vector2.One));
    }

    /// <summary>
    /// The point to mark for a target at <paramref name="wp"/> seen from the player's plane at <paramref name="pp"/>: a
    /// target behind the camera is marked just in front of the camera plane on the way to it. A target between
    /// the camera plane and the plane is marked where it is.
    /// </summary>
    public static Vector3 MarkedPoint(Vector3 pp, Vector3 wp, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var toTarget = wp - pp;
        var distance = toTarget.Length();
        if (distance < 1e-5f)
        {
            return wp;
        }

        var direction = toTarget / distance;
        var normal = Vectors.Normalize(cameraForward);
        var denominator = Vector3.Dot(direction, normal);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return wp;
        }

        var t = Vector3.Dot(cameraPosition - pp, normal) / denominator;
        return t > 0f && t < distance ? pp + (direction * (t - 0.1f)) : wp;
    }

    /// <summary>The turn that points an arrow drawn toward the screen's bottom from <paramref name="from"/> toward <paramref name="to"/>.</summary>
    public static Quaternion PointingRotation(Vector2 from, Vector2 to)
    {
        var v = to - from;
        var angle = MathF.Atan2(-v.X, v.Y) * (180f / MathF.PI);
        return Rotations.AngleAxis(angle + 180f, Vector3.UnitZ);
    }

    public void OnUpdate()
    {
        var player = Q().Include<PlayerComp>().Singleton();
        camera = Camera.Main;
        if (!player.IsAlive() || camera is null)
        {
            return;
        }

        // The window may be resized, and the banner may come or go: the frame follows the screen it is drawn on.
        var screenSize = new Vector3(camera.PixelWidth, camera.PixelHeight, BottomYScreen());
        if (screenSize != framedFor)
        {
            framedFor = screenSize;
            SetScreen(screenSize.X, screenSize.Y, screenSize.Z);
        }

        levelState = GetInjection<LevelState>();
        range = 0f;
        Q().For(longestRange);
        pp = player.GetTransform().Position;
        view = camera.Projection;
        canvasScale = container?.Canvas?.ScaleFactor ?? 1f;
        plane = ScreenPlane.Of(container);
        var playerScreen = view.WorldToScreenPoint(pp);
        ps = FrameOrigin(new Vector2(playerScreen.X, playerScreen.Y));
        cameraPosition = view.Position;
        cameraForward = view.Forward;
        var dt = Time.DeltaTime;
        blend = FloatMath.LerpT(dt, 5f);
        attackingScaleTimer.UpdateLooped(dt);
        pulse = Easing.SmoothStart2Stop2(attackingScaleTimer.NormalizedTimePingPong);
        onBorder = 0;
        Q().For(updateTargetIndicators);
        Q().For(updateCustomIndicators);
        HideCrowdedLabels();
    }

    // Marks on the same stretch of border would print their numbers over each other: the nearer target keeps its.
    private void HideCrowdedLabels()
    {
        var gap = LabelGap * canvasScale;
        for (var i = 0; i < onBorder; i++)
        {
            var crowded = false;
            for (var j = 0; j < onBorder && !crowded; j++)
            {
                var nearer = borderDistances[j] < borderDistances[i] || (borderDistances[j] == borderDistances[i] && j < i);
                crowded = nearer && Vector2.DistanceSquared(borderPoints[i], borderPoints[j]) < gap * gap;
            }

            // Set once a frame to its final state, so a crowded label is not switched on and off within the frame.
            borderLabels[i]?.SetActive(!crowded);
        }

        Array.Clear(borderLabels, 0, onBorder);
    }

    private void CreateTargetIndicator(Entity target, ref HasTargetIndicatorComp mark)
    {
        if (templates?.flyingTargetIndicatorEntity is not { } template)
        {
            return;
        }

        var indicator = Place(template, keepScale: false);
        if (indicator.IsAlive() && indicator.HasComponent<TargetIndicatorComp>())
        {
            indicator.GetComponent<TargetIndicatorComp>().targetEntity = target;
        }
    }

    private void CreateCustomIndicator(Entity target, ref HasCustomIndicatorComp mark)
    {
        if (mark.indicatorTemplate is not { } template)
        {
            return;
        }

        var indicator = Place(template, keepScale: true);
        if (indicator.IsAlive() && indicator.HasComponent<CustomIndicatorComp>())
        {
            indicator.GetComponent<CustomIndicatorComp>().targetEntity = target;
        }
    }

    private Entity Place(Template template, bool keepScale)
    {
        var indicator = SceneObjectEntityCreation.Instantiate(world, template);
        if (!indicator.IsAlive())
        {
            return indicator;
        }

        var transform = indicator.GetTransform();
        if (container is not null)
        {
            transform.SetParent(container.Transform, keepWorldPose: false);
        }

        if (!keepScale)
        {
            transform.LocalScale = Vector3.One;
        }

        return indicator;
    }

    private void LongestRange(ref WeaponContainerComp weapons)
    {
        if (weapons.weapons is not { } mounted)
        {
            return;
        }

        foreach (var weapon in mounted)
        {
            if (weapon.IsAlive() && weapon.HasComponent<WeaponComp>())
            {
                range = MathF.Max(range, weapon.GetComponent<WeaponComp>().range);
            }
        }
    }

    private void UpdateTargetIndicator(Entity entity, ref TargetIndicatorComp indicator)
    {
        var target = indicator.targetEntity;
        if (!target.IsAlive())
        {
            entity.Destroy();
            return;
        }

        var mark = target.HasComponent<HasTargetIndicatorComp>() ? target.GetComponent<HasTargetIndicatorComp>() : default;
        var shown = !mark.hide;
        var self = entity.GetSceneObject();
        self.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var d = Place(target, mark.indicatorOffset, indicator.rectTransform, indicator.distanceText, out var sp, out var clamped);
        if (indicator.distanceText is { } text)
        {
            if (clamped && onBorder < MostOnBorder)
            {
                (borderPoints[onBorder], borderDistances[onBorder], borderLabels[onBorder]) = (sp, d, text.SceneObject);
                onBorder++;
            }
            else
            {
                text.SceneObject.SetActive(true);
            }

            var font = range < d ? indicator.outOfRangeDistanceFont : indicator.inRangeDistanceFont;
            if (font is not null)
            {
                text.Font = font;
            }
        }

        var attacking = target.HasComponent<AttackingPlayerComp>();
        indicator.attackIndicator?.SetActive(attacking);
        self.Transform.LocalScale = new Vector3(attacking ? 1.5f : 1f);
        KeepLabelOnScreen(ref indicator, sp, clamped, attacking ? 1.5f : 1f);
        if (indicator.attackIndicator is { } sign)
        {
            sign.Transform.LocalScale = new Vector3(attacking ? 1f + (0.25f * pulse) : 1f);
        }

        var objective = false;
        if (target.HasComponent<TargetComp>() && levelState is not null
            && levelState.levelObjectiveProgresses.TryGetValue(target.GetComponent<TargetComp>().targetType, out var progress))
        {
            objective = progress.progressCount < progress.maxCount;
        }

        indicator.objectiveIndicator?.SetActive(objective);
        indicator.defIndicator?.SetActive(!objective);

        var hasHealth = target.HasComponent<HealthComp>();
        if (hasHealth && indicator.healthBarImage is { } fill)
        {
            fill.FillAmount = target.GetComponent<HealthComp>().NormalizedHealth();
        }

        indicator.healthBar?.SetActive(hasHealth);
    }

    // An arrow that runs along the border would hang its number off the screen: the number is pulled back inside.
    private void KeepLabelOnScreen(ref TargetIndicatorComp indicator, Vector2 sp, bool clamped, float scale)
    {
        if (indicator.distanceText?.SceneObject.GetBehaviour<RectTransform>() is not { } label || indicator.rectTransform is not { } rect)
        {
            return;
        }

        if (!clamped)
        {
            label.AnchoredPosition = indicator.distanceOffset;
            return;
        }

        var s = scale * canvasScale;
        var turned = Vector3.Transform(new Vector3(indicator.distanceOffset, 0f), rect.LocalRotation);
        var centre = sp + (new Vector2(turned.X, turned.Y) * s);
        var min = new Vector2(screenLineSegments[0].X, screenLineSegments[0].Y) + (labelHalf * s);
        var max = new Vector2(screenLineSegments[2].X, screenLineSegments[2].Y) - (labelHalf * s);
        var inside = Vector2.Clamp(centre, min, Vector2.Max(min, max));
        var local = Vector3.Transform(new Vector3((inside - sp) / s, 0f), Quaternion.Inverse(rect.LocalRotation));
        label.AnchoredPosition = new Vector2(local.X, local.Y);
    }

    private void UpdateCustomIndicator(Entity entity, ref CustomIndicatorComp indicator)
    {
        var target = indicator.targetEntity;
        if (!target.IsAlive())
        {
            entity.Destroy();
            return;
        }

        var mark = target.HasComponent<HasCustomIndicatorComp>() ? target.GetComponent<HasCustomIndicatorComp>() : default;
        var self = entity.GetSceneObject();
        self.SetActive(!mark.hide);
        if (!mark.hide)
        {
            Place(target, mark.indicatorOffset, indicator.rectTransform, indicator.distanceText, out _, out _);
        }
    }

    /// <summary>Places and turns one indicator and writes its distance; the distance in whole units.</summary>
    private int Place(Entity target, Vector3 offset, RectTransform? rect, TextLabel? distanceText, out Vector2 sp, out bool clamped)
    {
        var position = target.GetTransform().Position;
        var d = (int)Vector3.Distance(pp, position);
        var wp = MarkedPoint(pp, position + offset, cameraPosition, cameraForward);
        var screen = view.WorldToScreenPoint(wp);
        sp = new Vector2(screen.X, screen.Y);
        var visible = view.KorCanSeePoint(wp);
        clamped = ClampScreenPos(ps, ref sp);
        if (rect is not null)
        {
            ScreenPlacement.PlaceAtScreenPoint(rect, new Vector3(sp, 0f), plane);
            var goal = visible && !clamped ? Quaternion.Identity : PointingRotation(ps, sp);
            rect.LocalRotation = Rotations.Lerp(rect.LocalRotation, goal, blend);
        }

        if (distanceText is not null)
        {
            distanceText.Text = NumberTexts.Of(d);

            // The arrow turns to point; the number under it stays upright to be read.
            if (rect is not null && distanceText.Transform.Parent == rect.Transform)
            {
                distanceText.Transform.LocalRotation = Quaternion.Inverse(rect.LocalRotation);
            }
        }

        return d;
    }
}
