/*
 * Prepares the skill model for tests that derive from it, writing and loading the class and skill
 * tables and putting known values into the account, the selected character and the request lock. A
 * test calls Select to receive a character as if from the server, acts on the skill model or a
 * screen, then reads Stored and Sent. These all live in static state, so what was selected before
 * is remembered and put back on disposal.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>
/// A class of three skills of three levels (the third unlocked at level 3) and one passive of two levels unlocked at
/// level 3, with a character of that class selected. A level row is the skill times ten plus the level, and costs
/// its level in points.
/// </summary>
public abstract class SkillModelFixture : EngineTest, IDisposable
{
    protected const uint Warrior = 1000110;
    protected const int Charge = 11;
    protected const int Whirl = 12;
    protected const int Cleave = 13;
    protected const int Tough = 31;
    protected const long CharNo = 501;

    private readonly TableFolder m_tables = new();
    /// <summary>
    /// Field initialisers run before any constructor body, so these two hold the selection as it
    /// was before the setup changes it.
    /// </summary>
    private readonly RealmInfo? m_realmBefore = UserDataStorage.AccountInfo.Value.SelectedRealm;
    private readonly CharacterInfo? m_characterBefore = UserDataStorage.AccountInfo.Value.SelectedCharacter;

    protected SkillModelFixture()
    {
        // The passive and the third skill appear only from the level 3 row on, so a character
        // selected at level 1 has both locked.
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            new() { Index = (int)Warrior, Level = 1, Skill01 = Charge, Skill02 = Whirl },
            new() { Index = (int)Warrior, Level = 3, Skill01 = Charge, Skill02 = Whirl, Skill03 = Cleave, SkillPassive01 = Tough },
            new() { Index = (int)Warrior, Level = 5, Skill01 = Charge, Skill02 = Whirl, Skill03 = Cleave, SkillPassive01 = Tough },
        });
        CharacterStatusDataTable.instance.LoadPool();
        int[] skills = [Charge, Whirl, Cleave];
        TableHelper.WriteBinary(skills.Select(index => new Skill { Index = index, MaxLevel = 3, Name = "skill" + index }).ToList());
        // For example, level 2 of skill 11 becomes row 112 and costs 2 points.
        TableHelper.WriteBinary(skills.SelectMany(index => Enumerable.Range(1, 3).Select(level =>
            new SkillLevelData { Index = Row(index, level), SkillIndex = index, Level = level, SP = level, CoolDown = 6 })).ToList());
        TableHelper.WriteBinary(new List<SkillTrigger>());
        TableHelper.WriteBinary(new List<SkillTriggerFunc>());
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillPassive> { new() { Index = Tough, MaxLevel = 2, Name = "tough" } });
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>
        {
            new() { Index = Row(Tough, 1), SkillIndex = Tough, Level = 1, SP = 1 },
            new() { Index = Row(Tough, 2), SkillIndex = Tough, Level = 2, SP = 2 },
        });
        SkillDataTable.instance.LoadPool();
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { Index = 1, UserNumber = 77 };
        CharacterManager.SelectedCharacterIndex.Value = 0;
        // A lock left over from elsewhere would make the first Sent report a request that the test
        // never made.
        PacketLock<CS_CharacterSetSkillPreset>.Unlock();
    }

    /// <summary>
    /// The runner disposes through the interface, so this replaces the base method there and has to
    /// call it itself. The old selection is put back after the empty character list is delivered,
    /// so whatever handling that list does to the selection doesn't last.
    /// </summary>
    void IDisposable.Dispose()
    {
        PacketLock<CS_CharacterSetSkillPreset>.Unlock();
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter());
        UserDataStorage.AccountInfo.Value.SelectedRealm = m_realmBefore;
        UserDataStorage.AccountInfo.Value.SelectedCharacter = m_characterBefore;
        m_tables.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Skill 31 at level 2 gives 312. Rows stay distinct only for levels below ten: skill 11 at
    /// level 10 would give 120, the same as skill 12 at level 0.
    /// </summary>
    protected static int Row(int skill, int level) => skill * 10 + level;

    /// <summary>
    /// Level zero means not learned and gives row index 0, not the 110 that Row would make of skill
    /// 11. Info(0, 0) thus describes an empty slot.
    /// </summary>
    protected static SkillInfo Info(int skill, int level) => new() { index = skill, levelIndex = level == 0 ? 0 : Row(skill, level) };

    /// <summary>
    /// The counts are taken from the arrays so that the two can't disagree; a null array stays null
    /// and counts as zero.
    /// </summary>
    protected static SkillPreset Preset(SkillInfo[] slots, SkillInfo[]? actives = null, SkillInfo[]? passives = null) => new()
    {
        isUseSkillPreset = true,
        charSlotSkillArr = slots,
        enhanceActiveSkillArrCount = (short)(actives?.Length ?? 0),
        enhanceActiveSkillArr = actives,
        enhancePassiveSkillArrCount = (short)(passives?.Length ?? 0),
        enhancePassiveSkillArr = passives,
    };

    /// <summary>Selects a character of the class at <paramref name="level"/> with these points and presets, the model on the first.</summary>
    protected static CharacterObjectData Select(int level, short free, short paid, params SkillPreset[] presets)
    {
        // The character gets three presets whatever is passed: missing ones are filled with three
        // empty slots and not marked as in use, and presets beyond the third are ignored.
        var all = new SkillPreset[3];
        for (int i = 0; i < all.Length; i++)
            all[i] = i < presets.Length ? presets[i] : new SkillPreset { charSlotSkillArr = new SkillInfo[3] };
        var record = new InvenCharacter
        {
            charNo = CharNo,
            charIndex = Warrior,
            charNick = "바람검",
            pForm = [0, 0, 0, 0, 0],
            lv = level,
            statusArr = [],
            charSkill = new CharSkill { freeSkillPoint = free, paidSkillPoint = paid, skillPreset = all },
            charItemSet = new CharItemSet { usedItemSetIndexArr = [0, 0, 0] },
        };
        // The record must arrive before SkillModel.Init, which works on the selected character. It
        // is the only one in the list, matching the selected index 0 set in the constructor.
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter { nCnt = 1, pInvenCharacter = [record] });
        SkillModel.Init(E_PRESET_TYPE.EXPLORATION);
        return CharacterManager.GetSelectedCharacterObjectData()!;
    }

    /// <summary>
    /// Asks the model again on each read, so a test sees the preset as it is after its latest step.
    /// </summary>
    protected static SkillPreset Stored => SkillModel.GetSelectedSkillPreset();

    /// <summary>Whether a preset went to the server since the last look; the request lock is let go for the next.</summary>
    protected static bool Sent()
    {
        // A request leaves its lock held, which is the sign read here. Reading clears it, so a
        // second call with nothing sent in between returns false.
        bool sent = PacketLock<CS_CharacterSetSkillPreset>.IsLock;
        PacketLock<CS_CharacterSetSkillPreset>.Unlock();
        return sent;
    }
}
