/*
 * Holds sample items and draws them into slots built by the slot layouts, so the gallery can show
 * filled cells without game data. Show finds a slot's nodes by the names the layouts gave them and
 * sets sprites, texts and visibility from an entry, so renaming a node there breaks the drawing
 * here. Fill builds a cell under a holder and passes it to Show. Nodes an entry doesn't need are
 * hidden rather than removed, so the same slot can be drawn again with another entry.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// Sample items for the gallery, drawn into slot copies as the decorations draw them in the game: grade frame,
/// icon, level or count, and the caption of what the character wears.
/// </summary>
public static class ItemSamples
{
    /// <summary>
    /// Count decides how an entry is drawn: above zero it is a stack with a count, otherwise a
    /// piece with a level. Show doesn't read Kind.
    /// </summary>
    public sealed record Entry(string Name, int Grade, string Icon, int Level = 1, int Count = 0, string Tag = "", string Kind = "",
        int Enchant = 0, int Gain = 0, bool IsNew = false, bool Rune = false);

    /// <summary>
    /// The order matters: the wide slot's sample takes the entry at index 1.
    /// </summary>
    public static readonly Entry[] Bag =
    [
        new("수련생의 활", 1, "ICON_WEAPON_ARCHER_1", Level: 12, Tag: "장착중", Kind: "무기"),
        new("숲지기의 상의", 3, "ICON_SET_FOREST_21", Level: 7, Kind: "상의"),
        new("숲지기의 두건", 3, "ICON_SET_FOREST_27", Level: 30, Kind: "머리"),
        new("가죽 장갑", 1, "ICON_ARMOR_23", Level: 3, Kind: "장갑"),
        new("늑대 이빨 목걸이", 2, "ICON_ARMOR_25", Level: 5, Kind: "목걸이"),
        new("영웅의 대검", 4, "ICON_WEAPON_WARRIOR_4", Level: 1, Tag: "전사 전용", Kind: "무기"),
        new("숲지기의 장화", 3, "ICON_SET_FOREST_24", Level: 18, Kind: "신발"),
        new("구리 반지", 1, "ICON_ARMOR_26", Level: 2, Kind: "반지"),
        new("전설의 지팡이", 5, "ICON_WEAPON_MAGICIAN_5", Level: 1, Tag: "마법사 전용", Kind: "무기"),
        new("가죽 하의", 1, "ICON_ARMOR_22", Level: 4, Kind: "하의"),
        new("숲지기의 장갑", 3, "ICON_SET_FOREST_23", Level: 9, Kind: "장갑"),
        new("가죽 두건", 1, "ICON_ARMOR_27", Level: 1, Kind: "머리"),
    ];

    public static readonly Entry[] Materials =
    [
        new("체력 물약", 1, "ICON_POTION_HP", Count: 24),
        new("강화석", 2, "ICON_UPGRADE_STONE", Count: 1234),
        new("마법 가루", 3, "ICON_MAGIC_DUST", Count: 56),
        new("늑대 가죽", 1, "ICON_WOLF_PELT", Count: 7),
    ];

    /// <summary>Draws an entry into a slot built from <see cref="ItemSlotLayouts"/>.</summary>
    public static void Show(SceneObject slot, Entry entry)
    {
        // In the wide slot this reaches the frame inside the nested cell, because the search
        // covers all descendants.
        Sprite(slot, "Grade", UiSpriteCatalog.ItemGrade(entry.Grade));
        var icon = slot.GetComponentsInChildren<Image>(true).First(i => i.SceneObject.Name == "Image");
        icon.Sprite = UiSprites.Find(entry.Icon);
        bool stacks = entry.Count > 0;
        // Level and count overlap at the cell's foot, so one is hidden whenever the other shows.
        Part(slot, "Level").SetActive(!stacks);
        SampleData.Part<Label>(Part(slot, "Level"), "Label").Text = entry.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A rune shows no level's pill, only its level above the first as "+n".
        var back = Find(slot, "Back");
        if (back.IsAlive())
            back!.SetActive(!entry.Rune);
        SampleData.Part<Label>(Part(slot, "Level"), "Label").SceneObject.SetActive(!entry.Rune);
        var rune = Find(slot, "Rune");
        if (rune.IsAlive())
        {
            // A rune at level 5 reads "+4"; at level 1 the mark is hidden and its text is empty.
            rune!.SetActive(entry.Rune && entry.Level > 1);
            rune.GetComponent<Label>()!.Text = entry.Level > 1 ? $"+{entry.Level - 1}" : "";
        }
        Part(slot, "Count").SetActive(stacks);
        SampleData.Part<Label>(Part(slot, "Count"), "Label").Text = stacks ? $"x{entry.Count:#,##0}" : "";
        Part(slot, "Up").SetActive(entry.Enchant > 0);
        SampleData.Part<Label>(Part(slot, "Up"), "Label").Text = entry.Enchant > 0 ? $"+{entry.Enchant}" : "";
        // The gain shares the foot's right end with the count, so a stack hides it even when Gain
        // is set.
        Part(slot, "Gain").SetActive(!stacks && entry.Gain > 0);
        var gain = SampleData.Part<Label>(Part(slot, "Gain"), "Label");
        gain.Text = entry.Gain > 0 ? $"▲{entry.Gain:#,##0}" : "";
        gain.Color = new Color(60 / 255f, 240 / 255f, 180 / 255f);
        Part(slot, "New").SetActive(entry.IsNew);
        var tag = Part(slot, "Tag");
        // The caption's pill and label are built disabled with their node active, so the
        // components are switched here, not the node.
        SampleData.Part<Image>(slot, "Tag").Enabled = entry.Tag != "";
        var caption = SampleData.Part<Label>(tag, "Label");
        caption.Enabled = entry.Tag != "";
        caption.Text = entry.Tag;
        foreach (var label in slot.GetComponentsInChildren<Label>(true))
        {
            var parent = label.Transform.Parent;
            // Only the wide slot has these two parents; in a plain cell the loop changes nothing.
            if (!parent.IsAlive() || parent.SceneObject.Name is not ("Name" or "GradeText"))
                continue;
            label.Text = parent.SceneObject.Name == "Name" ? entry.Name : GradeName(entry.Grade);
            label.Color = Theme.Grade(entry.Grade);
        }
    }

    /// <summary>Builds a cell under a holder, as the holder does in the game, and draws the entry into it.</summary>
    public static void Fill(UI_ItemSlotHolder holder, Entry entry)
    {
        // Adds a cell without removing an earlier one, so call this once per holder.
        var cell = EngineObject.Instantiate(ItemSlotLayouts.BuildCell(), holder.Transform, worldPositionStays: false);
        cell.Rect().Stretch();
        Show(cell, entry);
        var silhouette = holder.SceneObject.GetComponentsInChildren<UI_ItemThumbnailDecoEquipSlotBack>(true).FirstOrDefault();
        // Only equipment holders carry a silhouette; it would otherwise show behind the item.
        if (silhouette.IsAlive() && silhouette.m_imgEquipSlotBack.IsAlive())
            silhouette.m_imgEquipSlotBack.Enabled = false;
    }

    /// <summary>
    /// Inactive nodes are searched too, since marks start or end up hidden. A missing name throws,
    /// whereas Find returns null for parts a slot may lack.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(true).First(t => t.SceneObject.Name == name).SceneObject;

    private static SceneObject? Find(SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(true).Where(t => t.SceneObject.Name == name).Select(t => t.SceneObject).FirstOrDefault();

    private static void Sprite(SceneObject root, string name, string sprite) =>
        Part(root, name).GetComponent<Image>()!.Sprite = UiSprites.Find(sprite);

    /// <summary>
    /// Grades outside 1 to 5, including 0 and below, get the last name.
    /// </summary>
    public static string GradeName(int grade) => grade switch
    {
        1 => "일반",
        2 => "고급",
        3 => "희귀",
        4 => "영웅",
        5 => "전설",
        _ => "궁극",
    };
}
