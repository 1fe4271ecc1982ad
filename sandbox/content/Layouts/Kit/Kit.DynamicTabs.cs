/*
 * Builds a fixed set of tab buttons in code and wires them to one tab control. DynamicTabs makes
 * the row, calls DynamicTab once per index, binds each press to that tab's own OnClickTab, then
 * parents the tabs under the row. DynamicTab assembles one button and stores its parts in the tab
 * component's fields, using TabLook for the two backgrounds. A caller that uses DynamicTab
 * directly must bind the press and parent the tab itself.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A row of <paramref name="count"/> tab buttons placed in the layout, of which the screen shows as many as it
    /// needs and names them; none is selected until the screen selects one.
    /// </summary>
    public static UI_TabControl_Dynamic DynamicTabs(int count, float tabWidth)
    {
        var node = Node("Tabs", typeof(UI_TabControl_Dynamic), typeof(RowLayout));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.XS;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // With no forced expansion, tabs keep the width they ask for: three tabs of 100 take 300
        // plus two gaps, packed from the left.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var control = node.GetComponent<UI_TabControl_Dynamic>()!;
        control.InitSelectTab = false;
        // The collection expression runs the query once, so the control's list and the row's
        // children are the same objects. A count of 3 gives Tab0 to Tab2, zero gives an empty row,
        // and a negative count throws.
        control.m_tabButtonList = [.. Enumerable.Range(0, count).Select(i =>
        {
            var tab = DynamicTab("Tab" + i, tabWidth);
            tab.SceneObject.GetComponent<Button>()!.OnClick.Bind(tab.OnClickTab);
            return (UI_TabButton_Basic)tab;
        })];
        Adopt(node, control.m_tabButtonList);
        return control;
    }

    /// <summary>
    /// One tab button with its off and on looks, a caption and a hidden red dot; the caller binds its press.
    /// </summary>
    public static UI_TabButton_Dynamic DynamicTab(string name, float width)
    {
        var node = Node(name, typeof(UI_TabButton_Dynamic), typeof(HitTarget), typeof(Button));
        Element(node).MinWidth = Element(node).PreferredWidth = width;
        Element(node).MinHeight = Element(node).PreferredHeight = Theme.Size.TabHeight;
        var tab = node.GetComponent<UI_TabButton_Dynamic>()!;
        tab.m_uiDeselected = TabLook(node, "Off", UiSpriteCatalog.Tab);
        tab.m_uiSelected = TabLook(node, "On", UiSpriteCatalog.TabOn);
        var caption = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        caption.FontStyle = FontStyle.Bold;
        caption.SceneObject.Name = "Caption";
        caption.Transform.SetParent(node.Transform, worldPositionStays: false);
        caption.RectTransform.Stretch();
        tab.m_uiTabTextSelect = caption;
        var badge = Badge();
        badge.SceneObject.Name = "Attention";
        badge.Transform.SetParent(node.Transform, worldPositionStays: false);
        // Badge gives itself a layout size, but here the pin below places it in the upper right
        // corner.
        Element(badge.SceneObject).IgnoreLayout = true;
        badge.RectTransform.Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        badge.SceneObject.SetActive(false);
        tab.m_uiTagAttention = badge.SceneObject;
        node.GetComponent<Button>()!.TargetGraphic = node.GetComponent<HitTarget>();
        return tab;
    }

    /// <summary>
    /// Neither look is deactivated here, so both cover the whole tab until one is switched off.
    /// </summary>
    private static SceneObject TabLook(SceneObject parent, string name, string sprite)
    {
        var look = Node(name);
        Picture(look, sprite);
        look.Transform.SetParent(parent.Transform, worldPositionStays: false);
        look.Rect().Stretch();
        Element(look).IgnoreLayout = true;
        return look;
    }
}
