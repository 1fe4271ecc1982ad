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
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PartyStatusDamage", Build, Sample);

    private static readonly Vector2 RowSize = new(BattleStatusLayout.PartyWidth, 36);

    /// <summary>The name's share of the row, so that the gauge beside it holds the largest damage and its share on one line.</summary>
    private const float NameWidth = 108;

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
        node.Rect().Pin(Vector2.One, new Vector2(RowSize.X, Rows * RowSize.Y + (Rows - 1) * Theme.Space.XS), BattleStatusLayout.PartyCorner);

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

    /// <summary>One row: rank, name, and the gauge in use, the player's gold or another's blue, which writes the damage and its share.</summary>
    private static UI_PartyStatusDamageItem Row()
    {
        var rank = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Rank").Sized(18, 24);
        var name = OneLine(Label("", Theme.FontSize.Caption - 2, Theme.Text, TextAnchor.MiddleLeft).Named("Name").Sized(NameWidth, 24));
        var mine = DamageGauge("MyGauge", Theme.Gold);
        var other = DamageGauge("OtherGauge", Theme.Hex(0x4fa3e0));
        var gauges = Node("Gauges");
        Adopt(gauges, [mine, other]);
        foreach (var gauge in new[] { mine, other })
            ((RectTransform)gauge.Transform).Stretch();
        Element(gauges).FlexibleWidth = 1;
        Element(gauges).PreferredHeight = 22;

        var back = ListRow(rank, name, gauges.Rect()).Named("DamageRow");
        var group = back.SceneObject.GetComponent<RowLayout>()!;
        group.Padding = new RectOffset(Theme.Space.XS, Theme.Space.S, Theme.Space.XS, Theme.Space.XS);
        group.Spacing = Theme.Space.S;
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
        text.FontSize = Theme.FontSize.Caption - 2;
        OneLine(text);
        var gauge = node.AddComponent<UI_GaugeSimple>();
        gauge.m_ImageGauge = image;
        gauge.m_Message = text;
        gauge.m_TextFormat = "{0:#,##0}";
        return gauge;
    }

    private static Label OneLine(Label label)
    {
        label.HorizontalOverflow = LineWrap.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = SmallestText;
        label.ResizeTextMaxSize = (int)label.FontSize;
        return label;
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
