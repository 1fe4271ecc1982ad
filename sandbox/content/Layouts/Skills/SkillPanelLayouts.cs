/*
 * Builds the control trees of the skill window's two panels and hands back their screen components
 * with the control references filled in. Levelup and Passive follow one path: make a recycling
 * list, an icon, a head row, two step buttons and two level descriptions, join them in a row, then
 * add the component and give it the collected controls. Description and Step build the parts both
 * panels repeat, while SkillRow builds the list rows for LevelupRow and PassiveRow. No skill data
 * is read here: texts start empty or as fixed captions, and whoever receives the panel fills them.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Skills;

/// <summary>
/// The two panels of the skill window: a recycling list of the class's skills on the left, and on the right the
/// selected skill with its current and next level and the hold buttons that step its level.
/// </summary>
internal static class SkillPanelLayouts
{
    /// <summary>
    /// Shared by both lists, so a change to the window's row constants resizes the skill rows and
    /// the passive rows together.
    /// </summary>
    private static readonly Vector2 RowSize = new(SkillWindowLayout.ROW_WIDTH, SkillWindowLayout.ROW_HEIGHT);

    public static UI_SkillLevelup Levelup()
    {
        // The holder is filled piece by piece while the tree is built and attached to the panel at
        // the end. The locals info and buttons must refer to the objects inside it, since
        // everything written through them is expected to be found in controls.
        var controls = new UI_SkillLevelup.ControlCollection();
        var info = controls.Info;
        info.m_ScrollView = RecyclingList(LevelupRow, RowSize, rowsShown: 5).Named("Skills");
        // This overload of Icon also makes the slot number badge. Padlock and badge come back
        // inactive, so the panel has to switch them on for a locked or slotted skill.
        var icon = SkillPieces.Icon(out var image, out var padlock, out var number, 72);
        info.m_ImageSkill = image;
        info.m_ImageLock = padlock;
        info.m_TextSlotNumber = number;
        var head = Row(Theme.Space.L, icon,
            Column(Theme.Space.XS, info.m_TextName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Name"), info.m_TextLevel = Label().Named("Level")).Flexible());
        var buttons = controls.Buttons;
        // Step returns the column for the layout and passes its four controls out straight into
        // the holder, so the row and the panel refer to the same objects. The spacer between the
        // two columns pushes them to opposite ends.
        var steps = Row(Theme.Space.L,
            Step("레벨 다운", out buttons.m_ButtonLeveldown, out buttons.m_ButtonLeveldownDisable, out buttons.m_TextLeveldownPoint, out buttons.m_TextLeveldownDisablePoint).Named("Down"),
            Spacer(),
            Step("레벨 업", out buttons.m_ButtonLevelup, out buttons.m_ButtonLevelupDisable, out buttons.m_TextLevelupPoint, out buttons.m_TextLevelupDisablePoint).Named("Up"));
        // Building the panel is also what fills Description01 and Description02, as Description
        // stores its labels in the object it is given.
        var details = Panel(head, Divider(),
            Description(controls.Description01, "현재 레벨", cooltime: true).Named("Current"),
            Description(controls.Description02, "다음 레벨", cooltime: true).Named("Next"),
            Spacer(), steps).Named("Details");
        var row = Row(Theme.Space.L, info.m_ScrollView, details.Flexible());
        row.SceneObject.Name = "Levelup";
        // The component is added before its controls are assigned, so nothing that runs inside
        // AddComponent can see the controls built here.
        var panel = row.SceneObject.AddComponent<UI_SkillLevelup>();
        panel.m_Controls = controls;
        return panel;
    }

    public static UI_SkillPassive Passive()
    {
        var controls = new UI_SkillPassive.UIControls();
        controls.ScrollView = RecyclingList(PassiveRow, RowSize, rowsShown: 5).Named("Passives");
        var info = controls.Info;
        // The overload without a slot number, as this panel's controls are given no label for one.
        var icon = SkillPieces.Icon(out var image, out var padlock, 72);
        info.ImageSkill = image;
        info.ImageLock = padlock;
        var head = Row(Theme.Space.L, icon,
            Column(Theme.Space.XS, info.TextSkillName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Name"), info.TextSkillLevel = Label().Named("Level")).Flexible());
        // These locals shorten the out arguments below; the buttons and point texts written
        // through them must end up in controls.Info.
        var down = info.ButtonLeveldown;
        var up = info.ButtonLevelup;
        var steps = Row(Theme.Space.L,
            Step("레벨 다운", out down.Button, out down.ButtonDisable, out down.TextPoint, out down.TextPointDisable).Named("Down"),
            Spacer(),
            Step("레벨 업", out up.Button, out up.ButtonDisable, out up.TextPoint, out up.TextPointDisable).Named("Up"));
        // Description accepts the level panel's type, so these two objects serve as temporary
        // carriers for the labels. They are not kept by the passive panel.
        var current = new UI_SkillLevelup.Descriptions();
        var next = new UI_SkillLevelup.Descriptions();
        var details = Panel(head, Divider(),
            Description(current, "현재 레벨", cooltime: false).Named("Current"),
            Description(next, "다음 레벨", cooltime: false).Named("Next"),
            Spacer(), steps).Named("Details");
        // Copies the label references from the carrier, so this must come after the details panel
        // is built; before that the carrier's labels have not been assigned. The carrier's
        // cooldown label is left out, because cooltime: false means none was made.
        controls.Description01 = new UI_SkillPassive.Descriptions { TextName = current.m_TextName, TextLevel = current.m_TextLevel, TextDescription = current.m_TextDescription };
        controls.Description02 = new UI_SkillPassive.Descriptions { TextName = next.m_TextName, TextLevel = next.m_TextLevel, TextDescription = next.m_TextDescription };
        var row = Row(Theme.Space.L, controls.ScrollView, details.Flexible());
        row.SceneObject.Name = "Passive";
        var panel = row.SceneObject.AddComponent<UI_SkillPassive>();
        panel.m_Controls = controls;
        return panel;
    }

    /// <summary>One level's facts under a small heading: name and level, the cooldown when skills have one, the description.</summary>
    private static ColumnLayout Description(UI_SkillLevelup.Descriptions description, string heading, bool cooltime)
    {
        // The name label is stored in the description by the same expression that places it in the
        // row. The spacer separates heading and name from whatever is parented to the row
        // afterwards.
        var head = Row(Theme.Space.M, Caption(heading), description.m_TextName = Label().Named("Name"), Spacer());
        // With cooltime true the row reads heading, name, spacer, cooldown, level. With false the
        // cooldown is skipped and m_TextCooltime is not touched, so code using that description
        // must cope without it.
        if (cooltime)
        {
            description.m_TextCooltime = Caption().Named("Cooltime");
            description.m_TextCooltime.Transform.SetParent(head.Transform, worldPositionStays: false);
        }
        description.m_TextLevel = Label().Named("Level");
        description.m_TextLevel.Transform.SetParent(head.Transform, worldPositionStays: false);
        return Column(Theme.Space.XS, head, description.m_TextDescription = Paragraph("", TextAnchor.UpperLeft).Named("Description"));
    }

    /// <summary>A step button and the inert one shown in its place, each with its point text under it.</summary>
    private static ColumnLayout Step(string caption, out UI_HoldButton hold, out Button inert, out Label point, out Label inertPoint)
    {
        // Only the step up is the page's main action in gold; the step back is a plain button.
        hold = HoldButton(caption, out _, primary: caption == "레벨 업").Named("Press");
        // Both buttons sit in the same column and neither is hidden here, nor are the two point
        // texts. Whoever shows the panel must switch off one button and its text, or both pairs
        // appear.
        inert = InertButton(caption).Named("Disabled");
        point = Label("", Theme.FontSize.Caption, null, TextAnchor.MiddleCenter).Named("Point");
        inertPoint = Label("", Theme.FontSize.Caption, null, TextAnchor.MiddleCenter).Named("DisabledPoint");
        return Column(Theme.Space.XS, hold, inert, point, inertPoint).Sized(200, -1);
    }

    /// <summary>
    /// Given to the list as its row factory. The slot number is set here and not in SkillRow,
    /// because SkillRow knows the item only as a SkillListItem.
    /// </summary>
    private static Image LevelupRow()
    {
        var row = SkillRow<UI_SkillLevelupListItem>("SkillRow", withNumber: true, out var item, out var number);
        item.m_TextSlotNumber = number;
        return row;
    }

    /// <summary>
    /// Both out values can be dropped: SkillRow has already filled the item, and the number is null
    /// when withNumber is false.
    /// </summary>
    private static Image PassiveRow() => SkillRow<UI_SkillPassiveListItem>("PassiveRow", withNumber: false, out _, out _);

    /// <summary>A pressable row of a skill list: the icon with its padlock (and slot number), the name and the level.</summary>
    private static Image SkillRow<T>(string name, bool withNumber, out T item, out Label? number) where T : SkillListItem
    {
        Image image, padlock;
        number = null;
        Image icon;
        // The two Icon overloads differ by the slot number argument, so the choice is made by
        // branch. Without a number the badge is not created at all, and the caller receives null.
        if (withNumber)
        {
            icon = SkillPieces.Icon(out image, out padlock, out var slot);
            number = slot;
        }
        else
            icon = SkillPieces.Icon(out image, out padlock);
        var title = Label().Named("Name");
        var level = Label("", Theme.FontSize.Caption).Named("Level");
        // The text column is flexible and takes the width the icon leaves in the row.
        var row = ListRow(icon, Column(Theme.Space.XS, title, level).Flexible());
        row.Named(name);
        item = row.SceneObject.AddComponent<T>();
        item.m_Button = SkillPieces.Pressable(row);
        // The frame is added once the row has its contents, goes behind them as first sibling,
        // ignores the row's layout and starts hidden.
        item.m_ImageActive = SkillPieces.Selection(row.SceneObject);
        item.m_ImageSkill = image;
        item.m_ImageLock = padlock;
        item.m_TextBoxName = title;
        item.m_TextBoxLevel = level;
        return row;
    }
}
