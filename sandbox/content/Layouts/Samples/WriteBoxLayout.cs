/*
 * Builds the letter-writing popup and fills a copy with an example reply. Build keeps the title,
 * receiver, input and Cancel button in fields of SampleWriteBox, through which Sample sets the
 * texts.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>The writing box: a reply to a mail, with its receiver, a hint in the empty input, Cancel and Send.</summary>
public static class WriteBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_WriteBox", Build, Sample);

    /// <summary>
    /// m_uiTextContents is the label that Input hands out, not what the player types; Sample puts
    /// the hint there. The close cross and the Cancel button share OnClickCancel.
    /// </summary>
    private static SceneObject Build() =>
        Popup<SampleWriteBox>(width: 640, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            Row(Caption("받는 사람"), box.m_uiTextReceiver = Label().Flexible()),
            box.m_uiWriteInput = Input(out box.m_uiTextContents, lines: 4),
            Row(Theme.Space.L,
                box.m_uiButtonCancel = Button("취소", box.OnClickCancel),
                PrimaryButton("보내기", box.OnClickOk))),
            close: box => box.OnClickCancel);

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<SampleWriteBox>()!;
        box.m_uiTextTitle!.Text = "답장 쓰기";
        box.m_uiTextReceiver!.Text = "하늘바람";
        box.m_uiTextContents!.Text = "보낼 내용을 입력하세요. (최대 200자)";
    }
}
