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

    private const float EMBLEM = 40;

    private const float NAME_HEIGHT = 60;

    /// <summary>In preset order: exploration, raid, PvP.</summary>
    public static readonly string[] PresetCaptions = ["탐험", "레이드", "PvP"];

    public static ColumnLayout Build()
    {
        var column = Column(Theme.Space.S).Named("CharacterStatus");
        // The character stands in the upper part of the column; what is written about it keeps to the foot.
        column.ChildAlignment = TextAnchor.LowerCenter;
        var status = column.SceneObject.AddComponent<UI_CharacterStatus>()!;
        status.m_ImageJob = Picture(Node("ClassEmblem"), "person", Theme.GoldDeep).Sized(EMBLEM, EMBLEM);
        status.m_ImageJob.RaycastTarget = false;
        // Two lines' room: a name of the longest length a character can take wraps once beside the emblem.
        status.m_TextName = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Name").Sized(WIDTH - EMBLEM - Theme.Space.S, NAME_HEIGHT);
        status.m_TextLevel = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Level").Sized(WIDTH, 26);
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
        var title = Row(Theme.Space.S, status.m_ImageJob, status.m_TextName);
        title.ChildAlignment = TextAnchor.MiddleCenter;
        // A dark plate under the writing keeps it readable over the figure's legs and the backdrop.
        var plate = Column(Theme.Space.S, title, status.m_TextLevel, attack, defence, presets, SetEffect(status)).Named("Plate");
        plate.ChildAlignment = TextAnchor.LowerCenter;
        plate.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.S, Theme.Space.S);
        Picture(plate.SceneObject, UiSpriteCatalog.Panel, new Color(1, 1, 1, 0.94f));
        Adopt(column.SceneObject, [plate]);
        return column;
    }

    private static Label Rating(out RowLayout row, string caption, string name)
    {
        var value = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Named(name).Flexible();
        row = Row(Theme.Space.S, Caption(caption).Sized(width: 64), value).Sized(WIDTH, 28);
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
        status.m_TextName!.Text = "가장긴이름을가진기사";
        status.m_TextLevel!.Text = "LV42";
        status.m_Stats.m_TextBoxAttack!.Text = "1,234,567";
        status.m_Stats.m_TextBoxDefence!.Text = "89,012";
        status.m_Stats.m_ImageSetEffect!.SceneObject.SetActive(true);
    }
}
