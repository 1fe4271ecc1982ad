/*
 * Builds the help box in two widths from one Build and one Sample. Both recipes create the same
 * UI_NMessageBox_Help component and differ in name and width, so a change to Build or Sample
 * reaches both.
 */
using Hearth;
using Hearth.Text;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.MessageBoxes;

/// <summary>The help boxes: a title and a long text, wide with its close cross, or the small plain one.</summary>
public static class HelpBoxLayout
{
    /// <summary>
    /// The lambda fixes the width, 760 here and 480 for Small, because Build needs an argument that
    /// the recipe does not supply.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_NMessageBox_Help", () => Build(760), Sample);

    public static LayoutRecipe Small { get; } = LayoutRecipe.Of("UI_NMessageBox_Help_S", () => Build(480), Sample);

    private static SceneObject Build(float width) =>
        MessageBoxes.OnDialogLayer(Popup<UI_NMessageBox_Help>(width, box => Column(Theme.Space.L,
            box.m_uiTextTitle = Title(),
            Divider(),
            box.m_uiTextContents = Paragraph(alignment: TextAnchor.UpperLeft)),
            close: box => box.Close));

    /// <summary>
    /// Serves both widths, since it touches only the two text fields that Build sets.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_NMessageBox_Help>()!;
        box.m_uiTextTitle!.Text = "강화 도움말";
        box.m_uiTextContents!.Text = "강화에 성공하면 장비의 능력치가 오릅니다.\n+5부터는 실패할 수 있으며, 실패하면 강화 단계가 하나 내려갑니다.\n강화 보호석을 쓰면 단계가 내려가지 않습니다.";
    }
}
