/*
 * Builds one busy screen (two tabs in a selection group, a slowly filling bar, a counter with its
 * spawner, two animated popups) and checks that driving its UI system allocates nothing on the
 * test's thread. Authoring behaviours are attached before ui.Bind, and the entities are read only
 * after it. Five full host frames settle the scene, then the test calls the system's two steps
 * itself, so that only their bytes are measured.
 */
using EmberWings.Engine;
using Korin.EcsBridge;
using Korin.UI;
using TestSupport;
using Ui.Tests.Support;

namespace Ui.Tests.Allocation;

/// <summary>The toolkit's per-frame and end-of-frame steps on a busy screen allocate nothing once warm.</summary>
public sealed class UiAllocationTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ClicksMarkersPopupsBarsGroupsAndIdleCountersAllocateNothingPerFrame()
    {
        var canvas = Canvas.Create("Hangar");
        var tabs = new SceneObjectEntity[2];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = Widgets.ButtonEntity(canvas.RectTransform, "Tab" + i, i * 120f, 0f, 100f, 100f);
            tab.SceneObject.AddBehaviour<UIStateSerialized>();
            tabs[i] = tab.SceneObject.GetBehaviour<SceneObjectEntity>()!;
        }

        var group = new SceneObject("Group");
        group.AddBehaviour<SceneObjectEntity>();
        group.AddBehaviour<SelectionGroupSerialized>().buttons = tabs;
        var bar = Widgets.Place(RectTransform.Create("Bar", canvas.RectTransform), 0f, 200f, 400f, 20f).SceneObject;
        bar.AddBehaviour<SceneObjectEntity>();
        var barImage = bar.AddBehaviour<Image>();
        bar.AddBehaviour<ImageSerialized>().component.image = barImage;
        // The low speed stretches the fill over many frames, so the rounds exercise a moving bar
        // and not just a resting one.
        bar.AddBehaviour<BarSerialized>().component.fillSpeed = 0.001f;
        var counter = new SceneObject("Counter");
        counter.AddBehaviour<SceneObjectEntity>();
        counter.AddBehaviour<CurrencyDataSerialized>();
        var spawner = new SceneObject("Spawner");
        spawner.AddBehaviour<SceneObjectEntity>();
        var spawn = spawner.AddBehaviour<CurrencySpawnerSerialized>();
        spawn.component.currencyPerCurrencyParticle = 10;
        spawn.currencyDataEntity = counter.GetBehaviour<SceneObjectEntity>();
        ui.Bind();
        SceneObjectEntityCreation.Instantiate(ui.World, Widgets.Popup("Shop", animated: true));
        SceneObjectEntityCreation.Instantiate(ui.World, Widgets.Popup("Map", animated: true));
        var barEntity = bar.GetBehaviour<SceneObjectEntity>()!.entity;
        barEntity.GetComponent<BarComp>().targetFillAmount = 1f;
        counter.GetBehaviour<SceneObjectEntity>()!.entity.GetComponent<CurrencyDataComp>().Init(500, 0);
        ui.Frames(5);

        var system = ui.Systems.Get<UISystem>();
        var buttons = new[] { tabs[0].SceneObject.GetBehaviour<Button>()!, tabs[1].SceneObject.GetBehaviour<Button>()! };
        // i & 1 alternates between the tabs, so each click selects the tab that was not clicked
        // last and the group has a change to process.
        void Frame(int i)
        {
            // A tab clicked every frame: markers come and go, states flip, images and popups are visited.
            buttons[i & 1].Click();
            system.OnUpdate();
            system.OnLateUpdate();
        }

        // Unmeasured frames let first-use costs, such as JIT compilation and growing buffers, fall
        // outside the count.
        for (var i = 0; i < 50; i++)
        {
            Frame(i);
        }

        // The round may run up to three times. It starts on tab 0 and ends on tab 1 (1999 & 1), so
        // the alternation carries on across rounds.
        Allocations.AssertNone(() =>
        {
            for (var i = 0; i < 2000; i++)
            {
                Frame(i);
            }
        });
        // Guards against an empty pass: a bar that never moved would allocate nothing either.
        Assert.True(barEntity.GetComponent<BarComp>().currentFillAmount > 0f);
    }
}
