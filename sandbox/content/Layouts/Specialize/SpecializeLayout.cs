using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Missions;
using Ostrel.Content.Layouts.Skills;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Specialize;

/// <summary>
/// The specialisation page: the preset tabs and the class, the tiers down the left with the attack and defence
/// specialisations of each beside them, the detail of the chosen one with its one action, and the way to the slots.
/// </summary>
public static class SpecializeLayout
{
    public const int TIERS_SHOWN = 5;
    public const float CELL = 88;
    public const float TIER_WIDTH = 120;
    public const float GROUP_WIDTH = 200;
    public const float INFO_WIDTH = 560;
    public const float BUTTON_WIDTH = 260;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Specialize", Build, SpecializeSamples.Fill);

    private static SceneObject Build() =>
        Page<UI_Specialize>(screen =>
        {
            screen.m_uiTab = TabControl(new Vector2(540, Theme.Size.TabHeight + Theme.Space.M), 180,
                [.. new[] { "탐험", "레이드", "PvP" }.Select(caption => (caption, (Func<Component>)(() => Column())))]);
            screen.m_imgClass = Picture(Node("ClassEmblem"), "ClassEmblem_Warrior_Common").Sized(48, 48);
            screen.m_txtClass = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("ClassName").Sized(160, 48);
            var head = Row(Theme.Space.M, screen.m_uiTab, Spacer(), screen.m_imgClass, screen.m_txtClass).Named("Head");
            var tree = Tree(screen);
            screen.m_uiInfo = Info(screen);
            var body = Row(Theme.Space.L, tree, screen.m_uiInfo).Named("Body").Flexible(1, 1);
            // The tree, as tall as its tiers, stands level with the top of the detail beside it rather than floating
            // at its middle under an empty band.
            body.ChildAlignment = TextAnchor.UpperLeft;
            var select = PrimaryButton("특성 스킬 장착", screen.OnClick_OpenSkillSelect).Unwired().Named("SkillSelect").Sized(BUTTON_WIDTH, Theme.Size.ButtonHeight);
            screen.m_btnSkillSelect = select;
            screen.m_SkillSelectButtonAttention = SkillPieces.CornerBadge(select.SceneObject);
            return Column(Theme.Space.M, head, body, Row(Theme.Space.M, Spacer(), select));
        });

    /// <summary>The tier labels and the two category columns, one cell a tier, on one panel whose height the screen sets.</summary>
    private static Image Tree(UI_Specialize screen)
    {
        var tiers = Enumerable.Range(0, TIERS_SHOWN).Select(Tier).ToArray();
        screen.m_SpecializeLevelInfo = tiers;
        screen.m_txtCategoryName = [Caption("공격 계열", TextAnchor.MiddleCenter).Named("Category0"), Caption("방어 계열", TextAnchor.MiddleCenter).Named("Category1")];
        var attack = Group(SpecializeCategory.Attack, "Attack");
        var defence = Group(SpecializeCategory.Defence, "Defence");
        screen.m_SpecializeInfoGroup = [attack, defence];
        var tierColumn = Column(Theme.Space.S, [Caption("레벨", TextAnchor.MiddleCenter).Sized(TIER_WIDTH, 28), .. tiers.Select(t => (Component)t)]).Named("Tiers");
        var panel = Panel(Row(Theme.Space.L, tierColumn,
            Column(Theme.Space.S, screen.m_txtCategoryName[0]!.Sized(GROUP_WIDTH, 28), attack),
            Column(Theme.Space.S, screen.m_txtCategoryName[1]!.Sized(GROUP_WIDTH, 28), defence))).Named("Tree");
        screen.m_ContentsTransform = (RectTransform)panel.Transform;
        screen.m_ContentsBaseHeight = 28 + Theme.Space.XL * 2;
        screen.m_ContentsCellHeight = CELL + Theme.Space.S;
        return panel;
    }

    private static UI_SpecializeLevelListItem Tier(int index)
    {
        var root = Node("Tier" + index);
        Element(root).PreferredWidth = TIER_WIDTH;
        Element(root).PreferredHeight = CELL;
        var tier = root.AddComponent<UI_SpecializeLevelListItem>();
        tier.m_txtLevel = Label("Lv30", Theme.FontSize.Heading, Color.White, TextAnchor.MiddleCenter).Named("Level");
        tier.m_txtLevel.Transform.SetParent(root.Transform, worldPositionStays: false);
        tier.m_txtLevel.RectTransform.Stretch();
        tier.m_AttentionImage = SkillPieces.CornerBadge(root);
        return tier;
    }

    /// <summary>A category's column: an inactive cell template that the screen copies once per specialisation.</summary>
    private static UI_SpecializeInfoGroup Group(SpecializeCategory category, string name)
    {
        var column = Column(Theme.Space.S).Named(name).Sized(GROUP_WIDTH, -1);
        // Each cell keeps its square icon's size, centred under the category's name, rather than stretching across.
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        var group = column.SceneObject.AddComponent<UI_SpecializeInfoGroup>();
        group.Category = category;
        group.m_itemTemplate = Cell();
        Adopt(column.SceneObject, [group.m_itemTemplate]);
        group.m_itemTemplate.SceneObject.SetActive(false);
        return group;
    }

    private static UI_SpecializeListItem Cell()
    {
        var frame = SkillPieces.Icon(out var icon, out _, CELL);
        frame.SceneObject.Name = "Cell";
        var cell = frame.SceneObject.AddComponent<UI_SpecializeListItem>();
        cell.m_imgIcon = icon;
        cell.m_imgSelected = SkillPieces.Selection(frame.SceneObject);
        cell.m_btnSelect = SkillPieces.Pressable(frame);
        // Round badges in the top corners: a green one with a tick for a specialisation in force, a dark one with a
        // gold star for one set in an active skill slot.
        cell.m_imgActivated = Emblem(MissionPieces.Mark(frame.SceneObject, "Activated", UiSpriteCatalog.Dot, new Vector2(0, 1), MARK, Theme.Hex(0x3f9a44)), "check", Color.White);
        cell.m_imgActiveSkill = Emblem(MissionPieces.Mark(frame.SceneObject, "ActiveSkill", UiSpriteCatalog.Dot, new Vector2(1, 1), MARK, Theme.Hex(0x2a1d0b)), "star", Theme.GoldBright);
        // The slot a specialisation is set in reads along the foot of its icon, outlined over the art, so that it
        // never reaches into the tier below.
        var slot = Label("Active Skill 1", Theme.FontSize.Caption - 2, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Slot");
        slot.FontStyle = FontStyle.Bold;
        slot.SceneObject.AddComponent<Outline>();
        slot.Transform.SetParent(frame.Transform, worldPositionStays: false);
        Element(slot.SceneObject).IgnoreLayout = true;
        ((RectTransform)slot.Transform).Pin(new Vector2(0.5f, 0), new Vector2(CELL, 20), new Vector2(0, Theme.Space.XS));
        slot.SceneObject.SetActive(false);
        cell.m_imgActiveSkillSlot = slot;
        return cell;
    }

    private const float MARK = 24;

    /// <summary>Lays <paramref name="icon"/> inside a badge, so that it shows and hides with it.</summary>
    private static Image Emblem(Image badge, string icon, Color tint)
    {
        var node = Node("Emblem");
        Picture(node, icon, tint);
        node.Transform.SetParent(badge.Transform, worldPositionStays: false);
        node.Rect().Stretch(1);
        return badge;
    }

    private static UI_SpecializeInfo Info(UI_Specialize screen)
    {
        var panel = Panel().Named("Info").Sized(INFO_WIDTH, -1);
        var info = panel.SceneObject.AddComponent<UI_SpecializeInfo>();
        var frame = SkillPieces.Icon(out var icon, out _, 96);
        info.m_imgIcon = icon;
        info.m_txtName = Label("", Theme.FontSize.Title, Theme.GoldBright, TextAnchor.MiddleLeft).Named("Name").Sized(380, 36);
        info.m_txtType = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named("Type").Sized(380, 26);
        info.m_txtRequireLevel = Label("", Theme.FontSize.Caption, Color.White, TextAnchor.MiddleLeft).Named("RequireLevel").Sized(380, 22);
        info.m_txtCooldown = Label("", Theme.FontSize.Caption, Theme.TextMuted, TextAnchor.MiddleLeft).Named("Cooldown").Sized(380, 22);
        info.m_txtDesc = Paragraph("", TextAnchor.UpperLeft).Named("Desc").Sized(INFO_WIDTH - 2 * Theme.Space.XL, 120);
        info.m_btnLocked = Action(InertButton("잠김"), "Locked");
        info.m_btnGet = Action(PrimaryButton("무료 습득", screen.OnClick_Get).Unwired(), "Get");
        var byCash = PrimaryButton("루비로 습득", screen.OnClick_GetByCash).Unwired();
        info.m_btnGetByCash = Action(byCash, "GetByCash");
        info.m_txtGetByCash = Label("0", Theme.FontSize.Caption, Theme.TextOnGold, TextAnchor.MiddleRight).Named("Price");
        info.m_txtGetByCash.Transform.SetParent(byCash.Transform, worldPositionStays: false);
        Element(info.m_txtGetByCash.SceneObject).IgnoreLayout = true;
        ((RectTransform)info.m_txtGetByCash.Transform).Pin(new Vector2(1, 0.5f), new Vector2(70, 24), new Vector2(-44, 0));
        info.m_btnInactive = Action(PrimaryButton("활성화", screen.OnClick_Active).Unwired(), "Activate");
        info.m_btnActive = Action(Button("비활성화"), "Deactivate");
        info.m_btnActiveLock = Action(InertButton("빈 슬롯 없음"), "NoSlot");
        // A short description leaves the panel's middle open above its action: the specialisations' mark lies faint there.
        Watermark(panel.SceneObject, "spark", 0.05f, new Vector2(0.5f, 0), 160,
            new Vector2(0, Theme.Size.ButtonHeight + Theme.Space.L + Theme.Space.M), outOfLayout: true);
        Adopt(panel.SceneObject,
        [
            Row(Theme.Space.L, frame, Column(Theme.Space.XS, info.m_txtName, info.m_txtType, info.m_txtRequireLevel, info.m_txtCooldown)),
            Divider(),
            info.m_txtDesc,
            Spacer(),
            Row(Theme.Space.M, info.m_btnLocked, info.m_btnGet, info.m_btnGetByCash, info.m_btnInactive, info.m_btnActive, info.m_btnActiveLock),
        ]);
        return info;
    }

    private static Button Action(Button button, string name) => button.Named(name).Sized(BUTTON_WIDTH, Theme.Size.ButtonHeight);
}
