/*
 * Builds the inventory expansion popup and stages a sample of it. Build stores the changing texts
 * in the fields of UI_EquipSlotExpend_Popup and leaves them empty, apart from a price of 0; Sample
 * fills them through the same fields on a copy. Closing the popup and pressing the cancel button
 * both lead to OnClickCancel, so there is one way out without buying.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>Inventory expansion: the product's name, the bag's size now and after, the price, and the buttons.</summary>
public static class SlotExpandPopupLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_EquipSlotExpend_Popup", Build, Sample);

    private static SceneObject Build() =>
        Popup<UI_EquipSlotExpend_Popup>(width: 520, popup =>
        {
            popup.m_titleText = Title("").Named("Title");
            popup.m_curSlotMaxText = Label("", Theme.FontSize.Title, Theme.Text, TextAnchor.MiddleCenter).Named("Now");
            popup.m_afterSlotMaxText = Label("", Theme.FontSize.Title, Theme.Positive, TextAnchor.MiddleCenter).Named("After");
            var sizes = Row(Theme.Space.L, popup.m_curSlotMaxText.Sized(100), Label("▶", Theme.FontSize.Title, Theme.Gold), popup.m_afterSlotMaxText.Sized(100));
            popup.m_descriptionText = Paragraph("").Named("Description");
            popup.m_costText = Price("ruby", "0");
            return Column(Theme.Space.L, popup.m_titleText, sizes, popup.m_descriptionText, Row(Theme.Space.S, Caption("가격"), popup.m_costText),
                Row(Theme.Space.L, Button("취소", popup.OnClickCancel), PrimaryButton("확장", popup.OnClickOk)));
        }, popup => popup.OnClickCancel);

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_EquipSlotExpend_Popup>()!;
        // The component is switched off so that its own logic does not replace the sample texts.
        popup.Enabled = false;
        popup.m_titleText!.Text = "인벤토리 확장";
        popup.m_curSlotMaxText!.Text = "60";
        popup.m_afterSlotMaxText!.Text = "70";
        // The 10 is the difference between the two sizes above, 70 - 60; keep the three figures in
        // step.
        popup.m_descriptionText!.Text = string.Format(UI_EquipSlotExpend_Popup.DESCRIPTION_TEXT, 10);
        popup.m_costText!.Text = "100";
    }
}
