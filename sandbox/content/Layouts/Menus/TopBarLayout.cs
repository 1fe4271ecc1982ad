/*
 * Builds the system bar along the top edge of the screen, from a root node that carries the frame,
 * the UI_GameSystemTopBar component and the row layout together. Build creates the pieces and
 * stores them in the component's fields, takes the counters from CurrencyBarLayout, then adopts
 * everything into the root from left to right and anchors it. Sample drives a copy through the
 * component's own methods, and there the currency collection has to be initialized and given its
 * order before it receives amounts.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.DataTypes;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>The bar over every page: back button, titles, currencies and the exit, option and mail shortcuts.</summary>
public static class TopBarLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_GameSystemTopBar", Build, Sample);

    private static SceneObject Build()
    {
        // Unlike the page layouts, which get their root from a Kit helper, the bar makes its own,
        // so the frame's layer, the canvas group and the row's settings are all set by hand below.
        var root = Node("UI_GameSystemTopBar", typeof(UIFrame), typeof(UI_GameSystemTopBar), typeof(CanvasGroup), typeof(RowLayout));
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.USER;
        frame.subLayer = UIFrame.SubLayer.SYSTEM;
        frame.IsStretched = true;
        var bar = root.GetComponent<UI_GameSystemTopBar>()!;
        bar.m_CanvasGroup = root.GetComponent<CanvasGroup>();
        Picture(root, Sprites.UiSpriteCatalog.TopBar);
        var row = root.GetComponent<RowLayout>()!;
        row.Padding = new RectOffset(Theme.Space.L, Theme.Space.XL, Theme.Space.S, Theme.Space.M);
        row.Spacing = Theme.Space.L;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;

        var back = IconButton("back", bar.OnClickPrevButton).Named("Back");
        bar.m_btnPrevious = back.SceneObject;
        bar.m_txtPagePrevTitle = Label("", Theme.FontSize.Caption, Theme.TextMuted);
        // The title column has a fixed width, so a longer title runs over its edge on one line
        // instead of wrapping within the low bar.
        bar.m_txtPagePrevTitle.HorizontalOverflow = LineWrap.Overflow;
        bar.m_txtPagePrevTitle.SceneObject.Name = "PrevTitle";
        bar.m_txtPageCurrentTitle = Label("", Theme.FontSize.Title, Theme.GoldBright);
        bar.m_txtPageCurrentTitle.FontStyle = FontStyle.Bold;
        bar.m_txtPageCurrentTitle.HorizontalOverflow = LineWrap.Overflow;
        bar.m_txtPageCurrentTitle.SceneObject.Name = "Title";
        // A fixed width keeps the pieces after the titles in place when a page with a longer or
        // shorter name opens.
        var titles = Column(0, bar.m_txtPagePrevTitle, bar.m_txtPageCurrentTitle).Sized(width: 260);

        var currencies = CurrencyBarLayout.Build();
        bar.m_uiCurrencyCollection = currencies.GetComponent<UI_CurrencyCollection>();

        // The order matters twice: it is the order on screen, and code reaches the buttons by
        // index, as Sample does with 2 for mail.
        bar.m_ShortcutButtons =
        [
            ShortcutButton<UI_ButtonState>("close", bar.OnClickExitButton).Named("Exit"),
            ShortcutButton<UI_ButtonState>("settings", bar.OnClickSetting).Named("Option"),
            ShortcutButton<UI_ButtonState>("mail", bar.OnClickMail).Named("Mail"),
        ];
        // Order here is order on screen, and the spacer between titles and currencies pushes the
        // latter to the right. It is picked out again by its index, 2, so a piece inserted before
        // it must move that index too; otherwise the cast gives null and the next statement
        // throws.
        Component[] pieces = [back, titles, Spacer(), currencies, .. bar.m_ShortcutButtons.Select(b => (Component)b!)];
        Adopt(root, pieces);
        var spacer = pieces[2] as LayoutHint;
        spacer!.FlexibleHeight = -1;
        var rect = root.Rect();
        // Both anchors lie on the top edge, at x 0 and x 1, so a width delta of 0 means the
        // parent's full width. With the pivot at the top, the height extends downward from the
        // edge.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, Theme.Size.TopBar);
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var bar = copy.GetComponent<UI_GameSystemTopBar>()!;
        bar.SetTitleTexts("장비", "메뉴");
        var currencies = bar.m_uiCurrencyCollection!;
        currencies.Initialize();
        // The page's own list decides which kind lands in which slot. The tooltip call below
        // addresses slot 2 by position, so it relies on the ruby currency being third in that
        // list.
        currencies.UpdateCurrencyOrder(new UIPage_MainMenu().GetViewingCurrencyTypes());
        currencies.UpdateCurrencyValue(CurrencyType.Gold, 1_284_500, UI_CurrencyCollection.CurrencySlot.UNLIMITED);
        currencies.UpdateCurrencyValue(CurrencyType.UserCash, 3_260, UI_CurrencyCollection.CurrencySlot.UNLIMITED);
        currencies.UpdateCurrencyValue(CurrencyType.CharacterCash, 1_250_000, UI_CurrencyCollection.CurrencySlot.UNLIMITED);
        // The ticket has a real maximum, 3 of 5, where the others pass UNLIMITED, and it alone is
        // given a remaining time.
        currencies.UpdateCurrencyValue(CurrencyType.QuestTicket, 3, 5);
        currencies.UpdateCurrencyRemainTime(CurrencyType.QuestTicket, 872);
        // The ruby amount is too long to print, so its slot shows the whole amount as a hold would.
        currencies.m_currencySlots[2].SetTooltipActive(true);
        // Index 2 is the mail button, the third entry of m_ShortcutButtons in Build.
        bar.m_ShortcutButtons[2]!.SetIndicatorState(IndicatorState.New);
    }
}
