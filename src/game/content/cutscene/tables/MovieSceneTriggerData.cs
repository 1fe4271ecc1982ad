using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Which cutscene a field plays when the player enters it (object 0), or when one of its map objects shows up.</summary>
[Table("TBL_MOVIESCENE_TRIGGER")]
public class MovieSceneTriggerData
{
    [CSVFieldInfo("index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>The map object of the field whose appearance starts the cutscene; 0 for the field's intro.</summary>
    [CSVFieldInfo("ref_object_id")]
    public int ObjectID { get; set; }

    /// <summary>Scene id of the field.</summary>
    [CSVFieldInfo("ref_map_index")]
    public int FieldIndex { get; set; }

    /// <summary>The quest of the trigger, for the authors; the client does not read it.</summary>
    [CSVFieldInfo("ref_quest_index")]
    public int QuestIndex { get; set; }

    /// <summary>The cutscene group to play.</summary>
    [CSVFieldInfo("ref_moviescene_index")]
    public int MovieSceneIndex { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";
}
