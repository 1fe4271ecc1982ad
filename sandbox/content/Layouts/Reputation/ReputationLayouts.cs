/*
 * Builds the scene trees of the reputation views in code and fills copies of them with sample
 * figures. Each recipe ties a name to a build method and a sample method. The build method stores
 * the labels and rows it makes in the fields of the view's component, and the sample method later
 * finds that component on the copy and writes through the same fields, so a field left unset in
 * the build breaks the sample. LevelPanel has no recipe: it returns its row and hands the
 * component back to the caller.
 */
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.Content.Layouts.Missions;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Reputation;

/// <summary>
/// The reputation views: the toast of a new level with its three bonuses and their changes, the popup of the bonuses
/// now and at the next level, and the level panel that other screens place.
/// </summary>
public static class ReputationLayouts
{
    /// <summary>
    /// The leading space is part of the text, so the level put before it needs none of its own.
    /// </summary>
    public const string GRADE_SUFFIX = " 등급";

    private const float GAUGE_WIDTH = 300;

    public static LayoutRecipe Increase { get; } = LayoutRecipe.Of("UI_Reputation_Increase", BuildIncrease, SampleIncrease) with { OverWorld = true };

    public static LayoutRecipe InfoPopup { get; } = LayoutRecipe.Of("UI_ReputationInfoPopup", BuildInfoPopup, SampleInfoPopup);

    /// <summary>The level panel as a row: icon, level caption, the points through the level, and the way to the bonuses.</summary>
    public static RowLayout LevelPanel(out ReputationInfoPanel panel)
    {
        // The row starts empty because the button below binds to a method of the panel, which must
        // already exist on the row; Adopt then puts the finished pieces in, in display order.
        var row = Row(Theme.Space.M).Named("Reputation");
        panel = row.SceneObject.AddComponent<ReputationInfoPanel>()!;
        panel.m_gradePostFixString = GRADE_SUFFIX;
        panel.m_reputationIcon = Picture(Node("Icon"), "star").Sized(32, 32);
        panel.m_gradeText = Label("", Theme.FontSize.Body, Theme.Text).Named("Grade").Sized(width: 96);
        panel.m_gauge = ItemScreens.ItemPieces.LevelGauge(GAUGE_WIDTH);
        panel.m_gauge.m_textType = UI_Gauge.TextType.Fraction;
        panel.m_viewInfo = Button("명성 효과", panel.OnClickViewInfo).Unwired().Named("ViewInfo");
        Adopt(row.SceneObject, [Caption("명성").Sized(width: 64), panel.m_reputationIcon, panel.m_gradeText, panel.m_gauge, panel.m_viewInfo]);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>
    /// Each assignment inside the column both fills the popup's field and passes the row on as a
    /// child. The heading row opens with a blank label of 110, followed by two headings of 170, the
    /// same widths and spacing as in Values, so the headings stand over their figures; change the
    /// widths together.
    /// </summary>
    private static SceneObject BuildInfoPopup() =>
        Popup<UI_ReputationInfoPopup>(width: 560, popup => Column(Theme.Space.M,
            Title("명성 효과"),
            Row(Theme.Space.M, Label("").Sized(110), Head("현재 등급"), Head("다음 등급")),
            popup.m_attackStatus = Values("공격력"),
            popup.m_defenceStatus = Values("방어력"),
            popup.m_hpStatus = Values("생명력")), popup => popup.OnClickClose);

    private static Label Head(string caption) => Caption(caption, TextAnchor.MiddleLeft).Sized(width: 170);

    private static UI_NameValuesComponent Values(string caption)
    {
        var row = Row(Theme.Space.M).Named(caption);
        var values = row.SceneObject.AddComponent<UI_NameValuesComponent>()!;
        values.m_name = Label(caption, Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleLeft).Sized(110);
        // Index 0 is the current level and index 1 the next, in the order of the headings. Both
        // ask for 170 in place of the 150 that Value gives.
        values.m_values = [Value("Current").Sized(170), Value("Next").Sized(170)];
        Adopt(row.SceneObject, [values.m_name, values.m_values[0]!, values.m_values[1]!]);
        return values;
    }

    private static void SampleInfoPopup(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_ReputationInfoPopup>()!;
        // The component is switched off before the figures go in; SetStatusValue is static and
        // works on the row it is given.
        popup.Enabled = false;
        UI_ReputationInfoPopup.SetStatusValue(popup.m_attackStatus, 25, 45);
        UI_ReputationInfoPopup.SetStatusValue(popup.m_defenceStatus, 12, 20);
        UI_ReputationInfoPopup.SetStatusValue(popup.m_hpStatus, 120, 1250);
    }

    private static SceneObject BuildIncrease()
    {
        var root = Popup<UI_Reputation_Increase>(width: 480, toast => Column(Theme.Space.M,
            Label("명성 등급 상승", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter),
            Bonus("공격력", toast.m_attackValue = Value("Attack"), toast.m_attackDeltaValue = Value("AttackDelta")),
            Bonus("방어력", toast.m_defenceValue = Value("Defence"), toast.m_defenceDeltaValue = Value("DefenceDelta")),
            Bonus("생명력", toast.m_hpValue = Value("Hp"), toast.m_hpDeltaValue = Value("HpDelta"))));
        // The popup helper returns only the root object, so the component is fetched from it again
        // for the tween.
        return MissionPieces.Tweened(root, root.GetComponent<UI_Reputation_Increase>()!);
    }

    private static Label Value(string name) => Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named(name).Sized(150);

    /// <summary>A bonus's line: its name, the new total ending at the middle, and the rise just after it, read as one.</summary>
    private static RowLayout Bonus(string caption, Label value, Label delta)
    {
        // This changes the very label the toast's field holds. The total ends at the right of its
        // 90 while the rise keeps Value's left alignment and 150, so only the row's gap parts
        // them. The widths come to 110 + 90 + 150 = 350 plus two gaps, within the toast's 480.
        value.Alignment = TextAnchor.MiddleRight;
        value.Sized(90);
        return Row(Theme.Space.M, Label(caption, Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleLeft).Sized(110), value, delta).Named(caption);
    }

    private static void SampleIncrease(SceneObject copy)
    {
        var toast = copy.GetComponent<UI_Reputation_Increase>()!;
        // The total comes first and the rise second: 10 and 10 show a bonus that has grown from
        // nothing.
        UI_Reputation_Increase.SetStatusValue(toast.m_attackValue, toast.m_attackDeltaValue, 10, 10);
        UI_Reputation_Increase.SetStatusValue(toast.m_defenceValue, toast.m_defenceDeltaValue, 5, 5);
        UI_Reputation_Increase.SetStatusValue(toast.m_hpValue, toast.m_hpDeltaValue, 50, 50);
    }
}
