using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.UI;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The enemy list on the left edge, in the gap between the radar's area name and the joystick: two entries of the
/// other realm's players (class emblem, name, health) with their target marks, and the refresh button beside the
/// first. It draws over the direction pad's touch area, so a tap on an entry reaches the entry.
/// </summary>
public static class TargetingGuideLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_TargetingGuide", Build, Sample) with { OverWorld = true };

    private const int EntryCount = 2;
    private const int StateIcons = 2;
    private const float EntryHeight = 44;
    private const float RefreshSize = 32;
    private const float NameHeight = 20;
    private const float GaugeHeight = EntryHeight - NameHeight - 3 * Theme.Space.XS;

    /// <summary>Left edge of the radar's name plate, the widest piece of the radar, which the guide spans.</summary>
    public static readonly float Left = PlayButtonSystemLayout.RadarOffset.X + RadarLayout.DiscSize / 2 - RadarLayout.NameWidth / 2;

    /// <summary>Top edge: just under the radar.</summary>
    public static readonly float Top = -PlayButtonSystemLayout.RadarOffset.Y + RadarLayout.Height + Theme.Space.S;

    private static readonly Vector2 EntrySize = new(RadarLayout.NameWidth - Theme.Space.XS - RefreshSize, EntryHeight);

    private static SceneObject Build()
    {
        var root = Overlay<UI_TargetingGuide>(UIFrame.Layer.USER, guide =>
        {
            var area = Node("Area");
            area.Rect().Stretch();
            var column = Node("Entries", typeof(ColumnLayout));
            column.Rect().Pin(new Vector2(0, 1), new Vector2(EntrySize.X, EntrySize.Y * EntryCount + Theme.Space.XS * (EntryCount - 1)), new Vector2(Left, -Top));
            var layout = column.GetComponent<ColumnLayout>()!;
            layout.Spacing = Theme.Space.XS;
            layout.ChildControlWidth = layout.ChildControlHeight = true;
            layout.ChildForceExpandWidth = true;
            layout.ChildForceExpandHeight = false;
            layout.ChildAlignment = TextAnchor.UpperLeft;
            var entries = Enumerable.Range(0, EntryCount).Select(i => Entry(i)).ToArray();
            guide.m_partyStatusItems = [.. entries];
            Adopt(column, [.. entries.Select(e => (Component)e)]);
            var refresh = IconButton("spinner", guide.OnClick_Refresh, RefreshSize).Named("Refresh");
            guide.m_RefreshButton = refresh.SceneObject;
            refresh.SceneObject.Rect().Pin(new Vector2(0, 1), new Vector2(RefreshSize, RefreshSize),
                new Vector2(Left + EntrySize.X + Theme.Space.XS, -Top - (EntryHeight - RefreshSize) / 2));
            Adopt(area, [column.Rect(), refresh]);
            return area.Rect();
        });
        var frame = root.GetComponent<UIFrame>()!;
        frame.subLayer = UIFrame.SubLayer.GADGET;
        // Over the direction pad's touch area, which reaches up under the radar.
        frame.SiblingOrder = 1;
        return root;
    }

    /// <summary>One enemy: its class emblem, name and health bar, and the red mark round it while it is the target.</summary>
    private static UI_PartyStatusItem Entry(int index)
    {
        var mark = Node("Targeting");
        Picture(mark, UiSpriteCatalog.Row, Theme.Alert);
        var emblem = Node("Emblem");
        var emblemImage = Picture(emblem, "skull").Sized(30, 30);
        var name = Label("", Theme.FontSize.Caption - 2, Theme.Text, TextAnchor.MiddleLeft);
        name.SceneObject.Name = "Name";
        name.HorizontalOverflow = LineWrap.Overflow;
        var fill = Gauge(Theme.Alert, out var gaugeText);
        gaugeText.SceneObject.SetActive(false);
        var gauge = fill.Transform.Parent!.SceneObject.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = fill;
        gauge.m_Message = gaugeText;
        gauge.m_TextFormat = "";
        // The bar fills what the entry leaves under the name; a thinner inset than the kit's keeps its fill readable.
        gauge.Sized(-1, GaugeHeight);
        fill.RectTransform.Stretch(2);
        var states = Combat.StateIconsPiece.Row(StateIcons);
        var top = Row(Theme.Space.XS, name.Flexible(), states).Sized(height: NameHeight);
        top.ChildAlignment = TextAnchor.MiddleRight;
        var texts = Column(Theme.Space.XS, top, gauge).Flexible();
        var row = ListRow(emblem.GetComponent<Image>()!, texts).Named("Entry" + index).Sized(EntrySize.X, EntrySize.Y);
        var rowLayout = row.SceneObject.GetComponent<RowLayout>()!;
        rowLayout.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.XS, Theme.Space.XS);
        rowLayout.Spacing = Theme.Space.S;
        mark.Transform.SetParent(row.Transform, worldPositionStays: false);
        mark.Rect().Stretch(-3);
        mark.Transform.SetAsFirstSibling();
        mark.AddComponent<LayoutHint>().IgnoreLayout = true;
        mark.SetActive(false);
        row.RaycastTarget = true;
        var press = row.SceneObject.AddComponent<Button>();
        press.TargetGraphic = row;
        var item = row.SceneObject.AddComponent<UI_PartyStatusItem>();
        item.m_UIType = UI_PartyStatusItem.UI_Type.TargetUI;
        item.m_name = name;
        item.m_image = emblemImage;
        item.m_hpGauge = gauge;
        item.m_PlayerStatus = press;
        item.m_EffectTargeting = mark;
        item.m_characterStateViewInfo = states;
        row.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>Two enemies in range, the first of them targeted and under two states, the second wounded.</summary>
    private static void Sample(SceneObject copy)
    {
        var guide = copy.GetComponent<UI_TargetingGuide>()!;
        string[] names = ["붉은검객", "달빛마법사"];
        for (int i = 0; i < names.Length; i++)
        {
            var entry = guide.m_partyStatusItems[i]!.SceneObject;
            entry.SetActive(true);
            SampleData.Part<Label>(entry, "Name").Text = names[i];
            entry.Transform.Find("Targeting")!.SceneObject.SetActive(i == 0);
            if (i == 0)
                Combat.StateIconsPiece.Sample(guide.m_partyStatusItems[i]!.m_characterStateViewInfo!, "skull", "lock");
            else
                ((UI_GaugeSimple)guide.m_partyStatusItems[i]!.m_hpGauge!).m_ImageGauge!.FillAmount = 0.4f;
        }
    }
}
