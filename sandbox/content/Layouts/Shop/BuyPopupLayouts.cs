/*
 * Builds the component trees of two purchase popups and fills copies of them with sample figures.
 * Each recipe joins a popup name to a build method and a sample method. The builders assign
 * widgets to the popup component's fields inside the same nested expression that lays them out.
 * The sample methods fetch that component from a copy, disable it and write literal texts through
 * the same fields, so they rely on the builder having set each field they touch.
 */
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.Content.Layouts.Rewards;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// The purchase popups a feature opens when the player lacks something: the fixed one buys one unit and shows the
/// amount before and after; the count one chooses the number of purchases on a slider and shows the bonus.
/// </summary>
public static class BuyPopupLayouts
{
    public static LayoutRecipe Fixed { get; } = LayoutRecipe.Of("UI_BuyItemAmountFixPopup", BuildFixed, SampleFixed);

    public static LayoutRecipe Count { get; } = LayoutRecipe.Of("UI_BuyItemAmountManualPopup", BuildCount, SampleCount);

    /// <summary>
    /// Arguments run from left to right, so Limits sets its own fields midway through the column.
    /// The price icon comes back through an out argument written straight into the popup's field.
    /// </summary>
    private static SceneObject BuildFixed() =>
        Popup<UI_BuyItemAmountFixPopup>(width: 560, popup => Column(Theme.Space.L,
            popup.m_uiTitle = Title(),
            popup.m_uiCount = Paragraph().Named("What"),
            Row(Theme.Space.L,
                Caption("보유"), popup.m_uiCurrentCount = Value("CurrentCount"),
                Label("→", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter),
                Caption("구매 후"), popup.m_uiAfterCount = Value("AfterCount")),
            Limits(popup),
            Divider(),
            Row(Theme.Space.L, Caption("보유 재화"), popup.m_uiCurrency = Label("", Theme.FontSize.Body, Theme.Text).Named("Currency"), Spacer(),
                Caption("가격"), popup.m_uiPrice = MessageBoxes.MessageBoxes.PriceWithIcon(out popup.m_priceTypeImage)),
            Row(Theme.Space.L,
                popup.m_cancelButton = Button("취소", popup.OnClickCancel).Unwired().Named("Cancel"),
                popup.m_buyButton = PrimaryButton("구매", popup.OnClickBuy).Unwired().Named("Buy"))));

    /// <summary>
    /// Returns a column of two parts that can be shown apart: the remaining-count row and the
    /// message. The message is a sibling of the row, not its child, so hiding one leaves the other
    /// in place.
    /// </summary>
    private static Component Limits(UI_BuyItemAmountFixPopup popup)
    {
        popup.m_purchaseCountText = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Remaining");
        var row = Row(Theme.Space.M, Caption("남은 구매 횟수"), popup.m_purchaseCountText);
        row.SceneObject.Name = "Limit";
        // The whole row is kept, not just the number, so switching it off takes the caption along.
        popup.m_limitInfo = row.SceneObject;
        popup.m_unablePurchaseText = Label("", Theme.FontSize.Body, Theme.Alert, TextAnchor.MiddleCenter).Named("Unable");
        return Column(Theme.Space.XS, row, popup.m_unablePurchaseText);
    }

    private static Label Value(string name)
    {
        var label = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named(name);
        label.FontStyle = FontStyle.Bold;
        // A long amount runs past its box instead of wrapping onto a second line.
        label.HorizontalOverflow = LineWrap.Overflow;
        return label;
    }

    /// <summary>
    /// The slider's assignment sits in parentheses so that the field holds the slider itself and
    /// Flexible then acts on it.
    /// </summary>
    private static SceneObject BuildCount() =>
        Popup<UI_BuyItemAmountManualPopup>(width: 720, popup => Column(Theme.Space.L,
            Title("구매"),
            Row(Theme.Space.L,
                popup.m_uiItem = RewardPieces.Slot(),
                Column(Theme.Space.XS,
                    popup.m_uiItemName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("ItemName"),
                    Row(Theme.Space.S, Caption("수량"), popup.m_uiItemCount = Input().Sized(160, 52).Named("Amount"),
                        Caption("보너스"), popup.m_uiBonusCount = Label("", Theme.FontSize.Body, Theme.Positive).Named("Bonus"))).Flexible()),
            Row(Theme.Space.S,
                Button("최소", popup.OnClickMin).Sized(90, -1),
                Button("-", popup.OnClickMinus).Sized(72, -1),
                (popup.m_uiCountSlider = Settings.SettingsParts.Slider(1, 1, popup.UpdateCount, out _)).Flexible(),
                Button("+", popup.OnClickPlus).Sized(72, -1),
                Button("최대", popup.OnClickMax).Sized(90, -1)),
            Divider(),
            Row(Theme.Space.L, Caption("보유 재화"), CurrencyRow(out popup.m_uiPriceType, out popup.m_uiCurrency), Spacer(),
                Caption("가격"), popup.m_uiPrice = Price(out popup.m_uiPriceTypeInButton, "Icon_Gold", "0")),
            Row(Theme.Space.L, Button("취소", popup.Close).Named("Cancel"), PrimaryButton("구매", popup.OnClickBuy).Named("Buy"))));

    /// <summary>
    /// Price returns only the amount label, so the row holding icon and amount is reached through
    /// the label's parent. Returning that row lets the caller place both as one piece.
    /// </summary>
    private static Component CurrencyRow(out Image? icon, out Label? amount)
    {
        amount = Price(out var picture, "Icon_Gold", "0");
        icon = picture;
        return amount.Transform.Parent!;
    }

    /// <summary>
    /// The texts are literals that have to be kept in step by hand: 12 held plus the 5 bought gives
    /// the 17 shown afterwards.
    /// </summary>
    private static void SampleFixed(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_BuyItemAmountFixPopup>()!;
        popup.Enabled = false;
        popup.m_uiTitle!.Text = "[면역 물약] 구매";
        popup.m_uiCount!.Text = "[면역 물약] 5 개를 구매합니다.";
        popup.m_uiCurrentCount!.Text = "12";
        popup.m_uiAfterCount!.Text = "17";
        popup.m_purchaseCountText!.Text = "2/3";
        popup.m_unablePurchaseText!.SceneObject.SetActive(false);
        popup.m_uiPrice!.Text = "20";
        popup.m_uiCurrency!.Text = "1,250";
        popup.m_priceTypeImage!.m_priceIcon!.Sprite = UiSprites.Find("Icon_Cash");
        popup.m_priceTypeImage.Enabled = false;
    }

    /// <summary>
    /// Nothing is computed here, but the figures agree: 12 purchases of ten potions at 200 make 120
    /// potions for 2,400, which the 2,500 held covers.
    /// </summary>
    private static void SampleCount(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_BuyItemAmountManualPopup>()!;
        popup.Enabled = false;
        popup.m_uiItemName!.Text = "[체력 물약]";
        popup.m_uiItemCount!.Text = "120";
        popup.m_uiBonusCount!.Text = "15";
        // The upper bound is raised first, so 12 already lies within the range when it is
        // assigned.
        popup.m_uiCountSlider!.MaxValue = 15;
        popup.m_uiCountSlider.Value = 12;
        popup.m_uiCurrency!.Text = "2,500";
        popup.m_uiPrice!.Text = "2,400";
        ItemScreens.ItemSamples.Fill(popup.m_uiItem!, ItemScreens.ItemSamples.Materials[0]);
    }
}
