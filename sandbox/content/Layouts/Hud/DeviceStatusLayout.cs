/*
 * Builds the phone-status strip low in the middle of the HUD and fills the fields of
 * UI_DeviceStatus as it goes. Recipe hands over Build, which makes the tree, and Sample, which
 * changes a built copy for show. Build makes the battery through Battery, then the charging mark,
 * the network label and the signal bars, and lays them in one row on a pill. Sample reaches the
 * parts through the same fields, so a field left unset in Build would fail there.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>The HUD corner at the bottom of the screen: battery with its charging mark, the network's name and four signal bars.</summary>
public static class DeviceStatusLayout
{
    /// <summary>
    /// Static initialisers run in textual order, so this one runs before BatteryRim is set. Build
    /// is passed as a delegate; run inside this initialiser, it would give the battery's cap a
    /// default colour.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_DeviceStatus", Build, Sample) with { OverWorld = true };

    private const float BatteryWidth = 44;
    private const float BatteryHeight = 18;
    private const float BarWidth = 6;

    private static readonly Color BatteryRim = Theme.Hex(0xd8dce4);

    private static SceneObject Build()
    {
        var root = Overlay<UI_DeviceStatus>(UIFrame.Layer.USER, status =>
        {
            status.m_uiGagueBattery = Battery();
            var plus = Node("Charging");
            Picture(plus, "plus", Theme.Positive);
            status.m_iconCharging = plus;
            // Off from the start; Sample switches it on through m_iconCharging.
            plus.SetActive(false);
            status.m_txtNetworkSignal = Label("WIFI", Theme.FontSize.Caption, Color.White, TextAnchor.MiddleCenter);
            status.m_txtNetworkSignal.HorizontalOverflow = LineWrap.Overflow;
            status.m_txtNetworkSignal.SceneObject.AddComponent<Outline>();
            // Bars rise by 4 units from a height of 6: i = 0 gives 6, then 10, 14 and 18, the last
            // filling the row's height of 18. The array runs from shortest to tallest.
            status.m_uiNetworkSignals = [.. Enumerable.Range(0, 4).Select(i => Picture(Node("Signal" + i), UiSpriteCatalog.GaugeFill, Theme.Positive)
                .Sized(BarWidth, 6 + i * 4))];
            var bars = Row(2, [.. status.m_uiNetworkSignals.Select(b => (Component)b!)]);
            // Aligned at the bottom, so the differing heights read as steps.
            bars.ChildAlignment = TextAnchor.LowerCenter;
            var strip = Row(Theme.Space.S,
                status.m_uiGagueBattery.Sized(BatteryWidth, BatteryHeight),
                plus.GetComponent<Image>()!.Sized(16, 16),
                status.m_txtNetworkSignal,
                bars.Sized(-1, 18)).Named("Status");
            strip.ChildAlignment = TextAnchor.MiddleCenter;
            // A dark pill under the strip, so its small marks read over a bright road or grass.
            Picture(strip.SceneObject, UiSpriteCatalog.CurrencyPill);
            // Of the pinned height of 26, 2 above and 2 below leave 22, enough for the battery and
            // bars at 18.
            strip.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, 2, 2);
            strip.SceneObject.Rect().Pin(new Vector2(0.5f, 0), new Vector2(180, 26), new Vector2(0, 3));
            return strip;
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>The battery as a gauge whose front shrinks from the right; its name and party marks stay hidden.</summary>
    private static UI_Gauge Battery()
    {
        var node = Node("Battery", typeof(UI_Gauge));
        var gauge = node.GetComponent<UI_Gauge>()!;
        gauge.m_RectTransform = node.Rect();
        gauge.m_uiGaugeBack = Picture(node, UiSpriteCatalog.BatteryShell);
        gauge.m_objImage = gauge.m_uiGaugeBack;
        // The cell's cap on the right, outside the shell, so the gauge reads as a battery.
        var cap = Node("Cap");
        Picture(cap, UiSpriteCatalog.Dot, BatteryRim);
        cap.Transform.SetParent(node.Transform, worldPositionStays: false);
        cap.Rect().Pin(new Vector2(1, 0.5f), new Vector2(4, BatteryHeight * 0.45f), new Vector2(2, 0));
        var front = Node("Front");
        gauge.m_uiGaugeFront = Picture(front, UiSpriteCatalog.GaugeFill, Theme.Positive);
        front.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The cell is 36 by 10 inside the 44 by 18 shell: 4 units in from the left, with 4 left
        // over on the right and 4 above and below. Change the shell's constants and the margin
        // stays.
        front.Rect().Pin(new Vector2(0, 0.5f), new Vector2(BatteryWidth - 8, BatteryHeight - 8), new Vector2(4, 0));
        gauge.m_uiGaugeText = Hidden<Label>(node, "Text");
        UnusedGaugeParts(gauge, node);
        gauge.m_textType = UI_Gauge.TextType.Name;
        return gauge;
    }

    private static void Sample(SceneObject copy)
    {
        var status = copy.GetComponent<UI_DeviceStatus>()!;
        status.m_iconCharging!.SetActive(true);
        status.m_uiNetworkSignals[0]!.SceneObject.SetActive(true);
    }
}
