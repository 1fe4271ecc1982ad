/*
 * Builds three popups about quest rewards and difficulty, each a recipe made of a build method and
 * a sample method. The build methods create labels, bars and reward strips, store them in the
 * screen's fields and return a column that sets their order from top to bottom. Amount, Bar and
 * Number make the repeated parts, and OnCutsceneLayer changes the finished reward screen's frame.
 * The sample methods disable the screen's script and write fixed values through the same fields,
 * so a field they use must have been set while building.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The quest reward screens: the reward of a finished quest with its counted numbers and experience bar, the preview
/// of a quest's rewards, and the warning before a quest that is too hard.
/// </summary>
public static class QuestRewardLayouts
{
    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of(QuestManager.QUEST_REWARD_LAYOUT, BuildReward, SampleReward);

    /// <summary>
    /// nameof ties the recipe's name to the class, so renaming the class renames the recipe too;
    /// the reward recipe takes its name from a QuestManager constant instead.
    /// </summary>
    public static LayoutRecipe ItemPopup { get; } = LayoutRecipe.Of(nameof(UI_QuestRewardItemPopup), BuildItemPopup, SampleItemPopup);

    public static LayoutRecipe Warning { get; } = LayoutRecipe.Of(nameof(UI_WarningStatsPopup), BuildWarning, SampleWarning);

    /// <summary>
    /// Column width of the warning's table and of the preview's numbers. Three columns take 3 * 180
    /// = 540 of the warning's 640, leaving 100 for two gaps and the popup's margins.
    /// </summary>
    private const float NumberWidth = 180;

    /// <summary>Room for a counted-up reward amount; two amounts and their captions fit the reward popup's width.</summary>
    private const float AmountWidth = 120;

    /// <summary>On the cutscene layer: a main quest's reward is a presentation that moves the other layers out of view.</summary>
    private static SceneObject BuildReward() => OnCutsceneLayer(
        Popup<UI_Quest_Reward>(width: 620, screen =>
        {
            var title = Title();
            screen.m_questTitle = title.Named("QuestTitle");
            screen.m_questDescription = Label("", Theme.FontSize.Body, Theme.Gold, TextAnchor.MiddleCenter).Named("Description");
            var exp = Amount("spark", "경험치", out var expText, out var expBonus);
            screen.m_expText = expText;
            screen.m_expBonusSign = expBonus;
            var gold = Amount("gold", "골드", out var goldText, out var goldBonus);
            screen.m_goldText = goldText;
            screen.m_goldBonusSign = goldBonus;
            screen.m_expSlider = Bar("ExpBar", Theme.Gold);
            screen.m_expPercent = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight).Named("ExpPercent").Sized(96);
            screen.m_goldSlider = Bar("GoldBar", Theme.GoldDeep);
            // Hidden, yet it is assigned and has its place in the column below, so activating it
            // is enough to show it under the experience bar.
            screen.m_goldSlider.SceneObject.SetActive(false);
            var strip = RewardPieces.PanelStrip(shown: 5).Named("Rewards");
            // The panel sits on the strip's own object and points back at it; SampleReward reaches
            // the strip through m_rewardPanel.
            var panel = strip.SceneObject.AddComponent<RewardPanel>();
            panel.m_uiScrollView = strip;
            screen.m_rewardPanel = panel;
            return Column(Theme.Space.L,
                screen.m_questDescription, title,
                Row(Theme.Space.XL, exp, gold),
                Row(Theme.Space.S, screen.m_expSlider.Flexible(), screen.m_expPercent),
                screen.m_goldSlider,
                Row(strip),
                PrimaryButton("확인", screen.OnClickOKBtn).Named("OK"));
        }));

    /// <summary>
    /// Works on the finished popup and overwrites the layer settings of its frame, so it has to
    /// wrap the Popup call from outside.
    /// </summary>
    private static SceneObject OnCutsceneLayer(SceneObject screen)
    {
        var frame = screen.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.MOVIE_SCENE;
        frame.subLayer = UIFrame.SubLayer.NONE;
        return screen;
    }

    /// <summary>An icon, its caption and the number counted up beside it, with a hidden bonus mark.</summary>
    private static RowLayout Amount(string icon, string caption, out Label number, out Label bonus)
    {
        // The fixed widths are 36 + 64 + 120 = 220 before gaps, so two amounts take 440 of the
        // popup's 620. A fixed number width also keeps the row from shifting while the digits
        // grow.
        var mark = Node("Icon");
        Picture(mark, icon);
        number = Label("0", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Amount").Sized(AmountWidth);
        bonus = Label("+", Theme.FontSize.Caption, Theme.GoldBright).Named("Bonus");
        bonus.SceneObject.SetActive(false);
        return Row(Theme.Space.S, Element(mark).SizedHint(36), Caption(caption).Sized(64), number, bonus).Named(caption);
    }

    private static LayoutHint SizedHint(this LayoutHint hint, float size)
    {
        // Equal minimum and preferred sizes make a square that a narrow row doesn't squeeze.
        hint.MinWidth = hint.PreferredWidth = size;
        hint.MinHeight = hint.PreferredHeight = size;
        return hint;
    }

    /// <summary>A bar the screen fills; it takes no touches.</summary>
    private static Slider Bar(string name, Color fill)
    {
        var node = Node(name, typeof(Slider));
        Picture(node, UiSpriteCatalog.GaugeBack);
        var area = Node("FillArea");
        area.Transform.SetParent(node.Transform, worldPositionStays: false);
        // Keeps the fill 3 units inside the frame. The slider sizes the fill within this area, so
        // the inset holds when the bar is full.
        area.Rect().Stretch(3);
        var bar = Node("Fill");
        Picture(bar, UiSpriteCatalog.GaugeFill, fill);
        bar.Transform.SetParent(area.Transform, worldPositionStays: false);
        bar.Rect().Stretch();
        var slider = node.GetComponent<Slider>()!;
        slider.FillRect = bar.Rect();
        slider.Interactable = false;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        return slider.Sized(-1, Theme.Size.GaugeHeight);
    }

    private static void SampleReward(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_Quest_Reward>()!;
        screen.Enabled = false;
        screen.m_questTitle!.Text = "늑대 사냥";
        screen.m_questDescription!.Text = UI_Quest_Reward.COMPLETE_TEXT;
        screen.m_expText!.Text = "120";
        screen.m_goldText!.Text = "300";
        // A fraction of the 0 to 1 range set in Bar. The percent text is written separately, so
        // 0.42 and 42.00% have to be kept in step by hand.
        screen.m_expSlider!.Value = 0.42f;
        screen.m_expPercent!.Text = "42.00%";
        RewardSamples.Fill(screen.m_rewardPanel!.m_uiScrollView!, 2);
    }

    private static SceneObject BuildItemPopup() =>
        Popup<UI_QuestRewardItemPopup>(width: 600, popup =>
        {
            popup.m_rewardText = Paragraph().Named("ItemCount");
            popup.m_exp = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Exp").Sized(NumberWidth);
            popup.m_gold = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Gold").Sized(NumberWidth);
            // One row of five columns, which holds the three rewards the sample fills in.
            popup.lstReward = RewardPieces.WelledGrid(columns: 5, rowsShown: 1).Named("Rewards");
            return Column(Theme.Space.L,
                Title("퀘스트 보상"),
                Row(Theme.Space.XL, Row(Theme.Space.S, Caption("경험치"), popup.m_exp), Row(Theme.Space.S, Caption("골드"), popup.m_gold)),
                popup.m_rewardText,
                Row(popup.lstReward));
        }, close: popup => popup.OnClickClose).Animated();

    private static void SampleItemPopup(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_QuestRewardItemPopup>()!;
        popup.Enabled = false;
        popup.m_exp!.Text = "200";
        popup.m_gold!.Text = "450";
        popup.m_rewardText!.Text = "1~3개 아이템 획득 가능";
        RewardSamples.Fill(popup.lstReward!, 3);
    }

    private static SceneObject BuildWarning() =>
        Popup<UI_WarningStatsPopup>(width: 640, popup =>
        {
            popup.m_requiredPower = Number("RequiredPower");
            popup.m_requiredDefence = Number("RequiredDefence");
            popup.m_playerPower = Number("PlayerPower");
            popup.m_playerDefence = Number("PlayerDefence");
            // The heading row starts with an empty caption of the same width as the stat names, so
            // that both headings stand over their numbers.
            return Column(Theme.Space.L,
                Title("전투력 부족"),
                Paragraph("이 퀘스트를 진행하기에는 아직 힘이 부족합니다.\n장비와 스킬을 강화해 보세요."),
                Row(Theme.Space.L, Caption("").Sized(NumberWidth), Caption("권장", TextAnchor.MiddleCenter).Sized(NumberWidth), Caption("나", TextAnchor.MiddleCenter).Sized(NumberWidth)),
                Row(Theme.Space.L, Caption("공격력").Sized(NumberWidth), popup.m_requiredPower, popup.m_playerPower),
                Row(Theme.Space.L, Caption("방어력").Sized(NumberWidth), popup.m_requiredDefence, popup.m_playerDefence),
                Row(Theme.Space.S,
                    Button("장비", popup.OnClickGotoEquipUI).Named("Equip").Flexible(),
                    Button("스킬", popup.OnClickGotoSkillUI).Named("Skill").Flexible(),
                    Button("상점", popup.OnClickGotoShopUI).Named("Shop").Flexible()),
                PrimaryButton("그래도 진행", popup.OnClickPlayQuest).Named("PlayQuest"));
        });

    /// <summary>
    /// Uses the same width as the table's captions. The rows are laid out separately, so equal
    /// widths are what line the columns up.
    /// </summary>
    private static Label Number(string name) =>
        Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named(name).Sized(NumberWidth);

    private static void SampleWarning(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_WarningStatsPopup>()!;
        popup.Enabled = false;
        // One stat falls short and one is met: power 900 against 1,200, defence 850 against 800.
        // The texts are literals with their separators in place, and nothing here compares them.
        popup.m_requiredPower!.Text = "1,200";
        popup.m_requiredDefence!.Text = "800";
        popup.m_playerPower!.Text = "900";
        popup.m_playerDefence!.Text = "850";
    }
}
