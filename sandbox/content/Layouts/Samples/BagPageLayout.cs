/*
 * Builds the bag screen's object tree in code and, in a separate step, fills a copy of it with
 * example values. Recipe pairs the two steps under one name. Build stores the widgets it creates
 * in fields of the SampleBagPage component, and Sample reaches them through that component on the
 * copy, so a field that Sample writes must have been assigned in Build. The item data and the
 * drawing of a filled slot come from SampleData.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>An item grid page: a framed grid of slots in every grade beside the chosen item's details and actions.</summary>
public static class BagPageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_BagPage", Build, Sample);

    private const int Columns = 7;
    /// <summary>
    /// Slots made by Build, giving 28 / 7 = 4 rows. The capacity text uses the same number, so the
    /// two agree.
    /// </summary>
    private const int Cells = 28;

    private static SceneObject Build()
    {
        var page = Page<SampleBagPage>(bag => Row(Theme.Space.XL,
            Panel(
                Row(Label("보관함", Theme.FontSize.Heading, Theme.GoldBright), Spacer(), bag.m_capacity = Caption()),
                bag.m_grid = Grid(Columns, Theme.Size.Slot, [.. Enumerable.Range(0, Cells).Select(_ => ItemSlot())]),
                Spacer(),
                Row(Spacer(), Button("정렬", bag.OnClickSort))).Flexible(),
            Panel(
                Row(Theme.Space.L,
                    bag.m_detailSlot = ItemSlot(),
                    Column(Theme.Space.XS,
                        bag.m_detailName = Label("", Theme.FontSize.Heading),
                        bag.m_detailKind = Caption()).Flexible()),
                Divider(),
                Row(Caption("내구도").Sized(width: 64), bag.m_durability = Gauge(Theme.Positive, out bag.m_durabilityText).Flexible()),
                bag.m_detailText = Paragraph("", Hearth.TextAnchor.UpperLeft),
                Spacer(),
                Row(Caption("판매 가격"), Spacer(), bag.m_sellPrice = Price()),
                Row(Theme.Space.L,
                    Button("판매", bag.OnClickSell).Flexible(),
                    PrimaryButton("장착", bag.OnClickEquip).Flexible())).Sized(width: 420)));
        // The top bar sits outside the body that the lambda returns, so its callback and labels
        // are wired here, once the page and its component exist.
        var screen = page.GetComponent<SampleBagPage>()!;
        Adopt(page, [TopBar(screen.OnClickBack, out screen.m_title, screen.m_gold = Price("gold"), screen.m_gem = Price("gem"))]);
        return page;
    }

    private static void Sample(SceneObject copy)
    {
        var bag = copy.GetComponent<SampleBagPage>()!;
        bag.m_title!.Text = "가방";
        bag.m_gold!.Text = "1,284,500";
        bag.m_gem!.Text = "3,260";
        bag.m_capacity!.Text = $"{SampleData.Items.Length} / {Cells}";
        // Matched by name because a slot holds further images, such as its icon and badge. The
        // detail slot is outside the grid and is not picked up.
        var slots = bag.m_grid!.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name == "ItemSlot").ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < SampleData.Items.Length)
            {
                var item = SampleData.Items[i];
                // Item 2 gets a count of 15 * 2 = 30, item 6 gets 90 and item 10 gets 150; the
                // others pass 1, which ShowItem draws as no number.
                SampleData.ShowItem(slots[i], item.Grade, item.Icon, count: i % 4 == 2 ? 15 * i : 1, isNew: i is 2 or 6);
            }
            else
            {
                slots[i].Sprite = UiSprites.Find(Sprites.UiSpriteCatalog.SlotEmpty);
            }
        }
        var chosen = SampleData.Items[0];
        SampleData.ShowItem(bag.m_detailSlot!, chosen.Grade, chosen.Icon);
        bag.m_detailName!.Text = chosen.Name + " +7";
        bag.m_detailName.Color = Theme.Grade(chosen.Grade);
        bag.m_detailKind!.Text = "한손검 · 영웅 등급 · 착용 레벨 30";
        bag.m_durability!.FillAmount = 0.72f;
        bag.m_durabilityText!.Text = "72 / 100";
        bag.m_detailText!.Text = "공격력 <color=#f3d9a0>+1,240</color>\n치명타 확률 <color=#f3d9a0>+4.5%</color>\n공격 속도 <color=#f3d9a0>+3%</color>\n\n<color=#a59d8c>오래전 성을 지키던 수호 기사의 검. 달빛 아래에서 은은하게 빛난다.</color>";
        bag.m_sellPrice!.Text = "8,400";
    }
}
