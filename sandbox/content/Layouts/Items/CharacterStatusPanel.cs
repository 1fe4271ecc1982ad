using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The selected character between its equipment positions: class emblem, name and level, the attack and defence
/// ratings of the active preset, the three equipment presets and the set-effect button with its mark.
/// </summary>
public static class CharacterStatusPanel
{
    public const float WIDTH = 220;

    private const float EMBLEM = 30;

    private const float NAME_HEIGHT = 40;

    private const float LEVEL_WIDTH = 44;

    /// <summary>In preset order: exploration, raid, PvP.</summary>
    public static readonly string[] PresetCaptions = ["탐험", "레이드", "PvP"];

    public static ColumnLayout Build()
    {
        var column = Column(Theme.Space.S).Named("CharacterStatus");
        // The character stands in the upper part of the column; what is written about it keeps to the foot.
        column.ChildAlignment = TextAnchor.LowerCenter;
        var status = column.SceneObject.AddComponent<UI_CharacterStatus>()!;
        status.m_ImageJob = Picture(Node("ClassEmblem"), "person").Sized(EMBLEM, EMBLEM);
        status.m_ImageJob.RaycastTarget = false;
        status.m_ImageJob.PreserveAspect = true;
        // One line for the name: the longest a character can take shrinks to fit beside the emblem and the level.
        status.m_TextName = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Name").Flexible().Sized(height: NAME_HEIGHT);
        status.m_TextName.FontStyle = FontStyle.Bold;
        status.m_TextName.HorizontalOverflow = LineWrap.Overflow;
        status.m_TextName.ResizeTextForBestFit = true;
        status.m_TextName.ResizeTextMinSize = 12;
        status.m_TextName.ResizeTextMaxSize = (int)Theme.FontSize.Heading;
        status.m_TextLevel = Label("", Theme.FontSize.Caption, Theme.TextMuted, TextAnchor.MiddleRight).Named("Level").Sized(LEVEL_WIDTH, NAME_HEIGHT);
        status.m_TextLevel.HorizontalOverflow = LineWrap.Overflow;
        var stats = status.m_Stats;
        stats.m_TextBoxAttack = Rating(out var attack, "공격력", "Attack");
        stats.m_TextBoxDefence = Rating(out var defence, "방어력", "Defence");
        var presets = Tabs(PresetCaptions).Named("Presets").Sized(width: WIDTH);
        var toggles = presets.SceneObject.GetComponentsInChildren<Toggle>(true);
        for (int i = 0; i < toggles.Length; i++)
        {
            toggles[i].SceneObject.Name = "Preset" + i;
            toggles[i].OnValueChanged.Authored.Bind(status.OnClick_SelectPreset, i);
        }
        stats.m_togglePresetIndex = [.. toggles];
        var title = Row(Theme.Space.XS, status.m_ImageJob, status.m_TextName, status.m_TextLevel).Sized(WIDTH, NAME_HEIGHT);
        title.ChildAlignment = TextAnchor.MiddleLeft;
        // A dark plate under the writing keeps it readable over the figure's legs and the backdrop; it stays low and
        // short, so that the figure shows from the head to the knees above it.
        var plate = Column(Theme.Space.XS, title, Divider(), attack, defence, presets, SetEffect(status)).Named("Plate");
        plate.ChildAlignment = TextAnchor.LowerCenter;
        plate.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.S, Theme.Space.S);
        Picture(plate.SceneObject, UiSpriteCatalog.Panel, new Color(1, 1, 1, 0.94f));
        Adopt(column.SceneObject, [plate]);
        return column;
    }

    private static Label Rating(out RowLayout row, string caption, string name)
    {
        var value = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Named(name).Flexible();
        value.HorizontalOverflow = LineWrap.Overflow;
        row = Row(Theme.Space.S, Caption(caption).Sized(width: 64), value).Sized(WIDTH, 26);
        return value;
    }

    /// <summary>The set-effect button: it opens the set effects; the star beside it shows that a set is applied.</summary>
    private static RowLayout SetEffect(UI_CharacterStatus status)
    {
        var stats = status.m_Stats;
        // The panel wires the button's click itself when it is created.
        var state = ShortcutButton<UI_ButtonState>("book", status.btnSetEffect_Click).Named("SetEffect");
        stats.m_ButtonState = state;
        stats.m_ButtonSetEffect = state.m_NormalButton!.GetComponent<Button>()!.Unwired();
        stats.m_ImageSetEffect = Picture(Node("SetApplied"), "star", Theme.GoldBright).Sized(28, 28);
        stats.m_ImageSetEffect.RaycastTarget = false;
        stats.m_ImageSetEffect.SceneObject.SetActive(false);
        var row = Row(Theme.Space.S, state, Caption("세트 효과").Named("SetEffectCaption"), stats.m_ImageSetEffect);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>A character as the screen shows it: name, level, ratings, its preset and an applied set.</summary>
    public static void Sample(UI_CharacterStatus status)
    {
        status.Enabled = false;
        status.m_ImageJob!.Sprite = UiSprites.Find(ClassPainter.Emblem("Guardian"));
        status.m_TextName!.Text = "가장긴이름을가진기사";
        status.m_TextLevel!.Text = "LV42";
        status.m_Stats.m_TextBoxAttack!.Text = "1,234,567";
        status.m_Stats.m_TextBoxDefence!.Text = "89,012";
        status.m_Stats.m_ImageSetEffect!.SceneObject.SetActive(true);
    }
}
