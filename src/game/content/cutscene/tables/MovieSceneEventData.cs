using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One timed event of a cutscene group: when it runs, which function of the event player it calls and that function's
/// parameters, written as brace-enclosed key:value tokens.
/// </summary>
[Table("TBL_MOVIESCENE_EVENT")]
public class MovieSceneEventData
{
    /// <summary>The cutscene group the event belongs to.</summary>
    [CSVFieldInfo("groupIndex")]
    public int GroupIndex { get; set; }

    /// <summary>The authors' folder; the client does not read it.</summary>
    [CSVFieldInfo("folderIndex")]
    public int FolderIndex { get; set; }

    /// <summary>Seconds of game time after the start of the cutscene.</summary>
    [CSVFieldInfo("time")]
    public float Time { get; set; }

    /// <summary>The event player's function to call.</summary>
    [CSVFieldInfo("funcName")]
    public string FuncName { get; set; } = "";

    /// <summary>The parameters as text; setting it parses them, reading it writes the parsed ones back.</summary>
    [CSVFieldInfo("parameters")]
    public string ParameterString
    {
        get => MovieSceneParameters.Serialize(Parameters);
        set => Parameters = MovieSceneParameters.Parse(value);
    }

    /// <summary>Parameter name to value text, in the order the text gave them.</summary>
    public Dictionary<string, string> Parameters { get; private set; } = [];

    /// <summary>A new row with the group, time and function copied and the parameters read again from this row's text.</summary>
    public MovieSceneEventData Clone() => new()
    {
        GroupIndex = GroupIndex,
        Time = Time,
        FuncName = FuncName,
        ParameterString = ParameterString,
    };
}
