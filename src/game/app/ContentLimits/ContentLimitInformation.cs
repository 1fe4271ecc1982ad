using System.Globalization;

namespace Ostrel;

/// <summary>
/// Which features are still locked for the player. It keeps no state: every answer is worked out anew from the
/// selected character's level and the quest progress, and a feature without a row stays locked.
/// </summary>
public class ContentLimitInformation
{
    public bool IsContentLock(ContentType type)
    {
        var row = Singleton<ContentLimitDataTable>.instance.GetData(type);
        if (row is null)
            return true;
        switch (row.Type)
        {
            case ContentLimitData.LimitType.Level:
                return CharacterManager.GetSelectedCharacterObjectData() is not { } character
                    || !TryNumber(row.Value, out int level)
                    || character.Level < level;
            case ContentLimitData.LimitType.QuestGroup:
                return RealmNumber(row.Value) is not { } group
                    || QuestManager.instance is not { } groups
                    || !groups.IsCompletedMainQuestGroup(group);
            case ContentLimitData.LimitType.Quest:
                return RealmNumber(row.Value) is not { } quest
                    || QuestManager.instance is not { } quests
                    || !quests.IsCompletedQuest(quest);
            default:
                return true;
        }
    }

    /// <summary>Why the feature is locked: the whole text for a level limit, the realm's part for the quest kinds.</summary>
    public string GetLockText(ContentType type)
    {
        var row = Singleton<ContentLimitDataTable>.instance.GetData(type);
        return row?.Type switch
        {
            ContentLimitData.LimitType.Level => row.Description,
            ContentLimitData.LimitType.QuestGroup or ContentLimitData.LimitType.Quest =>
                SelectedRealmIndex() is { } realm ? ContentLimitData.RealmPart(row.Description, realm) ?? "" : "",
            _ => "",
        };
    }

    internal static int? SelectedRealmIndex() => UserDataStorage.AccountInfo.Value.SelectedRealm?.Index;

    // A value that is not a number, or has no part for the player's realm, keeps the feature locked.
    private static int? RealmNumber(string value) =>
        SelectedRealmIndex() is { } realm && ContentLimitData.RealmPart(value, realm) is { } part && TryNumber(part, out int number)
            ? number
            : null;

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}
