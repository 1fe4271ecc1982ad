using Share;

namespace Ostrel;

public class CharacterManager
{
    public static CharacterObject? Player => null;

    public static bool IsUseAsyncLoadCharacter(CharacterTypes characterType) => false;

    public static CharacterObjectData? GetSelectedCharacterObjectData() => null;

    public static CharacterObject? GetCharacterObject(long characterNumber) => null;

    public static bool ShowLevelUpEffect(CharacterObject character, int newLevel, List<string> rewardTexts, bool checkQuestEvent) => false;

    public static IReadOnlyList<CharacterObject> CharacterObjectList => [];

    public static event Action<CharacterObject>? OnCharacterCreated { add { } remove { } }

    public static void OnSN_InvenCharacter(SC_InvenCharacter packet)
    {
    }

    public static CharacterObject? GetCharacterObjectByActorID(uint actorID) => null;

    public static CharacterObjectData? GetCharacterObjectDataByCharacterNumber(long characterNumber) => null;

    public static void OnSC_CharacterSkillPreset(SC_CharacterSetSkillPreset packet)
    {
    }

    public static void OnSC_CharacterSetSkillPresetHost(SC_CharacterSetSkillPresetHost packet)
    {
    }

    public static void OnSC_CharacterSkillPointBuy(SC_CharacterSkillPointBuy packet)
    {
    }
}
