namespace Ostrel;

/// <summary>The party rules of one party dungeon, keyed by the dungeon's map index; the client reads only the minimum count.</summary>
[Table(SystemDefine.TableFileNames.PartyRule)]
public class PartyRuleData
{
    [CSVFieldInfo("Index", IsPrimaryKey = true)]
    public int Index { get; set; }

    [CSVFieldInfo("PartyPlaterType")]
    public int PartyPlaterType { get; set; }

    [CSVFieldInfo("StopIndex")]
    public int StopIndex { get; set; }

    [CSVFieldInfo("WaitParty")]
    public float WaitParty { get; set; }

    [CSVFieldInfo("WaitPartyOut")]
    public float WaitPartyOut { get; set; }

    [CSVFieldInfo("WaitAreaOut")]
    public float WaitAreaOut { get; set; }

    /// <summary>The fewest players that may enter, shown on the elite dungeon's entry screen.</summary>
    [CSVFieldInfo("StartUserNum")]
    public int StartUserNum { get; set; }

    [CSVFieldInfo("Comment")]
    public string Comment { get; set; } = "";
}
