/*
 * Builds a question box with three answer buttons and fills a sample that shows two of them.
 * Button i and its text share index i in two arrays on UI_NMessageBox_SelectAnswer, and Sample
 * addresses answers by that index.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.MessageBoxes;

/// <summary>The answer box: a question and up to three answers, one under the other.</summary>
public static class SelectAnswerLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_NMessageBox_SelectAnswer", Build, Sample);

    /// <summary>
    /// The builder writes into m_answerButtons and m_answerTexts by index, so the component must
    /// already hold both arrays with room for three entries when this runs.
    /// </summary>
    private static SceneObject Build() =>
        MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_SelectAnswer>(width: 560, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            box.m_uiTextContents = Paragraph(),
            Divider(),
            Column(Theme.Space.M,
                box.m_answerButtons[0] = Button("", box.OnClickAnswer1, out box.m_answerTexts[0]!),
                box.m_answerButtons[1] = Button("", box.OnClickAnswer2, out box.m_answerTexts[1]!),
                box.m_answerButtons[2] = Button("", box.OnClickAnswer3, out box.m_answerTexts[2]!)))));

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_SelectAnswer>()!;
        box.m_uiTextTitle!.Text = "파티 초대";
        box.m_uiTextContents!.Text = "하늘바람님이 파티에 초대했습니다.";
        box.SetButtonInfo(0, "수락", null);
        box.SetButtonInfo(1, "거절", null);
        // Two answers are set, so the third button is switched off; Build leaves it on with an
        // empty caption.
        box.m_answerButtons[2]!.SceneObject.SetActive(false);
    }
}
