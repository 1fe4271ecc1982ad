using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One title of "TBL_CHARACTER_TITLE", with whether the selected character owns it and until when.</summary>
[Table("TBL_CHARACTER_TITLE")]
public class CharacterTitleData
{
    /// <summary>What the server said of the selected character's hold on the title.</summary>
    public sealed class InGameDataCollection
    {
        public static readonly DateTime NoExpiry = new(1970, 1, 1, 0, 0, 0);

        public bool Enable { get; set; }

        public bool HasExpireTime { get; set; }

        public DateTime ExpireTime { get; set; } = NoExpiry;

        /// <summary>The bonus lines as the title popup first drew them; kept across ownership resets.</summary>
        public string StatusText { get; set; } = "";

        public void Clear()
        {
            Enable = false;
            HasExpireTime = false;
            ExpireTime = NoExpiry;
        }
    }

    private string? m_DescriptionSaved;

    [CSVFieldInfo("title_index", IsPrimaryKey = true)]
    public int index { get; set; }

    [CSVFieldInfo("name")]
    public string Name { get; set; } = "";

    /// <summary>May hold noun tags; <see cref="Description"/> has them replaced.</summary>
    [CSVFieldInfo("desc")]
    public string m_Description { get; set; } = "";

    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    [CSVFieldInfo("status_type_index1")]
    public int StatusTypeIndex01 { get; set; }

    [CSVFieldInfo("status_value1")]
    public int StatusValue01 { get; set; }

    [CSVFieldInfo("status_type_index2")]
    public int StatusTypeIndex02 { get; set; }

    [CSVFieldInfo("status_value2")]
    public int StatusValue02 { get; set; }

    [CSVFieldInfo("status_type_index3")]
    public int StatusTypeIndex03 { get; set; }

    [CSVFieldInfo("status_value3")]
    public int StatusValue03 { get; set; }

    [CSVFieldInfo("name_color")]
    public Color NameColor { get; set; } = Color.White;

    /// <summary>A <c>short_filename</c> of the sprite table.</summary>
    [CSVFieldInfo("icon")]
    public string Icon { get; set; } = "";

    public InGameDataCollection InGameData { get; } = new();

    public string Description => m_DescriptionSaved ??= NounSubstitutionUtil.instance.Do(m_Description);
}
