/*
 * Builds the box for writing a letter and fills a sample of it. Build stores the title, receiver,
 * input and Cancel rectangle on UI_NMessageBox_Write, and Sample writes through those fields and
 * SetReceiver.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.MessageBoxes;

/// <summary>The writing box: its receiver, a hint in the empty input, Cancel and Send.</summary>
public static class MailWriteBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_NMessageBox_Write", Build, Sample);

    /// <summary>
    /// Closing the box and pressing Cancel run the same OnClickCancel. MessageBoxes.Element returns
    /// the button for the row and hands its rectangle to the field, so both come from one
    /// expression.
    /// </summary>
    private static SceneObject Build() =>
        MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_Write>(width: 640, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            Row(Caption("받는 사람"), box.m_uiTextReceiver = Label().Flexible()),
            box.m_uiWriteInput = Input(out box.m_uiTextContents, lines: 4),
            Row(Theme.Space.L,
                MessageBoxes.Element(Button("취소", box.OnClickCancel), out box.m_uiButtonCancel),
                PrimaryButton("보내기", box.OnClickOK))),
            close: box => box.OnClickCancel));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_Write>()!;
        box.m_uiTextTitle!.Text = "답장 쓰기";
        box.SetReceiver("하늘바람");
        box.m_uiTextContents!.Text = "보낼 내용을 입력하세요.";
    }
}
