using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>
/// A weekday run's screens: the time left at the top, the wave count and the reward count beside it, the clear or
/// fail banner, the result with the wave reached and the reward item, and the popup that leads into the dungeons.
/// </summary>
public static class WeekdayRunLayouts
{
    public static LayoutRecipe Timer { get; } = LayoutRecipe.Of(nameof(UI_Timer_DailyDungeon), BuildTimer, SampleTimer);

    public static LayoutRecipe Wave { get; } = LayoutRecipe.Of(nameof(UI_DailyDungeonWave), BuildWave, SampleWave);

    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of(nameof(UI_DailyDungeonReward), BuildReward, SampleReward);

    public static LayoutRecipe Banner { get; } = LayoutRecipe.Of(nameof(UI_DailyDungeon_Result), BuildBanner, SampleBanner);

    public static LayoutRecipe Result { get; } = LayoutRecipe.Of(nameof(UI_GameResult_SpecialDungeon), BuildResult, SampleResult);

    public static LayoutRecipe Select { get; } = LayoutRecipe.Of(nameof(UI_SpecialDungeon_SelectPopup), BuildSelect, static _ => { });

    /// <summary>A small dark plate pinned at <paramref name="anchor"/> holding one bold line.</summary>
    private static (SceneObject Plate, Label Text) Plate(string name, Vector2 anchor, Vector2 size, Color ink)
    {
        var node = Node(name);
        Picture(node, UiSpriteCatalog.Panel);
        node.Rect().Pin(anchor, size);
        var text = Label("", Theme.FontSize.Heading, ink, TextAnchor.MiddleCenter).Named("Text");
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch(Theme.Space.S);
        return (node, text);
    }

    private static SceneObject BuildTimer()
    {
        var root = Overlay<UI_Timer_DailyDungeon>(UIFrame.Layer.USER, timer =>
        {
            var (plate, text) = Plate("Timer", new Vector2(0.5f, 1f), new Vector2(170, 52), Color.White);
            timer.m_TextBox = text;
            timer.m_tweenRectTransform = plate.Rect();
            var scale = text.SceneObject.AddComponent<TweenScale>();
            scale.m_refRectTrm = text.RectTransform;
            scale.Enabled = false;
            timer.m_alertTweenScale = scale;
            return plate.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleTimer(SceneObject copy)
    {
        var timer = copy.GetComponent<UI_Timer_DailyDungeon>()!;
        timer.Enabled = false;
        timer.m_TextBox!.Text = "04:12";
    }

    private static SceneObject BuildWave()
    {
        var root = Overlay<UI_DailyDungeonWave>(UIFrame.Layer.USER, wave =>
        {
            var (plate, text) = Plate("Wave", new Vector2(0.36f, 0.925f), new Vector2(150, 52), Theme.GoldBright);
            wave.m_waveCountText = text;
            return plate.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleWave(SceneObject copy) => copy.GetComponent<UI_DailyDungeonWave>()!.UpdateView(2, 3);

    private static SceneObject BuildReward()
    {
        var root = Overlay<UI_DailyDungeonReward>(UIFrame.Layer.USER, reward =>
        {
            var (plate, text) = Plate("Reward", new Vector2(0.64f, 0.925f), new Vector2(170, 52), Theme.Text);
            text.Alignment = TextAnchor.MiddleRight;
            reward.m_rewardCountText = text;
            var icon = Node("Icon");
            reward.m_rewardItem = Picture(icon, "gift");
            icon.Transform.SetParent(plate.Transform, worldPositionStays: false);
            icon.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(40, 40), new Vector2(30, 0));
            var glow = Node("Glow");
            Picture(glow, UiSpriteCatalog.GaugeFill, Theme.GoldBright.WithAlpha(0.2f));
            glow.Transform.SetParent(plate.Transform, worldPositionStays: false);
            glow.Rect().Stretch();
            reward.m_rewardEffectglow = glow;
            return plate.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleReward(SceneObject copy)
    {
        var reward = copy.GetComponent<UI_DailyDungeonReward>()!;
        reward.Enabled = false;
        reward.m_rewardCountText!.Text = "x 8";
    }

    private static SceneObject BuildBanner()
    {
        var root = Overlay<UI_DailyDungeon_Result>(UIFrame.Layer.USER, banner =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0.5f, 0.6f), new Vector2(560, 150));
            banner.m_clearObject = Word(area, "Clear", "던전 클리어!", Theme.GoldBright);
            banner.m_failObject = Word(area, "Fail", "던전 실패", Theme.Alert);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root.Animated();
    }

    private static SceneObject Word(SceneObject area, string name, string text, Color ink)
    {
        var node = Node(name);
        Picture(node, UiSpriteCatalog.Header);
        node.Transform.SetParent(area.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        var word = Label(text, Theme.FontSize.Display, ink, TextAnchor.MiddleCenter);
        word.FontStyle = FontStyle.Bold;
        word.SceneObject.AddComponent<Outline>();
        word.Transform.SetParent(node.Transform, worldPositionStays: false);
        word.RectTransform.Stretch();
        return node;
    }

    private static void SampleBanner(SceneObject copy)
    {
        var banner = copy.GetComponent<UI_DailyDungeon_Result>()!;
        banner.Enabled = false;
        banner.m_failObject!.SetActive(false);
    }

    private static SceneObject BuildResult() =>
        Popup<UI_GameResult_SpecialDungeon>(width: 560, screen =>
        {
            screen.m_waveCount = Label("", Theme.FontSize.Display, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Wave");
            screen.m_waveCount.FontStyle = FontStyle.Bold;
            screen.m_ItemSlotHolder = RewardPieces.Slot();
            screen.m_txtGetZero = Caption("획득한 보상이 없습니다.", TextAnchor.MiddleCenter).Named("GetZero");
            screen.m_btGotoField = Button("필드로", screen.OnClick_GotoField).Named("GotoField");
            screen.m_btGotoWeekDayDungeonUI = PrimaryButton("요일 던전", screen.OnClick_GotoWeekDayDungeonUI).Named("GotoWeekday");
            screen.m_btGotoEquip = Button("장비", screen.OnClick_GotoEquip).Named("GotoEquip");
            return Column(Theme.Space.L,
                Title("요일 던전 결과"),
                Caption("도달한 웨이브", TextAnchor.MiddleCenter),
                screen.m_waveCount,
                Row(screen.m_ItemSlotHolder),
                screen.m_txtGetZero,
                Row(Theme.Space.M, screen.m_btGotoField, screen.m_btGotoEquip, screen.m_btGotoWeekDayDungeonUI));
        });

    private static void SampleResult(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_GameResult_SpecialDungeon>()!;
        screen.Enabled = false;
        screen.m_waveCount!.Text = "3";
        screen.m_ItemSlotHolder!.SceneObject.SetActive(false);
    }

    private static SceneObject BuildSelect() =>
        Popup<UI_SpecialDungeon_SelectPopup>(width: 480, popup => Column(Theme.Space.L,
            Title("특수 던전"),
            Paragraph("요일마다 열리는 던전에 도전합니다."),
            PrimaryButton("요일 던전", popup.OnClick_Daily).Named("Daily")), popup => popup.OnClick_Close);
}
