using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The raid dungeon's damage meter, in the top right corner where a field shows its party panel (a raid takes no
/// field party slots): the top three rows by damage dealt, each with its rank, name and a gauge of its share, and the
/// player's own row below them.
/// </summary>
public static class PartyStatusDamageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PartyStatusDamage", Build, Sample) with { OverWorld = true };

    private static readonly Vector2 RowSize = new(BattleStatusLayout.PartyWidth, 36);

    /// <summary>The meter's top right corner: in line with the field's party panel, straight under the top right buttons.</summary>
    private static readonly Vector2 Corner = new(BattleStatusLayout.PartyCorner.X, -TargetStatusLayout.SlotTop);

    /// <summary>The room the damage and its share keep at the bar's right end, clear of the name.</summary>
    private const float FigureWidth = 92;

    /// <summary>The size of the name and the figure: the largest at which the longest name and "12480(100%)" share the bar with a gap.</summary>
    private const float TextSize = Theme.FontSize.Caption - 3;

    /// <summary>The smallest size a long name or damage figure shrinks to rather than run past its box.</summary>
    private const int SmallestText = 11;
    private const int Rows = UI_PartyStatusDamage.SHOWN_RANKS + 1;

    private static SceneObject Build()
    {
        var root = Overlay<UI_PartyStatusDamage>(UIFrame.Layer.USER, Meter);
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static Component Meter(UI_PartyStatusDamage meter)
    {
        var node = Node("Meter");
        node.Rect().Pin(Vector2.One, new Vector2(RowSize.X, Rows * RowSize.Y + (Rows - 1) * Theme.Space.XS), Corner);

        var rows = Node("Rows", typeof(GridLayout));
        rows.Transform.SetParent(node.Transform, worldPositionStays: false);
        rows.Rect().Stretch();
        var grid = rows.GetComponent<GridLayout>()!;
        grid.CellSize = RowSize;
        grid.Spacing = new Vector2(0, Theme.Space.XS);
        grid.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.UpperRight;
        meter.m_partyStatusGrid = grid;

        var row = Row();
        row.Transform.SetParent(node.Transform, worldPositionStays: false);
        row.SceneObject.SetActive(false);
        meter.m_partyStatusItemPrefab = row;
        return node.Rect();
    }

    /// <summary>
    /// One row: the rank, then a bar of the damage's share, the player's gold or another's blue, with the name over its
    /// left end and the damage and its share at its right end, as a party's meter reads at a glance.
    /// </summary>
    private static UI_PartyStatusDamageItem Row()
    {
        var rank = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Rank").Sized(20, 24);
        rank.FontStyle = FontStyle.Bold;
        rank.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.8f);
        var mine = DamageGauge("MyGauge", Theme.Hex(0xb88a3e));
        var other = DamageGauge("OtherGauge", Theme.Hex(0x3f7fc0));
        var name = Fitted(Label("", TextSize, Theme.Text, TextAnchor.MiddleLeft).Named("Name"), SmallestText);
        name.SceneObject.AddComponent<Outline>().EffectColor = Theme.Hex(0x000000, 0.8f);
        var gauges = Node("Gauges");
        Adopt(gauges, [mine, other, name]);
        foreach (var gauge in new[] { mine, other })
            ((RectTransform)gauge.Transform).Stretch();
        // The name lies over the bar, after the gauges so that it is drawn on them, short of the figure at the right.
        name.RectTransform.Stretch();
        name.RectTransform.OffsetMin = new Vector2(Theme.Space.S, 0);
        name.RectTransform.OffsetMax = new Vector2(-FigureWidth - Theme.Space.XS, 0);
        Element(gauges).FlexibleWidth = 1;
        Element(gauges).PreferredHeight = RowSize.Y - 2 * Theme.Space.XS;

        var back = ListRow(rank, gauges.Rect()).Named("DamageRow");
        var group = back.SceneObject.GetComponent<RowLayout>()!;
        group.Padding = new RectOffset(Theme.Space.XS, Theme.Space.XS, Theme.Space.XS, Theme.Space.XS);
        group.Spacing = Theme.Space.XS;
        Element(back.SceneObject).MinHeight = Element(back.SceneObject).PreferredHeight = RowSize.Y;
        back.RectTransform.SizeDelta = RowSize;
        var item = back.SceneObject.AddComponent<UI_PartyStatusDamageItem>();
        item.m_rank = rank;
        item.m_name = name;
        item.m_myGauge = mine;
        item.m_otherGauge = other;
        return item;
    }

    private static UI_GaugeSimple DamageGauge(string name, Color fill)
    {
        var image = Gauge(fill, out var text);
        var node = image.Transform.Parent!.SceneObject;
        node.Name = name;
        text.FontSize = TextSize;
        text.Alignment = TextAnchor.MiddleRight;
        // The figure keeps to the bar's right end, the full height of the bar.
        var box = text.RectTransform;
        box.AnchorMin = new Vector2(1, 0);
        box.AnchorMax = Vector2.One;
        box.Pivot = new Vector2(1, 0.5f);
        box.SizeDelta = new Vector2(FigureWidth - Theme.Space.S, 0);
        box.AnchoredPosition = new Vector2(-Theme.Space.S, 0);
        Fitted(text, SmallestText);
        var gauge = node.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = image;
        gauge.m_Message = text;
        gauge.m_TextFormat = "{0:#,##0}";
        return gauge;
    }

    /// <summary>What the meter shows once the player has dealt damage: its ranked row and its own row, both its whole share.</summary>
    private static void Sample(SceneObject copy)
    {
        var meter = copy.GetComponent<UI_PartyStatusDamage>()!;
        meter.Enabled = false;
        for (int i = 0; i < 2; i++)
        {
            var row = EngineObject.Instantiate(meter.m_partyStatusItemPrefab!.SceneObject, meter.m_partyStatusGrid!.Transform, worldPositionStays: false);
            row.SetActive(true);
            var item = row.GetComponent<UI_PartyStatusDamageItem>()!;
            item.Enabled = false;
            item.m_rank!.Text = i == 0 ? "1" : "";
            item.m_name!.Text = "가장긴이름의모험가";
            item.m_otherGauge!.SceneObject.SetActive(false);
            item.m_myGauge!.MaxValue = 12480;
            item.m_myGauge.CurValue = 12480;
            item.m_myGauge.UpdateView();
            item.m_myGauge.SceneObject.GetComponentInChildren<Label>(true)!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                UI_PartyStatusDamageItem.DAMAGE_STRING, 12480, 100);
        }
    }
}
