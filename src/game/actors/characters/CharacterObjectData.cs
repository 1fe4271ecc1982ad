using Share;

namespace Ostrel;

/// <summary>
/// The observable data of one player character: its class row, its field record as the server sends it, three
/// equipment presets and three skill presets, the chosen item sets, the server's per-preset status values, the
/// customisation forms, the two specialisation slots and the account-side values. Presets are indexed by
/// <see cref="E_PRESET_TYPE"/> everywhere.
/// </summary>
public partial class CharacterObjectData : LivingObjectData
{
    public const int PRESET_COUNT = (int)E_PRESET_TYPE.MAX;
    public const int EQUIP_SLOT_COUNT = (int)E_CHARACTER_EQUIP_SLOT.MAX;
    public const int FORM_COUNT = (int)E_CHARACTER_FORM.MAX;
    public const int SLOT_SKILL_COUNT = 3;
    public const int SPECIALIZE_SLOT_COUNT = 2;

    public SourceValue<float> Exp { get; }

    private CharacterDataRecord? m_Record;
    private readonly ItemSetInformation m_ItemSetInfo;

    // Element i of a preset's list is the value of status type i + 1; a list is made by whoever first fills it.
    private List<float>?[] m_StatusValues;

    // Per preset: the server's total attack points, then its total defence points.
    private List<float>?[] m_StatusExtraValues;

    private E_PRESET_TYPE m_currentPresetType = E_PRESET_TYPE.EXPLORATION;

    private FieldCharacter m_fieldCharInfo;

    private CharSkill charSkill;

    private readonly ItemEquipInfo m_ItemEquipInfo;

    public CharacterObjectData()
    {
        Exp = new SourceValue<float>(0f);
        m_ItemSetInfo = new ItemSetInformation();
        m_StatusValues = new List<float>?[PRESET_COUNT];
        m_StatusExtraValues = new List<float>?[PRESET_COUNT];
        m_fieldCharInfo = new FieldCharacter();
        charSkill = new CharSkill();
        m_ItemEquipInfo = new ItemEquipInfo();
        // Modifiers are written by type, so every type must be there from the start.
        m_StatusModify = StatusCollection.Create();
        charSkill.skillPreset = NewSkillPresets();
    }

    public long UserNumber { get; set; }

    public string CharacterNick { get; set; } = "";

    public long CharacterNumber { get; set; }

    public long Honor { get; set; }

    public long CharacterCash { get; set; }

    public int FreeEnchantLevel { get; set; }

    /// <summary>The same value as <see cref="FreeEnchantLevel"/>.</summary>
    public int EnchantLevel => FreeEnchantLevel;

    public uint LastFieldMapIndex { get; set; }

    /// <summary>The title worn; 0 or less is none.</summary>
    public int TitleIndex { get; set; }

    public int ReputationLevel { get; set; }

    public int MatchScore { get; set; }

    public CharacterDataRecord? Record => m_Record;

    public ItemSetInformation ItemSetInfo => m_ItemSetInfo;

    public List<float>?[] StatusValues
    {
        get => m_StatusValues;
        set => m_StatusValues = value;
    }

    public List<float>?[] StatusExtraValues
    {
        get => m_StatusExtraValues;
        set => m_StatusExtraValues = value;
    }

    public int CharacterTableIndex => (int)m_fieldCharInfo.dwCharacterIndex;

    /// <summary>The level last reported in the field record, which a level-up message compares with its new level.</summary>
    public int LevelFromServer
    {
        get => m_fieldCharInfo.nLv;
        set => m_fieldCharInfo.nLv = value;
    }

    public bool IsInfiltrator => false;

    /// <summary>The character as fields show it.</summary>
    public FieldCharacter FieldCharacterInfo => m_fieldCharInfo;

    /// <summary>A copy of the skill record; the preset array is shared.</summary>
    public CharSkill SkillInfo => charSkill;

    private static SkillPreset[] NewSkillPresets()
    {
        var presets = new SkillPreset[PRESET_COUNT];
        for (int i = 0; i < presets.Length; i++)
            presets[i].charSlotSkillArr = new SkillInfo[SLOT_SKILL_COUNT];
        return presets;
    }

    /// <summary>A list of a preset that exists from now on, made empty when it was missing.</summary>
    internal static List<float> EnsureList(List<float>?[] lists, int preset) => lists[preset] ??= [];
}
