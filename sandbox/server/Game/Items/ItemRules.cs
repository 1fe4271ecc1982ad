using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the sandbox knows of items: the rows the client downloads, which slot an item is worn in, who may wear it,
/// and the weapon each class starts with (its class row's default weapon).
/// </summary>
public static class ItemRules
{
    public const int PRESET_KINDS = 3;
    public const int EQUIP_SLOTS = 8;

    private static readonly Lazy<Dictionary<int, ItemData>> s_items =
        new(() => TableHelper.ReadCSV<ItemData>(CombatTables.Lines("TBL_ITEM")).ToDictionary(row => row.Index));

    private static readonly Lazy<Dictionary<int, CharacterDataRecord>> s_classes =
        new(() => TableHelper.ReadCSV<CharacterDataRecord>(CombatTables.Lines("TBL_CHARACTER")).ToDictionary(row => row.Index));

    private static readonly Lazy<List<ItemSetGroupData>> s_setGroups =
        new(() => TableHelper.ReadCSV<ItemSetGroupData>(CombatTables.Lines("TBL_ITEM_SET_GROUP")).ToList());

    /// <summary>
    /// The set pieces that count for the character's set bonuses: each item it owns, once, whose set belongs to a set
    /// group of its class; and those pieces' sets, in the order they were first met.
    /// </summary>
    public static (uint[] Sets, uint[] Pieces) SetPieces(CharacterRow character)
    {
        var ownSets = s_setGroups.Value.Where(group => group.CharacterIndex == character.CharIndex)
            .SelectMany(group => new[] { group.SetIndex01, group.SetIndex02, group.SetIndex03, group.SetIndex04 })
            .Where(set => set > 0).ToHashSet();
        var sets = new List<uint>();
        var pieces = new List<uint>();
        foreach (var item in character.Items)
        {
            if (Row(item.ItemIndex) is not { } row || !ownSets.Contains(row.refSetItemIndex) || pieces.Contains(item.ItemIndex))
                continue;
            pieces.Add(item.ItemIndex);
            if (!sets.Contains((uint)row.refSetItemIndex))
                sets.Add((uint)row.refSetItemIndex);
        }
        return ([.. sets], [.. pieces]);
    }

    /// <summary>The class row of a character class, or null for one the table lacks.</summary>
    public static CharacterDataRecord? Class(uint charIndex) => charIndex <= int.MaxValue ? s_classes.Value.GetValueOrDefault((int)charIndex) : null;

    public static ItemData? Row(uint itemIndex) => itemIndex <= int.MaxValue ? s_items.Value.GetValueOrDefault((int)itemIndex) : null;

    /// <summary>The slot an equipment row is worn in, or null for anything that is not worn.</summary>
    public static int? SlotOf(ItemData row) =>
        row.Type == E_ITEM_TYPE.EQUIP && row.SubType >= E_ITEM_SUB_TYPE.EQUIP_WEAPON && row.SubType <= E_ITEM_SUB_TYPE.EQUIP_HEAD
            ? row.SubType - E_ITEM_SUB_TYPE.EQUIP_WEAPON
            : null;

    /// <summary>Whether the character may wear the row: its class or every class, and its level.</summary>
    public static bool MayWear(CharacterRow character, ItemData row) =>
        (row.refUsingCharacterClassIndex == 0 || row.refUsingCharacterClassIndex == character.CharIndex) && character.Level >= row.limitLv;

    /// <summary>The class's default weapon as a new bag item, or null for a class without one.</summary>
    public static ItemRow? StartingWeapon(uint charIndex)
    {
        if (charIndex > int.MaxValue || !s_classes.Value.TryGetValue((int)charIndex, out var row) || Row((uint)row.RefItemIndexWeapon) is not { } weapon)
            return null;
        return new ItemRow { ItemIndex = (uint)weapon.Index };
    }

    /// <summary>Three presets of eight serials, whatever the stored presets held.</summary>
    public static long[][] Presets(CharacterRow character)
    {
        var presets = new long[PRESET_KINDS][];
        for (int p = 0; p < PRESET_KINDS; p++)
        {
            presets[p] = new long[EQUIP_SLOTS];
            if (p < character.EquipPresets.Count && character.EquipPresets[p] is { } stored)
                Array.Copy(stored, presets[p], Math.Min(stored.Length, EQUIP_SLOTS));
        }
        return presets;
    }
}
