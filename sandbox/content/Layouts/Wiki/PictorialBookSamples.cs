using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Samples;

namespace Ostrel.Content.Layouts.Wiki;

/// <summary>The collection book as the warrior's weapon tab shows it, and its skill preview with the warrior's skills.</summary>
public static class PictorialBookSamples
{
    private static readonly (string Name, string Series)[] Groups = [("궁극의 대검", ""), ("태고의 서리 대검", "_FROST"), ("태고의 황혼 대검", "_DUSK")];

    public static void Fill(SceneObject copy)
    {
        var book = copy.GetComponent<UI_PictorialBook>()!;
        book.m_jobTab[0].SelectTab(true);
        var list = book.m_scrollView!;
        var template = list.m_proto!.SceneObject;
        var content = list.m_rectContent!;
        for (int i = 0; i < Groups.Length; i++)
        {
            var (name, series) = Groups[i];
            var row = EngineObject.Instantiate(template, content, worldPositionStays: false);
            row.SetActive(true);
            var rect = row.Rect();
            rect.AnchoredPosition = new System.Numerics.Vector2(list.m_spacing.X, -(i * (rect.SizeDelta.Y + list.m_spacing.Y) + list.m_spacing.Y));
            var group = row.GetComponent<UI_PictorialBook_ScrollGroup>()!;
            group.m_groupName!.Text = name + " 시리즈";
            for (int s = 0; s < group.capacity; s++)
            {
                var slot = EngineObject.Instantiate(group.m_itemSlotTemplate!.SceneObject, group.gridLayoutGroup!.Transform, worldPositionStays: false);
                slot.SetActive(true);
                // A series runs from its finest grade down to the first, as the weapon rows of the item table do.
                int grade = group.capacity - s;
                Show(slot.GetComponent<UI_ItemSlot>()!, Sprites.IconPainter.WeaponIcon("WARRIOR", series, grade), grade, worn: i == 0 && s == group.capacity - 1);
            }
        }
        // The slots show what the warrior wears, as the book draws them when it opens; left to start, the book would
        // find no dressing model in the gallery and empty them.
        book.Enabled = false;
        // The tab that the book opens disabled, as its start leaves it.
        var tabs = book.m_tabControl!.TabButtonList;
        if (UI_PictorialBook.DISABLED_TAB < tabs.Count)
            tabs[UI_PictorialBook.DISABLED_TAB].SetDisable(true);
        for (int s = 0; s < book.m_equipedItemSlot.Length && s < Worn.Length; s++)
        {
            if (ItemDataTable.instance.GetItemFromPool(Worn[s]) is { } row)
                Show(book.m_equipedItemSlot[s]!, row.IconName, row.grade, worn: false);
        }
    }

    /// <summary>
    /// What the sample's warrior wears, by equipment slot: the first plain greatsword and the leather set with its hood,
    /// and no necklace or ring.
    /// </summary>
    private static readonly int[] Worn = [100001, 200001, 200002, 200003, 200004, 0, 0, 200005];

    /// <summary>The parts of what the warrior wears, which the dressing model in the lobby puts on.</summary>
    public static IReadOnlyList<string> WornParts() =>
        [.. Worn.Select(item => ItemDataTable.instance.GetItemFromPool(item)?.PrefabName ?? "").Where(part => part.Length > 0)];

    /// <summary>
    /// Where the lobby stands the book's dressing model and looks at it: the lobby character's place, the lobby's camera
    /// and rig, and the book's style.
    /// </summary>
    public static ScenePreview? LobbyPreview()
    {
        var staging = SceneObject.Find(Main_Lobby.OBJECT_NAME);
        var lobby = staging.IsAlive() ? staging!.GetComponent<Main_Lobby>() : null;
        if (!lobby.IsAlive())
            return null;
        var stand = lobby!.m_Locations.m_LobbyCharacter;
        var camera = lobby.m_Properties.m_Camera;
        var rig = lobby.m_Properties.m_CameraContainer;
        return stand.IsAlive() && camera.IsAlive() && rig.IsAlive() ? new ScenePreview(stand!, camera!, rig!, lobby.m_PreviewStyles.m_Wiki) : null;
    }

    /// <summary>
    /// Where the skill preview stands its attacker and the training monster and looks at them: the class's pair of
    /// places across the dais, and the rig moved to the preview's camera place, the lobby's preview left off.
    /// </summary>
    public static ScenePreview? SkillPreview()
    {
        var staging = SceneObject.Find(Main_Lobby.OBJECT_NAME);
        var lobby = staging.IsAlive() ? staging!.GetComponent<Main_Lobby>() : null;
        if (!lobby.IsAlive() || LobbyPreview() is not { } book)
            return null;
        var places = lobby!.WikiLocations;
        int slot = CharacterDataTable.instance.GetAll().FindIndex(record => record.PrefabFileName == "PC_Warrior");
        slot = slot >= 0 && slot < places.CharacterLocations.Count && slot < places.MonsterLocations.Count ? slot : 0;
        var monster = MonsterDataTable.instance.GetItemFromPool(WikiModelMonster.DUMMY_MONSTER_INDEX);
        if (slot >= places.CharacterLocations.Count || slot >= places.MonsterLocations.Count || monster is null)
            return null;
        return book with
        {
            Stand = places.CharacterLocations[slot],
            Take = places.SkillPreviewCamera,
            Opponent = new StagedOpponent(monster.PrefabFileName, places.MonsterLocations[slot]),
        };
    }

    public static void FillSkillView(SceneObject copy)
    {
        var view = copy.GetComponent<UI_PictorialBook_SkillView>()!;
        // Left to start, the preview would find no model's weapon in the gallery and hide every slot.
        view.Enabled = false;
        view.m_skillName!.Text = "돌진 베기";
        view.m_skillDesc!.Text = "대상에게 돌진하며 대검을 내려칩니다.";
        // A sword without a skill of its own: the basic attack and the class's three book skills, the last slot hidden.
        string[] icons = ["ICON_SKILL_Warrior_Slash", "ICON_SKILL_Warrior_Charge", "ICON_SKILL_Warrior_Whirl", "ICON_SKILL_Warrior_Cleave"];
        for (int i = 0; i < view.m_skillSlot.Length; i++)
        {
            view.m_skillSlot[i]!.SceneObject.SetActive(i < icons.Length);
            if (i < icons.Length)
                view.m_skillSlot[i]!.m_uiIcon!.Sprite = UiSprites.Find(icons[i]);
        }
    }

    private static void Show(UI_ItemSlot slot, string icon, int grade, bool worn)
    {
        slot.m_uiGradeBack!.Sprite = UiSprites.Find(Sprites.UiSpriteCatalog.ItemGrade(grade));
        slot.m_uiGradeBack.SceneObject.SetActive(true);
        slot.m_uiIcon!.Sprite = UiSprites.Find(icon);
        slot.m_uiIcon.SceneObject.SetActive(true);
        // The book names the grade over its items and leaves their level out, as the screen draws them.
        slot.m_uiGrade!.Text = ItemScreens.ItemSamples.GradeName(grade);
        slot.m_uiGrade.Color = Theme.Grade(grade);
        slot.m_uiGrade.SceneObject.SetActive(true);
        slot.selectedTag!.SceneObject.SetActive(worn);
    }
}
