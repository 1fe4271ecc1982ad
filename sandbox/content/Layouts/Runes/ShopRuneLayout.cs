/*
 * Builds the shop's rune tab in code and fills a copy of it with six sample cards. Build stacks
 * the bar and a recycling list in a column, then hangs two closed drop-down panels from the same
 * root, and stores what it makes in the UI_Shop_Rune component. Card and SymbolCell are handed to
 * RecyclingList as cell builders; each puts a slot component on its own root object, which holds
 * the cell's controls and receives its clicks. Sample switches the components off and lays out
 * copies of the list's prototype by hand.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Shop;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Runes;

/// <summary>
/// The rune tab of the shop: the shape and symbol filters with their drop-down panels, the time to the next renewal
/// and the renewal button above two columns of rune cards, each with its stone, name, grade, three options and price.
/// </summary>
public static class ShopRuneLayout
{
    public const int COLUMNS = 2;
    public static readonly Vector2 CardSize = ShopListLayout.CardSize;
    /// <summary>
    /// Besides being the bar's height, this is how far both drop-downs hang below the tab's top
    /// edge, so the panels open right under the bar whatever the button height is.
    /// </summary>
    private const float BAR_HEIGHT = Theme.Size.ButtonHeight + Theme.Space.S;
    /// <summary>
    /// A caption's index is what its button passes to OnClickShapeFilter and also its place in
    /// m_shapeFilterSelectTags, so the order carries meaning.
    /// </summary>
    private static readonly string[] ShapeCaptions = ["전체", "공격", "특수공격", "방어"];

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Shop_Rune", Build, Sample);

    public static SceneObject Build()
    {
        var root = Node("UI_Shop_Rune", typeof(UI_Shop_Rune), typeof(ColumnLayout));
        root.Rect().Stretch();
        var column = root.GetComponent<ColumnLayout>()!;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.Spacing = Theme.Space.S;
        var shop = root.GetComponent<UI_Shop_Rune>()!;
        shop.m_uiScrollView = RecyclingList(Card, CardSize, rowsShown: 3).Named("Products");
        shop.m_uiScrollView.m_slotLimitWidth = COLUMNS;
        // Each column takes a card and one gap, and one more gap closes the row: for two columns
        // that is 2 * CardSize.X + 3 * Theme.Space.S. Sample places its cards by the same spacing.
        Element(shop.m_uiScrollView.SceneObject).PreferredWidth = COLUMNS * (CardSize.X + Theme.Space.S) + Theme.Space.S;
        Adopt(root, [Bar(shop), shop.m_uiScrollView]);
        // The drop-downs come after the list, so that they open over it.
        shop.m_shapeFilter = ShapePanel(shop, root);
        shop.m_symbolFilter = SymbolPanel(root);
        return root;
    }

    private static Component Bar(UI_Shop_Rune shop)
    {
        shop.m_shapeFilterButton = Button("", null!, out var shapeText).Sized(180).Named("ShapeFilter");
        shop.m_shapeFilterText = shapeText;
        shop.m_symbolFilterButton = Button("", null!, out var symbolText).Sized(180).Named("SymbolFilter");
        shop.m_symbolFilterText = symbolText;
        shop.m_nextRefreshTime = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Named("NextRefresh");
        // Price returns only the label and gives the icon through its out parameter, so the row
        // below takes the label's parent to place the price as a whole.
        var price = Price(out var icon, "Icon_Cash", "0");
        shop.m_refreshPrice = price;
        shop.m_priceIcon = icon.SceneObject.AddComponent<UI_PriceIcon>();
        shop.m_priceIcon.m_priceIcon = icon;
        shop.m_priceIcon.m_priceType = Ostrel.DataTypes.PriceType.Cash;
        shop.m_renewButton = PrimaryButton("즉시갱신", null!, out var renewText).Sized(240).Named("Renew");
        shop.m_refreshButtonText = renewText;
        var bar = Row(Theme.Space.M, shop.m_shapeFilterButton, shop.m_symbolFilterButton, shop.m_nextRefreshTime.Flexible(), price.Transform.Parent!, shop.m_renewButton);
        bar.ChildAlignment = TextAnchor.MiddleLeft;
        // The bar stands on a plate of its own, so that the renewal time reads over whatever lies behind the tab.
        Picture(bar.SceneObject, UiSpriteCatalog.Panel);
        bar.Padding = new RectOffset(Theme.Space.S, Theme.Space.XS, Theme.Space.XS, Theme.Space.XS);
        return bar.Sized(height: BAR_HEIGHT);
    }

    /// <summary>
    /// The parameter called bar receives the tab's root from Build, so the panel's offset counts
    /// from the tab's corner and not from the bar.
    /// </summary>
    private static SceneObject ShapePanel(UI_Shop_Rune shop, SceneObject bar)
    {
        var tags = new SceneObject[ShapeCaptions.Length];
        var buttons = new Component[ShapeCaptions.Length];
        for (int i = 0; i < ShapeCaptions.Length; i++)
        {
            var button = Button(ShapeCaptions[i]).Sized(180).Named("Shape" + i);
            // i is passed as an argument of Bind and not captured in a lambda, so each button
            // keeps its own index; a lambda over the loop variable would see 4 for every button
            // once the loop is done.
            button.OnClick.Bind(shop.OnClickShapeFilter, i);
            var tag = Badge();
            tag.SceneObject.Name = "Selected";
            tag.Transform.SetParent(button.Transform, worldPositionStays: false);
            Element(tag.SceneObject).IgnoreLayout = true;
            tag.SceneObject.Rect().Pin(new Vector2(1, 0.5f), new Vector2(14, 14), new Vector2(-14, 0));
            tags[i] = tag.SceneObject;
            buttons[i] = button;
        }
        shop.m_shapeFilterSelectTags = tags;
        var panel = Panel(Column(Theme.Space.XS, buttons)).Named("ShapePanel");
        // The height is four rows of one button and one gap each, plus the panel's padding above
        // and below. The 4 has to follow the length of ShapeCaptions.
        Dropped(panel.SceneObject, bar, new Vector2(0, -BAR_HEIGHT), new Vector2(220, 4 * (Theme.Size.ButtonHeight + Theme.Space.XS) + 2 * Theme.Space.L));
        return panel.SceneObject;
    }

    private static UI_RuneSymbolFilter SymbolPanel(SceneObject bar)
    {
        var list = RecyclingList(SymbolCell, new Vector2(180, Theme.Size.ButtonHeight), rowsShown: 5, spacing: Theme.Space.XS).Named("Symbols");
        var panel = Panel(list).Named("SymbolPanel");
        var filter = panel.SceneObject.AddComponent<UI_RuneSymbolFilter>();
        filter.m_uiScrollView = list;
        // The panel starts 190 from the left, past the 180-wide shape button, so that it opens
        // beside the place of the shape panel. Its height holds the five rows that the list shows
        // at a time.
        Dropped(panel.SceneObject, bar, new Vector2(190, -BAR_HEIGHT), new Vector2(220, 5 * (Theme.Size.ButtonHeight + Theme.Space.XS) + 2 * Theme.Space.L));
        return filter;
    }

    // A drop-down hangs from the tab's top-left corner below the bar, over the list, and starts closed.
    private static void Dropped(SceneObject panel, SceneObject root, Vector2 offset, Vector2 size)
    {
        // Parenting comes first, as anchors and offset are relative to the parent. IgnoreLayout
        // keeps the root's column from stacking the panel under the list and overwriting its
        // place.
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        Element(panel).IgnoreLayout = true;
        var rect = panel.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        // With anchor and pivot both at the top left, offset is the distance between the two
        // corners, and a negative y goes down: (0, -BAR_HEIGHT) starts at the left edge just under
        // the bar.
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        panel.SetActive(false);
    }

    private static Component SymbolCell()
    {
        // The slot component can only be added once the button exists, so the button is made
        // without a handler and the click is bound afterwards.
        var button = Button("", null!, out var name).Named("Symbol");
        var slot = button.SceneObject.AddComponent<UI_RuneSymbolFilterSlot>();
        button.OnClick.Bind(slot.OnClick);
        slot.m_name = name;
        var tag = Badge();
        tag.SceneObject.Name = "Selected";
        tag.Transform.SetParent(button.Transform, worldPositionStays: false);
        Element(tag.SceneObject).IgnoreLayout = true;
        tag.SceneObject.Rect().Pin(new Vector2(1, 0.5f), new Vector2(14, 14), new Vector2(-14, 0));
        slot.m_selectTag = tag.SceneObject;
        return button;
    }

    private static Component Card()
    {
        var stone = Node("Stone");
        var shape = Picture(stone, "METERIAL_RUNETYPE_ATK");
        var glyph = Node("Symbol");
        var symbol = Picture(glyph, "ICON_RUNE_SYMBOL_1");
        glyph.Transform.SetParent(stone.Transform, worldPositionStays: false);
        glyph.Rect().Stretch(18);
        var info = Button("").Named("Info");
        // Zero alpha makes the button's graphic invisible over the stone while the object stays
        // active, so the stone itself acts as the button for the rune's details.
        info.TargetGraphic!.Color = new Color(1, 1, 1, 0);
        info.Transform.SetParent(stone.Transform, worldPositionStays: false);
        info.SceneObject.Rect().Stretch();
        Element(info.SceneObject).IgnoreLayout = true;

        var title = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Title");
        title.FontStyle = FontStyle.Bold;
        var grade = Caption().Named("Grade");
        var options = new UI_ShopRuneSlot.ItemOption[3];
        var lines = new Component[3];
        for (int i = 0; i < 3; i++)
        {
            options[i] = new UI_ShopRuneSlot.ItemOption { Name = Caption(), Value = Label("", Theme.FontSize.Caption, Theme.Positive) };
            lines[i] = Row(Theme.Space.S, options[i].Name!.Flexible(), options[i].Value!.Sized(width: 90)).Named("Option" + i);
        }
        var details = Column(Theme.Space.XS, [Row(Theme.Space.S, title.Flexible(), grade), .. lines]).Flexible();
        details.ChildAlignment = TextAnchor.UpperLeft;
        // The stone sits in the rune's own blue-rimmed cell, as in the bag and the mail, set in from its rim.
        var cell = ShopListLayout.PictureSlot(stone);
        cell.GetComponent<Image>()!.Sprite = UiSprites.Find(UiSpriteCatalog.RuneGrade);
        stone.Rect().Stretch(Theme.Space.M);
        var row = ShopListLayout.CardPlate(cell.Rect(), details);
        // The slot component sits on the card's root, which exists only now, so the info button
        // was made without a handler above and is bound here.
        var slot = row.SceneObject.AddComponent<UI_ShopRuneSlot>();
        info.OnClick.Bind(slot.OnClickViewInfo);
        var buy = Button("", slot.OnClickBuy, out var caption).Named("Buy").Sized(150, Theme.Size.ButtonHeight);
        // The button's own caption is hidden because the price is stretched over the button in its
        // place.
        caption.SceneObject.SetActive(false);
        var price = Price(out var icon, "Icon_Honor", "0");
        var mount = price.Transform.Parent!;
        mount.SetParent(buy.Transform, worldPositionStays: false);
        Element(mount.SceneObject).IgnoreLayout = true;
        mount.SceneObject.Rect().Stretch();
        Adopt(row.SceneObject, [buy]);
        slot.m_title = title;
        slot.m_runeGrade = grade;
        slot.m_price = price;
        slot.m_runeShape = shape;
        slot.m_runeSymbol = symbol;
        slot.m_priceIcon = icon.SceneObject.AddComponent<UI_PriceIcon>();
        slot.m_priceIcon.m_priceIcon = icon;
        slot.m_itemOptions = options;
        return row;
    }

    /// <summary>
    /// One rune of the sample shop's stock: its name, its shape's stone and symbol, and its three options, as the
    /// sandbox's shop deals the hero grade of each of the six symbols.
    /// </summary>
    private sealed record Stock(string Name, string Shape, int Symbol, (string Name, string Value)[] Options);

    private static readonly Stock[] SampleStock =
    [
        new("빛나는 불꽃의 룬", "METERIAL_RUNETYPE_ATK", 1, [("공격력", "150"), ("치명타 확률", "2.3%"), ("치명타 피해", "4.6%")]),
        new("빛나는 칼날의 룬", "METERIAL_RUNETYPE_ATK", 2, [("공격력", "150"), ("치명타 피해", "4.6%"), ("공격력 증가", "1.5%")]),
        new("빛나는 바람의 룬", "METERIAL_RUNETYPE_SPECIAL", 3, [("치명타 확률", "2.3%"), ("공격력 증가", "1.5%"), ("방어력 증가", "1.5%")]),
        new("빛나는 번개의 룬", "METERIAL_RUNETYPE_SPECIAL", 4, [("치명타 확률", "2.3%"), ("방어력 증가", "1.5%"), ("명중률", "2.3%")]),
        new("빛나는 대지의 룬", "METERIAL_RUNETYPE_DEF", 5, [("방어력", "115"), ("명중률", "2.3%"), ("공격력", "150")]),
        new("빛나는 얼음의 룬", "METERIAL_RUNETYPE_DEF", 6, [("방어력", "115"), ("공격력", "150"), ("생명력", "920")]),
    ];

    /// <summary>The rune tab as the shop shows it: the filter bar over the six runes of the day's stock.</summary>
    private static void Sample(SceneObject copy)
    {
        var shop = copy.GetComponent<UI_Shop_Rune>()!;
        shop.m_shapeFilterText!.Text = "모양";
        shop.m_symbolFilterText!.Text = "무늬";
        shop.m_nextRefreshTime!.Text = "다음 상점 갱신 00:04:37";
        shop.m_refreshPrice!.Text = "20";
        shop.Enabled = false;
        var view = shop.m_uiScrollView!;
        // With the list's component off, the cards made below are placed by hand and stay where
        // they are put.
        view.Enabled = false;
        for (int i = 0; i < SampleStock.Length; i++)
        {
            var stock = SampleStock[i];
            var card = EngineObject.Instantiate(view.m_proto!.SceneObject, view.m_rectContent!, worldPositionStays: false);
            card.SetActive(true);
            // i % COLUMNS is the column and i / COLUMNS, a whole-number division, the row. Card 3
            // lands in column 1 of row 1, at x = CardSize.X + 2 * Theme.Space.S and y =
            // -(CardSize.Y + 2 * Theme.Space.S); y is negative because rows go down from the top.
            card.Rect().AnchoredPosition = new Vector2(i % COLUMNS * (CardSize.X + Theme.Space.S) + Theme.Space.S, -(i / COLUMNS * (CardSize.Y + Theme.Space.S) + Theme.Space.S));
            var slot = card.GetComponent<UI_ShopRuneSlot>()!;
            slot.Enabled = false;
            slot.m_title!.Text = stock.Name;
            slot.m_runeGrade!.Text = Ostrel.ItemDataTable.GetGradeText(4);
            slot.m_price!.Text = "300";
            slot.m_runeShape!.Sprite = UiSprites.Find(stock.Shape);
            slot.m_runeShape.Color = Theme.Grade(6);
            slot.m_runeSymbol!.Sprite = UiSprites.Find("ICON_RUNE_SYMBOL_" + stock.Symbol);
            // Each sample rune carries three options, as many as Card makes; a fourth would run
            // past the end of m_itemOptions.
            for (int k = 0; k < stock.Options.Length; k++)
            {
                slot.m_itemOptions[k].Name!.Text = stock.Options[k].Name;
                slot.m_itemOptions[k].Value!.Text = stock.Options[k].Value;
            }
            slot.m_priceIcon!.Enabled = false;
        }
        // 4 is the zero-based place of the rune entry among the five captions.
        Shop.ShopLayout.StandInShop(copy, ["물약", "장비", "상자", "티켓", "룬"], 4);
    }
}
