/*
 * Checks the skill names of the preview view, the test for which items a model may try on, and the
 * slots that hold tried-on items. The constructor writes and loads the skill tables the view takes
 * its names from. View builds a view without its real prefab, and NamesBySlot walks it slot by
 * slot through UpdateView_SkillInfo. The names are then compared with the indices from
 * GetSlotSkillIndices, so that what a slot shows and what it plays cannot drift apart. The
 * dressing tests use item rows built in place and need no item table.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Progression;

/// <summary>
/// The collection book's previews: the skill preview names the skill that each slot shows and plays, and the
/// dressing rules of the preview items.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class WikiPreviewTests : EngineTest, IDisposable
{
    private const int Warrior = 1000110;
    private const int Archer = 1000002;

    private readonly TableFolder m_tables = new();

    public WikiPreviewTests()
    {
        TableHelper.WriteBinary(new List<Skill>
        {
            new() { Index = 1001, Name = "베기" },
            new() { Index = 1011, Name = "돌진 베기" },
            new() { Index = 1012, Name = "회오리 베기" },
            new() { Index = 1013, Name = "대지 가르기" },
        });
        TableHelper.WriteBinary(new List<SkillTrigger>());
        TableHelper.WriteBinary(new List<SkillTriggerFunc>());
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillLevelData> { new() { Index = 10111, Description = "앞으로 돌진하며 벤다." } });
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        SkillDataTable.instance.LoadPool();
    }

    /// <summary>
    /// Reached through IDisposable because the class names the interface again; the base clean-up
    /// has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The label is parented and assigned before the copy is made, since the tests read the name
    /// from the copy. The weapon and the class's preview skills are set on the copy itself, before
    /// any slot is updated.
    /// </summary>
    private static UI_PictorialBook_SkillView View(ItemData weapon)
    {
        var root = SceneObject.CreateTemplate("UI_PictorialBook_SkillView", typeof(RectTransform), typeof(UIFrame));
        var view = root.AddComponent<UI_PictorialBook_SkillView>();
        var name = SceneObject.CreateTemplate("Name", typeof(RectTransform));
        name.Transform.SetParent(root.Transform, false);
        view.m_skillName = name.AddComponent<Label>();
        var copy = EngineObject.Instantiate(root).GetComponent<UI_PictorialBook_SkillView>()!;
        copy.m_itemData = weapon;
        copy.wikiSkillData = new WikiSkillData { Index = Warrior, SkillIndex1 = 1011, SkillIndex2 = 1012, SkillIndex3 = 1013 };
        return copy;
    }

    /// <summary>
    /// One label serves every slot, so a slot without a skill has to clear it; otherwise the last
    /// slot would repeat the name of the slot before.
    /// </summary>
    private static string[] NamesBySlot(UI_PictorialBook_SkillView view) =>
        [.. Enumerable.Range(0, UI_PictorialBook_SkillView.SKILL_SLOT_COUNT).Select(slot =>
        {
            view.UpdateView_SkillInfo(slot);
            return view.m_skillName!.Text;
        })];

    public static TheoryData<int, string[]> Weapons => new()
    {
        // A weapon with a first skill: base attack, that skill, then the class's three preview skills.
        { 1011, ["베기", "돌진 베기", "돌진 베기", "회오리 베기", "대지 가르기"] },
        // Without one, the preview skills move up a place and the last slot stays empty.
        { 0, ["베기", "돌진 베기", "회오리 베기", "대지 가르기", ""] },
    };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void EachSlotIsNamedAfterTheSkillItShowsAndPlays(int firstSkill, string[] names)
    {
        // Only the first skill varies. With 1011 it is also the class's first preview skill, so
        // its name appears twice in the expected list.
        var weapon = new ItemData
        {
            Index = 100001, refSkillIndexAttack1 = 1001, refSkillIndex1 = firstSkill, refSkillIndex2 = 1012, refSkillIndex3 = 1013,
        };
        var view = View(weapon);
        Assert.Equal(names, NamesBySlot(view));
        // Ties the names to the indices: five named slots and five non-zero indices with a first
        // skill, four of each without one.
        Assert.Equal(names.Where(n => n.Length > 0).Count(), view.GetSlotSkillIndices().Count(index => index != 0));
    }

    [Fact]
    public void WithoutAWeaponNothingIsNamedAndNoSlotHoldsASkill()
    {
        var view = View(new ItemData { Index = 1, refSkillIndexAttack1 = 1001 });
        view.m_itemData = null;
        // A marker text shows that the update returns early without a weapon: the label keeps it,
        // whereas an empty slot of a weapon would clear it.
        view.m_skillName!.Text = "이전";
        view.UpdateView_SkillInfo(0);
        Assert.Equal("이전", view.m_skillName.Text);
        // The result is an empty list, not one zero per slot.
        Assert.Empty(view.GetSlotSkillIndices());
    }

    /// <summary>
    /// A class index left at 0 means every class. Index 0 is refused even though its sub type has a
    /// slot, and a missing row is refused without an exception.
    /// </summary>
    public static TheoryData<string, ItemData?, bool> Candidates => new()
    {
        { "the model's class", new ItemData { Index = 10, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON, refUsingCharacterClassIndex = Warrior }, true },
        { "every class", new ItemData { Index = 11, SubType = E_ITEM_SUB_TYPE.EQUIP_ACC_NECK }, true },
        { "another class", new ItemData { Index = 12, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON, refUsingCharacterClassIndex = Archer }, false },
        { "no equipment slot", new ItemData { Index = 13, SubType = E_ITEM_SUB_TYPE.NONE }, false },
        { "index 0", new ItemData { Index = 0, SubType = E_ITEM_SUB_TYPE.EQUIP_TOP }, false },
        { "no row", null, false },
    };

    /// <summary>
    /// The first argument only names the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Candidates))]
    public void OnlyAnItemOfTheModelsClassWithASlotMayBeTriedOn(string _, ItemData? row, bool passes) =>
        Assert.Equal(passes, WikiModelInformation.CheckEquipItem(row, new CharacterObjectData { ID = Warrior }));

    [Fact]
    public void ASetEmptiesOnlyTheArmourSlotsAndAnItemGoesIntoTheSlotOfItsKind()
    {
        var info = new WikiModelEquipInfo();
        var weapon = new ItemData { Index = 1, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON };
        var ring = new ItemData { Index = 2, SubType = E_ITEM_SUB_TYPE.EQUIP_ACC_RING };
        var helmet = new ItemData { Index = 3, SubType = E_ITEM_SUB_TYPE.EQUIP_HEAD };
        // The last row has no equipment kind and must be passed over without taking a slot.
        foreach (var row in new[] { weapon, ring, helmet, new ItemData { Index = 4, SubType = E_ITEM_SUB_TYPE.NONE } })
            info.SetEquipItem(row);
        Assert.Same(helmet, info[E_CHARACTER_EQUIP_SLOT.HEAD]);
        Assert.Same(ring, info[E_CHARACTER_EQUIP_SLOT.ACC_RING]);
        info.ClearDefenceSet();
        // The weapon sits in slot 0 and the ring in slot 6, and both survive. The helmet's slot
        // lies among those emptied between them.
        Assert.Equal([weapon, null, null, null, null, null, ring, null], info.m_previewItemInfo);
    }
}
