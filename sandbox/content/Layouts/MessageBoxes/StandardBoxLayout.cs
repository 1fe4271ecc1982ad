/*
 * Builds the standard message box with its optional price row and fills a sample of it. Build
 * stores the texts, the price parts and the Cancel rectangle on UI_NMessageBox, and Sample writes
 * the title, message and price.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.MessageBoxes;

/// <summary>The standard box: title, message, the price row of a payment, Cancel and OK, above every popup.</summary>
public static class StandardBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UI_NMessageBox.LAYOUT_NAME, Build, Sample);

    /// <summary>
    /// The price is stored in three parts: the row's rectangle, so the whole row can be shown or
    /// hidden, the amount label, and the icon component that PriceWithIcon hands out.
    /// </summary>
    private static SceneObject Build() =>
        MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox>(width: 560, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            box.m_uiTextContents = Paragraph(),
            box.m_price = Row(box.m_priceText = MessageBoxes.PriceWithIcon(out box.m_priceIcon)).RectTransform,
            Divider(),
            Row(Theme.Space.L,
                MessageBoxes.Element(Button("취소", box.OnClickCancel, out box.m_uiTextBtnCancel), out box.m_uiButtonCancel),
                PrimaryButton("확인", box.OnClickOK, out box.m_uiTextBtnOk)))));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox>()!;
        box.m_uiTextTitle!.Text = "알림";
        box.m_uiTextContents!.Text = "<color=#e646e6>수호자의 장검 +7</color>을 강화하시겠습니까?\n실패하면 강화 단계가 하나 내려갑니다.";
        box.m_priceText!.Text = "1,234,567";
    }
}
