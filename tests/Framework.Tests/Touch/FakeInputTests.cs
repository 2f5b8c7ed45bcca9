/*
 * Checks that fingers scripted through FakeInput live in FingerInput's shared records while the
 * tracker's own frames run in between. The caller holds a local Finger, changes it by ref and must
 * store it again with SetDefault before readers see the change. The host runs in mouse mode with
 * the button never held, so the tracker has no real finger to report. The test runner builds a new
 * instance, and so a new TouchHost, for each test.
 */
using System.Numerics;
using Korin.Input;

namespace Framework.Tests.Touch;

public sealed class FakeInputTests : IDisposable
{
    private readonly TouchHost touch = new(touch: false);

    public void Dispose() => touch.Dispose();

    [Fact]
    public void AGuidedDragStoredAsTheDefaultFingerStaysOneRecordReadableAsTheDefault()
    {
        var finger = FakeInput.StartWithDownThisFrame(new Vector3(10, 20, 5), onUI: true);
        FingerInput.SetDefault(finger);
        Assert.Equal(finger, Assert.Single(Records()));
        Assert.Equal((0, true, true, true, true), (finger.id, finger.downThisFrame, finger.down, finger.onUI, finger.inputStartedOnUI));
        Assert.Equal((new Vector2(10, 20), new Vector2(10, 20)), (finger.oldPos, finger.startPos));

        // The tracker's frames run between the guide's writes, as they do in the game.
        touch.Frame();
        FakeInput.MoveFinger(ref finger, new Vector3(13, 24, 0), onUI: false);
        FingerInput.SetDefault(finger);
        touch.Frame();
        FakeInput.MoveFinger(ref finger, new Vector3(13, 30, 0), onUI: false);
        FingerInput.SetDefault(finger);

        var moved = FingerInput.Default();
        Assert.Equal(finger, Assert.Single(Records()));
        Assert.Equal((0, false, false, true), (moved.id, moved.downThisFrame, moved.upThisFrame, moved.down));
        Assert.Equal((new Vector2(13, 30), new Vector2(13, 24), new Vector2(10, 20)), (moved.pos, moved.oldPos, moved.startPos));
        Assert.Equal((false, true), (moved.onUI, moved.inputStartedOnUI));
        // Only the last move counts here: (13, 24) to (13, 30) is 6. The earlier move of 5 is not
        // added, unlike the tracker's own total, which accumulates.
        Assert.Equal(6f, moved.totalDelta, 4);
        Assert.Equal(2 * TouchHost.FrameSeconds, moved.duration, 5);

        touch.Frame();
        FakeInput.EndWithUpThisFrame(ref finger, onUI: false);
        FingerInput.SetDefault(finger);

        var ended = FingerInput.Default();
        Assert.Equal(finger, Assert.Single(Records()));
        Assert.Equal((0, true, false), (ended.id, ended.upThisFrame, ended.down));
        Assert.Equal((new Vector2(13, 30), new Vector2(13, 30), 0f), (ended.pos, ended.oldPos, ended.totalDelta));
        Assert.Equal(3 * TouchHost.FrameSeconds, ended.duration, 5);
    }

    [Fact]
    public void ARecordWrittenWithoutAFingerOfItsOwnEndsOnTheTrackersNextFrame()
    {
        // Stored straight under id 0 with no touch or button behind it, so the tracker's next
        // frame turns it into an ended finger at its last position, and the frame after that
        // removes it.
        FingerInput.SetById(FakeInput.StartWithDownThisFrame(new Vector3(50, 60, 0), onUI: false), 0);
        touch.Frame();

        var ended = FingerInput.Default();
        Assert.Equal((true, false, new Vector2(50, 60)), (ended.upThisFrame, ended.down, ended.pos));
        touch.Frame();
        Assert.Equal(0, FingerInput.Count());
    }

    private static List<Finger> Records() =>
        Enumerable.Range(0, FingerInput.Count()).Select(FingerInput.GetByIdx).ToList();
}
