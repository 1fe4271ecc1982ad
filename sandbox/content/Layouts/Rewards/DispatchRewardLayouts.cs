using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>The rest reward: the daily rewards' tab with the credited time and contents, and the loot popup.</summary>
public static class DispatchRewardLayouts
{
    public static LayoutRecipe Tab { get; } = LayoutRecipe.Of("UI_DispatchReward", BuildTab, SampleTab);

    public static LayoutRecipe Loot { get; } = LayoutRecipe.Of("UI_Dispatch_Reward", BuildLoot, SampleLoot);

    private static SceneObject BuildTab() => Popup<UI_DispatchReward>(width: 640, TabBody);

    /// <summary>The tab's pieces, as its own layout and as the daily rewards' page holds them.</summary>
    internal static Component TabBody(UI_DispatchReward tab)
    {
        var picture = Node("NonePicture");
        Picture(picture, EmptyPainter.Rewards).PreserveAspect = true;
        var none = Column(Theme.Space.M, Element(picture).Sized(96, 96), Paragraph("받을 수 있는 휴식 보상이 없습니다.", TextAnchor.MiddleCenter));
        none.ChildAlignment = TextAnchor.MiddleCenter;
        none.SceneObject.Name = "None";
        tab.m_uiNone = none.SceneObject;
        var strip = RewardPieces.Strip(shown: 5).Named("Rewards");
        tab.m_uiScrollView = strip;
        var exist = Column(Theme.Space.M,
            Caption("휴식 시간", TextAnchor.MiddleCenter),
            tab.m_uiTime = Label("", Theme.FontSize.Display, Theme.GoldBright, TextAnchor.MiddleCenter));
        exist.SceneObject.Name = "Exist";
        tab.m_uiExist = exist.SceneObject;
        return Column(Theme.Space.L, Title("휴식 보상"), none, exist, Row(strip));
    }

    private static void SampleTab(SceneObject copy)
    {
        var tab = copy.GetComponent<UI_DispatchReward>()!;
        tab.Enabled = false;
        tab.m_uiNone!.SetActive(false);
        tab.m_uiExist!.SetActive(true);
        tab.m_uiScrollView!.SceneObject.SetActive(true);
        tab.m_uiTime!.Text = UI_DispatchReward.TimeText(95);
        RewardSamples.Fill(tab.m_uiScrollView!, RestReward.Length, RestReward);
    }

    /// <summary>
    /// What the rest reward's package holds, as the tab lists it with detail: gold, experience and quest tickets,
    /// and its random box opened into what it may give (more gold, or cash), more than the strip shows at once.
    /// </summary>
    private static readonly (string Icon, int Grade, int Count)[] RestReward =
    [
        ("Item_Gold", 3, 500), ("Item_Exp", 2, 200), ("Icon_QuestTicket_Quest", 2, 2), ("Item_Gold", 3, 100), ("Item_Gold", 3, 300),
        ("Item_Cash", 4, 10),
    ];

    private static SceneObject BuildLoot() =>
        Popup<UI_Dispatch_Reward>(width: 600, popup => Column(Theme.Space.L,
            Title("전리품"),
            popup.rewardText = Paragraph(),
            Row(popup.lstReward = RewardPieces.Grid(columns: 5, rowsShown: 1).Named("Rewards"))),
            close: popup => popup.Close).Animated();

    private static void SampleLoot(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Dispatch_Reward>()!;
        popup.Enabled = false;
        popup.rewardText!.Text = UI_Dispatch_Reward.LootText("제국", 125);
        RewardSamples.Fill(popup.lstReward!, LootRewards.Length, LootRewards);
    }

    /// <summary>The same package as the popup lists it, without detail: its random box stays closed.</summary>
    private static readonly (string Icon, int Grade, int Count)[] LootRewards =
        [("Item_Gold", 3, 500), ("Item_Exp", 2, 200), ("Icon_QuestTicket_Quest", 2, 2), ("Item_Randombox", 5, 1)];
}
