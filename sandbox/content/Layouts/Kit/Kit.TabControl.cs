using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// Tabs that the game builds when the screen is made: one button template (kept inactive) lined up once per tab,
    /// each with its own page below the row, shown while its tab is on. <paramref name="pages"/> build each tab's page
    /// template; the templates wait in an inactive holder. The area is <paramref name="size"/> in all.
    /// </summary>
    public static UI_TabControl TabControl(Vector2 size, float tabWidth, params (string Caption, Func<Component> Page)[] pages)
    {
        var node = Node("TabControl", typeof(UI_TabControl));
        Element(node).PreferredWidth = size.X;
        Element(node).PreferredHeight = size.Y;
        var control = node.GetComponent<UI_TabControl>()!;
        var pageSize = new Vector2(size.X, size.Y - Theme.Size.TabHeight - Theme.Space.M);
        control.m_tabButtonPrefabProto = TabButtonTemplate(node, new Vector2(tabWidth, Theme.Size.TabHeight), pageSize);
        // Tabs abut: the pages stay under the first tab only without a gap between the buttons.
        control.m_tabButtonSetting = new TabButtonSetting { TabSpace = 0 };
        var holder = Node("Pages");
        holder.Transform.SetParent(node.Transform, worldPositionStays: false);
        holder.SetActive(false);
        control.m_tabButtonInfo = new TabContentsInfo[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            var page = pages[i].Page().Transform.Root.SceneObject;
            page.Transform.SetParent(holder.Transform, worldPositionStays: false);
            page.Rect().Stretch();
            control.m_tabButtonInfo[i] = new TabContentsInfo { TabText = pages[i].Caption, TabContents = page, IsSelect = i == 0 };
        }
        return control;
    }

    private static UI_TabButton TabButtonTemplate(SceneObject parent, Vector2 size, Vector2 pageSize)
    {
        var node = Node("Tab");
        var rect = node.Rect();
        rect.SetParent(parent.Transform, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        var button = node.AddComponent<UI_TabButton>();
        button.m_uiImageDeselect = Look(node, "Off", UiSpriteCatalog.Tab, Color.White);
        button.m_uiImageSelect = Look(node, "On", UiSpriteCatalog.TabOn, Color.White);
        // A tab not open yet: a greyed plate with a small lock at its end, so that it reads as closed and not as pressed.
        button.m_uiImageDisable = Look(node, "Disabled", UiSpriteCatalog.ButtonDisabled, Color.White);
        var padlock = Node("Lock");
        Picture(padlock, "lock", Theme.Hex(0xffffff, 0.55f)).PreserveAspect = true;
        padlock.Transform.SetParent(button.m_uiImageDisable.Transform, worldPositionStays: false);
        padlock.Rect().Pin(new Vector2(1, 0.5f), new Vector2(18, 18), new Vector2(-Theme.Space.S, 0));
        button.m_uiImageDisable.SetActive(false);
        var caption = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        caption.FontStyle = FontStyle.Bold;
        caption.SceneObject.Name = "Caption";
        caption.Transform.SetParent(node.Transform, worldPositionStays: false);
        caption.RectTransform.Stretch();
        button.m_uiTabText = caption;
        var hit = node.AddComponent<HitTarget>();
        var press = node.AddComponent<Button>();
        press.TargetGraphic = hit;
        press.OnClick.Bind(button.OnClickTab);
        var contents = Node("Contents").Rect();
        contents.SetParent(node.Transform, worldPositionStays: false);
        contents.AnchorMin = contents.AnchorMax = contents.Pivot = new Vector2(0, 1);
        contents.AnchoredPosition = new Vector2(0, -size.Y - Theme.Space.M);
        contents.SizeDelta = pageSize;
        button.m_contentsRect = contents;
        var badge = Badge();
        badge.Transform.SetParent(node.Transform, worldPositionStays: false);
        badge.RectTransform.Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        badge.SceneObject.SetActive(false);
        button.m_uiTagNew = badge.SceneObject;
        node.SetActive(false);
        return button;
    }

    private static SceneObject Look(SceneObject parent, string name, string sprite, Color tint)
    {
        var look = Node(name);
        Picture(look, sprite, tint);
        look.Transform.SetParent(parent.Transform, worldPositionStays: false);
        look.Rect().Stretch();
        return look;
    }
}
