using System.Globalization;
using Game.Save;
using Korin.EcsBridge;
using Korin.Save;

namespace Game.Hangar.Board;

public sealed partial class MergeAndLevelStartSystem
{
    private long shownPrice = -1;
    private string priceText = string.Empty;

    /// <summary>The button panel's step: buy, then go, then shop. A buy click on a full board ends the step.</summary>
    public void UpdateMergeUI()
    {
        var panel = Q().Include<MergeUIComp>().Singleton();
        if (!panel.IsAlive())
        {
            return;
        }

        var ui = panel.GetComponent<MergeUIComp>();
        if (ui.buyButton is { clicked: true } && Buy() == BuyOutcome.BoardFull)
        {
            return;
        }

        if (ui.goButton is { clicked: true })
        {
            panel.Destroy();
            StartTakeOff();
            return;
        }

        if (ui.shopButton is { clicked: true } && GetInjection<HangarTemplateReferences>()?.shopPopup is { } shop)
        {
            SceneObjectEntityCreation.Instantiate(world, shop);
        }
    }

    /// <summary>Sets the panel's price, its money or ad look, and whether go can be pressed (only with something mounted).</summary>
    public void UpdateButtonStates()
    {
        var panel = Q().Include<MergeUIComp>().Singleton();
        if (!panel.IsAlive())
        {
            // After go the panel is gone; an ad answered later still refreshes through here.
            return;
        }

        var canStart = false;
        var board = Q().Include<MergeAreaComp>().Singleton();
        if (board.IsAlive())
        {
            foreach (var cell in board.GetComponent<MergeAreaComp>().equipCells ?? [])
            {
                canStart |= cell is not null && cell.entity.IsAlive();
            }
        }

        var ui = panel.GetComponent<MergeUIComp>();
        var price = PriceTable?.GetCurrentGunPrice() ?? 0;
        var affordable = SaveUtils.Load<PlayerData>().currency >= price;
        if (ui.buyPriceText is { } label)
        {
            label.Text = PriceText(price);
        }

        ui.buyButtonAdState?.SetActive(!affordable);
        ui.buyButtonMoneyState?.SetActive(affordable);
        ui.goButtonActiveState?.SetActive(canStart);
        ui.goButtonInactiveState?.SetActive(!canStart);
        ui.goButton?.SetInputActive(canStart);
    }

    /// <summary>The price as the buy button shows it: "$" and the digits.</summary>
    public string PriceText(long price)
    {
        if (price != shownPrice)
        {
            shownPrice = price;
            priceText = string.Format(CultureInfo.InvariantCulture, "${0}", price);
        }

        return priceText;
    }
}
