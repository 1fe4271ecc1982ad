namespace Ostrel.Sandbox.Game;

/// <summary>A member's user in one realm: its purse and its characters.</summary>
public sealed class RealmUserRow
{
    public long UserNo { get; set; }

    /// <summary>An E_REALM value.</summary>
    public byte Realm { get; set; }

    public long Cash { get; set; }

    public long Opal { get; set; }

    public List<CharacterRow> Characters { get; set; } = [];

    /// <summary>The achievement turn of each turn type (permanent, daily, weekly); 0 before the first entry.</summary>
    public int[] AchieveTurns { get; set; } = new int[3];

    /// <summary>The world's day and week numbers at which the turns were last moved on; 0 before the first entry.</summary>
    public int[] AchieveTurnNumbers { get; set; } = new int[3];

    /// <summary>Progress of the achievements under way, by index.</summary>
    public Dictionary<int, long> AchieveProgress { get; set; } = [];

    /// <summary>Achievements reached and not yet claimed.</summary>
    public List<int> AchieveDone { get; set; } = [];

    /// <summary>Achievements claimed.</summary>
    public List<int> AchieveCompleted { get; set; } = [];
}
