/*
 * Builds the smithy panel and the contents of its four tabs. Panel lays a tab bar over an empty
 * contents node and keeps the four tabs as templates under a hidden node. Each tab method gets a
 * root and its component from TabRoot, creates the pieces and assigns them to the component's
 * fields, has Adopt place the main rows, and then adds the empty-state view and the parts and
 * settings for the result effect. The methods only build and wire; showing items and playing
 * effects is left to the components, which rely on these fields being set.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Sounds;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.ItemScreens.SmithyPieces;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The smithy panel of the character screen: a tab bar of level-up, upgrade, compose and transcend over the contents,
/// whose templates it keeps inactive and copies when first needed. It lies over the equipment area.
/// </summary>
public static class SmithyLayout
{
    /// <summary>
    /// The order is the order of the tabs, 0 to 3. SmithyGallery chooses its contents by the same
    /// numbers.
    /// </summary>
    public static readonly string[] Captions = ["레벨업", "승급", "합성", "초월"];

    /// <summary>The panel, inactive, for the character screen's templates.</summary>
    public static UI_ItemDevelopment Panel()
    {
        var node = Node("ItemDevelopment", typeof(UI_ItemDevelopment), typeof(ColumnLayout));
        var panel = node.GetComponent<UI_ItemDevelopment>()!;
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.S;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Height is not shared out evenly: the tab bar keeps its own, and the contents node, with
        // a flexible height of 1, takes what is left.
        column.ChildForceExpandHeight = false;
        panel.m_Tab = ItemPieces.TabRow(Captions);
        var contents = Node("Contents");
        Element(contents).FlexibleHeight = 1;
        panel.m_Panel = contents.Transform;
        Adopt(node, [panel.m_Tab, contents.Rect()]);
        // The templates live inside the panel, so a copy of the panel brings them along. Their
        // parent is left out of the column's layout, or it would claim a row, and it is inactive,
        // so the templates under it are neither drawn nor running even though each is active
        // itself. A copy placed elsewhere leaves that hidden parent behind.
        var templates = Node("Templates");
        templates.Transform.SetParent(node.Transform, worldPositionStays: false);
        Element(templates).IgnoreLayout = true;
        templates.SetActive(false);
        panel.m_PrefabLevelup = Template(templates, LevelupTab());
        panel.m_PrefabUpgrade = Template(templates, UpgradeTab());
        panel.m_PrefabCompose = Template(templates, ComposeTab());
        panel.m_PrefabOverLevel = Template(templates, TranscendTab());
        return panel;
    }

    /// <summary>
    /// Moves a finished tab under the hidden node and hands the same component back, so the caller
    /// can store it in a field of its exact type. Without keeping the world position, the tab takes
    /// its place relative to the new parent and is then stretched over it.
    /// </summary>
    private static T Template<T>(SceneObject templates, T tab) where T : Component
    {
        tab.Transform.SetParent(templates.Transform, worldPositionStays: false);
        tab.SceneObject.Rect().Stretch();
        return tab;
    }

    /// <summary>
    /// The only tab with automatic selection by grade and an experience gauge. The glows returned
    /// by Slot are held in locals until the effect settings are filled near the end.
    /// </summary>
    public static UI_EquipDevelopment_Levelup LevelupTab()
    {
        var root = TabRoot<UI_EquipDevelopment_Levelup>("Levelup", out var tab);
        tab.m_itemSlotTarget = Slot("Target", "대상 장비", out var targetGlow, out var target);
        tab.m_itemSlotMaterial = Slot("Material", "마지막 재료", out var materialGlow, out var material);
        tab.m_levelText = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("ExpectedLevel");
        tab.m_levelText.HorizontalOverflow = LineWrap.Overflow;
        tab.m_gauge = ItemPieces.LevelGauge(200).Named("Exp");
        var figures = Column(Theme.Space.S, tab.m_levelText, tab.m_gauge);
        // The column itself is flexible and fills the rest of the row, while the level text and
        // gauge in it keep their own widths instead of being pulled wide.
        figures.ChildForceExpandWidth = false;
        var top = Row(Theme.Space.L, target, material, figures.Flexible());
        top.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_itemStatuses = StatusList();
        // AutoSelect also writes to three arrays on the tab at each index, so those must have room
        // for GRADE_COUNT entries before this loop runs.
        var grades = new Component[UI_EquipDevelopment_Levelup.GRADE_COUNT];
        for (int i = 0; i < grades.Length; i++)
            grades[i] = AutoSelect(tab, i);
        // The caption and the grade boxes are spread into one list, which is why the array holds
        // plain components.
        var auto = Row(Theme.Space.S, [Caption("등급별 자동 선택").Sized(width: 120), .. grades]);
        auto.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_textDesc = Guidance();
        // RequestRow makes the cost, the material count, the button and its cover, and stores them
        // straight in the tab's fields. The other three tabs discard the material count.
        var request = RequestRow("레벨업", tab.OnClickItemLevelUp, out tab.m_levelUpCoinCostText, out tab.m_materialCountText, out tab.m_doButton, out tab.m_doButtonDisable);
        Adopt(root, [top, Well(tab.m_itemStatuses, auto, tab.m_textDesc), request]);
        tab.m_none = None(root, out tab.m_noneItemTitle, out tab.m_noneItemDesc);
        // The settings are written into the object the tab already holds, so values not named
        // here, such as durations, stay as that object has them. TranscendTab instead creates its
        // settings objects anew.
        var fx = tab.m_EffectProperties;
        fx.MainItemEffect = targetGlow;
        fx.SubItem_Effect = materialGlow;
        // The clone has to exist before its glow, which is attached to it and so moves and turns
        // with it.
        fx.MainItemClone = Clone(root, "Clone", out fx.MainItemClone_RectTransform);
        fx.MainItemClone_Effect = Glow(fx.MainItemClone.SceneObject, "CloneGlow", Theme.GoldBright);
        fx.MainItemClone_EndingPosition = new Vector3(0, 40, 0);
        // One full turn about the z axis, so the clone ends upright again.
        fx.MainItemClone_RotateValue = new Vector3(0, 0, 360);
        fx.MainItemClone_ShakeStrength = new Vector3(12, 12, 0);
        fx.Popup_ShakeStrength = new Vector3(8, 8, 0);
        fx.BlackFaderImage = Fader(root, "BlackFader");
        fx.WhiteFaderImage = Fader(root, "WhiteFader");
        // Only this tab has a Shuffle sound; the other three set Start, Effect and Result.
        tab.m_EffectSoundProperties = new UI_EquipDevelopment_Levelup.EffectSoundPropertyCollection
        {
            Start = Sound(SoundContent.ButtonClick),
            Shuffle = Sound(SoundContent.CoinGet),
            Effect = Sound(SoundContent.Hit),
            Result = Sound(SoundContent.LevelUp),
        };
        return tab;
    }

    /// <summary>One grade's automatic-selection box with its chosen count, under a cover while no main item is chosen.</summary>
    private static Component AutoSelect(UI_EquipDevelopment_Levelup tab, int index)
    {
        // The index counts from 0 and grades from 1: index 0 gives the caption 1, the name Grade1
        // and the colour of grade 1. The toggle must contain exactly one label, hidden ones
        // included, because Single throws on none or several.
        var toggle = Toggle((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Named("Grade" + (index + 1));
        // Each grade's number in its grade's colour, as the item frames show it.
        var number = toggle.SceneObject.GetComponentsInChildren<Label>(true).Single();
        number.Color = Theme.Grade(index + 1);
        number.FontStyle = FontStyle.Bold;
        // The index is bound along with the handler, so one method serves the boxes of all grades
        // and is told which one changed. It is the index from 0, the same that is used for the
        // three arrays.
        toggle.OnValueChanged.Authored.Bind(tab.OnToggledAutoSelect, index);
        tab.m_autoSelectCheckBoxes[index] = toggle;
        var count = Label("0", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter);
        tab.m_textAutoSelectCount[index] = count;
        var column = Column(Theme.Space.XS, toggle, count.Sized(height: 18));
        column.ChildAlignment = TextAnchor.MiddleCenter;
        var cover = Node("Cover");
        // As a raycast target the cover catches the pointer, so the toggle beneath cannot be
        // pressed while the cover is active. Hiding the cover is enough to free the box.
        Picture(cover, Ostrel.Content.Layouts.Sprites.UiSpriteCatalog.Scrim, new Color(0.05f, 0.06f, 0.08f, 0.7f)).RaycastTarget = true;
        cover.Transform.SetParent(column.Transform, worldPositionStays: false);
        // Left out of the layout, the cover does not become a third row under the count; it
        // stretches over the whole column instead.
        Element(cover).IgnoreLayout = true;
        cover.Rect().Stretch();
        // The cover is stored while still active, so a fresh tab starts with its grades blocked.
        tab.m_autoSelectDisables[index] = cover;
        return column;
    }

    /// <summary>
    /// Shows the grade now and next and the materials held against those needed. Besides the slots
    /// it differs from the level-up tab in its effect, which comes in three colours.
    /// </summary>
    public static UI_EquipDevelopment_Upgrade UpgradeTab()
    {
        var root = TabRoot<UI_EquipDevelopment_Upgrade>("Upgrade", out var tab);
        tab.m_mainItemSlotHolder = Slot("Target", "대상 장비", out var targetGlow, out var target);
        tab.m_materialItemSlotHolder = Slot("Material", "승급 재료", out var materialGlow, out var material);
        tab.m_mainItemGrade = Label("", Theme.FontSize.Heading).Named("CurrentGrade");
        tab.m_expectItemGrade = Label("", Theme.FontSize.Heading).Named("NextGrade");
        tab.m_textMaterialCount = Label("", Theme.FontSize.Body).Named("MaterialCount");
        var grades = Row(Theme.Space.S, tab.m_mainItemGrade.Sized(width: 80), Label("▶", Theme.FontSize.Body, Theme.Gold), tab.m_expectItemGrade.Sized(width: 80));
        grades.ChildAlignment = TextAnchor.MiddleLeft;
        var figures = Column(Theme.Space.S, grades, Row(Theme.Space.S, Caption("보유 / 필요"), tab.m_textMaterialCount.Sized(width: 120)));
        figures.ChildForceExpandWidth = false;
        var info = Row(Theme.Space.L, material, figures.Flexible());
        info.ChildAlignment = TextAnchor.MiddleLeft;
        // The material slot and the figures form one group that can be hidden in one step, leaving
        // the target slot in place. In the compose and transcend tabs this field covers only the
        // grades or levels, and the material slot stays outside it.
        tab.m_uiInfo = info.SceneObject;
        var top = Row(Theme.Space.L, target, info.Flexible());
        top.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_itemStatuses = StatusList();
        tab.m_textDesc = Guidance();
        // The row's own count is not kept, because this tab shows held and needed materials in
        // m_textMaterialCount above.
        var request = RequestRow("승급", tab.OnClickItemUpgrade, out tab.m_coinCostText, out _, out tab.m_doButton, out tab.m_doButtonDisable);
        Adopt(root, [top, Well(tab.m_itemStatuses, tab.m_textDesc), request]);
        tab.m_none = None(root, out tab.m_noneItemTitle, out tab.m_noneItemDesc);
        tab.m_noneItemTitle.Text = UI_EquipDevelopment_Upgrade.NONE_TITLE;
        tab.m_noneItemDesc.Text = UI_EquipDevelopment_Upgrade.NONE_DESC;
        var fx = tab.m_EffectProperties;
        fx.MainItem_Effect = targetGlow;
        fx.MainItem_EffectInterval = 0.3f;
        fx.MaterialItem_Effect = materialGlow;
        fx.MaterialItem_EffectInterval = 0.3f;
        fx.MainItemClone = Clone(root, "Clone", out fx.MainItemClone_RectTransform);
        // Red, blue and green, in the same order as the fader colours below. Keep the three arrays
        // equal in length and order, or a glow and a fader of different colours would share an
        // index.
        fx.MainItemClone_Effect =
        [
            Glow(fx.MainItemClone.SceneObject, "GlowRed", Theme.Alert),
            Glow(fx.MainItemClone.SceneObject, "GlowBlue", new Color(0.4f, 0.6f, 1f, 1f)),
            Glow(fx.MainItemClone.SceneObject, "GlowGreen", Theme.Positive),
        ];
        fx.MainItemClone_EndingPosition = new Vector3(0, 40, 0);
        fx.MainItemClone_RotateValue = new Vector3(0, 0, 360);
        fx.MainItemClone_ShakeStrength = new Vector3(12, 12, 0);
        fx.Popup_ShakeStrength = new Vector3(8, 8, 0);
        fx.BlackFaderImage = Fader(root, "BlackFader");
        // Each start colour has the same red, green and blue as its end colour and differs only in
        // alpha, 0 against 0.8, so the screen darkens into one tint without passing through
        // another.
        fx.BlackFaderStartColor = [new(0.3f, 0, 0, 0), new(0, 0.05f, 0.3f, 0), new(0, 0.2f, 0.05f, 0)];
        fx.BlackFaderEndColor = [new(0.3f, 0, 0, 0.8f), new(0, 0.05f, 0.3f, 0.8f), new(0, 0.2f, 0.05f, 0.8f)];
        fx.WhiteFaderImage = Fader(root, "WhiteFader");
        tab.m_EffectSoundProperties = new UI_EquipDevelopment_Upgrade.EffectSoundPropertyCollection
        {
            Start = Sound(SoundContent.ButtonClick),
            Effect = Sound(SoundContent.Hit),
            Result = Sound(SoundContent.LevelUp),
        };
        return tab;
    }

    /// <summary>
    /// Joins two pieces of equipment into one. It has no status list; the guidance text is stored
    /// in m_description and stands alone in the well.
    /// </summary>
    public static UI_EquipDevelopment_Compound ComposeTab()
    {
        var root = TabRoot<UI_EquipDevelopment_Compound>("Compose", out var tab);
        tab.m_mainItemSlotHolder = Slot("Target", "대상 장비", out var targetGlow, out var target);
        tab.m_materialItemSlotHolder = Slot("Material", "합성 재료", out var materialGlow, out var material);
        tab.m_mainItemGrade = Label("", Theme.FontSize.Heading).Named("CurrentGrade");
        tab.m_expectItemGrade = Label("", Theme.FontSize.Heading).Named("NextGrade");
        var grades = Row(Theme.Space.S, tab.m_mainItemGrade.Sized(width: 80), Label("▶", Theme.FontSize.Body, Theme.Gold), tab.m_expectItemGrade.Sized(width: 80));
        grades.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_uiInfo = grades.SceneObject;
        var top = Row(Theme.Space.L, target, Label("+", Theme.FontSize.Title, Theme.Gold), material, grades.Flexible());
        top.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_description = Guidance();
        var request = RequestRow("합성", tab.OnClickItemCompound, out tab.m_coinCostText, out _, out tab.m_doButton, out tab.m_doButtonDisable);
        Adopt(root, [top, Well(tab.m_description), request]);
        tab.m_none = None(root, out tab.m_noneItemTitle, out tab.m_noneItemDesc);
        // These two texts are written out here, while UpgradeTab takes its own from constants on
        // its component. The level of 30 and the rise by one grade are only stated in the text;
        // nothing here enforces them.
        tab.m_noneItemTitle.Text = "합성할 수 있는 장비가 없습니다.";
        tab.m_noneItemDesc.Text = "레벨 30을 달성한 같은 등급의 장비 두 개를 합성하면 한 등급 높은 장비를 얻을 수 있습니다.";
        var fx = tab.m_EffectProperties;
        fx.MainItem_Effect = targetGlow;
        fx.MaterialItem_Effect = materialGlow;
        fx.MainItem_EffectInterval = 0.4f;
        fx.MainItemClone = Clone(root, "CloneMain", out fx.MainItemClone_RectTransform);
        fx.MaterialItemClone = Clone(root, "CloneMaterial", out fx.MaterialItemClone_RectTransform);
        // The two paths mirror each other: the main clone goes from x -80 to -20 and the other
        // from 80 to 20, both sinking from 60 to 40. The gap closes from 160 to 40. Change both
        // arrays together to keep them symmetrical.
        fx.MainItemClone_MovingPositions = [new(-80, 60, 0), new(-20, 40, 0)];
        fx.MaterialItemClone_MovingPositions = [new(80, 60, 0), new(20, 40, 0)];
        fx.MergeShake_Strength = new Vector3(14, 14, 0);
        fx.Popup_ShakeStrength = new Vector3(8, 8, 0);
        // This glow hangs on the root and not on a clone, so it does not depend on either clone
        // staying visible.
        fx.MergeEffect = Glow(root, "Merge", Theme.GoldBright);
        fx.BlackFaderImage = Fader(root, "BlackFader");
        fx.WhiteFaderImage = Fader(root, "WhiteFader");
        tab.m_EffectSoundProperties = new UI_EquipDevelopment_Compound.EffectSoundPropertyCollection
        {
            Start = Sound(SoundContent.ButtonClick),
            Effect = Sound(SoundContent.Hit),
            Result = Sound(SoundContent.LevelUp),
        };
        return tab;
    }

    /// <summary>
    /// Raises the level limit of a piece by adding the same piece. Its effect settings are split
    /// over separate objects for fader, card and popup, each created here in full, so a value left
    /// out falls back to the type's default.
    /// </summary>
    public static UI_EquipDevelopment_Transcend TranscendTab()
    {
        var root = TabRoot<UI_EquipDevelopment_Transcend>("Transcend", out var tab);
        tab.m_mainItemSlotHolder = Slot("Target", "대상 장비", out var targetGlow, out var target);
        tab.m_materialItemSlotHolder = Slot("Material", "같은 장비", out var materialGlow, out var material);
        tab.m_mainItemLevel = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("MaxLevel");
        tab.m_expectItemLevel = Label("", Theme.FontSize.Heading, Theme.Positive).Named("NextMaxLevel");
        var range = Row(Theme.Space.XS, tab.m_mainItemLevel.Sized(width: 72), Label("▶", Theme.FontSize.Body, Theme.Gold), tab.m_expectItemLevel.Sized(width: 72));
        range.ChildAlignment = TextAnchor.MiddleLeft;
        var levels = Column(Theme.Space.XS, Caption("최대 레벨"), range);
        levels.ChildForceExpandWidth = false;
        tab.m_uiInfo = levels.SceneObject;
        var top = Row(Theme.Space.L, target, Label("+", Theme.FontSize.Title, Theme.Gold), material, levels.Flexible());
        top.ChildAlignment = TextAnchor.MiddleLeft;
        tab.m_itemStatuses = StatusList();
        tab.m_textDesc = Guidance();
        var request = RequestRow("초월", tab.OnClickItemTranscend, out tab.m_coinCostText, out _, out tab.m_doButton, out tab.m_doButtonDisable);
        Adopt(root, [top, Well(tab.m_itemStatuses, tab.m_textDesc), request]);
        tab.m_none = None(root, out tab.m_noneItemTitle, out tab.m_noneItemDesc);
        tab.m_noneItemTitle.Text = "초월할 수 있는 궁극 장비가 없습니다.";
        tab.m_noneItemDesc.Text = "레벨 30을 달성한 궁극 장비에 같은 장비를 더하면 최대 레벨이 4 오릅니다.";
        var dark = Fader(root, "DarkFader");
        var white = Fader(root, "WhiteFader");
        // The dark image's fade in starts from the colour where its fade out ends, black at 0.8,
        // and the white image's likewise from white at 0.8. If one of such a pair changes, change
        // the other too, or the picture jumps between the phases.
        tab.m_EffectFader = new UI_EquipDevelopment_Transcend.EffectPropertyCollection_Fader
        {
            DarkImage = dark,
            WhiteImage = white,
            DarkFadeOutDelay = 0.1f,
            DarkFadeOutDuration = 0.3f,
            DarkFadeOutStartColor = new(0, 0, 0, 0),
            DarkFadeOutEndColor = new(0, 0, 0, 0.8f),
            WhiteFadeOutDelay = 1.2f,
            WhiteFadeOutDuration = 0.3f,
            WhiteFadeOutStartColor = new(1, 1, 1, 0),
            WhiteFadeOutEndColor = new(1, 1, 1, 0.8f),
            FadeInDelay = 0.4f,
            DarkFadeInDuration = 0.5f,
            DarkFadeInStartColor = new(0, 0, 0, 0.8f),
            DarkFadeInEndColor = new(0, 0, 0, 0),
            WhiteFadeInDuration = 0.6f,
            WhiteFadeInStartColor = new(1, 1, 1, 0.8f),
            WhiteFadeInEndColor = new(0, 0, 0, 0.5f),
        };
        // The clones are made ahead of the settings object because their rectangles come back
        // through out parameters, which cannot be directed into an object initializer.
        var mainClone = Clone(root, "CloneMain", out var mainRect);
        var materialClone = Clone(root, "CloneMaterial", out var materialRect);
        // The moving positions are the mirrored ones of ComposeTab. MergeShake_Delay equals
        // Clone_MovingDuration at 1, so look at both when the movement is made longer or shorter.
        tab.m_EffectCard = new UI_EquipDevelopment_Transcend.EffectPropertyCollection_Card
        {
            MainItem_Effect = targetGlow,
            MaterialItem_Effect = materialGlow,
            MainItem_EffectInterval = 0.4f,
            MainItemClone = mainClone,
            MaterialItemClone = materialClone,
            MainItemClone_RectTransform = mainRect,
            MaterialItemClone_RectTransform = materialRect,
            MainItemClone_MovingPositions = [new(-80, 60, 0), new(-20, 40, 0)],
            MaterialItemClone_MovingPositions = [new(80, 60, 0), new(20, 40, 0)],
            Clone_MovingEase = Hearth.Tweening.Ease.InExpo,
            MainItemClone_StartScale = new(0.85f, 0.85f, 1),
            MaterialItemClone_StartScale = new(0.85f, 0.85f, 1),
            Clone_MovingDuration = 1f,
            Clone_RotateValue = new(0, 0, 360),
            Clone_RotateEase = Hearth.Tweening.Ease.InExpo,
            Clone_Scale = 1.6f,
            Clone_ScaleEase = Hearth.Tweening.Ease.InExpo,
            Clone_EndMovingDuration = 0.4f,
            Clone_EndMovingEase = Hearth.Tweening.Ease.InExpo,
            MergeShake_Delay = 1f,
            MergeShake_Duration = 0.2f,
            MergeShake_Strength = new(14, 14, 0),
            MergeShake_Bibrato = 30,
            MergeEffect = Glow(root, "Merge", Theme.Alert),
            MergeEffectDuration = 1.4f,
            OffDelay = 0.3f,
        };
        tab.m_EffectPopup = new UI_EquipDevelopment_Transcend.EffectPropertyCollection_Popup
        {
            OpenDelay = 2f,
            ShakeDelay = 0.2f,
            ShakeDuration = 0.2f,
            ShakeStrength = new(8, 8, 0),
            ShakeBibrato = 30,
        };
        tab.m_EffectSoundProperties = new UI_EquipDevelopment_Transcend.EffectSoundPropertyCollection
        {
            Start = Sound(SoundContent.ButtonClick),
            Effect = Sound(SoundContent.Hit),
            Result = Sound(SoundContent.LevelUp),
        };
        return tab;
    }
}
