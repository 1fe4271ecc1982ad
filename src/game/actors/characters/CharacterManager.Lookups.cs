namespace Ostrel;

public partial class CharacterManager
{
    private static List<CharacterObjectData> Characters => CharacterObjectDataList.Value;

    public static CharacterObjectData? GetCharacterObjectDataByIndex(int index) =>
        index >= 0 && index < Characters.Count ? Characters[index] : null;

    public static CharacterObjectData? GetCharacterObjectDataByCharacterNumber(long characterNumber) =>
        Characters.Find(data => data.CharacterNumber == characterNumber);

    /// <summary>The first character of a class, by its field record's class index.</summary>
    public static CharacterObjectData? GetChracterObjectDataByCharacterIndex(int characterIndex) =>
        Characters.Find(data => data.CharacterTableIndex == characterIndex);

    public static int GetCharacterIndex(CharacterObjectData characterData) => Characters.IndexOf(characterData);

    public static int IndexAtCharacterObjectDataCharacterNumber(long characterNumber) =>
        Characters.FindIndex(data => data.CharacterNumber == characterNumber);

    /// <summary>The position of the first character whose class index (its data's ID) matches.</summary>
    public static int IndexAtCharacterObjectDataIndex(int characterIndex) => Characters.FindIndex(data => data.ID == characterIndex);

    /// <summary>The highest level among the account's characters, and at least 1.</summary>
    public static int GetCharacterTopLevel() => Characters.Aggregate(1, (top, data) => Math.Max(top, data.Level));

    public static bool IsEquipedItemAnyone(long itemSerial) => Characters.Exists(data => data.IsEquipedItem(itemSerial));

    /// <summary>The number of the first character wearing the item in any preset; 0 when none does.</summary>
    public static long GetCharacterNumberWhoEquipItem(long itemSerial) =>
        Characters.Find(data => data.IsEquipedItem(itemSerial))?.CharacterNumber ?? 0;

    public static CharacterObject? GetCharacterObject(long characterNumber) =>
        m_characterObjList.Find(character => character.CharacterData.CharacterNumber == characterNumber);

    public static CharacterObject? GetCharacterObjectByActorID(uint actorID) =>
        m_characterObjList.Find(character => character.ActorID == actorID);

    /// <summary>The scene's character of the highest level; the earlier one on equal levels.</summary>
    public static CharacterObject? GetHighestLevelCharacter()
    {
        CharacterObject? highest = null;
        foreach (var character in m_characterObjList)
            if (highest is null || character.CharacterData.Level > highest.CharacterData.Level)
                highest = character;
        return highest;
    }
}
