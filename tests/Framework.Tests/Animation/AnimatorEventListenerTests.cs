/*
 * Checks listeners that run an action when an animator state reaches a normalised time, along with
 * the state queries beside them. The constructor builds an animator with one plain and two looping
 * states, all one second long, so normalised time equals seconds. The tests play a state, add
 * listeners and step the host by fixed frames. Playback and listeners advance only as the host
 * runs, so results are read after Run.
 */
using EmberWings.Engine;
using Korin.Animation;

namespace Framework.Tests.Animation;

public sealed class AnimatorEventListenerTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so times add up without rounding and can be
    /// compared for equality.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly HeadlessHost host = new();
    private readonly Animator animator;

    public AnimatorEventListenerTests()
    {
        var controller = new AnimatorController("Test");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        controller.AddState("Once", new AnimationClip("Once", 1f));
        controller.AddState("Loop", new AnimationClip("Loop", 1f, loop: true));
        animator = new SceneObject("animated").AddBehaviour<Animator>();
        animator.Controller = controller;
    }

    public void Dispose() => host.Dispose();

    // The normalised times at which the action ran, over 3.5 s of the state. A state that does not loop stops at
    // 1, so a point that a frame steps over is reached at the end.
    [Theory]
    [InlineData("Once", 0.5f, false, new[] { 0.5f })]
    [InlineData("Once", 1f, false, new[] { 1f })]
    [InlineData("Once", 0.5f, true, new[] { 0.5f })]
    [InlineData("Once", 0.9f, false, new[] { 1f })]
    [InlineData("Loop", 0.5f, false, new[] { 0.5f })]
    [InlineData("Loop", 0.5f, true, new[] { 0.5f, 1.5f, 2.5f, 3.5f })]
    [InlineData("Loop", 1f, true, new[] { 1f, 2f, 3f })]
    [InlineData("Loop", 0f, true, new[] { 0.125f, 1f, 2f, 3f })]
    public void FiresOnceForAOneShotAndOncePerPassWhenLooped(string state, float at, bool looped, float[] fired)
    {
        animator.Play(state, 0, 0f);
        // The first frame enters the state at time 0 without advancing it. A looped listener at 0
        // therefore first fires one frame later, at 0.125.
        host.Run(1, Frame);
        var times = new List<float>();
        var listener = animator.KorAddListener(Animator.StringToHash("Base Layer." + state), at, () => times.Add(animator.KorGetNormalizedTime(0)), looped, 0);

        // 28 frames. For a point at 0.9 the steps go from 0.875 to 1, so the action sees 1.
        host.Run((int)(3.5f / Frame), Frame);

        Assert.Equal(fired, times);
        // A one-shot destroys itself after firing and its helper behaviour leaves the object; a
        // looped one keeps both.
        Assert.Equal(!looped, listener.IsDestroyed);
        Assert.Equal(looped, animator.SceneObject.GetBehaviour<AnimatorEventListenerMono>() is not null);
    }

    [Fact]
    public void WaitsForTheStateToBeEntered()
    {
        animator.Play("Idle", 0, 0f);
        var fires = 0;
        animator.KorAddListener(Animator.StringToHash("Death"), 1f, () => fires++, false, 0);
        // Adding 10 rather than 1 shows in the total which of the two listeners fired.
        animator.KorAddListener(Animator.StringToHash("Once"), 1f, () => fires += 10, false, 0);
        // Idle runs for over two passes, beyond the point 1, yet neither listener may react to a
        // state that is not its own.
        host.Run(20, Frame);
        Assert.Equal(0, fires);

        animator.Play("Once", 0, 0f);
        host.Run(20, Frame);

        Assert.Equal(10, fires);
    }

    [Fact]
    public void DisablingTheObjectRemovesTheListener()
    {
        animator.Play("Loop", 0, 0f);
        var listener = animator.KorAddListener(Animator.StringToHash("Loop"), 0.5f, null, true, 0);
        host.Run(1, Frame);

        animator.SceneObject.SetActive(false);
        // The removal is checked after one more frame, not straight after the object is switched
        // off.
        host.Run(1, Frame);

        Assert.True(listener.IsDestroyed);
    }

    [Fact]
    public void StateQueriesReadTheLayer()
    {
        animator.Play("Loop", 0, 0f);
        host.Run(1 + 12, Frame);

        Assert.True(animator.KorIsState(AnimC.StateHash.Base_Layer_TakeOff, 0) == false);
        Assert.True(animator.KorIsState(Animator.StringToHash("Base Layer.Loop"), 0));
        // One frame enters the state and twelve advance it: 12 x 0.125 = 1.5, which is one full
        // pass and a half.
        Assert.Equal(1.5f, animator.KorGetNormalizedTime(0));
        Assert.Equal(1, animator.KorGetLoopCount(0));

        animator.CrossFade("Once", 1f);
        // A single short frame leaves the blend unfinished, so the target still counts as the next
        // state.
        host.Run(1, Frame);
        Assert.True(animator.KorIsNextState(Animator.StringToHash("Once"), 0));
    }
}
