/*
 * Builds the static world the item tests run in: tables, two characters, the account's selection
 * and an empty bag. The constructor writes tables before loading the pools that read them, and
 * adds the characters once their class rows are loaded. Tests then make records with Record, put
 * them in the bag with Push and into the archer's preset with Wear. Dispose clears the bag and the
 * characters, restores the account values and reloads empty tables. Because this state is shared,
 * two worlds must not be alive at the same time.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Combat.Stats;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Items;

/// <summary>
/// A small item catalogue (an archer's bow, a warrior's sword, armour for all, a potion, a stone, runes, an essence)
/// with the stat and option tables it needs, and an account whose selected character is an archer. Everything it
/// sets is static and put back on dispose.
/// </summary>
public sealed class ItemWorld : IDisposable
{
    /// <summary>
    /// These are class indices, used in item rows and in charIndex. The two numbers after them name
    /// the characters themselves and are what record owners, packets and character lookups use, so
    /// the two kinds must not be mixed.
    /// </summary>
    public const int Archer = 1000002;
    public const int Warrior = 1000110;
    public const long ArcherNo = 501;
    public const long WarriorNo = 502;

    /// <summary>
    /// The last three digits of an item index also set its price, as Row takes index % 1000 + 1:
    /// the bow costs 302 and the top 2.
    /// </summary>
    public const int Bow = 100301;
    public const int Sword = 100001;
    public const int Top = 200001;
    public const int Neck = 200006;
    public const int Ring = 200007;
    public const int SetTop = 210001;
    public const int Potion = 3000400;
    public const int Ticket = 3000700;
    public const int Stone = 4000001;
    public const int Rune = 5000001;
    public const int RuneStone = 5000100;

    /// <summary>Runes of the three shapes: attack and defence belong to rune set 901.</summary>
    public const int AttackRune = 6101003, BuffRune = 6203002, DefenceRune = 6305004, RuneSetIndex = 901;
    public const int Essence = 6000001;

    /// <summary>Attack 10 to 68 over grade 1, defence 5 to 34, hit points 100 to 390.</summary>
    public const int AttackOption = 1, DefenceOption = 2, HpOption = 3;

    /// <summary>
    /// Field initializers run before the constructor body, so the folder is there before the first
    /// table is written, and the two account values below are read before they are replaced.
    /// </summary>
    private readonly TableFolder m_tables = new();
    private readonly RealmInfo? m_realmBefore = UserDataStorage.AccountInfo.Value.SelectedRealm;
    private readonly CharacterInfo? m_selectedBefore = UserDataStorage.AccountInfo.Value.SelectedCharacter;
    /// <summary>
    /// Raised before use, so the first serial is 9001. Serial 0 stands for a view without a held
    /// item and must not be given to a record.
    /// </summary>
    private long m_nextSerial = 9000;

    public ItemWorld()
    {
        StatusTemplates.Load();
        // Message boxes look their layout up in the layout table; an empty one sends them to the built-in layouts.
        TableHelper.WriteBinary(new List<UIPrefabData>());
        TableHelper.WriteBinary(new List<ItemOptionData>
        {
            Option(AttackOption, 1, 10, 68),
            Option(DefenceOption, 8, 5, 34),
            Option(HpOption, 16, 100, 390),
        });
        // Has to follow the write above, or the pool would miss these options.
        ItemOptionDataTable.instance.LoadPool();
        // The arguments after the index are type, subtype, grade, class and fixed option. Class 0
        // ties an item to no class and option 0 gives it no stat. The grades run from 1 to 4,
        // which the sort tests rely on. A grade 2 item reads its option's second range, so the
        // necklace's attack runs from 110 to 168.
        TableHelper.WriteBinary(new List<ItemData>
        {
            Row(Sword, E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_WEAPON, 1, Warrior, AttackOption),
            Row(Bow, E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_WEAPON, 1, Archer, AttackOption),
            Row(Top, E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_TOP, 1, 0, DefenceOption),
            Row(Neck, E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_ACC_NECK, 2, 0, AttackOption),
            Row(Ring, E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_ACC_RING, 2, 0, HpOption),
            Row(SetTop, E_ITEM_TYPE.EQUIP, E_ITEM_SUB_TYPE.EQUIP_TOP, 3, Archer, DefenceOption, set: 1),
            Row(Potion, E_ITEM_TYPE.USE, E_ITEM_SUB_TYPE.USE_POTION_HP, 1, 0, 0, stack: 99),
            Row(Ticket, E_ITEM_TYPE.USE, E_ITEM_SUB_TYPE.USE_RESURRECT, 2, 0, 0, stack: 99),
            Row(Stone, E_ITEM_TYPE.MATERIAL, E_ITEM_SUB_TYPE.UPGRADE_STONE, 2, 0, 0, stack: 999),
            Row(Rune, E_ITEM_TYPE.RUNE, E_ITEM_SUB_TYPE.RUNE_LT, 3, 0, 0),
            Row(RuneStone, E_ITEM_TYPE.MATERIAL, E_ITEM_SUB_TYPE.RUNE_UPGRADE_STONE, 2, 0, 0, stack: 99),
            Row(AttackRune, E_ITEM_TYPE.RUNE, E_ITEM_SUB_TYPE.RUNE_OF_ATTACK, 3, 0, 0, set: RuneSetIndex),
            Row(BuffRune, E_ITEM_TYPE.RUNE, E_ITEM_SUB_TYPE.RUNE_OF_BUFF, 2, 0, 0),
            Row(DefenceRune, E_ITEM_TYPE.RUNE, E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE, 4, 0, 0, set: RuneSetIndex),
            Row(Essence, E_ITEM_TYPE.ESSENCE, E_ITEM_SUB_TYPE.ESSENCE_WEAPON, 4, 0, 0),
        });
        ItemDataTable.instance.LoadPool();
        // Status 1 is the one the attack option uses as well, so set 1 is worth 40 of the stat the
        // bow raises. The set and its group are two tables with a single load, so both must be
        // written before it.
        TableHelper.WriteBinary(new List<ItemSetData> { new() { Index = 1, StatusIndex01 = 1, StatusValue01 = 40 } });
        TableHelper.WriteBinary(new List<ItemSetGroupData> { new() { Index = 1, CharacterIndex = Archer, SetIndex01 = 1 } });
        ItemSetDataTable.instance.LoadPool();
        // Class rows are loaded before the characters that refer to them through charIndex are
        // added.
        TableHelper.WriteBinary(new List<CharacterDataRecord> { new() { Index = Archer }, new() { Index = Warrior } });
        CharacterDataTable.instance.LoadPool();
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { Index = 2, UserNumber = 77 };
        // The order in the array matters: the archer is at position 0, which
        // SelectedCharacterIndex picks below.
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter
        {
            nCnt = 2,
            pInvenCharacter = [Character(ArcherNo, Archer), Character(WarriorNo, Warrior)],
        });
        CharacterManager.SelectedCharacterIndex.Value = 0;
        // The selection is kept in two places, as a position in the character list and as a
        // character number in the account, and both have to name the archer.
        UserDataStorage.AccountInfo.Value.SelectedCharacter = new CharacterInfo { CharacterNumber = ArcherNo };
        // Items left in the static bag by earlier code would upset counts and slot positions, so a
        // test starts from an empty one.
        Inventory.Clear();
    }

    public static InvenItemInformation Inventory => UserDataStorage.ItemInventoryInfo.Value;

    /// <summary>
    /// The lookup can be relied on while a world is alive. After Dispose the characters are gone
    /// and there is no archer to find.
    /// </summary>
    public static CharacterObjectData ArcherData => CharacterManager.GetCharacterObjectDataByCharacterNumber(ArcherNo)!;

    public void Dispose()
    {
        // Items and characters go first, while the tables their indices refer to are still loaded.
        Inventory.Clear();
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter());
        CharacterManager.SelectedCharacterIndex.Value = 0;
        UserDataStorage.AccountInfo.Value.SelectedCharacter = m_selectedBefore;
        UserDataStorage.AccountInfo.Value.SelectedRealm = m_realmBefore;
        // Empty tables are written and then loaded, so that the static pools do not keep this
        // catalogue for later tests. The folder is released after both steps.
        TableHelper.WriteBinary(new List<ItemData>());
        TableHelper.WriteBinary(new List<ItemOptionData>());
        TableHelper.WriteBinary(new List<ItemSetData>());
        TableHelper.WriteBinary(new List<ItemSetGroupData>());
        TableHelper.WriteBinary(new List<CharacterDataRecord>());
        CharacterDataTable.instance.LoadPool();
        ItemDataTable.instance.LoadPool();
        ItemOptionDataTable.instance.LoadPool();
        ItemSetDataTable.instance.LoadPool();
        StatusTemplates.Clear();
        m_tables.Dispose();
    }

    public static ItemOptionData Option(int index, int status, int min, int max)
    {
        // The six pairs hold the ranges of grades 1 to 6. For the hit point option that is 100 to
        // 390 at grade 1, 200 to 490 at grade 2 and 600 to 890 at grade 6.
        var option = new ItemOptionData { Index = index, StatusIndex = status, Grade = 1 };
        // Every grade gets its own range: grade g adds 100 × (g − 1) to both ends.
        option.ValueMin1 = min; option.ValueMax1 = max;
        option.ValueMin2 = min + 100; option.ValueMax2 = max + 100;
        option.ValueMin3 = min + 200; option.ValueMax3 = max + 200;
        option.ValueMin4 = min + 300; option.ValueMax4 = max + 300;
        option.ValueMin5 = min + 400; option.ValueMax5 = max + 400;
        option.ValueMin6 = min + 500; option.ValueMax6 = max + 500;
        return option;
    }

    /// <summary>
    /// Adding 1 keeps the price above zero even for an index ending in 000. A row gets one fixed
    /// option at most; the defaults give a stack of one and membership in no set.
    /// </summary>
    private static ItemData Row(int index, E_ITEM_TYPE type, E_ITEM_SUB_TYPE subType, int grade, int classIndex, int option, int stack = 1, int set = 0) => new()
    {
        Index = index,
        ItemName = "item " + index,
        Type = type,
        SubType = subType,
        grade = grade,
        refUsingCharacterClassIndex = classIndex,
        OptionIndex1 = option,
        MaxStack = stack,
        refSetItemIndex = set,
        price = index % 1000 + 1,
        AniClipContainerName = "AniClip_Test",
    };

    /// <summary>
    /// The status lists, skill presets and used set indices have three places, for preset indices 0
    /// to 2. The used set indices start at 0, so a test can see which entry an answer changed.
    /// </summary>
    private static InvenCharacter Character(long number, int classIndex) => new()
    {
        charNo = number,
        charIndex = (uint)classIndex,
        charNick = "n" + number,
        pForm = [0, 0, 0, 0, 0],
        lv = 10,
        statusArr = [new() { statArr = [] }, new() { statArr = [] }, new() { statArr = [] }],
        equipPresetArr = CharacterObjectData.CreateEmptyEquipItemSet(),
        charSkill = new CharSkill { skillPreset = new SkillPreset[3] },
        charItemSet = new CharItemSet { usedItemSetIndexArr = [0, 0, 0] },
    };

    /// <summary>A record of a new serial owned by <paramref name="owner"/>.</summary>
    public InvenItem Record(int itemIndex, long owner = ArcherNo, ushort stack = 1, int level = 1) => new()
    {
        i64ItemSerial = ++m_nextSerial,
        ownerCharNo = owner,
        dwItemIndex = (uint)itemIndex,
        wStackCnt = stack,
        nLv = level,
        pOptionIndex = new uint[6],
        bonusOptions = new byte[6],
    };

    /// <summary>Adds the records to their owners' bags as the initial push does and returns them.</summary>
    public InvenItem[] Push(params InvenItem[] records)
    {
        // Takes the path of a server message, where ownerCharNo in a record names the character it
        // belongs to. A record is not in the bag until this runs. The array returned is the one
        // passed in, so a test can write Push(...)[0] and go on with the same record.
        Inventory.OnSN_InvenItem(new SC_InvenItem { invenType = (byte)E_SEND_INVEN_TYPE.CHARACTER, nCnt = records.Length, pInvenItem = records });
        return records;
    }

    /// <summary>Wears the serial in its slot of the archer's selected preset.</summary>
    public static void Wear(InvenItem record) =>
        ArcherData.SetInvenItem(record, (int)ItemDataTable.SubTypeToEquipSlotIndex(ItemDataTable.instance.GetItemFromPool((int)record.dwItemIndex)!.SubType));
}
