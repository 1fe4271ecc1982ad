/*
 * Pins down the edge cases of extension methods on flags, default values, lists, dictionaries,
 * float arrays and game enums. The collection tests check two things: the returned value, and the
 * state in which the call leaves the list or dictionary. The enum tests feed in single values and
 * compare the category or slot that comes back. The tests share no state, so they can run in any
 * order.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Core;

public class CollectionHelperTests
{
    /// <summary>
    /// Backed by a byte, so the generic HasFlag is exercised on an enum narrower than int.
    /// </summary>
    [Flags]
    private enum Play : byte
    {
        Manual = 0,
        Normal = 1,
        Skill = 2,
    }

    private record struct Record(short Points, int[]? Presets);

    [Fact]
    public void FlagTests()
    {
        // All bits of the flag must be present: 6 is binary 110, which holds 010 but lacks the
        // lowest bit of 011.
        Assert.True(6.HasFlag(2));
        Assert.False(6.HasFlag(3));
        Assert.True(12345.HasFlag(0));
        // Bits 41 and 42 are set, so a check that narrowed to 32 bits would lose them.
        Assert.True((6L << 40).HasFlag(2L << 40));
        // The type argument matters: without it the call binds to the built-in Enum.HasFlag, and
        // the extension goes untested.
        Assert.True((Play.Normal | Play.Skill).HasFlag<Play>(Play.Skill));
        Assert.False(Play.Normal.HasFlag<Play>(Play.Skill));
        Assert.True(Play.Normal.HasFlag<Play>(Play.Manual));
    }

    [Fact]
    public void DefaultTestsUseTheTypesOwnEquality()
    {
        Assert.True(new Record().IsDefault());
        // An empty array is not null, so the record differs from its default although Points is 0.
        Assert.False(new Record(0, []).IsDefault());
        Assert.False(new Record(1, null).IsDefault());
        Assert.True(((string?)null).IsDefault());
        Assert.False(0.5f.IsDefault());
    }

    [Fact]
    public void ListShortcuts()
    {
        Assert.Null(new List<string>().GetUBoundItem());
        Assert.Equal(3, new List<int> { 1, 2, 3 }.GetUBoundItem());
        Assert.Equal([3, 2, 1], new List<int> { 1, 2, 3 }.Swap(0, 2));
        var list = new List<int> { 1, 2 };
        // Index 2 is past the end; the list must come out unchanged, without a half-done swap.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Swap(0, 2));
        Assert.Equal([1, 2], list);
        var target = new List<string> { "b" };
        // The second "a" is refused because the first is already in the target by then.
        target.AddRangeIfNotContains(["a", "b", "a"]);
        Assert.Equal(["b", "a"], target);
    }

    [Fact]
    public void DictionaryShortcuts()
    {
        var dic = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // Renaming onto a taken key overwrites it: "b" loses its 2 and takes the 1 of "a".
        dic.RenameKey("a", "b");
        Assert.Equal(new Dictionary<string, int> { ["b"] = 1 }, dic);
        // Renaming a key to itself must keep the entry; setting the new key and then removing the
        // old one would lose it.
        dic.RenameKey("b", "b");
        Assert.Equal(new Dictionary<string, int> { ["b"] = 1 }, dic);
        Assert.Throws<KeyNotFoundException>(() => dic.RenameKey("x", "y"));
        Assert.Equal(1, dic.AddIfNotContained("b", 9));
        Assert.Equal(9, dic.AddIfNotContained("c", 9));
        var lists = new Dictionary<int, List<int>>();
        // With no value given, the call makes a list and stores it, so the second call returns the
        // same object.
        List<int> made = lists.AddIfNotContained(4);
        Assert.Same(made, lists.AddIfNotContained(4));
    }

    [Fact]
    public void IndexOfMinTakesTheFirstOfEqualMinima()
    {
        Assert.Equal(1, new[] { 3f, 1f, 1f }.IndexOfMin());
        Assert.Equal(0, new[] { 2f }.IndexOfMin());
        Assert.Equal(-1, Array.Empty<float>().IndexOfMin());
        Assert.Equal(-1, ((float[]?)null).IndexOfMin());
    }

    [Theory]
    [InlineData(AIStateTypes.Attack2, ActiveSkillTypes.Attack1)]
    [InlineData(AIStateTypes.Specialize01, ActiveSkillTypes.Attack1)]
    [InlineData(AIStateTypes.Skill01, ActiveSkillTypes.Skill01)]
    [InlineData((AIStateTypes)17, ActiveSkillTypes.Skill05)]
    [InlineData(AIStateTypes.Skill10, ActiveSkillTypes.Skill10)]
    [InlineData(AIStateTypes.SpecialSkill02, ActiveSkillTypes.SpecialSkill2)]
    [InlineData(AIStateTypes.Evade, ActiveSkillTypes.Evade)]
    [InlineData(AIStateTypes.SkillFury, ActiveSkillTypes.SkillFury)]
    public void AIStatesMapToSkillSlots(AIStateTypes state, ActiveSkillTypes slot) => Assert.Equal(slot, state.ToActiveSkillTypes());

    [Fact]
    public void ItemAndRewardClassifications()
    {
        Assert.True(E_REWARD_TYPE.CHARACTER_TITLE.IsReturnSingleItem());
        Assert.False(E_REWARD_TYPE.OPAL.IsReturnSingleItem());
        Assert.False(((E_REWARD_TYPE)5).IsReturnSingleItem());
        Assert.True(RuneSlotType.SHARED.IsEquipable(E_ITEM_SUB_TYPE.RUNE_OF_BUFF));
        Assert.True(RuneSlotType.DEFENCE.IsEquipable(E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE));
        Assert.False(RuneSlotType.ATTACK.IsEquipable(E_ITEM_SUB_TYPE.RUNE_OF_BUFF));
        Assert.False(RuneSlotType.NONE.IsEquipable(E_ITEM_SUB_TYPE.RUNE_OF_ATTACK));
        Assert.True(E_ITEM_SUB_TYPE.EQUIP_WEAPON.IsWeapon());
        Assert.True(E_ITEM_SUB_TYPE.EQUIP_HEAD.IsArmor());
        Assert.False(E_ITEM_SUB_TYPE.EQUIP_ACC_NECK.IsArmor());
        Assert.True(E_ITEM_SUB_TYPE.EQUIP_ACC_RING.IsAccessory());
    }
}
