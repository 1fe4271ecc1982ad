/*
 * Builds the scrolling product list of a shop tab and fills copies of it with sample products.
 * Build makes the root and a recycling view, handing it Card as the way to make a card. Card
 * assembles the pieces and stores them in the fields of a UI_ShopDisplaySlot, which is how Fill
 * reaches them later. The buy button carries three overlapping faces, and whoever fills a card has
 * to leave just one active. Sample runs Fill and then sets the list inside a shop page, while
 * ShopLayout calls Build and Fill itself for its own picture.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// A shop tab's products: two columns of cards, each with its picture and corner tag, name, description, sale end,
/// limit gauge, and a buy button that shows the price, the sale price beside the old one, or the status.
/// </summary>
public static class ShopListLayout
{
    /// <summary>
    /// Shared by the view's slot limit, the preferred width in Build and the grid arithmetic in
    /// Fill, so a change reaches all three. It must stay above zero because Fill divides by it.
    /// </summary>
    public const int COLUMNS = 2;
    /// <summary>Two cards and the gaps beside them fill the shop page's width.</summary>
    public static readonly Vector2 CardSize = new(604, 150);
    private const float PICTURE_SLOT = 108;
    private const float BUY_WIDTH = 160;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Shop_List", Build, Sample);

    /// <summary>One product shown by a sample card.</summary>
    public sealed record Entry(string Name, string Desc, string Icon, string Tag, string Currency, string Price,
        string OriginalPrice = "", string Status = "", bool Red = false, string Limit = "", string Gauge = "", float Fill = 0);

    /// <summary>
    /// The entries cover each face of the buy button: a status on the first and fifth, a sale on
    /// the fourth, a plain price on the rest. An empty string switches the matching piece off in
    /// Fill. A status outranks the price, so the first entry's 0 and the fifth's 30 are written to
    /// the card but stay hidden.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        new("여행자의 선물", "하루 한 번 무료로 받는 체력 물약 세 병.", "Shop_PotionBundle", "TagShop_Event", "Icon_Gold", "0", Status: "무료구매", Gauge: "(0/1)"),
        new("체력 물약 10개", "생명력을 되찾아 주는 붉은 물약 열 병.", "ICON_POTION_HP", "TagShop_Hot", "Icon_Gold", "200"),
        new("면역 물약 5개", "나쁜 상태를 막아 주는 푸른 물약. 하루 세 번까지.", "ICON_POTION_IMMUNE", "", "Icon_Cash", "20", Gauge: "(1/3)"),
        new("숲지기의 상의", "숲을 지키는 궁수들의 옷. 한 번만 살 수 있다.", "ICON_SET_FOREST_21", "TagShop_Sale", "Icon_Cash", "50", OriginalPrice: "80", Limit: "2027년 12월 31일 까지 판매"),
        new("보급 상자", "체력 물약과 강화석이 든 상자. 네 시간마다 하나.", "Shop_SupplyBox", "TagShop_Hot", "Icon_Cash", "30", Status: "구매불가", Red: true, Gauge: "3시간 12분 후 구매가능", Fill: 0.8f),
        new("금화 주머니", "루비로 바꾸는 금화 천 닢.", "Item_Gold", "", "Icon_Cash", "10"),
    ];

    /// <summary>The list's own tree, also built into the shop screen's gallery picture.</summary>
    public static SceneObject Build()
    {
        var root = Node("UI_Shop_List", typeof(UI_Shop_List), typeof(ColumnLayout));
        root.Rect().Stretch();
        var column = root.GetComponent<ColumnLayout>()!;
        // The column sizes its child in both directions but forces extra room on it only across
        // the width; the height follows the child's own layout hints.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        var list = root.GetComponent<UI_Shop_List>()!;
        list.m_uiScrollView = RecyclingList(Card, CardSize, rowsShown: 3).Named("Products");
        list.m_uiScrollView.m_slotLimitWidth = COLUMNS;
        // One gap precedes each card and one more follows the last, so two columns need 1208 plus
        // three gaps. Fill steps by the same card width plus gap, and the two must agree or the
        // cards will not fit the view.
        Element(list.m_uiScrollView.SceneObject).PreferredWidth = COLUMNS * (CardSize.X + Theme.Space.S) + Theme.Space.S;
        Adopt(root, [list.m_uiScrollView]);
        return root;
    }

    /// <summary>
    /// Makes one card with blank texts and placeholder pictures. The order matters in places: the
    /// plate must exist before the slot component can be added to it, and the slot before the buy
    /// button, whose click handler is a method of that slot.
    /// </summary>
    private static Component Card()
    {
        var picture = Node("Picture");
        var image = Picture(picture, "ICON_POTION_HP");
        var frame = PictureSlot(picture);
        var tagNode = Node("Tag");
        var tag = Picture(tagNode, "TagShop_New");
        tagNode.Transform.SetParent(frame.Transform, worldPositionStays: false);
        // Anchored at the slot's top left corner and moved 6 left and 6 up, so the tag juts out
        // over the rim.
        tagNode.Rect().Pin(new Vector2(0, 1), new Vector2(40, 40), new Vector2(-6, 6));

        var title = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Title");
        title.FontStyle = FontStyle.Bold;
        var desc = Caption().Named("Description");
        desc.Sized(-1, 40);
        var limitDesc = Label("", Theme.FontSize.Caption, Theme.Alert).Named("TimeLimit");
        var gauge = LimitGauge();
        var details = Column(Theme.Space.XS, title, desc, limitDesc, gauge.SceneObject.Rect()).Flexible();
        details.ChildAlignment = TextAnchor.UpperLeft;

        var row = CardPlate(frame.Rect(), details);
        var slot = row.SceneObject.AddComponent<UI_ShopDisplaySlot>();
        var buy = Button("", slot.OnClickBuy, out var caption).Named("Buy").Sized(BUY_WIDTH, Theme.Size.ButtonHeight);
        Adopt(row.SceneObject, [buy]);
        // The button's own caption is switched off because the three mounts below supply what it
        // shows.
        caption.SceneObject.SetActive(false);
        // Normal and sale faces each get their own amount label and currency icon, so both sets
        // have to be filled when a price changes.
        var normalPrice = Price(out var normalIcon, "Icon_Gold", "0");
        var normal = Mount(buy, "Normal", PriceRow(normalPrice));
        var salePrice = Price(out var saleIcon, "Icon_Cash", "0");
        var original = Label("", Theme.FontSize.Caption, Theme.TextMuted).Named("Original");
        original.HorizontalOverflow = LineWrap.Overflow;
        var sale = Mount(buy, "Sale", PriceRow(salePrice), original);
        var status = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Status");
        status.FontStyle = FontStyle.Bold;
        var text = Mount(buy, "Text", status);

        slot.m_uiTitle = title;
        slot.m_uiDescription = desc;
        slot.m_uiDisplayImage = image;
        slot.m_uiTag = tag;
        // Two fields lead to one node: the object is for showing or hiding the line, the label for
        // writing it. The gauge below is stored in the same double way.
        slot.m_uiTimeLimitObject = limitDesc.SceneObject;
        slot.m_uiTimeLimitDesc = limitDesc;
        slot.m_uiDescriptionGauge = gauge.SceneObject;
        slot.m_uiGauge = gauge;
        slot.m_uiPrice = normalPrice;
        slot.m_normalPriceType = IconOf(normalIcon);
        slot.m_uiNormalMount = normal;
        slot.m_uiSalePrice = salePrice;
        slot.m_uiOriginalPrice = original;
        slot.m_salePriceType = IconOf(saleIcon);
        slot.m_uiSaleMount = sale;
        slot.m_uiStatusText = status;
        slot.m_uiTextMount = text;
        return row;
    }

    /// <summary>A shop card's plate: a list row framed in gold, a step above the list rows of other screens.</summary>
    public static Image CardPlate(params Component[] pieces)
    {
        var row = ListRow(pieces);
        row.Sprite = UiSprites.Find(UiSpriteCatalog.Panel);
        return row;
    }

    /// <summary>The recessed slot a card's picture sits in, the picture inset from its rim.</summary>
    public static SceneObject PictureSlot(SceneObject picture)
    {
        var frame = Node("PictureSlot");
        Picture(frame, UiSpriteCatalog.SlotEmpty);
        // Minimum and preferred size are equal, so a long description beside the slot cannot
        // squeeze it below 108.
        Element(frame).MinWidth = Element(frame).PreferredWidth = PICTURE_SLOT;
        Element(frame).MinHeight = Element(frame).PreferredHeight = PICTURE_SLOT;
        picture.Transform.SetParent(frame.Transform, worldPositionStays: false);
        picture.Rect().Stretch(Theme.Space.S);
        return frame;
    }

    /// <summary>The row of icon and amount the kit's price builds around its amount.</summary>
    private static Component PriceRow(Label amount) => amount.Transform.Parent!;

    /// <summary>
    /// Price hands out a bare Image while the slot's fields want a UI_PriceIcon, so one is added on
    /// the icon's own object and pointed at it. Each call adds another component, so call it once
    /// per icon.
    /// </summary>
    private static UI_PriceIcon IconOf(Image icon)
    {
        var price = icon.SceneObject.AddComponent<UI_PriceIcon>();
        price.m_priceIcon = icon;
        return price;
    }

    /// <summary>A centred row stretched over the buy button, holding one of its three faces.</summary>
    private static SceneObject Mount(Button button, string name, params Component[] pieces)
    {
        var row = Row(Theme.Space.S, pieces);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.SceneObject.Name = name;
        row.Transform.SetParent(button.Transform, worldPositionStays: false);
        // Taken out of the button's layout and stretched over it, the faces lie on top of each
        // other instead of side by side. All of them start active; the returned object is what a
        // caller switches.
        Element(row.SceneObject).IgnoreLayout = true;
        row.SceneObject.Rect().Stretch();
        return row.SceneObject;
    }

    /// <summary>The purchase-limit row: a bar of the wait still to run with the wait and count written on it.</summary>
    private static UI_Gauge LimitGauge()
    {
        var gauge = ItemPieces.LevelGauge(250);
        // With the custom type, Fill can write wording such as "(1/3)" into the gauge's text
        // itself.
        gauge.m_textType = UI_Gauge.TextType.Custom;
        // The front grows from the left edge, so an empty wait draws no sliver in the middle.
        var front = gauge.m_uiGaugeFront!.RectTransform;
        // Both horizontal anchors sit at the left edge, so the width is the fixed 250 - 6 = 244;
        // starting at 3, the front ends at 247 and leaves 3 free on each side. Vertically the
        // anchors span the bar, so a height of 22 gives a front of 16.
        front.AnchorMin = Vector2.Zero;
        front.AnchorMax = new Vector2(0, 1);
        front.Pivot = new Vector2(0, 0.5f);
        front.AnchoredPosition = new Vector2(3, 0);
        front.SizeDelta = new Vector2(250 - 6, -6);
        gauge.SceneObject.Name = "LimitGauge";
        // The wait is written over the bar's gold front, so its letters keep a dark rim.
        gauge.m_uiGaugeText!.SceneObject.AddComponent<Outline>();
        // This 250 has to match the width given to LevelGauge and the one the front's size is
        // worked out from.
        Element(gauge.SceneObject).MinWidth = Element(gauge.SceneObject).PreferredWidth = 250;
        Element(gauge.SceneObject).MinHeight = Element(gauge.SceneObject).PreferredHeight = 22;
        return gauge;
    }

    /// <summary>
    /// StandInShop inserts the page as the copy's first child and pads the copy's ColumnLayout to
    /// fit the content area, so it depends on Build having put that component on the root.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        Fill(copy.GetComponent<UI_Shop_List>()!);
        ShopLayout.StandInShop(copy, ShopLayout.SampleTabs, 0);
    }

    /// <summary>Fills a list copy with the sample cards, as the game deals them.</summary>
    public static void Fill(UI_Shop_List list)
    {
        // The list and its view are disabled before any card is made, since the cards are created
        // and placed by hand below. Cards are only added, never cleared, so fill a copy once.
        list.Enabled = false;
        var view = list.m_uiScrollView!;
        view.Enabled = false;
        var content = view.m_rectContent!;
        for (int i = 0; i < Entries.Length; i++)
        {
            var entry = Entries[i];
            var card = EngineObject.Instantiate(view.m_proto!.SceneObject, content, worldPositionStays: false);
            // A clone takes over the active state of the card it is copied from, so it is switched
            // on explicitly.
            card.SetActive(true);
            // The remainder gives the column and whole-number division the row, with y negative
            // because rows run downwards. Entry 3 lands in column 1, row 1: x is 604 plus two
            // gaps, y is minus 150 minus two gaps.
            card.Rect().AnchoredPosition = new Vector2(i % COLUMNS * (CardSize.X + Theme.Space.S) + Theme.Space.S, -(i / COLUMNS * (CardSize.Y + Theme.Space.S) + Theme.Space.S));
            var slot = card.GetComponent<UI_ShopDisplaySlot>()!;
            slot.Enabled = false;
            slot.m_uiTitle!.Text = entry.Name;
            slot.m_uiDescription!.Text = entry.Desc;
            slot.m_uiDisplayImage!.Sprite = UiSprites.Find(entry.Icon);
            slot.m_uiTag!.SceneObject.SetActive(entry.Tag.Length > 0);
            if (entry.Tag.Length > 0)
                slot.m_uiTag.Sprite = UiSprites.Find(entry.Tag);
            slot.m_uiTimeLimitObject!.SetActive(entry.Limit.Length > 0);
            slot.m_uiTimeLimitDesc!.Text = entry.Limit;
            slot.m_uiDescriptionGauge!.SetActive(entry.Gauge.Length > 0);
            slot.m_uiGauge!.m_uiGaugeText!.Text = entry.Gauge;
            // The fill is a fraction of the bar: 0.8 covers four fifths of it, and the default 0
            // leaves the bar empty under its text.
            slot.m_uiGauge.m_uiGaugeFront!.FillAmount = entry.Fill;
            bool sale = entry.OriginalPrice.Length > 0;
            bool status = entry.Status.Length > 0;
            // Just one face ends up active: a status wins over everything, then a sale, then the
            // normal price. An entry with both a status and an old price would show only the
            // status.
            slot.m_uiTextMount!.SetActive(status);
            slot.m_uiSaleMount!.SetActive(!status && sale);
            slot.m_uiNormalMount!.SetActive(!status && !sale);
            slot.m_uiStatusText!.Text = entry.Status;
            slot.m_uiStatusText.Color = entry.Red ? new Color(1, 0, 0, 1) : Color.White;
            // Price and currency go to both price faces regardless of which one is active, which
            // spares a branch here.
            slot.m_uiPrice!.Text = entry.Price;
            slot.m_uiSalePrice!.Text = entry.Price;
            slot.m_uiOriginalPrice!.Text = entry.OriginalPrice;
            slot.m_normalPriceType!.m_priceIcon!.Sprite = UiSprites.Find(entry.Currency);
            slot.m_salePriceType!.m_priceIcon!.Sprite = UiSprites.Find(entry.Currency);
            slot.m_normalPriceType.Enabled = slot.m_salePriceType.Enabled = false;
        }
    }
}
