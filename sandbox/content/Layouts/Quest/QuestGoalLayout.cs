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

    /// <summary>
    /// The four steps of the pass messenger's quest with the third under way, as the sheet lists them: the two done
    /// muted, struck through and marked, the current one gold, the last not yet begun.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Quest_GoalPopup>()!;
        popup.Enabled = false;
        string[] steps = ["초원 둘레를 떠도는 들늑대를 물리치세요.", "관문을 지나 서리바람 고개로 올라가세요.",
            "고개의 파수꾼에게 초원의 소식을 전하세요.", "잊힌 지하 수로에 들어가 깊은 곳을 살피세요."];
        const int Current = 2;
        popup.m_processText!.Text = UI_Quest_GoalPopup.ProgressText(QuestState.Process, Current, steps.Length);
        var list = popup.m_processItemScrollView!;
        var content = list.m_rectContent!;
        for (int i = 0; i < steps.Length; i++)
        {
            var row = EngineObject.Instantiate(list.m_proto!.SceneObject, content, worldPositionStays: false);
            row.SetActive(true);
            ((RectTransform)row.Transform).AnchoredPosition = new Vector2(Theme.Space.S, -(i * (RowHeight + Theme.Space.S) + Theme.Space.S));
            var item = row.GetComponent<UI_QuestBoardMainItem_ProcessItem>()!;
            var state = UI_Quest_GoalPopup.RowState(QuestState.Process, Current, i);
            item.m_questText!.Text = "- " + steps[i];
            item.m_questText.Color = state switch
            {
                QuestState.Complete => item.m_CompleteColor,
                QuestState.Process => item.m_ProgressColor,
                _ => item.m_NotProgressColor,
            };
            item.m_questCompleteText!.SceneObject.SetActive(state == QuestState.Complete);
            item.m_questCompleteLine!.SceneObject.SetActive(state == QuestState.Complete);
        }
    }
}
