/*
 * Builds the window for growing runes as a tree of nodes and stores each control it makes in the
 * fields of UI_RuneDevelopment and its three tab components. Window makes the frame, calls
 * ReinforceTab, UpgradeTab and ComposeTab, and stacks their results in one shared area through
 * Page. Recipe pairs Build, which sets the window on a root of its own, with Sample, which fills
 * such a tree with fixed preview data. Sample reads fields that the tab builders assign, so a
 * control they leave out breaks the preview. The builders keep no tree between calls: Window makes
 * a new one each time.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.Content.Sounds;
using Ostrel.UI;
using static Ostrel.Content.Layouts.ItemScreens.SmithyPieces;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Runes;

/// <summary>
/// The rune growth window that covers the relic while runes are grown: the tab strip and the reinforce, upgrade and
/// compose tabs, one shown at a time. The rune screen holds a copy of <see cref="Window"/> as its template.
/// </summary>
public static class RuneDevelopmentLayout
{
    /// <summary>
    /// Length of both arrays in ComposeTab, so m_MaterialItems has this many entries whether or not
    /// their places are shown.
    /// </summary>
    public const int MATERIAL_SLOTS = 3;

    /// <summary>
    /// Hands over the two methods, not a finished tree. Sample expects the shape that Build gives,
    /// with the window somewhere below the root.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_RuneDevelopment", Build, Sample);

    /// <summary>
    /// Centres the window on a root that fills its parent. Window leaves its rect to the caller:
    /// here it gets a fixed size, while RuneLayout stretches its template.
    /// </summary>
    private static SceneObject Build()
    {
        var root = Node("UI_RuneDevelopment");
        root.Rect().Stretch();
        var window = Window();
        window.Transform.SetParent(root.Transform, worldPositionStays: false);
        var rect = window.SceneObject.Rect();
        // Anchors and pivot share the middle point, so SizeDelta is the window's full size and not
        // a difference from its parent's size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(640, 560);
        return root;
    }

    /// <summary>The window on a node of its own, stretched over whatever holds it.</summary>
    public static UI_RuneDevelopment Window()
    {
        var node = Node("RuneDevelopment", typeof(UI_RuneDevelopment), typeof(ColumnLayout));
        // The background takes pointer hits, so a click between the controls stops at the window
        // and does not reach what lies behind it.
        Picture(node, UiSpriteCatalog.Popup).RaycastTarget = true;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.L, Theme.Space.L);
        column.Spacing = Theme.Space.M;
        // The column sets its children's sizes but does not force spare height on them. That
        // leaves the spare height to Pages, which asks for it with FlexibleHeight.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var window = node.GetComponent<UI_RuneDevelopment>()!;
        // The captions stand in the same order as the pages below: reinforce, upgrade, compose.
        // Sample relies on index 0 being reinforce.
        window.m_Tab = ItemPieces.TabRow("강화", "승급", "합성").Named("Tabs");
        // The three pages each fill this node and so lie on top of one another; only one may be
        // active at a time for the window to be readable.
        var pages = Node("Pages");
        Element(pages).FlexibleHeight = 1;
        window.m_Reinforce = Page(pages, ReinforceTab());
        window.m_Upgrade = Page(pages, UpgradeTab());
        window.m_Compose = Page(pages, ComposeTab());
        Adopt(node, [window.m_Tab, pages.Rect()]);
        return window;
    }

    /// <summary>
    /// Moves a finished tab under Pages, stretches it and hands back the same component, so the
    /// caller can build, place and store it in one statement.
    /// </summary>
    private static T Page<T>(SceneObject pages, T tab) where T : Component
    {
        tab.Transform.SetParent(pages.Transform, worldPositionStays: false);
        tab.SceneObject.Rect().Stretch();
        return tab;
    }

    /// <summary>
    /// Fills the m_Controls and m_Effects groups of a new reinforce tab, then stacks target and
    /// material, option lines and request row from top to bottom. The result banners come last
    /// because they lie over that column and take no row in it.
    /// </summary>
    private static UI_RuneDevelopmentReinforce ReinforceTab()
    {
        var root = TabRoot<UI_RuneDevelopmentReinforce>("Reinforce", out var tab);
        // This and fx below refer to groups that the tab already owns, so what is assigned through
        // them lands in the tab. Both must stay classes: with structs the writes would go to a
        // copy.
        var c = tab.m_Controls;
        c.itemHolder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.POPUP, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(ItemSlotLayouts.WIDE_WIDTH, Theme.Size.Slot)).Named("Target");
        // A plain node around the holder lets the glow share its place. The holder stretches and
        // ignores layout, so the size comes from TargetPlace, which targetColumn sets to
        // WIDE_WIDTH by Slot.
        var target = Node("TargetPlace");
        Adopt(target, [c.itemHolder]);
        c.itemHolder.SceneObject.Rect().Stretch();
        Element(c.itemHolder.SceneObject).IgnoreLayout = true;
        var fx = tab.m_Effects;
        fx.mainEffect = Glow(target, "MainEffect", Theme.GoldBright);
        c.itemMaterial = RuneBoxesLayout.RuneItem("Material");
        var material = Node("MaterialPlace");
        Adopt(material, [c.itemMaterial]);
        Element(c.itemMaterial.SceneObject).IgnoreLayout = true;
        c.itemMaterial.SceneObject.Rect().Stretch();
        fx.materialEffect = Glow(material, "MaterialEffect", Theme.Positive);
        // Puts the glow before the material rune among the children. The flying rune is parented
        // afterwards and so comes last.
        fx.materialEffect.Transform.SetAsFirstSibling();
        // A second rune item in the same place as the material. It serves as a picture only: its
        // button cannot be pressed, its graphic is fully transparent and lets pointer hits through
        // to the real material slot, and it starts hidden.
        fx.materialItem = RuneBoxesLayout.RuneItem("Flying");
        fx.materialItem.Transform.SetParent(material.Transform, worldPositionStays: false);
        Element(fx.materialItem.SceneObject).IgnoreLayout = true;
        fx.materialItem.SceneObject.Rect().Stretch();
        fx.materialItem.m_Button!.Interactable = false;
        fx.materialItem.m_Button.TargetGraphic!.RaycastTarget = false;
        fx.materialItem.m_Button.TargetGraphic.Color = new Color(1, 1, 1, 0);
        fx.materialItem.SceneObject.SetActive(false);
        fx.materialEffect_MovingPositions = [new Vector3(-60, 90, 0), new Vector3(-200, 110, 0)];
        // The caption is 24 wider than the slot. Forced expansion is therefore turned off below,
        // so the slot keeps its own width and is centred above the text.
        var materialColumn = Column(Theme.Space.XS, material.Rect().Sized(Theme.Size.Slot, Theme.Size.Slot), Caption("재료 룬", TextAnchor.MiddleCenter).Sized(Theme.Size.Slot + 24, 20));
        materialColumn.ChildAlignment = TextAnchor.UpperCenter;
        materialColumn.ChildForceExpandWidth = false;
        c.txtEquipted = Caption().Named("Equipted");
        c.txtEquipted.Color = Theme.Positive;
        c.txtEquipted.HorizontalOverflow = LineWrap.Overflow;
        var targetColumn = Column(Theme.Space.XS, target.Rect().Sized(ItemSlotLayouts.WIDE_WIDTH, Theme.Size.Slot), c.txtEquipted.Sized(ItemSlotLayouts.WIDE_WIDTH, 20));
        targetColumn.ChildForceExpandWidth = false;
        var top = Row(Theme.Space.L, targetColumn, Spacer(), materialColumn);
        top.ChildAlignment = TextAnchor.UpperLeft;
        c.txtOptionBonus = Caption().Named("OptionBonus");
        c.btnOptionBonusHelp = IconButton("book", tab.btnOptionBonusHelp_Click, 40).Unwired().Named("BonusHelp");
        var bonus = Row(Theme.Space.S, c.txtOptionBonus.Flexible(), c.btnOptionBonusHelp);
        // Line fills the four containers that the controls group already holds and returns their
        // rows in display order. Those rows start inactive, so at first only the bonus row shows
        // here.
        var options = Column(Theme.Space.XS, Line(c.statusMain, "Main"), Line(c.statusSub1, "Sub1"), Line(c.statusSub2, "Sub2"), Line(c.statusSub3, "Sub3"), bonus);
        c.txtSucessRatio = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Chance");
        c.txtSucessRatio.HorizontalOverflow = LineWrap.Overflow;
        c.txtReinforceCost = Price("gold", "").Named("Cost");
        c.btnReinforce = PrimaryButton("강화", tab.btnReinforce_Click).Unwired().Named("Request");
        // Chance, cost and button have fixed widths, so a long chance text runs past its 150 and
        // does not push the cost and the button aside.
        var request = Row(Theme.Space.M, c.txtSucessRatio.Sized(width: 150), c.txtReinforceCost.Sized(width: 120), Spacer(), c.btnReinforce.Sized(180));
        request.ChildAlignment = TextAnchor.MiddleLeft;
        Adopt(root, [top, Divider(), options, Spacer(), request]);
        // Both banners are hung on the root after its column is filled. Only the fail banner is
        // needed again, as parent of the three stones, so the success call drops its out value.
        fx.resultEffectSuccess = Result(root, "Success", "강화 성공!", Theme.GoldBright, out _);
        fx.resultEffectFail = Result(root, "Fail", "강화 실패", Theme.Alert, out var fail);
        // The three stones are pinned to the same spot, so no more than one should be active. Each
        // is hidden separately from the banner: to show one, activate both the banner and that
        // stone.
        fx.resultEffectFailStoneAttack = BrokenStone(fail, "StoneAttack", "METERIAL_RUNETYPE_ATK");
        fx.resultEffectFailStoneBuff = BrokenStone(fail, "StoneBuff", "METERIAL_RUNETYPE_SPECIAL");
        fx.resultEffectFailStoneDefence = BrokenStone(fail, "StoneDefence", "METERIAL_RUNETYPE_DEF");
        tab.m_Sounds = new UI_RuneDevelopmentReinforce.EffectSoundCollection
        {
            Start = Sound(SoundContent.ButtonClick),
            ResultSuccess = Sound(SoundContent.LevelUp),
            ResultFail = Sound(SoundContent.Hit),
        };
        return tab;
    }

    /// <summary>
    /// Builds the texts of one stat into a container that must already exist, and returns the row
    /// for the caller to lay out. The container's panel keeps the row's node, which is the switch
    /// for showing the line.
    /// </summary>
    private static Component Line(StatusContainer line, string name)
    {
        line.drawBonusValue = true;
        line.txtName = Caption();
        line.txtValue = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight);
        line.txtValue.HorizontalOverflow = LineWrap.Overflow;
        line.txtAfterValue = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight);
        line.txtAfterValue.HorizontalOverflow = LineWrap.Overflow;
        // Only the name stretches. The values take 170 each and the arrow 24, so 364 plus the gaps
        // is fixed and the numbers line up from row to row.
        var row = Row(Theme.Space.S, line.txtName.Flexible(), line.txtValue.Sized(width: 170), Caption("→", TextAnchor.MiddleCenter).Sized(width: 24), line.txtAfterValue.Sized(width: 170)).Named(name);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        line.panel = row.SceneObject;
        row.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>A banner across the tab's middle, hidden until the presentation shows it.</summary>
    private static SceneObject Result(SceneObject tab, string name, string caption, Color ink, out SceneObject banner)
    {
        var node = Node(name);
        Picture(node, UiSpriteCatalog.Scrim, new Color(0, 0, 0, 0.7f));
        node.Transform.SetParent(tab.Transform, worldPositionStays: false);
        // Without this the tab's column would give the banner a row of its own, and the other
        // controls would shift whenever it is shown.
        Element(node).IgnoreLayout = true;
        node.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(420, 120));
        var text = Label(caption, Theme.FontSize.Heading, ink, TextAnchor.MiddleCenter);
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        node.SetActive(false);
        // The same node goes out twice: the return value is stored as the effect, and the out
        // value gives the caller a parent for further children.
        banner = node;
        return node;
    }

    /// <summary>The spent stone, dark and cracked, at the banner's left.</summary>
    private static SceneObject BrokenStone(SceneObject banner, string name, string sprite)
    {
        var node = Node(name);
        Picture(node, sprite, new Color(0.45f, 0.28f, 0.25f, 1));
        node.Transform.SetParent(banner.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(64, 0));
        var crack = Node("Crack");
        Picture(crack, "close", Theme.Alert);
        crack.Transform.SetParent(node.Transform, worldPositionStays: false);
        // An inset of 12 on each side leaves the crack 72 - 24 = 48 wide and high, within the
        // stone's edges.
        crack.Rect().Stretch(12);
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Sets the current rune and the next one side by side, with the stone, a hint and the request
    /// row beneath. Grade and material texts start empty, while the price starts at "0".
    /// </summary>
    private static UI_RuneDevelopmentUpgrade UpgradeTab()
    {
        var root = TabRoot<UI_RuneDevelopmentUpgrade>("Upgrade", out var tab);
        tab.m_ItemCurrent = RuneBoxesLayout.RuneItem("Current");
        tab.m_ItemNext = RuneBoxesLayout.RuneItem("Next");
        tab.m_TextCurrentGrade = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("CurrentGrade");
        tab.m_TextNextGrade = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("NextGrade");
        // The grade text is 120 wide and the rune keeps its own width, centred over it. The next
        // column uses the same numbers, so both sides balance around the arrow.
        var current = Column(Theme.Space.XS, tab.m_ItemCurrent, tab.m_TextCurrentGrade.Sized(120, 24));
        current.ChildAlignment = TextAnchor.UpperCenter;
        current.ChildForceExpandWidth = false;
        var next = Column(Theme.Space.XS, tab.m_ItemNext, tab.m_TextNextGrade.Sized(120, 24));
        next.ChildAlignment = TextAnchor.UpperCenter;
        next.ChildForceExpandWidth = false;
        var arrow = Label("▶", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter);
        var runes = Row(Theme.Space.XL, current, arrow.Sized(40, Theme.Size.Slot), next);
        var stone = Node("Stone");
        tab.m_ImageMaterial = Picture(stone, "ICON_RUNE_STONE");
        tab.m_ImageMaterial.RaycastTarget = false;
        tab.m_TextMaterial = Label("", Theme.FontSize.Body, Theme.Text).Named("Material");
        tab.m_TextMaterial.HorizontalOverflow = LineWrap.Overflow;
        var material = Row(Theme.Space.M, Caption("승급 재료"), stone.Rect().Sized(Theme.Size.Slot, Theme.Size.Slot), tab.m_TextMaterial.Sized(200, 56));
        material.ChildAlignment = TextAnchor.MiddleCenter;
        var guide = Paragraph("강화를 마친 룬은 승급석과 골드로 다음 등급의 룬이 됩니다.", TextAnchor.MiddleCenter);
        guide.Color = Theme.TextMuted;
        tab.m_TextPrice = Price("gold", "0").Named("Price");
        // The handler is a method of this tab, so the tab component must exist before its button
        // is made.
        tab.m_ButtonUpgrade = PrimaryButton("승급", tab.btnUpgrade_Click).Unwired().Named("Request");
        var request = Row(Theme.Space.M, tab.m_TextPrice.Sized(width: 120), Spacer(), tab.m_ButtonUpgrade.Sized(180));
        request.ChildAlignment = TextAnchor.MiddleLeft;
        Adopt(root, [Spacer(Theme.Space.L), runes, Divider(), material, guide.Sized(height: 56), Spacer(), request]);
        tab.m_Sounds = new UI_RuneDevelopmentUpgrade.EffectSoundCollection { Start = Sound(SoundContent.ButtonClick), Result = Sound(SoundContent.LevelUp) };
        return tab;
    }

    /// <summary>
    /// Stacks the main rune with its names, the material count, a row of material places, a hint
    /// and the request row. The places are made once here and later only shown or hidden.
    /// </summary>
    private static UI_RuneDevelopmentCompound ComposeTab()
    {
        var root = TabRoot<UI_RuneDevelopmentCompound>("Compose", out var tab);
        tab.m_MainItem = RuneBoxesLayout.RuneItem("Main");
        tab.m_TextMainItemGrade = Label("", Theme.FontSize.Body).Named("MainGrade");
        tab.m_TextMainItemName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("MainName");
        tab.m_TextMainItemName.HorizontalOverflow = LineWrap.Overflow;
        var names = Column(Theme.Space.XS, tab.m_TextMainItemGrade, tab.m_TextMainItemName);
        var main = Row(Theme.Space.L, tab.m_MainItem, names.Flexible());
        main.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_TextMaterialCount = Label(UI_RuneDevelopmentCompound.EMPTY_MATERIAL_COUNT, Theme.FontSize.Body).Named("MaterialCount");
        var slots = new UI_RuneItem?[MATERIAL_SLOTS];
        var places = new Component[MATERIAL_SLOTS];
        // Each slot sits in a place of its own. For i = 0, MaterialPlace1 holds Material1 and both
        // go to index 0, so names count from one and indexes from zero.
        for (int i = 0; i < MATERIAL_SLOTS; i++)
        {
            var place = Node("MaterialPlace" + (i + 1));
            var slot = RuneBoxesLayout.RuneItem("Material" + (i + 1));
            Adopt(place, [slot]);
            slot.SceneObject.Rect().Stretch();
            Element(slot.SceneObject).IgnoreLayout = true;
            // Hides the place and not the slot in it, so showing a material means activating the
            // slot's parent. The row centres the places that are active.
            place.SetActive(false);
            slots[i] = slot;
            places[i] = place.Rect().Sized(Theme.Size.Slot, Theme.Size.Slot);
        }
        tab.m_MaterialItems = slots;
        var materials = Row(Theme.Space.L, places);
        materials.ChildAlignment = TextAnchor.MiddleCenter;
        var guide = Paragraph("같은 등급, 같은 종류의 룬을 재료로 넣으면 다음 등급의 룬이 만들어집니다.", TextAnchor.MiddleCenter);
        guide.Color = Theme.TextMuted;
        tab.m_TextPrice = Price("gold", "").Named("Price");
        tab.m_ButtonCompound = PrimaryButton("합성", tab.btnCompound_Click).Unwired().Named("Request");
        var request = Row(Theme.Space.M, tab.m_TextPrice.Sized(width: 120), Spacer(), tab.m_ButtonCompound.Sized(180));
        request.ChildAlignment = TextAnchor.MiddleLeft;
        // The fixed height keeps the material row's space while its places are hidden, so the hint
        // below does not move when the first one appears.
        Adopt(root, [Spacer(Theme.Space.L), main, Divider(), tab.m_TextMaterialCount, materials.Sized(height: Theme.Size.Slot), guide.Sized(height: 56), Spacer(), request]);
        tab.m_Sounds = new UI_RuneDevelopmentCompound.EffectSoundCollection { Start = Sound(SoundContent.ButtonClick), Result = Sound(SoundContent.LevelUp) };
        return tab;
    }

    /// <summary>The reinforce tab with a grade-4 attack rune at +2 and a grade-2 material, its chance and price.</summary>
    private static void Sample(SceneObject copy)
    {
        var window = copy.GetComponentInChildren<UI_RuneDevelopment>()!;
        // The window, tab strip, tab and material components are switched off, so the values set
        // by hand here are what the preview shows.
        window.Enabled = false;
        window.m_Tab!.Enabled = false;
        var nodes = window.m_Tab.m_TabNodes;
        // With the strip disabled the marks are set directly. The first tab is chosen to match the
        // reinforce page, the one left active below.
        for (int i = 0; i < nodes.Length; i++)
            nodes[i]!.IsSelected = i == 0;
        window.m_Upgrade!.SceneObject.SetActive(false);
        window.m_Compose!.SceneObject.SetActive(false);
        var tab = window.m_Reinforce!;
        tab.Enabled = false;
        var c = tab.m_Controls;
        var wide = EngineObject.Instantiate(ItemSlotLayouts.Wide.Build(), c.itemHolder!.Transform, worldPositionStays: false);
        ItemSamples.Show(wide, new ItemSamples.Entry("빛나는 불꽃의 룬", 4, "ICON_RUNE_SYMBOL_1", Level: 3, Kind: "공격 룬"));
        c.txtEquipted!.Text = "새벽의 성배에 장착됨";
        (string Name, string Value, string After, bool Shown)[] lines =
        [
            ("공격력", "<color=#28C31Eff>(+40)</color> 118", "130 <color=#3CF0B4FF>(▲12)</color>", true),
            ("생명력", "612", "648 <color=#3CF0B4FF>(▲36)</color>", true),
            ("치명타 피해", "2.6%", "2.8% <color=#3CF0B4FF>(▲0.2%)</color>", true),
            ("", "", "", false),
        ];
        var containers = c.Lines;
        // Reads lines at the container's index, so lines needs an entry for each container, even a
        // hidden one like the fourth. The texts are ready-made and must add up by hand: 118 with
        // 12 gives 130, and 612 with 36 gives 648.
        for (int i = 0; i < containers.Length; i++)
        {
            containers[i].panel!.SetActive(lines[i].Shown);
            containers[i].txtName!.Text = lines[i].Name;
            containers[i].txtValue!.Text = lines[i].Value;
            containers[i].txtAfterValue!.Text = lines[i].After;
        }
        c.txtOptionBonus!.Text = "강화보너스(1/5)";
        // The material is drawn by setting its images directly. Both image nodes are activated
        // first, so they show whatever state RuneItem left them in.
        var material = c.itemMaterial!;
        material.Enabled = false;
        material.m_ImageStone!.SceneObject.SetActive(true);
        material.m_ImageStone.Sprite = UiSprites.Find("METERIAL_RUNETYPE_DEF");
        material.m_ImageStone.Color = Theme.Grade(2);
        material.m_ImageSymbol!.SceneObject.SetActive(true);
        material.m_ImageSymbol.Sprite = UiSprites.Find("ICON_RUNE_SYMBOL_5");
        tab.m_Effects.materialEffect!.SetActive(true);
        c.txtSucessRatio!.Text = "성공확률 55%";
        c.txtReinforceCost!.Text = "2,400";
    }
}
