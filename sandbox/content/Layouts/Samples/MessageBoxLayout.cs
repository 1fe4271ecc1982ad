/*
 * Builds the confirmation popup and fills a copy with an example question. Build stores the
 * widgets in SampleMessageBox while composing them, and Sample writes through those fields,
 * leaving the two button captions as built.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>The confirmation box: title, message, an optional price, Cancel and OK.</summary>
public static class MessageBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_MessageBox", Build, Sample);

    /// <summary>
    /// m_price holds the rectangle of the whole price row, while m_priceText and m_priceIcon point
    /// inside it, so the row can be hidden as one.
    /// </summary>
    private static SceneObject Build() =>
        Popup<SampleMessageBox>(width: 560, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            box.m_uiTextContents = Paragraph(),
            box.m_price = Row(box.m_priceText = Price(out box.m_priceIcon)).RectTransform,
            Divider(),
            Row(Theme.Space.L,
                box.m_uiButtonCancel = Button("취소", box.OnClickCancel, out box.m_uiTextBtnCancel),
                PrimaryButton("확인", box.OnClickOk, out box.m_uiTextBtnOk))));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<SampleMessageBox>()!;
        box.m_uiTextTitle!.Text = "장비 강화";
        box.m_uiTextContents!.Text = "<color=#e646e6>수호자의 장검 +7</color>을 강화하시겠습니까?\n실패하면 강화 단계가 하나 내려갑니다.";
        box.m_priceText!.Text = "12,500";
    }
}
