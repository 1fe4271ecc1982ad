/*
 * Builds the node trees of three arena popups and stores the parts that change in the fields of
 * the popups' own components. Each recipe ties a popup's type name to a builder and to a sample
 * filler from ArenaSamples. The builders create texts and icons empty or with a default picture,
 * so a popup shows real data only once its fields are written. Rows come from separate methods
 * handed to the lists as factories, and each row carries an item component that holds its labels
 * and icon.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Arena;

/// <summary>The arena's popups: a league's bands and ranking rewards, a claimed reward, and the two-page reward list.</summary>
public static class ArenaPopupLayouts
{
    public static LayoutRecipe LeagueInfo { get; } = LayoutRecipe.Of(nameof(UI_ArenaLeagueInfo_Popup), BuildLeagueInfo, ArenaSamples.FillLeagueInfo);

    public static LayoutRecipe WeekReward { get; } = LayoutRecipe.Of(nameof(UI_ArenaWeekReward_Popup), BuildWeekReward, ArenaSamples.FillWeekReward);

    public static LayoutRecipe RewardList { get; } = LayoutRecipe.Of(nameof(UI_ArenaRewardListPopup), BuildRewardList, ArenaSamples.FillRewardList);

    /// <summary>
    /// Static initializers run from top to bottom, so this array is still null while the recipes
    /// above are created; BuildLeagueInfo may run only after that. The order of the names sets the
    /// order of the toggles.
    /// </summary>
    private static readonly string[] s_leagueNames = ["루키", "마이너", "메이저", "프리미어", "챔피언"];

    private static SceneObject BuildLeagueInfo() =>
        Popup<UI_ArenaLeagueInfo_Popup>(width: 720, popup =>
        {
            // Object names count from one while the array counts from zero: the first name gives
            // League1 at index 0, the fifth League5 at index 4. Only index 0 is passed true.
            popup.m_leagueToggles = [.. s_leagueNames.Select((name, i) => (Toggle?)Toggle(name, i == 0).Named("League" + (i + 1)))];
            var group = Row(Theme.Space.S, [.. popup.m_leagueToggles.Select(t => (Component)t!)]).Named("Leagues");
            var toggleGroup = group.SceneObject.AddComponent<ToggleGroup>()!;
            foreach (var toggle in popup.m_leagueToggles)
                toggle!.Group = toggleGroup;
            popup.m_leagueRateDesc = [.. Enumerable.Range(0, 3).Select(i => (Label?)Paragraph("", TextAnchor.MiddleLeft).Named("Rate" + i))];
            var scroll = List(RewardRow);
            popup.m_ScrollRect = scroll;
            popup.m_leagueRewardItemParent = scroll.Content;
            // The template is the row that List has already made with RewardRow, taken as the
            // content's first child. Anything placed before it, or an item component moved off the
            // row's root, would leave this field without its template.
            popup.m_rewardItemTemplate = scroll.Content!.GetChild(0).SceneObject.GetComponent<UI_ArenaLeagueInfo_RewardItem>();
            return Column(Theme.Space.M,
                Title("리그 정보"),
                group,
                Column(Theme.Space.XS, [.. popup.m_leagueRateDesc.Select(t => (Component)t!)]),
                Divider(),
                Caption("순위 보상"),
                scroll.Sized(-1, 260));
        }, close: popup => popup.OnClick_Close).Animated();

    /// <summary>
    /// The rank label is flexible and takes the width left by the 48 wide icon and the 120 wide
    /// amount, which keeps the amounts in one column from row to row.
    /// </summary>
    private static Component RewardRow()
    {
        var row = ListRow().Named("Reward");
        var item = row.SceneObject.AddComponent<UI_ArenaLeagueInfo_RewardItem>()!;
        item.m_rankText = Label().Named("Rank").Flexible();
        var icon = Node("Icon");
        item.m_rewardIcon = Picture(icon, "Icon_Gold").Sized(48, 48);
        item.m_rewardText = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Named("Amount").Sized(120);
        Adopt(row.SceneObject, [item.m_rankText, item.m_rewardIcon, item.m_rewardText]);
        return row;
    }

    /// <summary>
    /// The confirm button is bound to the popup's close handler here, whereas the other two
    /// builders hand theirs to Popup through its close argument.
    /// </summary>
    private static SceneObject BuildWeekReward() =>
        Popup<UI_ArenaWeekReward_Popup>(width: 560, popup =>
        {
            popup.m_rewardTitle = Title().Named("Title");
            popup.m_rewardMessage = Paragraph().Named("Message");
            var icon = Node("Icon");
            popup.m_rewardIcon = Picture(icon, "Icon_Gold").Sized(80, 80);
            popup.m_rewardAmount = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Amount");
            return Column(Theme.Space.L, popup.m_rewardTitle, popup.m_rewardMessage, Row(Theme.Space.M, popup.m_rewardIcon, popup.m_rewardAmount),
                PrimaryButton("확인", popup.OnClick_Close));
        }).Animated();

    private static SceneObject BuildRewardList() =>
        Popup<UI_ArenaRewardListPopup>(width: 720, popup =>
        {
            // Each page carries the tab row with its own tab lit, so the row tells which list is open as the popup
            // shows one page and hides the other.
            var season = Column(Theme.Space.M, RewardTabs(popup, lit: 0)).Named("Season");
            // The page component sits on the column that also holds the tabs, so switching that
            // one object on or off takes the tab row and the list with it.
            var seasonPage = season.SceneObject.AddComponent<UI_ArenaRewardListPageSeason>()!;
            seasonPage.m_uiScrollView = RecyclingList(SeasonRow, new Vector2(640, 72), 4);
            Adopt(season.SceneObject, [seasonPage.m_uiScrollView]);
            var ranking = Column(Theme.Space.M, RewardTabs(popup, lit: 1)).Named("Ranking");
            var rankingPage = ranking.SceneObject.AddComponent<UI_ArenaRewardListPageRanking>()!;
            rankingPage.m_uiScrollView = RecyclingList(RankingRow, new Vector2(640, 64), 4);
            Adopt(ranking.SceneObject, [rankingPage.m_uiScrollView]);
            // The season page stays active and matches the tab lit in its own row; with both
            // active, the column would stack two tab rows and two lists.
            ranking.SceneObject.SetActive(false);
            popup.m_pageSeasonReward = seasonPage;
            popup.m_pageRankingReward = rankingPage;
            return Column(Theme.Space.M, Title("보상 목록"), season, ranking);
        }, close: popup => popup.OnClick_Close).Animated();

    /// <summary>The season and ranking tabs, the <paramref name="lit"/>th drawn as the open one.</summary>
    private static RowLayout RewardTabs(UI_ArenaRewardListPopup popup, int lit)
    {
        (string Caption, string Name, Action Show)[] tabs =
            [("시즌 보상", "SeasonTab", popup.ShowSeasonReward), ("순위 보상", "RankingTab", popup.ShowRankingReward)];
        var buttons = new Component[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var button = Button(tabs[i].Caption, tabs[i].Show, out var caption).Named(tabs[i].Name);
            // With lit 1, index 0 gets the plain tab sprite and muted text, and index 1 the open
            // sprite and gold text. Nothing here changes the look later, since switching pages
            // brings up the other row.
            button.GetComponent<Image>()!.Sprite = UiSprites.Find(i == lit ? UiSpriteCatalog.TabOn : UiSpriteCatalog.Tab);
            caption.Color = i == lit ? Theme.GoldBright : Theme.TextMuted;
            buttons[i] = button;
        }
        return Row(Theme.Space.S, buttons);
    }

    /// <summary>
    /// Order, battle count and icon take a fixed 258 of the 640 width; the description gets what
    /// the button and the gaps leave.
    /// </summary>
    private static Component SeasonRow()
    {
        var row = ListRow().Named("SeasonReward");
        var item = row.SceneObject.AddComponent<UI_ArenaRewardListPageSeasonItem>()!;
        item.m_txtOrderType = Label().Named("Order").Sized(90);
        item.m_txtBattleCount = Caption().Named("Battles").Sized(120);
        item.m_iconRewardItem = Picture(Node("Icon"), "Icon_Gold").Sized(48, 48);
        item.m_txtRewardDesc = Caption().Named("Desc").Flexible();
        // Gold, as a screen's step to take: brighter while its reward is due, greyed while it is still ahead, and a
        // plain button with a tick once taken. The marks lie under the caption but the taken one, which hides it.
        item.m_btnTake = PrimaryButton("받기").Named("Take");
        item.m_imgSignTaken = Mark(item.m_btnTake, "Taken", UiSpriteCatalog.Button, underCaption: false);
        var tick = Picture(Node("Tick"), "check", Theme.Positive);
        // As a child of the taken mark, the tick appears and disappears with it and needs no
        // switch of its own.
        tick.Transform.SetParent(item.m_imgSignTaken.Transform, worldPositionStays: false);
        Element(tick.SceneObject).IgnoreLayout = true;
        tick.SceneObject.Rect().SizeDelta = new Vector2(32, 32);
        item.m_imgDisable = Mark(item.m_btnTake, "Disable", UiSpriteCatalog.ButtonPrimaryDisabled, underCaption: true);
        // Made last and moved to the front of the child order, this mark ends up beneath the
        // disabled one, which would cover it if both were active.
        item.m_imgHighlight = Mark(item.m_btnTake, "Highlight", UiSpriteCatalog.ButtonPrimaryHover, underCaption: true);
        Adopt(row.SceneObject, [item.m_txtOrderType, item.m_txtBattleCount, item.m_iconRewardItem, item.m_txtRewardDesc, item.m_btnTake]);
        return row;
    }

    /// <summary>
    /// Adds a hidden picture over the button's whole face and returns it for the row's item to
    /// keep. Without underCaption it stays the last child and so covers the caption.
    /// </summary>
    private static Image Mark(Button button, string name, string sprite, bool underCaption)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(button.Transform, worldPositionStays: false);
        if (underCaption)
            node.Transform.SetAsFirstSibling();
        // Left out of the layout, the mark takes no room beside the caption and can stretch to the
        // button's edges.
        Element(node).IgnoreLayout = true;
        node.Rect().Stretch();
        node.SetActive(false);
        return image;
    }

    /// <summary>
    /// Rank and icon use 168 of the 640 width, and the description takes the rest less the gaps.
    /// </summary>
    private static Component RankingRow()
    {
        var row = ListRow().Named("RankingReward");
        var item = row.SceneObject.AddComponent<UI_ArenaRewardListPageRankingItem>()!;
        item.m_txtRank = Label().Named("Rank").Sized(120);
        item.m_iconRewardItem = Picture(Node("Icon"), "Icon_Gold").Sized(48, 48);
        item.m_txtRewardDesc = Caption().Named("Desc").Flexible();
        Adopt(row.SceneObject, [item.m_txtRank, item.m_iconRewardItem, item.m_txtRewardDesc]);
        return row;
    }
}
