/*
 * Drives the showcase screen from creation to the paid claim. OnCreate makes the entity world,
 * binds the scene's objects to it and seeds the counter, bar and tabs; OnStart opens the popup.
 * Each update looks for a click on the popup's claim button, steps the tweens and the UI systems,
 * then copies the moving money value into its text. The scene builder must have set counter and
 * bar before OnCreate runs, since both are read there without a null check.
 */
using System.Globalization;
using EmberWings.Engine;
using Game.Interface.Popups;
using Game.Interface.Style;
using Korin.Ecs;
using Korin.EcsBridge;
using Korin.Tween;
using Korin.UI;

namespace Game.Interface.Showcase;

/// <summary>
/// The showcase screen's controller: one world, the toolkit driven as every scene controller drives it, the
/// reward popup opened on the first frame, and its claim paid once into the counter as flying coins.
/// </summary>
public sealed class InterfaceShowcaseController : Behaviour
{
    public const int Reward = 150;
    public const int StartingMoney = 1000;

    /// <summary>
    /// Fractions of the bar's length, one for each marker the scene builds, so both counts must
    /// change together.
    /// </summary>
    private static readonly float[] thresholds = [0.25f, 0.5f, 0.75f];

    public Template? rewardPopup;
    public RectTransform? coinTarget;
    public SceneObjectEntity? counter;
    public SceneObjectEntity? bar;

    [NonSerialized]
    private World? world;

    [NonSerialized]
    private SystemManager? systems;

    [NonSerialized]
    private Entity popup = Entity.Null;

    [NonSerialized]
    private bool claimed;

    [NonSerialized]
    private bool landedReported;

    protected override void OnCreate()
    {
        world = new World(64);
        systems = new SystemManager(world);
        // This gives the scene's holders their entities, so every read of counter.entity or
        // bar.entity has to come after it.
        SceneObjectEntityCreation.BindNewSceneObjectsToEntities(world);
        counter!.entity.GetComponent<CurrencyDataComp>().Init(StartingMoney, 0);
        ref var points = ref bar!.entity.GetComponent<BarPointsComp>();
        points.Init(thresholds);
        // The target lies past the thresholds 0.25 and 0.5 and short of 0.75.
        bar.entity.GetComponent<BarComp>().targetFillAmount = 0.6f;
        world.Q().Include<SelectionGroupComp>().Singleton<SelectionGroupComp>().ref1.Init();
    }

    // The start step runs after the start-up has put the popup hooks in place, so the popup joins the stack.
    protected override void OnStart()
    {
        if (rewardPopup is not null)
        {
            popup = SceneObjectEntityCreation.Instantiate(world!, rewardPopup);
        }
    }

    protected override void OnUpdate()
    {
        // Claim goes first so that a reward paid now is in the data when the systems step in this
        // same frame; ShowCounter goes last to print the value they leave.
        Claim();
        systems!.Get<TweenSystem>().OnUpdate();
        systems.Get<UISystem>().OnUpdate();
        ShowCounter();
    }

    protected override void OnLateUpdate() => systems!.Get<UISystem>().OnLateUpdate();

    private void Claim()
    {
        if (claimed || !popup.IsAlive() || popup.GetTransform().SceneObject is not { } root)
        {
            return;
        }

        // The button is found by place and name: the popup root's second child, then a direct
        // child called PrimaryName. Reordering the popup's children breaks this.
        var primary = root.Transform.GetChild(1).SceneObject.Transform;
        for (var i = 0; i < primary.ChildCount; i++)
        {
            if (primary.GetChild(i).SceneObject.Name == PopupTemplates.PrimaryName
                && primary.GetChild(i).SceneObject.GetBehaviour<SceneObjectEntity>() is { } button
                && button.entity.HasComponent<ClickedComp>())
            {
                // Paid once: the button entity loses its button component, which switches it off, and greys out.
                claimed = true;
                counter!.entity.GetComponent<CurrencyDataComp>().Update(Reward);
                button.entity.RemoveComponent<ButtonComp>();
                UiStyle.Paint(button.Transform, UiPalette.Disabled);

                if (button.Transform.GetChild(2).SceneObject.GetBehaviour<TextLabel>() is { } label)
                {
                    label.Text = "Claimed";
                }

                Log.Info("[Showcase] Claim clicked");
            }
        }
    }

    private void ShowCounter()
    {
        var label = counter!.entity;
        world!.Q().Include<CurrencyReferenceComp, TextComp>().For(static (ref CurrencyReferenceComp reference, ref TextComp text) =>
        {
            var shown = reference.currencyDataEntity.GetComponent<CurrencyDataComp>().DisplayValue;
            // A new string is built only in frames where Update returns true.
            if (reference.Update(shown, out _))
            {
                text.text = shown.ToString(CultureInfo.InvariantCulture);
            }
        });

        // The match is exact, 1000 + 150 = 1150, and landedReported keeps the message to a single
        // log line.
        if (claimed && !landedReported && label.GetComponent<CurrencyDataComp>().DisplayValue == StartingMoney + Reward)
        {
            landedReported = true;
            Log.Info("[Showcase] counter shows " + (StartingMoney + Reward).ToString(CultureInfo.InvariantCulture));
        }
    }
}
