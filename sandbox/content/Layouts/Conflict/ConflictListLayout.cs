using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Conflict;

/// <summary>
/// The conflict schedule page: a row of cards that scrolls sideways, one per scheduled conflict, each with its
/// field's picture and name, its type, its start or countdown, its win and defeat rewards and the enter button.
/// </summary>
public static class ConflictListLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_Conflict), Build, Sample);

    /// <summary>
    /// A card the page's height; three stand side by side with the fourth coming in at the right edge, which tells
    /// that the row scrolls on.
    /// </summary>
    private static readonly Vector2 CardSize = new(360, UIManager.HEIGHT - Theme.Size.TopBar - Theme.Space.L - Theme.Space.XL - 2 * Theme.Space.S);

    private const float RewardSlot = 64;

    private static SceneObject Build() =>
        Page<UI_Conflict>(screen =>
        {
            var list = RecyclingList(Card, CardSize, 1).Named("Cards");
            list.m_isScrollWidth = true;
            list.m_isScrollHeight = false;
            var scroll = list.SceneObject.GetComponent<ScrollArea>()!;
            scroll.Horizontal = true;
            scroll.Vertical = false;
            var hint = list.SceneObject.GetComponent<LayoutHint>()!;
            hint.PreferredWidth = 3 * (CardSize.X + Theme.Space.S) + Theme.Space.S;
            hint.PreferredHeight = CardSize.Y + 2 * Theme.Space.S;
            hint.FlexibleWidth = 1;
            screen.m_scrollView = list;
            return Column(Theme.Space.M, list);
        });

    private static Component Card()
    {
        var card = Panel();
        var item = card.SceneObject.AddComponent<UI_Conflict_Item>();
        var map = Node("Map");
        item.m_MapImage = Picture(map, RadarPainter.FieldSampleMap);
        Element(map).MinHeight = Element(map).PreferredHeight = 132;
        item.m_MapNameText = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(-1, 32).Named("MapName");
        item.m_MapNameText.FontStyle = FontStyle.Bold;
        item.m_ConflictTypeText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Sized(-1, 26).Named("ConflictType");
        item.m_StartTimeText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Sized(-1, 26).Named("StartTime");
        item.m_RemainTimeText = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(-1, 22).Named("RemainTime");
        item.m_WinRewardScrollView = Rewards("WinRewards");
        item.m_LoseRewardScrollView = Rewards("LoseRewards");
        var rewards = Column(Theme.Space.XS,
            Caption("승리 보상").Sized(-1, 20), item.m_WinRewardScrollView,
            Caption("패배 보상").Sized(-1, 20), item.m_LoseRewardScrollView).Named("RewardInfo");
        item.m_RewardInfoObject = rewards.SceneObject;
        var none = Caption("보상을 모두 받은 분쟁입니다.", TextAnchor.MiddleCenter).Named("NoReward");
        none.SceneObject.SetActive(false);
        item.m_NoRewardObject = none.SceneObject;
        var enter = PrimaryButton("입장", item.OnClick_Enter, out var enterText).Named("Enter");
        item.m_EnterButton = enter;
        item.m_EnterButtonText = enterText;
        var help = IconButton("book", item.OnClick_Help).Named("Help");
        Adopt(card.SceneObject, [Column(Theme.Space.S, Element(map), item.m_MapNameText, item.m_ConflictTypeText, item.m_StartTimeText,
            item.m_RemainTimeText, rewards, none, Spacer(), Row(Theme.Space.S, help, enter.Flexible()))]);
        return card;
    }

    private static UI_ScrollViewTemplate Rewards(string name)
    {
        var strip = SidewaysList(() => RewardPieces.Slot(RewardSlot), new Vector2(RewardSlot, RewardSlot), 4, 99).Named(name);
        // The strip keeps a whole slot's height, so that its rewards are never cut.
        var hint = strip.SceneObject.GetComponent<LayoutHint>()!;
        hint.MinHeight = hint.PreferredHeight = RewardSlot + Theme.Space.S;
        return strip;
    }

    /// <summary>
    /// The sample world's schedule as the list shows it at a quarter to nine in the evening, seen from another field:
    /// the first conflict is fought, the second opens its entrance within the half hour before its start, and the
    /// later ones wait for their hour. Each pays the coins of its row, the winners more than the losers.
    /// </summary>
    private static readonly (string Type, string Start, string Remain, int Win, int Lose)[] Cards =
    [
        ("잿빛 격전지 점령전", "진행 중", "", 5000, 1000),
        ("경계 들판 섬멸전", "오후 9시 00분 시작", "12:05 남음", 5000, 1000),
        ("동쪽 초소 쟁탈전", "오후 10시 00분 시작", "", 6000, 1200),
        ("옛길 보루 쟁탈전", "오후 11시 30분 시작", "", 6000, 1200),
    ];

    private const string Field = "잿빛 경계 들판";
    private const string CoinIcon = "Item_Gold";

    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Conflict>()!;
        screen.Enabled = false;
        var view = screen.m_scrollView!;
        var content = view.m_rectContent!;
        var proto = view.m_proto!.SceneObject;
        for (int i = 0; i < Cards.Length; i++)
        {
            var card = EngineObject.Instantiate(proto, content);
            card.SetActive(true);
            card.Rect().AnchoredPosition = new Vector2(Theme.Space.S + i * (CardSize.X + Theme.Space.S), -Theme.Space.S);
            var item = card.GetComponent<UI_Conflict_Item>()!;
            item.Enabled = false;
            var (type, start, remain, win, lose) = Cards[i];
            item.m_MapNameText!.Text = Field;
            item.m_ConflictTypeText!.Text = type;
            item.m_StartTimeText!.Text = start;
            item.m_StartTimeText.Color = i == 0 ? Color.Red : Color.White;
            item.m_RemainTimeText!.Text = remain;
            item.m_EnterButtonText!.Text = "입장";
            item.m_EnterButton!.Interactable = i == 1;
            // Drawn once the first frame has laid the card out; the card's own drawing of its lists, which has no
            // conflict to read, is unhooked.
            foreach (var strip in new[] { item.m_WinRewardScrollView!, item.m_LoseRewardScrollView! })
                strip.SetUpdateRectDelegate(null);
            Skills.SampleAfterLayout.Run(card, () =>
            {
                RewardSamples.Fill(item.m_WinRewardScrollView!, 1, [(CoinIcon, 1, win)]);
                RewardSamples.Fill(item.m_LoseRewardScrollView!, 1, [(CoinIcon, 1, lose)]);
            });
        }
    }
}
