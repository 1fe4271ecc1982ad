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
/// A weekday run's screens: the time left at the top, the wave count and the reward count under the player's panel, the clear or
/// fail banner, the result with the wave reached and the reward item, and the popup that leads into the dungeons.
/// </summary>
public static class WeekdayRunLayouts
{
    public static LayoutRecipe Timer { get; } = LayoutRecipe.Of(nameof(UI_Timer_DailyDungeon), BuildTimer, SampleTimer) with { OverWorld = true };

    public static LayoutRecipe Wave { get; } = LayoutRecipe.Of(nameof(UI_DailyDungeonWave), BuildWave, SampleWave) with { OverWorld = true };

    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of(nameof(UI_DailyDungeonReward), BuildReward, SampleReward) with { OverWorld = true };

    public static LayoutRecipe Banner { get; } = LayoutRecipe.Of(nameof(UI_DailyDungeon_Result), BuildBanner, SampleBanner) with { OverWorld = true };

    public static LayoutRecipe Result { get; } = LayoutRecipe.Of(nameof(UI_GameResult_SpecialDungeon), BuildResult, SampleResult);

    public static LayoutRecipe Select { get; } = LayoutRecipe.Of(nameof(UI_SpecialDungeon_SelectPopup), BuildSelect, static _ => { });

    // The timer stands at the top centre, between the player's panel and the radar (its screen is lowered by the run's
    // start); the wave count and the reward count stand in a column under the player's panel, ending beside the target
    // frame, which takes the place under the timer. A dungeon shows no quest list, whose place in the fields that is.
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private const float CounterWidth = 150;
    private const float TimerHeight = 52;
    private const float CounterHeight = 44;
    private const float ColumnGap = Theme.Space.S;
    private const float CountersRight = Combat.TargetStatusLayout.SlotLeft - Theme.Space.M;
    private const float WaveTop = -Combat.TargetStatusLayout.SlotTop;
    private const float RewardTop = WaveTop - CounterHeight - ColumnGap;

    /// <summary>A small dark plate pinned by one corner of the screen at <paramref name="offset"/>, holding one bold line.</summary>
    private static (SceneObject Plate, Label Text) Plate(string name, Vector2 anchor, Vector2 offset, Vector2 size, Color ink)
    {
        var node = Node(name);
        Picture(node, UiSpriteCatalog.Panel);
        node.Rect().Pin(anchor, size, offset);
        var text = Label("", Theme.FontSize.Heading, ink, TextAnchor.MiddleCenter).Named("Text");
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        // A narrow margin leaves a counter's larger figure ("<size=30>2</size>/3") its full height inside the plate.
        text.RectTransform.Stretch(Theme.Space.XS);
        return (node, text);
    }

    /// <summary>A counter's plate in the column under the player's panel, its right edge beside the target frame.</summary>
    private static (SceneObject Plate, Label Text) Counter(string name, float top, float width, Color ink) =>
        Plate(name, TopLeft, new Vector2(CountersRight - width, top), new Vector2(width, CounterHeight), ink);

    /// <summary>Makes <paramref name="tween"/> swing back and forth for ever, half a swing every <paramref name="seconds"/>, off until switched on.</summary>
    private static T Swinging<T>(T tween, float seconds) where T : UITween
    {
        tween.m_durationTime = seconds;
        tween.m_loopCount = -1;
        tween.m_loopType = Hearth.Tweening.LoopType.Yoyo;
        tween.m_easeType = Hearth.Tweening.Ease.InOutSine;
        tween.Enabled = false;
        return tween;
    }

    private static SceneObject BuildTimer()
    {
        var root = Overlay<UI_Timer_DailyDungeon>(UIFrame.Layer.USER, timer =>
        {
            var (plate, text) = Plate("Timer", TopCentre, Vector2.Zero, new Vector2(170, TimerHeight), Color.White);
            timer.m_TextBox = text;
            // In its last minute the time beats: the text swells while the plate dims and brightens, and both stop
            // at rest (full size is left to the end's stop, full opacity to the fade) when the time is up.
            timer.m_tweenRectTransform = text.RectTransform;
            var scale = Swinging(text.SceneObject.AddComponent<TweenScale>(), 0.5f);
            scale.m_refRectTrm = text.RectTransform;
            scale.from = Vector3.One;
            scale.to = new Vector3(1.15f, 1.15f, 1f);
            scale.PlayOnEnable = true;
            timer.m_alertTweenScale = scale;
            var group = plate.AddComponent<CanvasGroup>();
            var fade = Swinging(plate.AddComponent<TweenCanvasAlpha>(), 0.5f);
            fade.m_canvasGroup = group;
            fade.from = 0.45f;
            fade.to = 1f;
            timer.m_alertTweenAlpha = fade;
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
            var (plate, text) = Counter("Wave", WaveTop, CounterWidth, Theme.GoldBright);
            text.Alignment = TextAnchor.MiddleRight;
            wave.m_waveCountText = text;
            // The monsters' mark, where the reward counter below shows its item, so that the two read as one column.
            var mark = Node("Mark");
            Picture(mark, "skull", Theme.Text);
            mark.Transform.SetParent(plate.Transform, worldPositionStays: false);
            mark.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(IconSize - Theme.Space.XS, IconSize - Theme.Space.XS), new Vector2(IconLeft + Theme.Space.XS / 2, 0));
            return plate.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The sixth of the sample weekday dungeon's fifteen waves under way.</summary>
    private static void SampleWave(SceneObject copy) => copy.GetComponent<UI_DailyDungeonWave>()!.UpdateView(6, 15);

    /// <summary>A piece of the reward plate that flashes each time it is switched on and then fades out.</summary>
    private static SceneObject Flash(SceneObject plate, string name, Image picture, float seconds)
    {
        var node = picture.SceneObject;
        node.Name = name;
        node.Transform.SetParent(plate.Transform, worldPositionStays: false);
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var fade = node.AddComponent<TweenCanvasAlpha>();
        fade.m_canvasGroup = group;
        fade.from = 1f;
        fade.to = 0f;
        fade.m_durationTime = seconds;
        fade.m_easeType = Hearth.Tweening.Ease.OutQuad;
        return node;
    }

    private const float IconLeft = 16;
    private const float IconSize = 36;

    private static SceneObject BuildReward()
    {
        var root = Overlay<UI_DailyDungeonReward>(UIFrame.Layer.USER, reward =>
        {
            var (plate, text) = Counter("Reward", RewardTop, CounterWidth, Theme.Text);
            text.Alignment = TextAnchor.MiddleRight;
            reward.m_rewardCountText = text;
            var glow = Flash(plate, "Glow", Picture(Node("Glow"), UiSpriteCatalog.GaugeFill, Theme.GoldBright.WithAlpha(0.35f)), 0.8f);
            glow.Rect().Stretch();
            reward.m_rewardEffectglow = glow;
            // A gold burst that swells out of the icon as it fades.
            var burst = Flash(plate, "Burst", Picture(Node("Burst"), UiSpriteCatalog.Dot, Theme.GoldBright.WithAlpha(0.8f)), 0.6f);
            var burstRect = burst.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(40, 40));
            burstRect.Pivot = new Vector2(0.5f, 0.5f);
            burstRect.AnchoredPosition = new Vector2(IconLeft + IconSize / 2, 0);
            var swell = burst.AddComponent<TweenScale>();
            swell.m_refRectTrm = burst.Rect();
            swell.from = new Vector3(0.6f, 0.6f, 1f);
            swell.to = new Vector3(1.6f, 1.6f, 1f);
            swell.m_durationTime = 0.6f;
            swell.m_easeType = Hearth.Tweening.Ease.OutQuad;
            swell.PlayOnEnable = true;
            reward.m_rewardEffect = burst;
            var icon = Node("Icon");
            reward.m_rewardItem = Picture(icon, "gift");
            icon.Transform.SetParent(plate.Transform, worldPositionStays: false);
            icon.Rect().Pin(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(IconLeft, 0));
            return plate.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleReward(SceneObject copy)
    {
        var reward = copy.GetComponent<UI_DailyDungeonReward>()!;
        reward.Enabled = false;
        // The sample weekday dungeons' reward item, the upgrade stone, eight of it brought so far, the flash of the last one over.
        reward.m_rewardItem!.Sprite = UiSprites.Find("ICON_UPGRADE_STONE");
        reward.UpdateView(8);
        reward.m_rewardEffect!.SetActive(false);
        reward.m_rewardEffectglow!.SetActive(false);
        reward.m_rewardEffect!.SetActive(false);
        reward.m_rewardEffectglow!.SetActive(false);
    }

    private static SceneObject BuildBanner()
    {
        var root = Overlay<UI_DailyDungeon_Result>(UIFrame.Layer.USER, banner =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0.5f, 0.6f), new Vector2(560, 96));
            banner.m_clearObject = OutcomeWord(area, "Clear", "던전 클리어!", Theme.GoldBright, Theme.FontSize.Display);
            banner.m_failObject = OutcomeWord(area, "Fail", "던전 실패", Theme.Alert, Theme.FontSize.Display);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root.Animated();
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
