/*
 * Builds four boss windows and fills each with sample values for display. Each recipe pairs a
 * Build method, which creates the tree and stores its labels in the window component's fields,
 * with a Sample method that writes to those same fields on a built copy. The intro, the challenge
 * message and the raid timer are overlays marked OverWorld, while the reward is a popup. A label
 * that a Build method fails to store shows up as a null reference in its Sample method.
 */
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
/// The boss screens beside the bar: the intro banner that names a boss, the kill reward with the player's damage,
/// rank and share, the countdown to a field-boss challenge and the raid's time left.
/// </summary>
public static class BossNoticeLayouts
{
    public static LayoutRecipe Intro { get; } = LayoutRecipe.Of(nameof(UI_BossIntro), BuildIntro, SampleIntro) with { OverWorld = true };

    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of(nameof(UI_BossReward), BuildReward, SampleReward);

    public static LayoutRecipe Message { get; } = LayoutRecipe.Of(nameof(UI_FieldBossMessage), BuildMessage, SampleMessage) with { OverWorld = true };

    public static LayoutRecipe RaidTimer { get; } = LayoutRecipe.Of(nameof(UI_TimerOnFieldBossRaid), BuildRaidTimer, SampleRaidTimer) with
        { OverWorld = true };

    /// <summary>
    /// Unlike the message and the timer, the banner keeps the sub-layer that Overlay gives it and
    /// is returned through Animated.
    /// </summary>
    private static SceneObject BuildIntro()
    {
        // On the cutscene layer, which a cutscene keeps in view when it moves the others away.
        var root = Overlay<UI_BossIntro>(UIFrame.Layer.MOVIE_SCENE, banner =>
        {
            var area = Node("Frame");
            area.Rect().Pin(new Vector2(0.5f, 0.3f), new Vector2(680, 116));
            var strip = Node("Strip");
            // A dark band that fades out at its ends, between gold hairlines, so that the name reads over the field.
            Picture(strip, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.85f));
            // The strip joins the frame before the text column does, so the band is the earlier
            // sibling and lies behind the names.
            strip.Transform.SetParent(area.Transform, worldPositionStays: false);
            strip.Rect().Stretch();
            // The hairlines are 580 long on a band 680 wide, 100 less, which keeps them off the
            // ends where the band fades.
            Hairlines(strip.Rect(), 580);
            // The crest breaks the top hairline over the name: the banner names a boss or, in a cutscene, a map.
            Crest(strip.Rect());
            banner.m_bossNickName = Label("", Theme.FontSize.Body, Theme.Gold, TextAnchor.MiddleCenter).Named("NickName");
            banner.m_bossNickName.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.8f);
            banner.m_bossName = Label("", Theme.FontSize.Display, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Name");
            banner.m_bossName.FontStyle = FontStyle.Bold;
            banner.m_bossName.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.85f);
            // The sub-name between two flourishes that point in at it, whatever its length.
            var nickRow = Row(Theme.Space.S, Flourish(NoticePainter.FlourishLeft), banner.m_bossNickName, Flourish(NoticePainter.FlourishRight));
            var column = Column(0, nickRow, banner.m_bossName);
            column.ChildAlignment = TextAnchor.MiddleCenter;
            column.Transform.SetParent(area.Transform, worldPositionStays: false);
            ((RectTransform)column.Transform).Stretch(Theme.Space.M);
            return area.Rect();
        });
        return root.Animated();
    }

    private static Image Flourish(string sprite) => Picture(Node("Flourish"), sprite).Sized(72, 9);

    private static void SampleIntro(SceneObject copy)
    {
        var banner = copy.GetComponent<UI_BossIntro>()!;
        // Disabled before the labels are filled, so that the sample's text does not depend on the
        // component running.
        banner.Enabled = false;
        banner.m_bossName!.Text = "바위 골렘";
        banner.m_bossNickName!.Text = "무너진 채석장의 거인";
    }

    private static SceneObject BuildReward() =>
        Popup<UI_BossReward>(width: 600, screen =>
        {
            // Each Figure call yields two things: the number label, kept by the window for its
            // values, and the column around it, used only to lay out the row below. At 150 each,
            // the three numbers take 450 of the popup's 600 before gaps.
            screen.m_damage = Figure("누적 피해", out var damage);
            screen.m_rank = Figure("순위", out var rank);
            screen.m_damagePercent = Figure("기여도", out var share);
            var strip = RewardPieces.PanelStrip(shown: 5).Named("Rewards");
            // The RewardPanel sits on the strip's own object and points back to the strip. The
            // window holds only the panel, so SampleReward reaches the strip through m_rewardPanel
            // and then m_uiScrollView.
            var panel = strip.SceneObject.AddComponent<RewardPanel>();
            panel.m_uiScrollView = strip;
            screen.m_rewardPanel = panel;
            return Column(Theme.Space.L,
                Title("필드 보스 처치 보상"),
                Row(Theme.Space.XL, damage, rank, share),
                Row(strip),
                PrimaryButton("확인", screen.OnClickClose).Named("OK"));
        });

    /// <summary>A caption over its number, the number returned.</summary>
    private static Label Figure(string caption, out ColumnLayout figure)
    {
        // The caption also serves as the number's object name, so changing the displayed wording
        // renames the object as well.
        var number = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Sized(150).Named(caption);
        number.FontStyle = FontStyle.Bold;
        figure = Column(Theme.Space.XS, Caption(caption, TextAnchor.MiddleCenter), number);
        return number;
    }

    private static void SampleReward(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_BossReward>()!;
        screen.m_damage!.Text = "250";
        // Rank and share go through the window's own suffix and SharePercent, so the sample
        // follows a change to either. The 250 passed to SharePercent repeats the damage shown
        // above; change the two together to keep the figures consistent.
        screen.m_rank!.Text = "3" + UI_BossReward.RANK_SUFFIX;
        screen.m_damagePercent!.Text = UI_BossReward.SharePercent(250, 1000) + "%";
        RewardSamples.Fill(screen.m_rewardPanel!.m_uiScrollView!, 2);
    }

    private static SceneObject BuildMessage()
    {
        var root = Overlay<UI_FieldBossMessage>(UIFrame.Layer.USER, notice =>
        {
            // MedallionStrip creates the label itself and hands it back through the out parameter.
            // The window keeps that label, while the strip's rectangle is what the overlay
            // receives as its content.
            var strip = MedallionStrip(out var text, NoticePainter.Boss, new Vector2(0.5f, 0.7f), 560);
            text.Named("Time");
            notice.m_TextboxTime = text;
            return strip.RectTransform;
        });
        // Set once Overlay has returned, since the frame is reached through the root. The raid
        // timer uses the same sub-layer.
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleMessage(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_FieldBossMessage>()!;
        notice.Enabled = false;
        notice.m_TextboxTime!.Text = string.Format(UI_FieldBossMessage.MESSAGE_FORMAT, 5);
    }

    private static SceneObject BuildRaidTimer()
    {
        var root = Overlay<UI_TimerOnFieldBossRaid>(UIFrame.Layer.USER, timer =>
        {
            var node = Node("Timer");
            Picture(node, UiSpriteCatalog.Panel);
            // Anchored at 0.82 of the height, above the challenge message at 0.7. The size is
            // fixed and the text stretches over it, so the box keeps its width as the digits
            // change.
            node.Rect().Pin(new Vector2(0.5f, 0.82f), new Vector2(160, 48));
            var text = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Time");
            text.FontStyle = FontStyle.Bold;
            text.Transform.SetParent(node.Transform, worldPositionStays: false);
            text.RectTransform.Stretch();
            timer.m_TextBox = text;
            return node.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleRaidTimer(SceneObject copy)
    {
        var timer = copy.GetComponent<UI_TimerOnFieldBossRaid>()!;
        timer.Enabled = false;
        // The invariant culture keeps a decimal point in the number on any machine; under a German
        // culture, for example, 42.5 would be written with a comma.
        timer.m_TextBox!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UI_TimerOnFieldBossRaid.TIME_FORMAT, 42.5f);
    }
}
