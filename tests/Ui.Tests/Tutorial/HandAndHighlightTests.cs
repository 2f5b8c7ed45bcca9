/*
 * Exercises the static TutorialUtils helpers against a host world: the hand's poses and position,
 * the highlight pool with its cut-out tint, the fitting of a highlight to a box, the centimetre
 * scale, tag lookup and the parking of components. Tests that need a hand or highlights first
 * construct a TutorialOverlay, which binds them into the world where the helpers find them. Pose
 * changes are read straight after the call, while moved rectangles, tint holes and parked
 * components are checked after ui.Frames.
 */
using System.Numerics;
using EmberWings.Engine;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tutorial;
using Ui.Tests.Support;

namespace Ui.Tests.Tutorial;

public sealed class HandAndHighlightTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void TheHandRestsPressesHidesAndStandsOnTheScreenPointItIsMovedTo()
    {
        var overlay = new TutorialOverlay(ui);
        var world = ui.World;

        TutorialUtils.ClickHand(world);
        Assert.Equal("pressing", overlay.Pose);
        TutorialUtils.HoverHand(world);
        Assert.Equal("resting", overlay.Pose);
        TutorialUtils.HideHand(world);
        Assert.Equal("hidden", overlay.Pose);
        TutorialUtils.ShowHand(world);
        // Checks the objects themselves rather than Pose, which would also depend on the finger's
        // sprite.
        Assert.True(overlay.Finger.SceneObject.ActiveSelf && !overlay.Effect.ActiveSelf);

        // The overlay's world units are screen pixels, whatever its scale.
        TutorialUtils.MoveHand(world, new Vector2(123f, 456f));
        ui.Frames();
        Assert.Equal(new Vector2(123f, 456f), overlay.Hand.GetScreenRect(null).Center);
    }

    [Fact]
    public void HandHelpersInAWorldWithoutAHandDoNothing()
    {
        // No overlay is built here, so the world has no hand or highlight canvas; the calls must
        // return without throwing.
        TutorialUtils.ClickHand(ui.World);
        TutorialUtils.MoveHand(ui.World, Vector2.One);
        TutorialUtils.HideHand(ui.World);
        Assert.True(TutorialUtils.HighlightCanvas(ui.World).pool1 is null);
    }

    [Fact]
    public void AReleasedHighlightIsTheNextOneTakenAndTheTintCutsOutOnlyTheLiveOnes()
    {
        var overlay = new TutorialOverlay(ui);
        var canvas = TutorialUtils.HighlightCanvas(ui.World).ref1;
        Assert.False(canvas.tint.SceneObject.ActiveSelf);
        canvas.ShowTint(true);

        // Two highlights are taken so that the later reuse can be told apart: the third must match
        // the released one and not the one still live.
        var first = canvas.NewHighlight();
        var second = canvas.NewHighlight();
        first.SetPosSize(new HighlightPosSize(new Vector2(100f, 100f), new Vector2(80f, 60f)));
        second.SetPosSize(new HighlightPosSize(new Vector2(400f, 800f), new Vector2(80f, 60f)));
        canvas.ReleaseHighlight(first);
        var third = canvas.NewHighlight();

        Assert.Same(first.maskRect, third.maskRect);
        Assert.Same(first.borderRect, third.borderRect);
        Assert.NotSame(second.maskRect, third.maskRect);
        third.SetPosSize(new HighlightPosSize(new Vector2(270f, 480f), new Vector2(100f, 100f)));
        // The holes are queried after a frame with the new positions.
        ui.Frames();
        var tint = (CutoutTint)canvas.tint;
        Assert.True(tint.IsInHole(new Vector2(270f, 480f), null));
        Assert.True(tint.IsInHole(new Vector2(400f, 800f), null));
        // The first highlight's old place is closed again, because its piece now sits at (270,
        // 480).
        Assert.False(tint.IsInHole(new Vector2(100f, 100f), null));
        GC.KeepAlive(overlay);
    }

    [Theory]
    [InlineData(960f, false)]
    [InlineData(480f, true)]
    public void AHighlightOfABoxIsCentredOnItsProjectionAndCoversTheFarthestCornerInCanvasUnits(float referenceHeight, bool square)
    {
        // A reference height of 480 on the 960-pixel screen makes one canvas unit two pixels; 960
        // makes it one.
        _ = new TutorialOverlay(ui, referenceHeight);
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -5f);
        var camera = cameraObject.AddBehaviour<Camera>();
        camera.IsMain = true;
        ui.Frames();
        var highlight = TutorialUtils.HighlightCanvas(ui.World).ref1.NewHighlight();
        var center = new Vector3(0.3f, 0f, 0f);
        var size = new Vector3(1f, 2f, 1f);

        var fitted = highlight.WorldToScreenPosSize(center, size, square, null);

        var c = camera.WorldToScreenPoint(center);
        // This corner projects farthest from the centre. The box sits right of the camera's axis
        // and the front face is 4.5 units away: 0.8 / 4.5 - 0.3 / 5 is about 0.118, against 0.104
        // for the left front corner.
        var near = camera.WorldToScreenPoint(center + new Vector3(0.5f, 1f, -0.5f));
        var scale = 960f / referenceHeight;
        // The position stays in screen pixels; only the size is divided by the canvas scale.
        Assert.Equal(new Vector2(c.X, c.Y), fitted.posScreen);
        // The highlight is symmetric about the projected centre, so its side is twice the corner's
        // offset.
        var width = 2f * (near.X - c.X) / scale;
        var height = 2f * (near.Y - c.Y) / scale;
        // A square highlight takes the larger side for both, so it still covers the box.
        var expected = square ? new Vector2(MathF.Max(width, height)) : new Vector2(width, height);
        Assert.True(Vector2.Distance(expected, fitted.sizeDelta) < 0.01f, $"{fitted.sizeDelta} against {expected}");
    }

    [Fact]
    public void TwoAndAHalfCentimetresAreAnInchOf128PixelsWhereTheScreenReportsNoDensity()
    {
        // The tolerance leaves room for a rounded inch factor such as 0.3937, which gives
        // 127.9997.
        Assert.Equal(128f, TutorialUtils.CMtoScreen(2.54f), 0.1f);
    }

    [Fact]
    public void TheEntityWithATagIsTheLastOneCarryingItAndNoneWhenNobodyDoes()
    {
        Entity Tagged(string tag)
        {
            var obj = new SceneObject(tag);
            obj.AddBehaviour<SceneObjectEntity>();
            obj.AddBehaviour<TagSerialized>().tagName = tag;
            // The entity is read only after binding, and binding per call fixes the order in which
            // the tagged entities appear.
            ui.Bind();
            return obj.GetBehaviour<SceneObjectEntity>()!.entity;
        }

        var first = Tagged("guide");
        var last = Tagged("guide");
        // Created after both guides, so a lookup that ignored the tag and took the newest entity
        // would fail.
        _ = Tagged("other");

        Assert.NotEqual(first, last);
        Assert.Equal(last, TutorialUtils.GetEntityWithTag(ui.World, "guide"));
        Assert.Equal(last, TutorialUtils.GetEntityWithTag(ui.World.Q(), "guide"));
        Assert.Equal(Entity.Null, TutorialUtils.GetEntityWithTag(ui.World, "nobody"));
        Assert.Equal(Entity.Null, TutorialUtils.GetEntityWithTag(ui.World.Q(), "nobody"));
    }

    [Fact]
    public void AParkedComponentComesBackWithItsValueAndAnIdParkedTwiceFails()
    {
        _ = new TutorialOverlay(ui);
        var hand = ui.World.Q().Include<TutorialHandComp>().Singleton();
        var value = hand.GetComponent<TutorialHandComp>();
        // A fresh id per run cannot clash with one parked elsewhere in the process.
        var id = "hand-" + Guid.NewGuid();

        TutorialUtils.DisableComp<TutorialHandComp>(id, hand);
        ui.Frames();
        Assert.False(hand.HasComponent<TutorialHandComp>());
        // The component is already gone from the entity, so it is the id still being parked that
        // makes this fail.
        Assert.Throws<ArgumentException>(() => TutorialUtils.DisableComp<TutorialHandComp>(id, hand));

        TutorialUtils.EnableComp<TutorialHandComp>(id, hand);
        ui.Frames();
        Assert.Same(value.rectTransform, hand.GetComponent<TutorialHandComp>().rectTransform);
        // Enabling used up the id, so a second attempt finds nothing to restore.
        Assert.Throws<KeyNotFoundException>(() => TutorialUtils.EnableComp<TutorialHandComp>(id, hand));
    }
}
