/*
 * Builds the seven-position rune relic in code and fills a copy of it with sample runes. Build
 * lays out, under one area node, the six joining lines, then an empty anchor per position, then
 * one inactive widget from Slot, and hands them to the relic component. Lines and anchors both
 * take their place from Offset, so the same position numbers run through the layout, the arrays
 * and the sample data. Fill works on relic.Slots, so the component must have its widgets before
 * Fill is called.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Runes;

/// <summary>
/// The relic the rune screen shows: six positions round a seventh in the middle, each a slot widget with its type,
/// padlock level, rune stone, reinforce level, pointer, equip glow and gain arrows, and the lines that join them.
/// </summary>
public static class RuneRelicLayout
{
    public const string NAME = "UI_RuneRelic";
    public const float SLOT = 84;
    /// <summary>
    /// The ring is a hexagon, so neighbours on it stand RADIUS apart, just as each stands from the
    /// middle: 150 between centres, which leaves 150 - 84 = 66 free between two slots.
    /// </summary>
    public const float RADIUS = 150;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(NAME, Build, SampleOnPanel);

    /// <summary>Position 0 in the middle, then the ring clockwise from the top.</summary>
    public static Vector2 Offset(int position)
    {
        if (position == 0)
            return Vector2.Zero;
        // Position 1 is at 90 degrees and each further one is 60 degrees less, which with y
        // pointing up runs clockwise: 1 gives (0, 150), 2 gives about (130, 75) and 4 gives (0,
        // -150). Position 7 would fall on 1 again.
        double angle = Math.PI / 2 - (position - 1) * Math.PI / 3;
        return new Vector2((float)(Math.Cos(angle) * RADIUS), (float)(Math.Sin(angle) * RADIUS));
    }

    private static SceneObject Build() => Overlay<UI_RuneRelic>(UIFrame.Layer.USER, relic =>
    {
        var area = Node("Relic");
        area.Rect().Stretch();
        var lines = new SceneObject?[6];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = Line(area, Offset(i), Offset(i + 1), i);
        // The anchors are added after the lines, so the widgets copied under them are drawn over
        // the lines.
        var anchors = new Transform?[7];
        for (int i = 0; i < anchors.Length; i++)
        {
            var anchor = Node("Position" + i);
            anchor.Transform.SetParent(area.Transform, worldPositionStays: false);
            anchor.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(SLOT, SLOT), Offset(i));
            anchors[i] = anchor.Transform;
        }
        relic.m_SlotPanels = anchors;
        relic.m_SlotLines = lines;
        var template = Slot();
        template.Transform.SetParent(area.Transform, worldPositionStays: false);
        template.SceneObject.SetActive(false);
        relic.m_UIRuneRelicSlotPrefab = template;
        return area.Rect();
    });

    private static SceneObject Line(SceneObject parent, Vector2 from, Vector2 to, int index)
    {
        var node = Node("Line" + index);
        var image = Picture(node, UiSpriteCatalog.Divider, Theme.GoldDeep);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var delta = to - from;
        node.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(delta.Length() - SLOT, 4), (from + to) / 2);
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(delta.Y, delta.X));
        return node;
    }

    /// <summary>One position's widget; the relic copies it under each anchor.</summary>
    public static UI_RuneRelicSlot Slot()
    {
        var node = Node("RuneSlot", typeof(UI_RuneRelicSlot), typeof(Button));
        node.Rect().Stretch();
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        frame.RaycastTarget = true;
        var slot = node.GetComponent<UI_RuneRelicSlot>()!;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.Colors = Theme.ButtonStates;
        slot.m_Button = button;
        slot.m_SpriteSlotType_Attack = "RUNE_SLOT_ATTACK";
        slot.m_SpriteSlotType_Special = "RUNE_SLOT_SPECIAL";
        slot.m_SpriteSlotType_Defence = "RUNE_SLOT_DEFENCE";
        slot.m_SpriteSlotType_All = "RUNE_SLOT_ALL";
        // The layers are children added one after another, so later ones lie over earlier ones. A
        // negative inset reaches past the slot: -8 makes 84 + 16 = 100 across, while the stone's 8
        // gives 68 and the symbol's 24 gives 36, which keeps the symbol inside the stone.
        slot.m_Pointer = Layer(node, "Pointer", UiSpriteCatalog.TileHover, Theme.GoldBright, -8).SceneObject;
        slot.m_Pointer.SetActive(false);
        slot.m_ImageSlotType = Layer(node, "SlotType", "RUNE_SLOT_ALL", null, 16);
        slot.m_ImageRuneStone = Layer(node, "Stone", "METERIAL_RUNETYPE_ATK", null, 8);
        slot.m_ImageRuneSymbol = Layer(node, "Symbol", "ICON_RUNE_SYMBOL_1", null, 24);
        // Stone and symbol start hidden and have to be switched on when a rune is placed, as Fill
        // does; an empty position leaves them alone.
        slot.m_ImageRuneStone.SceneObject.SetActive(false);
        slot.m_ImageRuneSymbol.SceneObject.SetActive(false);
        // A locked position's level stands at the socket's foot, under its shape, as the relics' own padlocks carry
        // theirs: a level written across the shape ran over its rim.
        slot.m_TextLockLevel = Text(node, "LockLevel", Theme.FontSize.Caption, TextAnchor.LowerCenter, Theme.GoldBright);
        slot.m_TextLockLevel.RectTransform.Stretch(1);
        slot.m_TextLockLevel.SceneObject.AddComponent<Outline>();
        slot.m_TextReinforce = Text(node, "Reinforce", Theme.FontSize.Caption, TextAnchor.LowerRight, Theme.Text);
        slot.m_TextReinforce.SceneObject.AddComponent<Outline>();
        var effect = Layer(node, "Effect", "spark", Theme.GoldBright, -14);
        effect.SceneObject.SetActive(false);
        slot.m_Effect = effect.SceneObject;
        slot.m_EffectArrowUp = Arrow(node, "ArrowUp", "ArrowBase_UP");
        slot.m_EffectArrowDown = Arrow(node, "ArrowDown", "ArrowBase_Down");
        // Both paths run between heights 20 and 34 at x = 30, one upwards and the other back down;
        // (30, 20) is where Arrow pins both images.
        slot.m_EffectArrow_PathUp = [new Vector3(30, 20, 0), new Vector3(30, 34, 0)];
        slot.m_EffectArrow_PathDown = [new Vector3(30, 34, 0), new Vector3(30, 20, 0)];
        slot.m_EffectArrow_ColorUp = Theme.Positive;
        slot.m_EffectArrow_ColorDown = Theme.Alert;
        return slot;
    }

    private static Image Layer(SceneObject parent, string name, string sprite, Color? tint, float inset)
    {
        var node = Node(name);
        var image = Picture(node, sprite, tint);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(inset);
        return image;
    }

    private static Image Arrow(SceneObject parent, string name, string sprite)
    {
        var node = Node(name);
        var image = Picture(node, sprite);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(26, 26), new Vector2(30, 20));
        node.SetActive(false);
        return image;
    }

    private static Label Text(SceneObject parent, string name, float size, TextAnchor anchor, Color ink)
    {
        var label = Label("", size, ink, anchor);
        label.HorizontalOverflow = LineWrap.Overflow;
        label.FontStyle = FontStyle.Bold;
        label.SceneObject.Name = name;
        label.Transform.SetParent(parent.Transform, worldPositionStays: false);
        label.RectTransform.Stretch(Theme.Space.XS);
        return label;
    }

    /// <summary>
    /// The gallery's relic alone: filled as <see cref="Fill"/> does, on the theme's gold-trimmed panel that holds it in
    /// the rune screen, rather than floating over the world.
    /// </summary>
    private static void SampleOnPanel(SceneObject copy)
    {
        Fill(copy);
        var plate = Node("Plate");
        Picture(plate, UiSpriteCatalog.Panel);
        plate.Transform.SetParent(copy.Transform, worldPositionStays: false);
        plate.Transform.SetAsFirstSibling();
        // The top and bottom slot centres are 2 * RADIUS = 300 apart and half a slot sticks out at
        // each end, so the relic is 384 high; the rest is a margin of Theme.Space.XL on each side.
        float side = 2 * RADIUS + SLOT + 2 * Theme.Space.XL;
        plate.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(side, side));
    }

    /// <summary>Four runes placed, the two last positions still closed.</summary>
    public static void Fill(SceneObject copy)
    {
        var relic = copy.GetComponent<UI_RuneRelic>()!;
        relic.Enabled = false;
        string[] types = ["RUNE_SLOT_ATTACK", "RUNE_SLOT_SPECIAL", "RUNE_SLOT_DEFENCE", "RUNE_SLOT_ALL", "RUNE_SLOT_ATTACK", "RUNE_SLOT_DEFENCE", "RUNE_SLOT_ALL"];
        (string Stone, string Symbol, int Grade, string Level)?[] runes =
            [("METERIAL_RUNETYPE_ATK", "ICON_RUNE_SYMBOL_1", 5, "+7"), ("METERIAL_RUNETYPE_SPECIAL", "ICON_RUNE_SYMBOL_3", 3, ""), null,
             ("METERIAL_RUNETYPE_DEF", "ICON_RUNE_SYMBOL_5", 4, "+2"), null, null, null];
        string[] locks = ["", "", "", "", "", "Lv20", "Lv40"];
        // types, runes and locks each hold seven entries read by position, so Slots may not be
        // longer than that. Positions 0, 1 and 3 get runes, 2 and 4 stay open and empty, and 5 and
        // 6 show a level in their lock label.
        for (int i = 0; i < relic.Slots.Length; i++)
        {
            var widget = relic.Slots[i];
            widget.Enabled = false;
            widget.m_ImageSlotType!.Sprite = UiSprites.Find(types[i]);
            widget.m_TextLockLevel!.Text = locks[i];
            if (runes[i] is { } rune)
            {
                widget.m_ImageRuneStone!.SceneObject.SetActive(true);
                widget.m_ImageRuneStone.Sprite = UiSprites.Find(rune.Stone);
                widget.m_ImageRuneStone.Color = Theme.Grade(rune.Grade);
                widget.m_ImageRuneSymbol!.SceneObject.SetActive(true);
                widget.m_ImageRuneSymbol.Sprite = UiSprites.Find(rune.Symbol);
                widget.m_TextReinforce!.Text = rune.Level;
            }
        }
        relic.m_SlotLines[4]!.SetActive(false);
        relic.m_SlotLines[5]!.SetActive(false);
    }
}
