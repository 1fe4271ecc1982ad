using System.Globalization;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One specialisation of a class in "TBL_SPECIALIZE": its tier, category, skills, texts, price and link targeting.</summary>
[Table("TBL_SPECIALIZE")]
public class SpecializeData
{
    public const float DEFAULT_LINK_RADIUS = 10f;
    public const float DEFAULT_LINK_ANGLE = 180f;

    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("character_index")]
    public int CharacterIndex { get; set; }

    [CSVFieldInfo("name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("icon")]
    public string IconName { get; set; } = "";

    [CSVFieldInfo("seq_name")]
    public string CategoryName { get; set; } = "";

    [CSVFieldInfo("seq")]
    public SpecializeCategory Category { get; set; }

    /// <summary>The character level that opens the row's tier.</summary>
    [CSVFieldInfo("level")]
    public int LevelLimit { get; set; }

    /// <summary>Skill-level index of the active skill; 0 or less when the specialisation has none.</summary>
    [CSVFieldInfo("active_skill_level_index")]
    public int ActiveSkillLevelIndex { get; set; }

    /// <summary>Skill-level index of the passive skill, which only the server applies.</summary>
    [CSVFieldInfo("passive_skill_level_index")]
    public int PassiveSkillLevelIndex { get; set; }

    [CSVFieldInfo("desc")]
    public string Desc { get; set; } = "";

    /// <summary>Price in the character's cash once the tier already has an owned specialisation.</summary>
    [CSVFieldInfo("change_active_price_cash")]
    public int CashCost { get; set; }

    [CSVFieldInfo("link_target")]
    public E_TARGETOR LinkTarget { get; set; }

    /// <summary>State classes that light the linked action, positive integers separated by '/'.</summary>
    [CSVFieldInfo("link_category")]
    public string LinkCategory { get; set; } = "";

    /// <summary>Radius and angle of the linked action, separated by ','.</summary>
    [CSVFieldInfo("link_distance")]
    public string LinkDistance { get; set; } = "";

    /// <summary>(category &amp; 0xFF) | (level limit &lt;&lt; 8), the key by which the wire names a specialisation.</summary>
    public int Key { get; private set; }

    public int[] LinkCategories { get; private set; } = [];

    public float LinkDistanceRadius { get; private set; } = DEFAULT_LINK_RADIUS;

    /// <summary>Degrees off the player's facing, 0 to 180.</summary>
    public float LinkDistanceAngle { get; private set; } = DEFAULT_LINK_ANGLE;

    public static int MakeKey(int seq, int level) => (seq & 0xFF) | (level << 8);

    /// <summary>Fills the fields that are derived from the cells.</summary>
    public void Derive()
    {
        Key = MakeKey((int)Category, LevelLimit);
        (LinkDistanceRadius, LinkDistanceAngle) = ParseDistance(LinkDistance);
        LinkCategories = ParseCategories(LinkCategory);
    }

    private static (float Radius, float Angle) ParseDistance(string text)
    {
        if (string.IsNullOrEmpty(text))
            return (DEFAULT_LINK_RADIUS, DEFAULT_LINK_ANGLE);
        var parts = text.Split(',');
        if (parts.Length != 2 || !TryFloat(parts[0], out float radius) || !TryFloat(parts[1], out float angle))
            return (DEFAULT_LINK_RADIUS, DEFAULT_LINK_ANGLE);
        return (Math.Clamp(radius, 0f, 999999f), Math.Clamp(angle, 0f, 180f));
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static int[] ParseCategories(string text)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        var values = new List<int>();
        foreach (var part in text.Split('/'))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value > 0)
                values.Add(value);
        }
        return [.. values];
    }
}
