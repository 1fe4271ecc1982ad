using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>
/// The dungeon list: difficulty tabs and the star reward gauge over a strip of dungeon cards that scrolls sideways.
/// </summary>
public static class DungeonListLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_Dungeon), Build, Sample);

    private static readonly Vector2 CardSize = new(270, 430);

    /// <summary>A difficulty's three dungeons, the strip centred under the tabs and the star reward.</summary>
    private const int CardsShown = 3;

    private const int MaxCards = 99;

    private static SceneObject Build() =>
        Page<UI_Dungeon>(screen =>
        {
            screen.m_tabControl = TabControl(new Vector2(420, Theme.Size.TabHeight + Theme.Space.M + 2), 140,
                [.. DungeonPieces.Difficulties.Select(caption => (caption, (Func<Component>)(() => Spacer(1))))]);
            screen.m_tabControl.Named("Difficulty");
            screen.m_scrollView = Cards();
            return Column(Theme.Space.L, Row(Theme.Space.L, screen.m_tabControl, Spacer(), StarReward(screen)), Row(Spacer(), screen.m_scrollView, Spacer()));
        });

    private static Image StarReward(UI_Dungeon screen)
    {
        screen.m_starGauge = ItemPieces.LevelGauge(260).Named("StarGauge");
        screen.m_gaugeDisableText = Caption("모든 별 보상을 받았습니다.", TextAnchor.MiddleCenter).Named("GaugeDisabled");
        screen.m_gaugeDisableText.Transform.SetParent(screen.m_starGauge.Transform, worldPositionStays: false);
        Element(screen.m_gaugeDisableText.SceneObject).IgnoreLayout = true;
        screen.m_gaugeDisableText.RectTransform.Stretch();
        screen.m_gaugeDisableText.SceneObject.SetActive(false);
        screen.m_rewardIcon = RewardPieces.Icon("StarRewardIcon");
        screen.m_rewardReceive = PrimaryButton("보상 받기", screen.OnClick_GetReward).Named("RewardReceive");
        var disabled = InertButton("보상 받기").Named("RewardReceiveDisabled");
        // The disabled look still tells the player why the claim does not go ahead.
        disabled.Interactable = true;
        disabled.OnClick.Bind(screen.OnClick_GetReward);
        screen.m_rewardReceiveDisable = disabled.SceneObject.GetComponent<Image>();
        // The gauge keeps the width it is built at: it measures its full length once, before the first layout, so a
        // column that widened it afterwards left an empty gauge showing a stub of fill.
        var gauge = Column(Theme.Space.XS, Caption("별 보상"), screen.m_starGauge);
        gauge.ChildForceExpandWidth = false;
        return Panel(Row(Theme.Space.M, DungeonPieces.Icon("StarIcon", "star", 32), gauge,
            screen.m_rewardIcon.GetComponent<ColumnLayout>()!, screen.m_rewardReceive, disabled)).Named("StarReward");
    }

    /// <summary>A strip of dungeon cards that scrolls sideways, drawn by recycled cards.</summary>
    private static UI_ScrollViewTemplate Cards() => SidewaysList(Card, CardSize, CardsShown, MaxCards).Named("Dungeons");

    private static Component Card()
    {
        var picture = DungeonPieces.Frame("Picture", new Vector2(CardSize.X - 2 * Theme.Space.M, 120), out var thumbnail, out var lockIcon, out var lockText);
        var title = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Title");
        title.FontStyle = FontStyle.Bold;
        var stars = new Image?[3];
        var starRow = DungeonPieces.Stars(stars, 30);
        var verdict = DungeonPieces.Value("난이도", out var verdictRow, 110);
        var attack = DungeonPieces.Value("권장 공격력", out var attackRow);
        var defence = DungeonPieces.Value("권장 방어력", out var defenceRow);
        var ticket = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("Ticket").Sized(36);
        var card = Panel(picture, title, Row(starRow), verdictRow, attackRow, defenceRow).Named("Card");
        var item = card.SceneObject.AddComponent<UI_Dungeon_Item>();
        var enter = PrimaryButton("입장", item.OnClickEnter).Named("Enter");
        Adopt(card.SceneObject, [Row(Theme.Space.S, DungeonPieces.Icon("TicketIcon", "ticket_dungeon", 26), ticket, Spacer(), enter)]);
        item.m_thumbnail = thumbnail;
        item.m_lockIcon = lockIcon;
        item.m_lockMessage = lockText;
        item.m_title = title;
        item.m_stars = stars;
        item.m_difficulty = verdict;
        item.m_attackPoint = attack;
        item.m_defensePoint = defence;
        item.m_ticketForEnter = ticket;
        var cover = Node("LockCover");
        item.m_lockButton = Picture(cover, UiSpriteCatalog.ButtonDisabled);
        item.m_lockButton.RaycastTarget = true;
        cover.Transform.SetParent(enter.Transform, worldPositionStays: false);
        cover.Rect().Stretch();
        var padlock = Node("Lock");
        Picture(padlock, "lock", Theme.TextDisabled);
        padlock.Transform.SetParent(cover.Transform, worldPositionStays: false);
        padlock.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(28, 28));
        cover.SetActive(false);
        var badge = Badge();
        badge.Transform.SetParent(card.Transform, worldPositionStays: false);
        Element(badge.SceneObject).IgnoreLayout = true;
        badge.RectTransform.Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.S, -Theme.Space.S));
        badge.SceneObject.SetActive(false);
        item.m_NewIndicator = badge.SceneObject;
        return card;
    }

    private static readonly string[] Pictures = [DungeonPainter.Aqueduct, DungeonPainter.Mine, DungeonPainter.Temple];

    private static readonly (string Name, int Stars, bool Locked, string Lock)[] Dungeons =
        [("잊힌 지하 수로", 2, false, ""), ("무너진 광산", 0, false, ""), ("그림자 사원", 0, true, "입장 레벨 11"), ("가장 긴 이름의 던전 입구", 0, true, "1. 첫 번째 이야기")];

    /// <summary>
    /// Each card's verdict and recommended attack and defence as the card draws them from its easy step's quest group
    /// (the group's maximums), for a character of 180 attack and 100 defence: above the aqueduct's, between the
    /// mine's minimum and maximum, below the temple's minimum.
    /// </summary>
    private static readonly (string Verdict, int Attack, int Defence)[] Recommended =
        [("쉬움", 120, 70), ("보통", 300, 160), ("어려움", 440, 240), ("어려움", 600, 320)];

    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Dungeon>()!;
        screen.Enabled = false;
        screen.m_starGauge!.MaxValue = 3;
        screen.m_starGauge.CurValue = 2;
        screen.m_rewardReceive!.SceneObject.SetActive(false);
        // The two stars the cards show, towards the first star reward: 1,000 gold, under its display name and count.
        var reward = screen.m_rewardIcon!;
        reward.m_rewardText!.Text = string.Format(UI_RewardIcon.NAME_COUNT_FORMAT, "별 보상 3개", 1000);
        var holder = reward.m_ItemSlotHolder!;
        RewardSamples.Show(holder, ("Item_Gold", 3, 1000));
        // The holder runs the panel's width; the cell built in it keeps a cell's square, as in play.
        holder.Transform.GetChild(holder.Transform.ChildCount - 1).SceneObject.Rect()
            .Pin(new Vector2(0.5f, 0.5f), new Vector2(Theme.Size.Slot, Theme.Size.Slot));
        var list = screen.m_scrollView!;
        var content = list.m_rectContent!;
        var template = list.m_proto!.SceneObject;
        for (int i = 0; i < Dungeons.Length; i++)
        {
            var card = EngineObject.Instantiate(template, content);
            card.SetActive(true);
            var rect = card.Rect();
            rect.AnchoredPosition = new Vector2(Theme.Space.S + i * (CardSize.X + Theme.Space.S), -Theme.Space.S);
            var item = card.GetComponent<UI_Dungeon_Item>()!;
            item.Enabled = false;
            var entry = Dungeons[i];
            item.m_title!.Text = entry.Name;
            UI_DungeonEnter.ShowStars(item.m_stars, entry.Stars);
            var (verdict, attack, defence) = Recommended[i];
            item.m_difficulty!.Text = verdict;
            item.m_attackPoint!.Text = attack.ToString("#,##0");
            item.m_defensePoint!.Text = defence.ToString("#,##0");
            item.m_ticketForEnter!.Text = "1";
            // The longest name's card has no picture of its own: the dark frame.
            if (i < Pictures.Length)
                item.m_thumbnail!.Sprite = UiSprites.Find(Pictures[i]);
            else
                item.m_thumbnail!.Color = UI_DungeonEnter.NO_PICTURE_TINT;
            item.m_lockIcon!.SceneObject.SetActive(entry.Locked);
            item.m_lockMessage!.SceneObject.SetActive(entry.Locked);
            item.m_lockMessage.Text = entry.Lock;
            item.m_lockButton!.SceneObject.SetActive(entry.Locked);
            item.m_NewIndicator!.SetActive(i == 1);
        }
    }
}
