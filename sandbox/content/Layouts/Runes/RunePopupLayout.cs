/*
 * Builds the rune detail popup in code and hands its controls to the popup component's control
 * collection. Panel makes the root node and stacks rows that come from small private builders,
 * which create the labels and buttons and store them in that collection as they go. Build wraps
 * one Panel in a full-size root for the recipe, Template leaves an inactive one under a given
 * parent, and Sample fills a built copy with example texts.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Runes;

/// <summary>
/// The rune detail popup: the rune's slot with its level and relic, four option lines, the reinforce bonus with its
/// help, the set, the change in total attack and defence, and the six action buttons. The rune screen and the reward
/// popup hold copies of <see cref="Panel"/>.
/// </summary>
public static class RunePopupLayout
{
    public const float WIDTH = 460;
    /// <summary>
    /// Three buttons to a row take 3 * 126 = 378 plus two gaps of Theme.Space.M, and that has to
    /// fit into WIDTH less the panel's padding of Theme.Space.XL on both sides.
    /// </summary>
    public const float BUTTON = 126;

    /// <summary>A copy of the panel on its own, for the gallery and for callers that open it by name.</summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_RunePopupDetail", Build, Sample);

    private static SceneObject Build()
    {
        var root = Node("UI_RunePopupDetail");
        root.Rect().Stretch();
        var panel = Panel();
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        var rect = panel.SceneObject.Rect();
        // With anchors and pivot in the middle the panel stays centred in the stretched root and
        // grows equally up and down when its fitted height changes.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        return root;
    }

    /// <summary>A grade-5 attack rune of the flame set, reinforced to +3 with two bonuses, as the rune screen shows it.</summary>
    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponentInChildren<UI_RunePopupDetail>()!;
        popup.Enabled = false;
        var c = popup.m_Controls;
        var wide = EngineObject.Instantiate(ItemSlotLayouts.Wide.Build(), c.itemSlotHolder!.Transform, worldPositionStays: false);
        ItemSamples.Show(wide, new ItemSamples.Entry("찬란한 불꽃의 룬", 5, "ICON_RUNE_SYMBOL_1", Level: 4, Kind: "공격 룬"));
        c.txtLevel!.Text = "<color=#FFFFFF>3</color>/<color=#FFA000>8</color>";
        c.txtEquipted!.Text = "새벽의 성배에 장착됨";
        (string Name, string Value, bool Shown)[] lines = [("공격력", "<color=#28C31Eff>(+80)</color> 158", true), ("생명력", "836", true), ("치명타 피해", "3.4%", true), ("", "", false)];
        var containers = c.Lines;
        // Both arrays are read by the same index, so lines needs at least as many entries as
        // c.Lines has containers. The fourth entry has Shown false: its row is hidden and its
        // texts are emptied, which shows a rune with fewer than four options.
        for (int i = 0; i < containers.Length; i++)
        {
            containers[i].panel!.SetActive(lines[i].Shown);
            containers[i].txtName!.Text = lines[i].Name;
            containers[i].txtValue!.Text = lines[i].Value;
        }
        c.txtOptionBonus!.Text = "강화보너스 2/5";
        c.txtSetInfo!.Text = "세트정보 : 불꽃 세트 (2/3)";
        c.txtSetValue01!.Text = "한 유물에 불꽃 무늬 룬 세 개를 끼우면 공격력이 150 오른다.";
        c.txtTotalAttack!.Text = "<color=#3CF0B4FF>▲1,234</color>";
        c.txtTotalDefence!.Text = "-";
        // The sample rune is already in a relic, so the button for putting it on is hidden, and
        // the one for selling with it; of the lower row only PutOff is left.
        c.btnPutOn!.SceneObject.SetActive(false);
        c.btnSell!.SceneObject.SetActive(false);
    }

    /// <summary>One popup panel on a node of its own, ready to be copied.</summary>
    public static UI_RunePopupDetail Panel()
    {
        var node = Node("RuneDetail", typeof(UI_RunePopupDetail), typeof(ColumnLayout), typeof(ContentFitter));
        var popup = node.GetComponent<UI_RunePopupDetail>()!;
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.XL, Theme.Space.XL, Theme.Space.XL, Theme.Space.XL);
        column.Spacing = Theme.Space.M;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // Only the height is fitted to the content, so the zero height set below gives way to the
        // preferred height of the stacked rows. A hidden option line therefore makes the popup
        // shorter.
        node.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        node.Rect().SizeDelta = new Vector2(WIDTH, 0);
        var c = popup.m_Controls;
        // The elements are evaluated from left to right, so Header has created txtLevel and
        // txtEquipted by the time LevelRow puts them in its row; swapping the two would hand over
        // labels not yet set. The list is also the order of the rows from top to bottom.
        Adopt(node, [Header(c), LevelRow(c), Divider(), Options(popup), Divider(), Set(c), Totals(c), Buttons(popup)]);
        var close = CloseButton(popup.btnClose_Click);
        c.btnClose = close;
        // Anchor (1, 1) with a negative offset puts the button in the upper right corner,
        // Theme.Space.M in from both edges.
        close.PinnedIn(node, Vector2.One, new Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton), new Vector2(-Theme.Space.M, -Theme.Space.M));
        return popup;
    }

    /// <summary>An inactive <see cref="Panel"/> under <paramref name="parent"/>, for a screen that shows copies of it.</summary>
    public static UI_RunePopupDetail Template(Transform parent)
    {
        var proto = Panel();
        proto.Transform.SetParent(parent, worldPositionStays: false);
        proto.SceneObject.SetActive(false);
        return proto;
    }

    private static Component Header(UI_RunePopupDetail.ControlCollection c)
    {
        c.itemSlotHolder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.POPUP, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(ItemSlotLayouts.WIDE_WIDTH, Theme.Size.Slot));
        c.txtLevel = Label("", Theme.FontSize.Body);
        c.txtLevel.HorizontalOverflow = LineWrap.Overflow;
        c.txtEquipted = Caption();
        c.txtEquipted.Color = Theme.Positive;
        c.txtEquipted.HorizontalOverflow = LineWrap.Overflow;
        // The first spacer takes the free width, and the second holds a block as wide as the close
        // button, so nothing in the row runs under the button pinned over that corner.
        var row = Row(Theme.Space.M, c.itemSlotHolder, Spacer(), Spacer(Theme.Size.CloseButton));
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row.Sized(height: Theme.Size.Slot);
    }

    private static Component LevelRow(UI_RunePopupDetail.ControlCollection c)
    {
        var caption = Caption("강화");
        caption.HorizontalOverflow = LineWrap.Overflow;
        var row = Row(Theme.Space.S, caption, c.txtLevel!, Spacer(), c.txtEquipted!);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    private static Component Line(StatusContainer line, string name, bool bonus)
    {
        line.drawBonusValue = bonus;
        line.txtName = Caption();
        line.txtValue = Label("", Theme.FontSize.Body, Theme.GoldBright);
        line.txtValue.Alignment = TextAnchor.MiddleRight;
        var row = Row(Theme.Space.S, line.txtName.Flexible(), line.txtValue.Sized(width: 200)).Named(name);
        // The whole row is the container's panel, so switching the panel off hides name and value
        // together.
        line.panel = row.SceneObject;
        return row;
    }

    private static Component Options(UI_RunePopupDetail popup)
    {
        var c = popup.m_Controls;
        c.txtOptionBonus = Caption();
        c.btnOptionBonusHelp = IconButton("book", popup.btnOptionBonusHelp_Click, 40).Named("BonusHelp");
        var bonus = Row(Theme.Space.S, c.txtOptionBonus.Flexible(), c.btnOptionBonusHelp);
        return Column(Theme.Space.XS,
            Line(c.statusMain, "Main", bonus: true), Line(c.statusSub1, "Sub1", bonus: true),
            Line(c.statusSub2, "Sub2", bonus: true), Line(c.statusSub3, "Sub3", bonus: true), bonus);
    }

    private static Component Set(UI_RunePopupDetail.ControlCollection c)
    {
        c.txtSetInfo = Caption();
        c.txtSetValue01 = Paragraph("", TextAnchor.UpperLeft);
        return Column(Theme.Space.XS, c.txtSetInfo, c.txtSetValue01);
    }

    private static Component Totals(UI_RunePopupDetail.ControlCollection c)
    {
        c.txtTotalAttack = Label("", Theme.FontSize.Body);
        c.txtTotalDefence = Label("", Theme.FontSize.Body);
        var row = Row(Theme.Space.S, Caption("총 공격력"), c.txtTotalAttack.Flexible(), Caption("총 방어력"), c.txtTotalDefence.Flexible());
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    private static Component Buttons(UI_RunePopupDetail popup)
    {
        var c = popup.m_Controls;
        // Each assignment sits inside the chain, so the collection keeps the button itself while
        // the row gets what Sized and Named return.
        var growth = Row(Theme.Space.M,
            (c.btnReinforce = Button("강화", popup.btnReinforce_Click)).Sized(BUTTON).Named("Reinforce"),
            (c.btnUpgrade = Button("승급", popup.btnUpgrade_Click)).Sized(BUTTON).Named("Upgrade"),
            (c.btnCompound = Button("합성", popup.btnCompound_Click)).Sized(BUTTON).Named("Compound"));
        var place = Row(Theme.Space.M,
            (c.btnSell = Button("판매", popup.btnSell_Click)).Sized(BUTTON).Named("Sell"),
            (c.btnPutOff = Button("해제", popup.btnPutOff_Click)).Sized(BUTTON).Named("PutOff"),
            (c.btnPutOn = PrimaryButton("장착", popup.btnPutOn_Click)).Sized(BUTTON).Named("PutOn"));
        return Column(Theme.Space.S, growth, place).Named("Buttons");
    }
}
