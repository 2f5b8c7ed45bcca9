/*
 * Drives an Animator through headless engine frames of 0.25 s and checks the state times it
 * reports, the poses it writes and how cross-fades behave. Each test owns an AnimatorRig, asks for
 * a state with Play or CrossFade, advances the engine with Step, then reads Current, Next or the
 * animated objects. Step counts written as 1 + n separate the evaluation that shows the start time
 * from the n that move it on. The last test steps the engine directly with a shorter frame, to
 * look for allocations.
 */
using System.Numerics;
using EmberWings.Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    // A state played shows its start time in the next evaluation, so frames counts the evaluations after that one.
    [Theory]
    [InlineData("TakeOff", 2, 0.25f, 0)]
    [InlineData("TakeOff", 12, 1f, 1)]
    [InlineData("Spin", 6, 1.5f, 1)]
    [InlineData("Spin", 10, 2.5f, 2)]
    [InlineData("Idle", 4, 1f, 1)]
    public void NormalizedTimePassesOneOnLoopsAndStopsAtOneOtherwise(string state, int frames, float normalized, int loops)
    {
        using var rig = new AnimatorRig();
        rig.Animator.Play(state, 0, 0f);

        // Normalized time is elapsed time over clip length. Twelve frames are 3 s, or 1.5 lengths
        // of the 2 s TakeOff, which is held at 1 because it does not loop. Six frames of the 1 s
        // Spin give 1.5 and keep counting.
        rig.Step(1 + frames);

        Assert.True(rig.Current.IsName(state));
        Assert.Equal(normalized, rig.Current.NormalizedTime, 5);
        Assert.Equal(loops, rig.Current.LoopCount);
        Assert.Equal(state is "Spin" or "Idle", rig.Current.IsLooping);
    }

    [Fact]
    public void ClipsDriveTheirTargetsAtTheStateTime()
    {
        using var rig = new AnimatorRig();
        rig.Animator.Play("TakeOff");
        // Four frames are 1 s, half of TakeOff, so z is halfway to 20.
        rig.Step(1 + 4);
        Approx.Equal(new Vector3(0f, 0f, 10f), rig.Model.LocalPosition);

        rig.Animator.Play("Spin");
        rig.Step(1 + 1);
        Approx.SameRotation(Rotations.Euler(0f, 22.5f, 0f), rig.Model.LocalRotation);
        // Four more frames are exactly one turn of the loop, so the same quarter of the 90 degree
        // rotation must come back.
        rig.Step(4);
        Approx.SameRotation(Rotations.Euler(0f, 22.5f, 0f), rig.Model.LocalRotation);

        rig.Animator.Play("Death");
        // At 0.25 s the keys at 0.5 s are still ahead: the flame stays on and the stepped scale
        // stays at one, while the linear alpha has already moved. Two more frames pass those keys.
        rig.Step(1 + 1);
        Assert.True(rig.Flame.ActiveSelf);
        Assert.Equal(0.25f, rig.Panel.AnimatedAlpha, 5);
        Assert.Equal(Vector3.One, rig.Panel.AnimatedScale);
        rig.Step(2);
        Assert.False(rig.Flame.ActiveSelf);
        Assert.Equal(0.75f, rig.Panel.AnimatedAlpha, 5);
        Assert.Equal(new Vector3(2f), rig.Panel.AnimatedScale);
    }

    [Fact]
    public void PlayingTheRunningStateAgainContinuesItAndAnExplicitTimeRestartsIt()
    {
        using var rig = new AnimatorRig();
        rig.Animator.Play("Base Layer.TakeOff");
        rig.Step(1 + 2);

        // Without a time, neither the full path nor the short name's hash may rewind the running
        // state. Three counted frames are 0.75 s of 2 s, which is 0.375.
        rig.Animator.Play("Base Layer.TakeOff");
        rig.Animator.Play(Animator.StringToHash("TakeOff"));
        rig.Step();
        Assert.Equal(0.375f, rig.Current.NormalizedTime, 5);

        // An explicit time restarts even the running state. It is reported at once, before any
        // step, and the next evaluation still shows 0.5 because that one poses the start time.
        rig.Animator.Play(Animator.StringToHash("Base Layer.TakeOff"), 0, 0.5f);
        Assert.Equal(0.5f, rig.Current.NormalizedTime, 5);
        rig.Step();
        Assert.Equal(0.5f, rig.Current.NormalizedTime, 5);
        Approx.Equal(new Vector3(0f, 0f, 10f), rig.Model.LocalPosition);

        rig.Animator.Play("Spin");
        Assert.True(rig.Current.Is(Animator.StringToHash("Base Layer.Spin")));
        Assert.Equal(0f, rig.Current.NormalizedTime);
    }

    [Fact]
    public void ACrossFadeReportsBothStatesAndBlendsOverItsDuration()
    {
        using var rig = new AnimatorRig();
        rig.Step();
        rig.Animator.CrossFade("Up", 1f);

        var heights = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            rig.Step();
            heights.Add(rig.Model.LocalPosition.Y);
            if (i < 4)
            {
                Assert.True(rig.Animator.IsInTransition(0));
                Assert.True(rig.Current.IsName("Idle"));
                Assert.True(rig.Next.IsName("Base Layer.Up"));
                Assert.Equal(i * AnimatorRig.Frame, rig.Next.NormalizedTime, 5);
                // Asking again for the state already being faded to must not restart the fade; if
                // it did, the height would never leave 0.
                rig.Animator.CrossFade("Up", 1f);
            }
        }

        // The weight grows by a quarter per frame from 0, between Idle at height 0 and Up at 10.
        // On the fifth evaluation the fade is complete, so Up becomes current and there is no next
        // state.
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], heights);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Current.IsName("Up"));
        Assert.False(rig.Next.IsValid);
    }

    [Fact]
    public void AFadeThatInterruptsAnotherStartsFromThePoseOnScreen()
    {
        using var rig = new AnimatorRig();
        rig.Step();
        rig.Animator.CrossFade("Up", 1f);
        // Two evaluations give weights 0 and 0.25, so the model is at a quarter of Up's height
        // when the second fade cuts in.
        rig.Step(2);
        Assert.Equal(2.5f, rig.Model.LocalPosition.Y, 5);

        rig.Animator.CrossFade("TakeOff", 1f);
        rig.Step();
        // The new fade starts at weight 0, so the model must not jump, although Up, now reported
        // as current, would by itself put it at 10.
        Approx.Equal(new Vector3(0f, 2.5f, 0f), rig.Model.LocalPosition);
        Assert.True(rig.Current.IsName("Up"));
        Assert.True(rig.Next.IsName("TakeOff"));

        rig.Step(2);
        // At weight 0.5 TakeOff is 0.5 s in, at z 5. The other side of the blend is the held pose
        // of y 2.5, giving (0, 1.25, 2.5).
        Approx.Equal(Vector3.Lerp(new Vector3(0f, 2.5f, 0f), new Vector3(0f, 0f, 5f), 0.5f), rig.Model.LocalPosition);
    }

    [Fact]
    public void LateStepsSeeThisFramesTimeAndPerFrameStepsTheLastOne()
    {
        using var rig = new AnimatorRig();
        var probe = rig.Root.AddBehaviour<TimeProbe>();

        // The animator evaluates between the two callbacks, so OnUpdate lags OnLateUpdate by one
        // frame. Both begin with 0, as the first evaluation shows the start time.
        rig.Step(4);

        Assert.Equal([0f, 0f, 0.25f, 0.5f], probe.InUpdate);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], probe.InLateUpdate);
    }

    [Fact]
    public void ADisabledAnimatorHoldsItsPoseAndTimeUntilEnabledAgain()
    {
        using var rig = new AnimatorRig();
        rig.Animator.Play("TakeOff");
        rig.Step(1 + 2);
        rig.Animator.Enabled = false;
        // A pose written from outside must survive while the animator is disabled, which shows
        // that it stops writing as well as counting.
        rig.Model.LocalPosition = new Vector3(1f, 2f, 3f);

        rig.Step(3);
        Assert.Equal(0.25f, rig.Current.NormalizedTime, 5);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Model.LocalPosition);

        rig.Animator.Enabled = true;
        rig.Step();
        // Only the three counted frames spent enabled matter: 0.75 s of 2 s.
        Assert.Equal(0.375f, rig.Current.NormalizedTime, 5);
    }

    [Fact]
    public void AnUnknownStateLeavesThePlayingOneAlone()
    {
        using var rig = new AnimatorRig();
        rig.Animator.Play("Spin");

        // An unknown name and an unknown hash are both ignored without throwing, and neither
        // begins a transition.
        rig.Animator.Play("Base Layer.Nowhere");
        rig.Animator.CrossFade(12345, 0.5f);

        Assert.True(rig.Current.IsName("Spin"));
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Animator.HasState(0, Animator.StringToHash("Death")));
        Assert.False(rig.Animator.HasState(0, 12345));
    }

    /// <summary>
    /// Hashes are signed, so expected values above int.MaxValue wrap: 0xe40c292c becomes
    /// -468965076.
    /// </summary>
    [Theory]
    [InlineData("", 0x811c9dc5u)]
    [InlineData("a", 0xe40c292cu)]
    [InlineData("foobar", 0xbf9cf968u)]
    public void StateHashesAreFnv1aOfTheUtf8Name(string name, uint expected)
        => Assert.Equal(unchecked((int)expected), Animator.StringToHash(name));

    [Fact]
    public void EvaluatingAndQueryingAllocatesNothingOnceWarm()
    {
        using var rig = new AnimatorRig();
        var sink = 0f;
        void Frame(int i)
        {
            // A new 0.5 s fade starts every 8 frames, or 0.16 s, so each one interrupts the last
            // and the costlier interrupted path is measured too.
            if (i % 8 == 0)
            {
                rig.Animator.CrossFade(i % 16 == 0 ? "Spin" : "Death", 0.5f);
            }

            rig.Host.Engine.Step(0.02f);
            sink += rig.Current.NormalizedTime + rig.Next.NormalizedTime;
        }

        // Four full rounds of the 16-frame pattern let one-time allocations happen before the
        // measurement.
        for (var i = 0; i < 64; i++)
        {
            Frame(i);
        }

        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                Frame(i);
            }
        });
        Assert.True(sink > 0f);
    }

    /// <summary>
    /// Records the animator's time as seen from each callback. It must sit on the same object as
    /// the animator, which it looks up there on every call.
    /// </summary>
    private sealed class TimeProbe : Behaviour
    {
        public List<float> InUpdate { get; } = [];

        public List<float> InLateUpdate { get; } = [];

        protected override void OnUpdate() => InUpdate.Add(SceneObject.GetBehaviour<Animator>()!.GetCurrentStateInfo(0).NormalizedTime);

        protected override void OnLateUpdate() => InLateUpdate.Add(SceneObject.GetBehaviour<Animator>()!.GetCurrentStateInfo(0).NormalizedTime);
    }
}
