using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The sample missions, read from the table the client downloads, and who may pursue each.</summary>
public static class MissionRules
{
    /// <summary>Reputation points a character earns for each mission it is paid for.</summary>
    public const long REPUTATION_PER_MISSION = 60;

    private static readonly Lazy<List<MissionDataRecord>> s_rows = new(() =>
    {
        var rows = TableHelper.ReadCSV<MissionDataRecord>(CombatTables.Lines("TBL_MISSION"));
        foreach (var row in rows)
            row.FillDerived();
        return rows;
    });

    public static IReadOnlyList<MissionDataRecord> Rows => s_rows.Value;

    public static MissionDataRecord? Row(int index) => s_rows.Value.Find(row => row.Index == index);

    /// <summary>The missions of the character's realm and class.</summary>
    public static IEnumerable<MissionDataRecord> For(byte realm, CharacterRow character) =>
        s_rows.Value.Where(row => (row.Realm == E_REALM.NONE || (byte)row.Realm == realm)
            && (row.characterindex == 0 || row.characterindex == character.CharIndex));

    /// <summary>A mission opens once its level is reached and the mission before it is paid.</summary>
    public static bool MayOpen(MissionDataRecord row, CharacterRow character) =>
        character.Level >= row.LevelLimit && (row.PrevMissionIndex == 0 || character.CompletedMissions.Contains(row.PrevMissionIndex));

    /// <summary>The inclusive ranges that hold the indexes, in ascending order.</summary>
    public static List<(int Begin, int End)> Ranges(IEnumerable<int> indexes)
    {
        var ranges = new List<(int Begin, int End)>();
        foreach (int index in indexes.Distinct().Order())
        {
            if (ranges.Count > 0 && ranges[^1].End == index - 1)
                ranges[^1] = (ranges[^1].Begin, index);
            else
                ranges.Add((index, index));
        }
        return ranges;
    }
}
