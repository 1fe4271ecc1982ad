/*
 * Builds the row of currency counters that TopBarLayout places in its bar. Build adds the
 * UI_CurrencyCollection component first, gives it one group per entry of Icons, then asks Slot for
 * each counter and stores the parts in the component's slot array. Slot binds the presses to that
 * component by index and hangs a Tooltip under the counter. Slots, countdowns and tooltips are all
 * built inactive, so the bar shows nothing until the component is told what to display.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.DataTypes;
using static Ostrel.Content.Layouts.Kit;
using CurrencyGroup = Ostrel.UI_CurrencyCollection.CurrencyGroup;
using CurrencySlot = Ostrel.UI_CurrencyCollection.CurrencySlot;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>
/// The top bar's currency counters: a row of slots, each a recess with the kind's icon, its amount over the refill
/// countdown, a plus when it can be bought and a tooltip below for the whole amount; and one icon per kind.
/// </summary>
public static class CurrencyBarLayout
{
    /// <summary>More than the longest list a page names, so a screen may set one longer by itself.</summary>
    public const int SlotCount = 5;

    /// <summary>
    /// Used as both the minimum and the preferred height of a slot, so the row neither squeezes it
    /// nor asks for more.
    /// </summary>
    private const float SlotHeight = 40;
    private const float PlusSize = 20;
    /// <summary>
    /// The tooltip stands outside the slot's layout, so its size is fixed by these two values and
    /// does not follow its text.
    /// </summary>
    private const float TooltipWidth = 180;
    private const float TooltipHeight = 64;

    /// <summary>The icon of every kind the bar can show.</summary>
    public static IReadOnlyList<(CurrencyType Type, string Icon)> Icons { get; } =
    [
        (CurrencyType.Gold, "gold"),
        (CurrencyType.UserCash, "gem"),
        (CurrencyType.CharacterCash, "ruby"),
        (CurrencyType.Opal, "opal"),
        (CurrencyType.HonorPoint, "honor"),
        (CurrencyType.SkillPoint, "skill_point"),
        (CurrencyType.RaidTicket, "ticket_raid"),
        (CurrencyType.ArenaTicket, "ticket_arena"),
        (CurrencyType.DayOfWeekTicket, "ticket_daily"),
        (CurrencyType.QuestTicket, "ticket_quest"),
        (CurrencyType.DungeonClearTicket, "ticket_clear"),
        (CurrencyType.InfiltrationTicket, "ticket_infiltration"),
        (CurrencyType.ReviveTicket, "ticket_revive"),
        (CurrencyType.DungeonTicket, "ticket_dungeon"),
        (CurrencyType.EliteDungeonTicket, "ticket_elite"),
    ];

    /// <summary>The bar's row, its component holding the slots and groups; slots start hidden until a page names kinds.</summary>
    public static RowLayout Build()
    {
        var row = Row(Theme.Space.S);
        row.SceneObject.Name = "Currencies";
        // Has to exist before the slots are made, because Slot binds its handlers to this
        // instance.
        var bar = row.SceneObject.AddComponent<UI_CurrencyCollection>();
        // Sprites are looked up once, here; a kind missing from Icons gets no group and so no icon
        // of its own.
        bar.m_currencyGroup = [.. Icons.Select(i => new CurrencyGroup { m_type = i.Type, m_IconSprite = UiSprites.Find(i.Icon) })];
        bar.m_currencySlots = new CurrencySlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // The index bound into the slot's handlers is also its place in m_currencySlots. Keep
            // the two equal, or a press would report a different slot from the one touched.
            var (node, slot) = Slot(bar, i);
            node.Transform.SetParent(row.Transform, worldPositionStays: false);
            bar.m_currencySlots[i] = slot;
        }
        return row;
    }

    /// <summary>
    /// Makes one counter and returns its node along with the record of parts that the bar updates
    /// later. The node has no parent yet; Build attaches it to the row.
    /// </summary>
    private static (SceneObject Node, CurrencySlot Slot) Slot(UI_CurrencyCollection bar, int index)
    {
        var node = Node("Slot" + index, typeof(Button), typeof(EventTrigger), typeof(RowLayout));
        var back = Picture(node, UiSpriteCatalog.CurrencyPill);
        // The recess is the surface that receives the pointer, for the button's click as well as
        // for the trigger's down and up events.
        back.RaycastTarget = true;
        var layout = node.GetComponent<RowLayout>()!;
        layout.Padding = new RectOffset(Theme.Space.XS, Theme.Space.S, 0, 0);
        layout.Spacing = Theme.Space.XS;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        // Children keep their preferred size instead of sharing out spare room, so a slot is only
        // as wide as its icon, amount and plus.
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        node.AddComponent<LayoutHint>().MinHeight = SlotHeight;
        node.GetComponent<LayoutHint>()!.PreferredHeight = SlotHeight;

        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = back;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(bar.OnClickCurrency, index);
        var trigger = node.GetComponent<EventTrigger>()!;
        // Pressing down passes the slot's index, but letting go passes none, so OnUp cannot tell
        // from its arguments which slot was held.
        trigger.For(EventTriggerType.PointerDown).Callback.Authored.Bind(bar.OnDown, index);
        trigger.For(EventTriggerType.PointerUp).Callback.Authored.Bind(bar.OnUp);

        var iconNode = Node("Icon");
        // Each slot starts with the gold icon, whatever it will show later; the sprites by kind
        // are in the bar's groups.
        var icon = Picture(iconNode, "gold");
        icon.Sized(Theme.Size.PriceIcon + 4, Theme.Size.PriceIcon + 4);
        var count = Label("", Theme.FontSize.Body - 2, Theme.GoldBright, TextAnchor.MiddleRight);
        count.FontStyle = FontStyle.Bold;
        // A long amount runs past its label on one line instead of wrapping and making the slot
        // taller.
        count.HorizontalOverflow = LineWrap.Overflow;
        count.SceneObject.Name = "Amount";
        var time = Label("", Theme.FontSize.Caption - 3, Theme.TextMuted, TextAnchor.MiddleRight);
        time.HorizontalOverflow = LineWrap.Overflow;
        time.SceneObject.Name = "Time";
        // With the countdown inactive the column holds the amount alone, which then sits in the
        // middle of the slot's height.
        time.SceneObject.SetActive(false);
        var amounts = Column(0, count, time);
        amounts.ChildAlignment = TextAnchor.MiddleRight;
        var plusNode = Node("Plus");
        var plus = Picture(plusNode, "plus", Theme.Gold);
        plus.Sized(PlusSize, PlusSize);
        Adopt(node, [icon, amounts, plus]);

        var (tooltip, tooltipName, tooltipCount) = Tooltip();
        // Parented apart from the three pieces above: it moves with the slot and is hidden with
        // it, but takes no place in the slot's row because Tooltip marks it as ignored by layout.
        tooltip.Transform.SetParent(node.Transform, worldPositionStays: false);
        node.SetActive(false);
        return (node, new CurrencySlot
        {
            m_root = node,
            m_icon = icon,
            m_time = time,
            m_count = count,
            m_plusButton = plusNode,
            m_Tooltip = tooltip,
            m_TooltipName = tooltipName,
            m_TooltipCount = tooltipCount,
        });
    }

    /// <summary>Below the slot, outside its row, hidden until a hold asks for it.</summary>
    private static (SceneObject Node, Label Name, Label Count) Tooltip()
    {
        var name = Label("", Theme.FontSize.Caption, Theme.TextMuted, TextAnchor.MiddleCenter);
        name.SceneObject.Name = "Name";
        var count = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
        count.FontStyle = FontStyle.Bold;
        count.HorizontalOverflow = LineWrap.Overflow;
        count.SceneObject.Name = "Count";
        var panel = Panel(Column(0, name, count));
        panel.GetComponent<ColumnLayout>()!.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.S, Theme.Space.S);
        var node = panel.SceneObject;
        node.Name = "Tooltip";
        // The panel may already carry a hint, so that one is reused and a new one is added only
        // when there is none. Without IgnoreLayout the slot's RowLayout would line the tooltip up
        // beside the plus and widen the slot.
        var hint = node.GetComponent<LayoutHint>();
        (hint.IsAlive() ? hint : node.AddComponent<LayoutHint>()).IgnoreLayout = true;
        node.Rect().Pin(new Vector2(0.5f, 0), new Vector2(TooltipWidth, TooltipHeight), new Vector2(0, -Theme.Space.XS));
        // The anchor is the middle of the slot's bottom edge and the pivot the middle of the
        // tooltip's top edge, so the panel hangs downward from the slot, with the small negative
        // offset as the gap.
        node.Rect().Pivot = new Vector2(0.5f, 1);
        node.SetActive(false);
        return (node, name, count);
    }
}
