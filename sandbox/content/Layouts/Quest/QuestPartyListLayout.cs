/*
 * Builds the side panel as a tree of nodes and hands the pieces to UI_QuestPartyList through its
 * fields. Build makes the tab strip, then puts the quest list and the party list in the same
 * rectangle below it, with the party list hidden. QuestList keeps one inactive entry, made by
 * Entry, as the template, apart from the root that copies go under. Layer, Notice and Place create
 * and position the entry's parts. Sample works on a built copy: it switches the scripts off and
 * clones the template twice, so it depends on the fields set while building.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The field screen's side panel under the player's frame: the quest and party tabs, the quest list whose entries
/// the game copies from the inactive template below it, and the party's member list.
/// </summary>
public static class QuestPartyListLayout
{
    /// <summary>
    /// Static initializers run from top to bottom, so LeftOffset and TypeIcons aren't set yet at
    /// this point. Build and Sample are passed as delegates and must run after them; Build would
    /// otherwise find TypeIcons null.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_QuestPartyList", Build, Sample) with { OverWorld = true };

    public const float Width = 330;
    private const float Height = 300;
    // Under the player's frame, beside the radar, so that neither covers the other.
    private const float TopOffset = 150;
    /// <summary>
    /// The radar's left offset plus its disc width plus a gap, so the panel moves along when the
    /// radar is moved or resized.
    /// </summary>
    public static readonly float LeftOffset = Hud.PlayButtonSystemLayout.RadarOffset.X + Hud.RadarLayout.DiscSize + Theme.Space.XL;
    private const float IconSize = 28;
    private const float BonusSize = 24;

    /// <summary>The type icons by quest image type: main, sub, repeatable, event, daily, special.</summary>
    public static readonly string[] TypeIcons = QuestIconPainter.TypeNames;

    /// <summary>The bonus icons by bonus type: none, boss, experience, item, gold.</summary>
    public static readonly string[] BonusIcons = ["", "skull", "spark", "bag", "gold"];

    private static SceneObject Build()
    {
        var root = Overlay<UI_QuestPartyList>(UIFrame.Layer.USER, panel =>
        {
            var area = Node("Area");
            area.Rect().Pin(new Vector2(0, 1), new Vector2(Width, Height), new Vector2(LeftOffset, -TopOffset));

            var tabs = Node("Tabs", typeof(UI_TabControl_Basic));
            // The quests map by map, a button after the tabs: alone, with no party to show, it heads the list on its left.
            var byMap = Button("지역별", panel.OnClickQuestListPopup, out var byMapText).Named("QuestListButton");
            var mapIcon = Node("Icon");
            Picture(mapIcon, "map");
            mapIcon.Transform.SetParent(byMap.Transform, worldPositionStays: false);
            mapIcon.Rect().Pin(new Vector2(0, 0.5f), new Vector2(24, 24), new Vector2(Theme.Space.S, 0));
            // The strip leaves it narrow, so its caption keeps narrow margins rather than the kit's wide ones.
            byMapText.RectTransform.OffsetMin = new Vector2(Theme.Space.S + 24 + Theme.Space.XS, 0);
            byMapText.RectTransform.OffsetMax = new Vector2(-Theme.Space.S, 0);
            // The widths add up to 110 + 110 + 102 = 322, which leaves 8 of the panel's 330 for
            // the two gaps. A wider button or another tab has to take its room from these.
            var strip = Row(Theme.Space.XS, SettingsParts.Tab("퀘스트").Sized(110, 40), SettingsParts.Tab("파티").Sized(110, 40), byMap.Sized(102, 40));
            strip.ChildAlignment = TextAnchor.MiddleLeft;
            Adopt(tabs, [strip]);
            strip.RectTransform.Stretch();
            var control = tabs.GetComponent<UI_TabControl_Basic>()!;
            // Collected once the strip has its buttons, inactive ones included, so a tab added to
            // the row reaches the control's list without a further change.
            control.m_tabButtonList = [.. strip.SceneObject.GetComponentsInChildren<UI_TabButton_Basic>(true)];
            panel.m_TabControl = control;
            // The panel picks its tab itself: a party known before the panel's first frame must keep its tab.
            control.InitSelectTab = false;
            tabs.Transform.SetParent(area.Transform, worldPositionStays: false);
            tabs.Rect().Pin(new Vector2(0, 1), new Vector2(Width, 40));

            var list = QuestList();
            panel.m_UIPlayQuestSystem = list;
            list.Transform.SetParent(area.Transform, worldPositionStays: false);
            // 44 is the 40 high tab strip plus a gap of 4, so the list gets 300 - 44 = 256. The
            // party list below uses the same numbers because the two take turns in one place.
            list.SceneObject.Rect().Pin(new Vector2(0, 1), new Vector2(Width, Height - 44), new Vector2(0, -44));

            var party = PartyMemberListPieces.Build(Height - 44);
            panel.m_UIPartyMemberList = party;
            party.Transform.SetParent(area.Transform, worldPositionStays: false);
            party.SceneObject.Rect().Pin(new Vector2(0, 1), new Vector2(Width, Height - 44), new Vector2(0, -44));
            party.SceneObject.SetActive(false);
            return area.Rect();
        });
        var frame = root.GetComponent<UIFrame>()!;
        frame.subLayer = UIFrame.SubLayer.GADGET;
        // Above the movement pad's touch area, which covers the lower left of the screen, whichever came first.
        frame.sibilingOrder = 1;
        return root;
    }

    private static UI_PlayQuestSystem QuestList()
    {
        var node = Node("UI_PlayQuestSystem", typeof(UI_PlayQuestSystem));
        var system = node.GetComponent<UI_PlayQuestSystem>()!;
        var entries = Node("Entries");
        entries.Transform.SetParent(node.Transform, worldPositionStays: false);
        var rect = entries.Rect();
        // Anchored across the top edge with a zero SizeDelta, the root is as wide as the panel and
        // has no height. Entries hang from its top at zero or negative y, as SampleEntry places
        // them.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        system.m_listRoot = rect;
        // Keeps the template out of m_listRoot, so that the root holds the entries to show and not
        // the one to copy.
        var holder = Node("Template");
        holder.Transform.SetParent(node.Transform, worldPositionStays: false);
        holder.Rect().Stretch();
        var entry = Entry();
        entry.Transform.SetParent(holder.Transform, worldPositionStays: false);
        // Inactive, so that the template isn't drawn. A copy starts inactive too and has to be
        // switched on, as SampleEntry does.
        entry.SceneObject.SetActive(false);
        system.m_playQuestListItemObject = entry;
        return system;
    }

    /// <summary>One entry: pinned pieces, so that it can grow from the recommended height to the tall one.</summary>
    private static UI_PlayQuestListItem Entry()
    {
        var node = Node("QuestEntry", typeof(UI_PlayQuestListItem), typeof(CanvasGroup));
        var item = node.GetComponent<UI_PlayQuestListItem>()!;
        var rect = node.Rect();
        // Stretched across the width with the pivot on the top edge, so a new SizeDelta.Y moves
        // the bottom edge and leaves the top where it is.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, UI_PlayQuestListItem.NormalRectHeight);
        item.m_rectTrans = rect;

        item.m_bgImage = Picture(node, UiSpriteCatalog.Panel, Theme.PanelDeep with { A = UI_PlayQuestListItem.UntrackedAlpha });
        item.m_bgImage.RaycastTarget = true;
        // The entry wires its tap itself: the game copies it from the template.
        var press = node.AddComponent<Button>();
        press.TargetGraphic = item.m_bgImage;

        item.m_targetEffect = Layer(node, "TargetEffect", UiSpriteCatalog.TileHover, Theme.GoldBright);
        item.m_targetEffectBig = Layer(node, "TargetEffectBig", UiSpriteCatalog.TileHover, Theme.GoldBright);
        // Unlike the two layers above, this one is switched on but has alpha 0, so it stays unseen
        // until something raises its alpha. Its node name comes from QuestMotions, which also
        // supplies the entry's animator controller, so keep using that constant.
        var flash = Layer(node, QuestMotions.FlashNode, UiSpriteCatalog.Panel, Theme.GoldBright with { A = 0 });
        flash.SetActive(true);

        var mark = Node("TargetMark");
        Picture(mark, "target", Theme.GoldBright);
        // Place puts the pivot at the mark's left, so an offset of -10 with a width of 20 leaves
        // it half outside the entry's left edge.
        Place(node, mark, new Vector2(0, 0.5f), new Vector2(20, 20), new Vector2(-10, 0));
        mark.SetActive(false);
        item.m_targetEffectMark = mark;

        var type = Node("TypeIcon");
        item.m_questTypeImage = Picture(type, TypeIcons[0]);
        Place(node, type, new Vector2(0, 1), new Vector2(IconSize, IconSize), new Vector2(Theme.Space.M, -Theme.Space.S));

        item.m_questGroupName = Label("", Theme.FontSize.Body, Theme.GoldBright);
        item.m_questGroupName.FontStyle = FontStyle.Bold;
        item.m_questGroupName.HorizontalOverflow = LineWrap.Overflow;
        item.m_questGroupName.SceneObject.Name = "Name";
        item.m_questGroupName.SceneObject.AddComponent<Outline>();
        // The name starts after the icon and its gap. Its box is 330 - 100 = 230 wide, but a
        // longer name runs on instead of wrapping.
        Place(node, item.m_questGroupName.SceneObject, new Vector2(0, 1), new Vector2(Width - 100, IconSize),
            new Vector2(Theme.Space.M + IconSize + Theme.Space.S, -Theme.Space.S));

        var bonus = Node("Bonus");
        item.m_questBonus = Picture(bonus, BonusIcons[4]);
        // With the pivot on the left, a piece at the right edge must be moved back by its own
        // width: -M - 24 leaves a margin of M. The extra 2 down centres the 24 high icon on the 28
        // high title line.
        Place(node, bonus, new Vector2(1, 1), new Vector2(BonusSize, BonusSize), new Vector2(-Theme.Space.M - BonusSize, -Theme.Space.S - 2));
        // Slot 0 is null for no bonus, and Skip(1) keeps its empty name from being looked up. The
        // indexes still match BonusIcons, so 4 is gold in both arrays.
        item.m_rewardBonusType = [null, .. BonusIcons.Skip(1).Select(UiSprites.Find)];
        item.m_questTitleIcon = [.. TypeIcons.Select(UiSprites.Find)];

        var contents = Node("SubContents");
        Place(node, contents, new Vector2(0, 1), new Vector2(Width - 2 * Theme.Space.M, 46), new Vector2(Theme.Space.M, -(Theme.Space.S + IconSize + Theme.Space.XS)));
        item.m_questProcessText = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.UpperLeft);
        item.m_questProcessText.SceneObject.Name = "Objective";
        item.m_questProcessText.SceneObject.AddComponent<Outline>();
        item.m_questProcessText.Transform.SetParent(contents.Transform, worldPositionStays: false);
        item.m_questProcessText.RectTransform.Stretch();
        item.m_subContents = contents;

        item.m_remainTime = Label("", Theme.FontSize.Caption, Theme.Alert);
        item.m_remainTime.SceneObject.Name = "RemainTime";
        // The 0 format rounds to whole seconds, so the sample's 754.4 shows as 754.
        item.m_remainTimeFormat = "남은 시간 {0:0}초";
        Place(node, item.m_remainTime.SceneObject, new Vector2(0, 0), new Vector2(150, 28), new Vector2(Theme.Space.M, Theme.Space.S));
        item.m_remainTime.SceneObject.SetActive(false);

        item.m_autoRepeat = Toggle("자동 반복");
        // Anchored to the bottom like the remaining time, so both follow the bottom edge when the
        // entry grows, the time at the left and the toggle at the right.
        Place(node, item.m_autoRepeat.SceneObject, new Vector2(1, 0), new Vector2(150, 32), new Vector2(-Theme.Space.M - 150, Theme.Space.S));
        item.m_autoRepeat.SceneObject.SetActive(false);

        // Both notices use the same bottom strip as the time and the toggle, so showing them
        // together would make them overlap. They come back hidden.
        item.m_rewardAlarm = Notice(node, "RewardAlarm", "gift", "완료! 눌러서 보고하기", Theme.Positive);
        item.m_recommendQuestBtn = Notice(node, "Recommend", "plus", "추천 퀘스트 · 눌러서 받기", Theme.Gold);

        var arrow = Node("Arrow");
        item.m_Arrow = Picture(arrow, "back", Theme.GoldBright);
        // The pivot at its left and a positive offset from the right edge put the arrow just
        // outside the entry.
        Place(node, arrow, new Vector2(1, 0.5f), new Vector2(32, 32), new Vector2(Theme.Space.XS, 0));
        arrow.SetActive(false);

        var animator = node.AddComponent<Animator>();
        animator.RuntimeAnimatorController = QuestMotions.Entry("QuestEntry_Motion");
        item.m_animator = animator;
        return item;
    }

    /// <summary>A line with an icon along the bottom of the entry: the report call or the recommendation.</summary>
    private static SceneObject Notice(SceneObject entry, string name, string icon, string caption, Color ink)
    {
        var node = Node(name);
        Place(entry, node, new Vector2(0, 0), new Vector2(Width - 2 * Theme.Space.M, 26), new Vector2(Theme.Space.M, Theme.Space.S));
        var glyph = Node("Icon");
        Picture(glyph, icon, ink);
        Place(node, glyph, new Vector2(0, 0.5f), new Vector2(24, 24), Vector2.Zero);
        var text = Label(caption, Theme.FontSize.Caption, ink);
        text.SceneObject.AddComponent<Outline>();
        Place(node, text.SceneObject, new Vector2(0, 0.5f), new Vector2(Width - 70, 26), new Vector2(30, 0));
        node.SetActive(false);
        return node;
    }

    private static SceneObject Layer(SceneObject entry, string name, string sprite, Color tint)
    {
        var node = Node(name);
        Picture(node, sprite, tint);
        node.Transform.SetParent(entry.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Puts node under parent as a piece of fixed size. The offset runs from the anchor point to
    /// the piece's left edge, and vertically to its top, middle or bottom for an anchor.Y of 1, 0.5
    /// or 0. A piece at the right edge therefore needs its width subtracted by the caller.
    /// </summary>
    private static void Place(SceneObject parent, SceneObject node, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = anchor;
        // Pieces hang from their anchor's edge: down from the top, up from the bottom.
        rect.Pivot = new Vector2(0, anchor.Y);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
    }

    private static void Sample(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_QuestPartyList>()!;
        panel.Enabled = false;
        var system = panel.m_UIPlayQuestSystem!;
        system.Enabled = false;
        var template = system.m_playQuestListItemObject!;
        // y runs negative here: the first entry sits at 0 and the call returns -(NormalRectHeight
        // + ENTRY_GAP), where the second one starts.
        float y = SampleEntry(system, template, 0, entry =>
        {
            entry.m_questGroupName!.Text = "1-1 늑대 사냥 ";
            entry.m_questProcessText!.Text = "야영지 둘레를 어슬렁거리는 들늑대를 물리치세요. (1/2)";
            entry.m_questBonus!.Sprite = entry.m_rewardBonusType[4];
            entry.m_targetEffect!.SetActive(true);
            entry.m_targetEffectMark!.SetActive(true);
            entry.m_bgImage!.Color = entry.m_bgImage.Color with { A = UI_PlayQuestListItem.TrackedAlpha };
        }, UI_PlayQuestListItem.NormalRectHeight);
        SampleEntry(system, template, y, entry =>
        {
            entry.m_questGroupName!.Text = "들늑대 소탕";
            // Index 2 is the repeatable type. Ink and icon come from separate arrays, so both have
            // to be read at the same index.
            entry.m_questGroupName.Color = Theme.QuestTypeInk[2];
            entry.m_questTypeImage!.Sprite = entry.m_questTitleIcon[2];
            entry.m_questProcessText!.Text = "들판에 다시 늘어난 들늑대를 소탕하세요. (0/2)";
            entry.m_questBonus!.Sprite = entry.m_rewardBonusType[4];
            entry.m_autoRepeat!.SceneObject.SetActive(true);
            // Sets the check mark without raising the toggle's change event, so posing the sample
            // doesn't act like a tap.
            entry.m_autoRepeat.SetIsOnWithoutNotify(true);
            entry.m_remainTime!.SceneObject.SetActive(true);
            entry.m_remainTime.Text = string.Format(entry.m_remainTimeFormat, 754.4f);
        }, UI_PlayQuestListItem.TallRectHeight);
    }

    private static float SampleEntry(UI_PlayQuestSystem system, UI_PlayQuestListItem template, float y, Action<UI_PlayQuestListItem> fill, float height)
    {
        var copy = EngineObject.Instantiate(template.SceneObject, system.m_listRoot!, worldPositionStays: false);
        copy.SetActive(true);
        var entry = copy.GetComponent<UI_PlayQuestListItem>()!;
        entry.Enabled = false;
        // The animator is stopped before fill writes the pose, so that a motion doesn't override
        // the values.
        copy.GetComponent<Animator>()!.Enabled = false;
        fill(entry);
        var rect = entry.m_rectTrans!;
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, y);
        return y - height - UI_PlayQuestSystem.ENTRY_GAP;
    }
}
