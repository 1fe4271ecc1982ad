/*
 * Assembles the window that offers a quest and supplies the sample content for showing it. Build
 * places the shared full-screen talk on the left through TalkPieces.Stage, then pins the quest
 * panel made by Side at the lower right. Side and its helpers store the labels and objects they
 * create in fields of the UI_Quest_TalkMaxQuest component, and bind the buttons to handlers on
 * that same component. Sample writes through those fields, so it needs a tree that Build has
 * finished.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dialogue;

/// <summary>
/// The quest offer's talk: the full-screen talk beside a panel with the quest's title, its rewards, its difficulty
/// and the quest tickets, and the answers.
/// </summary>
public static class QuestTalkLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(EventSayManager.TALK_MAX_QUEST_LAYOUT, Build, Sample);

    private const float SideWidth = 392;
    /// <summary>
    /// At 840 the offset below comes to -640 + L + 420 = -220 + L, so the panel's left edge stands
    /// L from the left of a 1280-wide screen. The width also scales the portrait positions in
    /// TalkPieces.Stage, by 840 / 1120 = 0.75.
    /// </summary>
    private const float TalkWidth = 840;
    // Centres the narrower talk panel in the room the quest panel leaves on the left.
    private const float TalkOffset = -(1280f / 2f) + Theme.Space.L + TalkWidth / 2f;

    private static SceneObject Build()
    {
        // The callback returns just an empty stretched node, because TalkPieces.Stage parents its
        // pieces to the root, which is at hand only once Overlay returns.
        var root = Overlay<UI_Quest_TalkMaxQuest>(UIFrame.Layer.USER, talk => Node("Stage").Rect().Stretch());
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        var talk = root.GetComponent<UI_Quest_TalkMaxQuest>()!;
        TalkPieces.Stage(root, talk, TalkWidth, TalkOffset);
        var side = Side(talk);
        // Attached after Stage, so the panel comes later among the root's children than the
        // full-screen Dim picture, which takes raycasts.
        side.Transform.SetParent(root.Transform, worldPositionStays: false);
        side.RectTransform.Pin(new Vector2(1f, 0f), new Vector2(SideWidth, 0), new Vector2(-Theme.Space.L, Theme.Space.L));
        side.RaycastTarget = true;
        // The height pinned above is 0. The fitter takes it from the rows instead, so the panel
        // follows its content when a reward block is hidden.
        side.SceneObject.AddComponent<ContentFitter>().VerticalFit = ContentFitter.FitMode.PreferredSize;
        return root;
    }

    /// <summary>
    /// Makes the pieces first, then lists them in Panel, whose argument order sets the order of the
    /// rows: hot time is built before the rewards but placed after the status. The handlers bind to
    /// this talk instance, so the component must exist before the call.
    /// </summary>
    private static Image Side(UI_Quest_TalkMaxQuest talk)
    {
        var title = Label("", Theme.FontSize.Heading, Theme.GoldBright);
        title.FontStyle = FontStyle.Bold;
        talk.m_questTitle = title.Named("QuestTitle").Flexible();
        var icon = Node("QuestType");
        talk.m_questTitleTagImage = Picture(icon, QuestIconPainter.TypeNames[1]);
        var hotTime = HotTime(talk);
        var rewards = Rewards(talk);
        talk.m_rewardPanel = rewards.SceneObject;
        var status = Status(talk);
        talk.m_statusPanel = status.SceneObject;
        var cancel = Button("거절", talk.OnCancelClick).Named("Cancel").Flexible();
        talk.m_cancelBtn = cancel.SceneObject;
        var accept = PrimaryButton("수락", talk.OnOKClick).Named("Accept").Flexible();
        talk.m_okBtn = accept.SceneObject;
        var panel = Panel(
            Row(Theme.Space.S, talk.m_questTitleTagImage.Sized(36, 36), title),
            talk.m_uiQuestStep = Quest.QuestBoardPieces.StepStrip(),
            rewards, status, hotTime,
            Button("자동 사냥", talk.OnAnswerAuto).Named("Auto"),
            Row(Theme.Space.S, cancel, accept));
        return panel.Named("QuestPanel");
    }

    private static Component HotTime(UI_Quest_TalkMaxQuest talk)
    {
        var button = Button("핫타임", talk.OnClickHotTimeButton, out _).Named("HotTime");
        talk.m_hotTimeButton = button;
        talk.m_hotTimeRemainTime = Caption("00:00:00", TextAnchor.MiddleRight).Named("HotTimeRemain");
        return Row(Theme.Space.S, button.Flexible(), talk.m_hotTimeRemainTime.Sized(120));
    }

    /// <summary>
    /// Builds two alternative blocks, three lines with an item and two without, and leaves both
    /// active. Experience and gold have separate labels in each block, so a value has to go to the
    /// labels of the block that is shown.
    /// </summary>
    private static ColumnLayout Rewards(UI_Quest_TalkMaxQuest talk)
    {
        var withItem = Column(Theme.Space.XS,
            Line("아이템", out talk.m_itemCount, out talk.m_hotTimeBonusItemCount, "+1"),
            Line("경험치", out talk.m_expForWithItem, out talk.m_hotTimeExpForWithItem, "x2"),
            Line("골드", out talk.m_goldForWithItem, out talk.m_hotTimeGoldForWithItem, "x2"));
        talk.m_rewardIncludeItem = withItem.Named("WithItem").SceneObject;
        var noItem = Column(Theme.Space.XS,
            Line("경험치", out talk.m_expForNoItem, out talk.m_hotTimeExpForNoItem, "x2"),
            Line("골드", out talk.m_goldForNoItem, out talk.m_hotTimeGoldForNoItem, "x2"));
        talk.m_rewardNoItem = noItem.Named("NoItem").SceneObject;
        return Column(Theme.Space.S,
            Row(Caption("보상").Flexible(), Button("보상 보기", talk.OnClickRewardView).Named("RewardView").Sized(140, 40)),
            withItem, noItem).Named("Rewards");
    }

    /// <summary>A reward line: its name, the amount, and a bonus label in a holder of its own that the window toggles.</summary>
    private static RowLayout Line(string name, out Label amount, out Label bonus, string sampleBonus)
    {
        amount = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Flexible();
        var holder = Node("Bonus");
        Picture(holder, UiSpriteCatalog.Badge, Theme.Alert);
        bonus = Label(sampleBonus, Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        Adopt(holder, [bonus]);
        bonus.RectTransform.Stretch();
        Element(holder).MinWidth = 44;
        // Minimum and preferred width are both 44, so "+1" and "x2" ask for equal room and the
        // amounts beside them end at the same place.
        Element(holder).PreferredWidth = 44;
        Element(holder).MinHeight = 26;
        return Row(Theme.Space.S, Label(name, Theme.FontSize.Body, Theme.TextMuted).Sized(90), amount, holder.Rect());
    }

    private static ColumnLayout Status(UI_Quest_TalkMaxQuest talk) =>
        Column(Theme.Space.XS,
            Stat("난이도", out talk.m_TextDifficulty),
            Stat("권장 공격력", out talk.m_TextRequiredPower),
            Stat("권장 방어력", out talk.m_TextRequiredDefence),
            Stat("퀘스트 티켓", out talk.m_TextCurQuestTicket)).Named("Status");

    private static RowLayout Stat(string name, out Label value)
    {
        value = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Flexible();
        return Row(Theme.Space.S, Label(name, Theme.FontSize.Body, Theme.TextMuted).Sized(140, 28), value);
    }

    private static void Sample(SceneObject copy)
    {
        var talk = copy.GetComponent<UI_Quest_TalkMaxQuest>()!;
        // ShowSample picks the position by a portrait's place in the list, not by its slot number.
        // With one portrait, slot 1 therefore moves from its built x of TalkOffset to -380 * 0.75
        // + TalkOffset = -285 + TalkOffset.
        TalkPieces.ShowSample(talk, "보급관 하란",
            "성벽 밖 들늑대 무리가 짐수레를 노리고 있네. 다섯 마리만 쫓아 주면 보급품을 넉넉히 챙겨 주지.",
            (1, "Portrait_Haran_HAPPY", true));
        talk.m_questTitle!.Text = "짐수레를 지켜라";
        talk.m_itemCount!.Text = "x1~3";
        talk.m_expForWithItem!.Text = "1250";
        talk.m_goldForWithItem!.Text = "3000";
        // The tint belongs to the sample alone; Line builds the amount in Theme.Text.
        talk.m_expForWithItem.Color = new Color(1f, 37f / 255f, 12f / 255f, 1f);
        talk.m_rewardNoItem!.SetActive(false);
        talk.m_TextDifficulty!.Text = "보통";
        talk.m_TextRequiredPower!.Text = "1,200";
        talk.m_TextRequiredDefence!.Text = "800";
        talk.m_TextCurQuestTicket!.Text = "8/10";
        talk.m_hotTimeRemainTime!.Text = "02:03:00";
        Quest.QuestBoardPieces.SampleStrip(talk.m_uiQuestStep!, 5);
        // Stage builds next and skip for every talk. Hiding both leaves the quest panel's own
        // buttons as the answers in the sample.
        talk.m_nextButtonGameObj!.SetActive(false);
        talk.m_skipButtonGameObj!.SetActive(false);
    }
}
