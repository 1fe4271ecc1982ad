using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One content limit: what keeps a feature locked, the lock text and the guide message. The quest kinds hold one
/// value and one text per realm, separated by '/', realm 1 (empire) first; so does the guide message.
/// </summary>
[Table("TBL_CONTENT_LIMIT")]
public class ContentLimitData
{
    public const char REALM_SEPARATOR = '/';

    public enum LimitType
    {
        Level = 1,
        QuestGroup = 2,
        Quest = 3,
    }

    [CSVFieldInfo("content_type", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public ContentType ContentType { get; set; }

    [CSVFieldInfo("limit_type", SpecialDataType = SpecialDataTypes.ENUM_SAVE_TO_STRING)]
    public LimitType Type { get; set; }

    [CSVFieldInfo("limit_value")]
    public string Value { get; set; } = "";

    [CSVFieldInfo("description")]
    public string Description { get; set; } = "";

    [CSVFieldInfo("content_name")]
    public string ContentName { get; set; } = "";

    [CSVFieldInfo("content_guide")]
    public string ContentGuideText { get; set; } = "";

    public bool IsLevelType => Type == LimitType.Level;

    public bool IsQuestType => Type == LimitType.QuestGroup;

    /// <summary>The part of a per-realm text for a realm index counted from 1, or null when the text has no such part.</summary>
    public static string? RealmPart(string text, int realmIndex)
    {
        var parts = text.Split(REALM_SEPARATOR);
        return realmIndex >= 1 && realmIndex <= parts.Length ? parts[realmIndex - 1] : null;
    }
}
