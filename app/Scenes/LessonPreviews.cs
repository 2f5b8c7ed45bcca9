/*
 * Registers one hangar scene per lesson step, each with a driver that plays the steps before it
 * and then ends the run. A name's place in Names is the number of steps to play, passed by
 * Register through Build into the driver's stepsDone. On each update the driver works on its
 * current step: step 0 clicks the buy button, later steps drag between two cells with a fake
 * finger, and Next moves on. Once step reaches stepsDone, it waits for the settling time and the
 * pressed hand, then asks the engine to quit.
 */
using System.Numerics;
using EmberWings.Engine;
using Game.Hangar;
using Game.Hangar.Board;
using Game.Save;
using Korin.Ecs;
using Korin.Input;
using Korin.Save;

namespace EmberWings.App;

/// <summary>
/// The hangar's first-merge lesson as the window test photographs it, one scene per step: a new player's record
/// after the first mission, and a stand-in finger that does the steps before the one shown (it presses the buy
/// button and drags the guns as the hand shows), then lets the hand demonstrate for a moment.
/// </summary>
internal static class LessonPreviews
{
    public const string Buy = "HangarLessonBuy";
    public const string Merge = "HangarLessonMerge";
    public const string Equip = "HangarLessonEquip";
    public const string Go = "HangarLessonGo";

    /// <summary>
    /// The order matters: Register uses the index as the count of finished steps, so Buy plays none
    /// and Go plays three.
    /// </summary>
    public static readonly string[] Names = [Buy, Merge, Equip, Go];

    public static void Register()
    {
        for (var i = 0; i < Names.Length; i++)
        {
            // The loop variable is shared by all the lambdas, which run only when a scene is
            // built. Without this copy each scene would see the loop's final value, 4.
            var done = i;
            Scenes.Register(Names[i], "Scenes/" + Names[i], scene => Build(scene, done));
        }
    }

    /// <summary>
    /// Sets up the loaded player record before the hangar is built, then hands the step count to
    /// the driver.
    /// </summary>
    private static void Build(Scene scene, int stepsDone)
    {
        var data = SaveUtils.Load<PlayerData>();
        data.lastUnlockedLevel = 2;
        data.currency = 90;
        HangarScene.Build(scene);
        new SceneObject("Lesson Preview").AddBehaviour<LessonDriver>().stepsDone = stepsDone;
        Log.Info($"[Preview] {scene.Name} ready");
    }

    /// <summary>Steps ahead of the hangar's controller, so the board reads its finger in the same frame.</summary>
    [ExecutionOrder(-500)]
    private sealed class LessonDriver : Behaviour
    {
        /// <summary>
        /// Updates to wait at the start of each step before the finger acts.
        /// </summary>
        private const int Pause = 40;
        private const int DragFrames = 12;
        private const float SettleSeconds = 1.2f;

        public int stepsDone;

        /// <summary>
        /// Counts updates since the current step began; Next sets it back to 0.
        /// </summary>
        private int frame;
        private int step;
        private Vector2 from;
        private Vector2 to;
        private Finger finger;
        private float settled;

        protected override void OnUpdate()
        {
            frame++;
            // With stepsDone 0 this branch runs from the first update; with 3 it starts after the
            // click and both drags.
            if (step >= stepsDone)
            {
                // Photographed pressing, so the picture shows the ring the press makes.
                settled += Time.UnscaledDeltaTime;
                // Time keeps adding up while the hand is not pressing, so the run ends on the
                // first pressed frame at or after 1.2 seconds.
                if (settled >= SettleSeconds && HandPressing())
                {
                    Log.Info("[Preview] settled");
                    EngineHost.Current.RequestQuit();
                    Enabled = false;
                }

                return;
            }

            if (step == 0)
            {
                if (frame == Pause && Panel() is { buyButton: { } buy })
                {
                    buy.buttons[0].Click();
                    Next();
                }

                return;
            }

            // Step 1 drags board cell 2 onto board cell 11; step 2 takes cell 11 to equip cell 2.
            // The cells are looked up anew on each update.
            Drag(step == 1 ? Cell(2, equip: false) : Cell(11, equip: false), step == 1 ? Cell(11, equip: false) : Cell(2, equip: true));
        }

        private void Next()
        {
            step++;
            frame = 0;
        }

        /// <summary>
        /// Plays one drag over several updates, timed by frame: down at frame 40, moves at 41 to
        /// 52, up at 53, then the next step. Does nothing while either cell is missing.
        /// </summary>
        private void Drag(MergeCellMono? start, MergeCellMono? end)
        {
            if (start is null || end is null || frame < Pause)
            {
                return;
            }

            var t = frame - Pause;
            if (t == 0)
            {
                // Both ends are fixed in screen space at the press, so the path stays straight
                // even if the cells move during the drag.
                from = Screen(start.Transform.Position);
                to = Screen(end.Transform.Position);
                finger = FakeInput.StartWithDownThisFrame(new Vector3(from, 0f), onUI: false);
            }
            else if (t <= DragFrames)
            {
                // At t = 6 the finger is halfway, and at t = 12 exactly on the target, one frame
                // before it lifts.
                FakeInput.MoveFinger(ref finger, new Vector3(Vector2.Lerp(from, to, t / (float)DragFrames), 0f), onUI: false);
            }
            else
            {
                FakeInput.EndWithUpThisFrame(ref finger, onUI: false);
                Next();
            }

            // Reached by all three phases, so the release is handed to the input as well as the
            // press and the moves.
            FingerInput.SetDefault(finger);
        }

        /// <summary>
        /// The pool1 test comes before ref1 is read; without a hangar world or a panel the result
        /// is null.
        /// </summary>
        private static MergeUIComp? Panel() =>
            Controller()?.world is { } world && world.Q().Include<MergeUIComp>().Singleton<MergeUIComp>() is { pool1: not null } panel ? panel.ref1 : null;

        /// <summary>
        /// Gives null while the world, the board or its cell array is missing, or when idx is past
        /// the end, and Drag then waits.
        /// </summary>
        private static MergeCellMono? Cell(int idx, bool equip)
        {
            if (Controller()?.world is not { } world || world.Q().Include<MergeAreaComp>().Singleton<MergeAreaComp>() is not { pool1: not null } board)
            {
                return null;
            }

            var cells = equip ? board.ref1.equipCells : board.ref1.mergeCells;
            return cells is not null && idx < cells.Length ? cells[idx] : null;
        }

        /// <summary>
        /// Compares the sprite of the "Finger" image under the tutorial hand with the pressed
        /// picture. The first root that has both decides; with none the answer is false, so the
        /// driver keeps waiting.
        /// </summary>
        private static bool HandPressing()
        {
            foreach (var root in Scenes.Active.RootObjects)
            {
                if (Find(root.Transform, Game.Hangar.Tutorial.TutorialCanvasTemplate.HandName) is { } hand
                    && Find(hand, "Finger")?.SceneObject.GetBehaviour<Image>() is { } image)
                {
                    return image.Sprite == Game.Hangar.Tutorial.TutorialCanvasTemplate.PressedHand;
                }
            }

            return false;
        }

        /// <summary>
        /// Searches depth first at any level below parent, which is not itself tested. A child's
        /// whole subtree is searched before its next sibling.
        /// </summary>
        private static Transform? Find(Transform parent, string name)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i);
                if (child.SceneObject.Name == name)
                {
                    return child;
                }

                if (Find(child, name) is { } deeper)
                {
                    return deeper;
                }
            }

            return null;
        }

        /// <summary>
        /// Looks at the active scene's root objects only, not at their children.
        /// </summary>
        private static HangarController? Controller() => Scenes.Active.RootObjects.Select(o => o.GetBehaviour<HangarController>()).FirstOrDefault(c => c is not null);

        /// <summary>
        /// Needs a main camera. The depth is dropped, since the finger is placed in screen
        /// coordinates with z at 0.
        /// </summary>
        private static Vector2 Screen(Vector3 world)
        {
            var p = Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
    }
}
