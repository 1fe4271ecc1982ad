/*
 * Builds the box that shows a received letter and fills a sample of it. Build stores only the
 * sender and content labels on UI_NMessageBox_Message, since the title is fixed text, and Sample
 * writes those two.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.MessageBoxes;

/// <summary>A received player message: its sender, its text, Delete and Reply.</summary>
public static class MessageReadLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_NMessageBox_Message", Build, Sample);

    /// <summary>
    /// The text starts at the upper left, as a letter of several lines reads; the sender label is
    /// flexible and takes the width its caption leaves.
    /// </summary>
    private static SceneObject Build() =>
        MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_Message>(width: 640, box => Column(Theme.Space.L,
            Title("받은 편지"),
            Row(Caption("보낸 사람"), box.m_sender = Label().Flexible()),
            Divider(),
            box.m_content = Paragraph(alignment: TextAnchor.UpperLeft),
            Row(Theme.Space.L,
                Button("삭제", box.OnClick_Delete),
                PrimaryButton("답장", box.OnClick_Reply))),
            close: box => box.Close));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_Message>()!;
        box.m_sender!.Text = "하늘바람";
        box.m_content!.Text = "어제 던전 같이 가 주셔서 고마워요!\n오늘 저녁에도 시간 되시면 정예던전 한 번 더 가요.";
    }
}
