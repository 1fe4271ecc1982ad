/*
 * Builds the mission page, the detail popup and the start and complete notices. The build methods
 * create the pieces and store them on the screen's component, and the fill methods in
 * MissionSamples supply the sample content. BuildPage calls Slot once per mission position, while
 * BuildDetail sets colours on the popup that DetailFrame lays out. Slot and DetailFrame build the
 * pieces of every mission state at once, without choosing which of them show.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Missions;

/// <summary>
/// The mission page (a tab per mission type over eight mission slots in two columns), the mission detail popup, the
/// mission-start notice and the mission-complete notice.
/// </summary>
public static class MissionLayouts
{
    /// <summary>
    /// Size of one grid cell. With eight slots in two columns the grid needs four rows, so 4 x 104
    /// = 416 plus three gaps of Space.S in height; raising either number has to leave room for that
    /// on the page.
    /// </summary>
    public const float SLOT_WIDTH = 600;
    public const float SLOT_HEIGHT = 104;
    /// <summary>
    /// Shared by the description and the gauge under it, so that both have the same width.
    /// </summary>
    public const float DESC_WIDTH = 300;

    public static LayoutRecipe Page { get; } = LayoutRecipe.Of("UI_Mission", BuildPage, MissionSamples.FillPage);

    public static LayoutRecipe Detail { get; } = LayoutRecipe.Of("UI_MissionPopup", BuildDetail, MissionSamples.FillDetail);

    public static LayoutRecipe Start { get; } = LayoutRecipe.Of("UI_MissionStart", BuildStart, MissionSamples.FillStart);

    public static LayoutRecipe Complete { get; } = LayoutRecipe.Of("UI_MissionComplete", BuildComplete, MissionSamples.FillComplete);

    private static SceneObject BuildPage() =>
        Page<UI_Mission>(screen =>
        {
            UI_TabButton_Basic[] tabs = [SettingsParts.Tab("메인"), SettingsParts.Tab("직업"), SettingsParts.Tab("이벤트")];
            // The spacer after the tabs takes the remaining width and keeps them together at the
            // left.
            var row = Row(Theme.Space.XS, [.. tabs, Spacer()]).Named("Tabs");
            var strip = screen.m_uiTabControl = row.SceneObject.AddComponent<UI_TabControl_Basic>();
            // The strip gets the same array that the row was built from, so a tab's index matches
            // its place on screen.
            strip.m_tabButtonList = tabs;
            // The column is created empty because the slot list component has to sit on its object
            // before the heading can be stored there; Adopt adds the heading and grid afterwards.
            var list = Column(Theme.Space.S).Named("Slots");
            var slots = screen.missionSlotList = list.SceneObject.AddComponent<UI_MissionSlotList>();
            slots.m_uiGroupName = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("GroupName");
            var grid = Grid(2, SLOT_WIDTH, [.. Enumerable.Range(0, UI_MissionSlotList.SLOT_COUNT).Select(i => (Component)Slot(i))]);
            // Grid is given only a column count and a width, so the cell height is set here.
            grid.CellSize = new Vector2(SLOT_WIDTH, SLOT_HEIGHT);
            grid.Spacing = new Vector2(Theme.Space.M, Theme.Space.S);
            Adopt(list.SceneObject, [slots.m_uiGroupName, grid]);
            return Column(Theme.Space.M, row, list);
        });

    /// <summary>
    /// The position only names the card, from MissionSlot0 upwards. The component is added to the
    /// card first, because the buttons below bind to its click methods.
    /// </summary>
    private static Image Slot(int position)
    {
        var card = ListRow().Named("MissionSlot" + position);
        var slot = card.SceneObject.AddComponent<UI_MissionSlot>();
        // The slots use the Open and Closed colours, while the detail popup gets Passed and Failed
        // for the same two fields.
        slot.m_passedColor = MissionPieces.Open;
        slot.m_failedColor = MissionPieces.Closed;
        slot.m_uiDesc = Paragraph("", TextAnchor.UpperLeft).Named("Desc");
        slot.m_GaugeProgression = MissionPieces.Progress(DESC_WIDTH);
        slot.m_uiRewardItem = MissionPieces.Reward();
        slot.m_uiShortCut = MissionPieces.Small(Button("바로 가기", slot.OnClick_ShortCut), "ShortCut");
        slot.m_uiShortCutDisable = MissionPieces.Small(InertButton("이동 없음"), "ShortCutDisable");
        slot.m_uiComplete = MissionPieces.Small(PrimaryButton("보상 받기", slot.OnClick_Complete), "Complete");
        slot.m_uiCompleteNow = MissionPieces.CostButton(slot.OnClick_CompleteNow, out var cost);
        slot.m_uiCompleteNowCost = cost;
        // Sized like a button, so the claimed text takes the same room in the button column as the
        // buttons it stands among.
        var claimed = Label("보상 완료", Theme.FontSize.Body, Theme.Positive, TextAnchor.MiddleCenter).Named("Claimed")
            .Sized(MissionPieces.ButtonWidth, MissionPieces.ButtonHeight);
        slot.m_uiCompleteReward = claimed.SceneObject;
        // Four buttons and the claimed label share one column of fixed width, so the text beside
        // it keeps its place whichever of them is shown.
        var buttons = Column(Theme.Space.XS, slot.m_uiShortCut, slot.m_uiShortCutDisable, slot.m_uiComplete, slot.m_uiCompleteNow, claimed)
            .Named("Buttons").Sized(MissionPieces.ButtonWidth);
        Adopt(card.SceneObject, [slot.m_uiRewardItem, Column(Theme.Space.XS, slot.m_uiDesc.Sized(DESC_WIDTH, 54), slot.m_GaugeProgression).Flexible(), buttons]);
        // Both marks go on the reward slot with the same (1, 1) position, at sizes 26 and 30, so
        // they share one spot.
        slot.m_rewardImage = MissionPieces.Mark(slot.m_uiRewardItem.SceneObject, "Reached", "star", new Vector2(1, 1), 26, Theme.GoldBright);
        slot.m_completedImage = MissionPieces.Mark(slot.m_uiRewardItem.SceneObject, "Paid", "check", new Vector2(1, 1), 30, Theme.Positive);
        return card;
    }

    /// <summary>
    /// The colours are set here because DetailFrame is a single expression that returns the root;
    /// the component is then fetched from that root.
    /// </summary>
    private static SceneObject BuildDetail()
    {
        var root = DetailFrame();
        var popup = root.GetComponent<UI_MissionPopup>()!;
        popup.m_passedColor = MissionPieces.Passed;
        popup.m_failedColor = MissionPieces.Failed;
        return root;
    }

    /// <summary>
    /// The completed and failed labels and the three buttons are all created here and stored on the
    /// popup, so its own code can switch them one by one.
    /// </summary>
    private static SceneObject DetailFrame() =>
        Popup<UI_MissionPopup>(width: 620, popup => Column(Theme.Space.M,
            popup.m_uiTitle = Title(),
            popup.m_uiDesc = Paragraph(),
            // Centred under the description, as the rest of the popup is, rather than hung on its left edge.
            popup.m_uiRequireLevel = Caption("", TextAnchor.MiddleCenter),
            popup.m_uiCondition = Paragraph("", TextAnchor.UpperCenter).Named("Condition"),
            // In a row the reward's slot keeps its square; the column would stretch it across the popup.
            Row(popup.m_uiRewardItem = MissionPieces.Reward(Theme.Size.Slot)),
            popup.m_uiCompleted = Label("보상을 받았습니다", Theme.FontSize.Body, Theme.Positive, TextAnchor.MiddleCenter).Named("Completed"),
            popup.m_uiConditionFailed = Label("조건을 만족하지 않았습니다", Theme.FontSize.Body, Theme.Alert, TextAnchor.MiddleCenter).Named("Failed"),
            Row(Theme.Space.M,
                popup.m_uiShortCut = MissionPieces.Small(Button("바로 가기", popup.OnClick_ShortCut), "ShortCut"),
                popup.m_uiCompleteNow = MissionPieces.CostButton(popup.OnClick_CompleteNow, out popup.m_uiCompleteNowCost),
                popup.m_uiComplete = MissionPieces.Small(PrimaryButton("보상 받기", popup.OnClick_Complete), "Complete"))),
            close: popup => popup.Close);

    /// <summary>
    /// Only the title is stored, since the heading is fixed text; Animated wraps the finished
    /// popup.
    /// </summary>
    private static SceneObject BuildStart() =>
        Popup<UI_MissionStart>(width: 520, notice => Column(Theme.Space.M,
            Label("새로운 미션", Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleCenter),
            notice.title = Title())).Animated();

    /// <summary>
    /// The icon and the reward each sit in a row of their own to keep their shape, as the column
    /// stretches its direct children. The root is kept in a local because Tweened needs both it and
    /// the notice component found on it.
    /// </summary>
    private static SceneObject BuildComplete()
    {
        var root = Popup<UI_MissionComplete>(width: 560, notice => Column(Theme.Space.M,
            Label("미션 완료", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter),
            Row(notice.icon = Picture(Node("Icon"), "trophy").Sized(72, 72)),
            notice.title = Title(),
            Row(notice.rewardItem = MissionPieces.Reward(Theme.Size.Slot)),
            notice.rewardMessage = Paragraph().Named("RewardMessage")));
        return MissionPieces.Tweened(root, root.GetComponent<UI_MissionComplete>()!);
    }
}
