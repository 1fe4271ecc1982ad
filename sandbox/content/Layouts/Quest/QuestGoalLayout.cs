using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>The goal sheet of a quest: its progress line over a list of its steps, each coloured by its state.</summary>
public static class QuestGoalLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_Quest_GoalPopup), Build, Sample);

    private const float RowWidth = 460;
    private const float RowHeight = 44;

    /// <summary>The step's text, left of the done mark.</summary>
    private const float TextWidth = RowWidth - 80 - 2 * Theme.Space.M;

    private static SceneObject Build()
    {
        var root = Popup<UI_Quest_GoalPopup>(width: RowWidth + 2 * Theme.Space.S + 2 * Theme.Space.XXL, popup =>
        {
            // The progress line heads the sheet on the title band that every window's name stands on.
            popup.m_processText = Title().Named("Progress");
            popup.m_processItemScrollView = RecyclingList(Step, new Vector2(RowWidth, RowHeight), rowsShown: 4).Named("Steps");
            return Column(Theme.Space.L, popup.m_processText, popup.m_processItemScrollView);
        }, close: popup => popup.OnClickClose);
        var popup = root.GetComponent<UI_Quest_GoalPopup>()!;
        popup.m_panelRect = (RectTransform)root.Transform.Find("Frame")!;
        return root;
    }

    private static Component Step()
    {
        var node = Node("Step", typeof(UI_QuestBoardMainItem_ProcessItem));
        var item = node.GetComponent<UI_QuestBoardMainItem_ProcessItem>()!;
        // Each step lies on its own plate, its text and its done mark inset from the plate's ends.
        Picture(node, UiSpriteCatalog.Row);
        item.m_questText = Label("", Theme.FontSize.Caption, Theme.Text).Named("Text");
        item.m_questText.Transform.SetParent(node.Transform, worldPositionStays: false);
        item.m_questText.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(TextWidth, RowHeight), new Vector2(Theme.Space.M, 0));
        item.m_questCompleteText = Label("완료", Theme.FontSize.Caption, Theme.Positive, TextAnchor.MiddleRight).Named("Done");
        item.m_questCompleteText.Transform.SetParent(node.Transform, worldPositionStays: false);
        item.m_questCompleteText.RectTransform.Pin(new Vector2(1, 0.5f), new Vector2(72, RowHeight), new Vector2(-Theme.Space.M, 0));
        item.m_questCompleteText.SceneObject.SetActive(false);
        var line = Node("Strike");
        item.m_questCompleteLine = Picture(line, UiSpriteCatalog.Divider, Theme.TextMuted);
        line.Transform.SetParent(node.Transform, worldPositionStays: false);
        line.Rect().Pin(new Vector2(0, 0.5f), new Vector2(TextWidth, 2), new Vector2(Theme.Space.M, 0));
        line.SetActive(false);
        item.m_CompleteColor = Theme.TextMuted;
        item.m_ProgressColor = Theme.GoldBright;
        item.m_NotProgressColor = Theme.Text;
        return node.Rect();
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Quest_GoalPopup>()!;
        popup.Enabled = false;
        popup.m_processText!.Text = UI_Quest_GoalPopup.ProgressText(QuestState.Process, 1, 2);
        var list = popup.m_processItemScrollView!;
        var content = list.m_rectContent!;
        string[] steps = ["- 경비대장 세린에게 들판의 늑대를 물리쳤다고 알리세요.", "- 관문 수비대에게 들판이 조용해졌다고 전하세요."];
        for (int i = 0; i < steps.Length; i++)
        {
            var row = EngineObject.Instantiate(list.m_proto!.SceneObject, content, worldPositionStays: false);
            row.SetActive(true);
            ((RectTransform)row.Transform).AnchoredPosition = new Vector2(Theme.Space.S, -(i * (RowHeight + Theme.Space.S) + Theme.Space.S));
            var item = row.GetComponent<UI_QuestBoardMainItem_ProcessItem>()!;
            item.m_questText!.Text = steps[i];
            item.m_questText.Color = i == 0 ? item.m_CompleteColor : item.m_ProgressColor;
            item.m_questCompleteText!.SceneObject.SetActive(i == 0);
        }
    }
}
