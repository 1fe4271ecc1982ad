

namespace Ostrel;

/// <summary>Reads the "/"-separated id lists of the quest tables.</summary>
public static class QuestReferences
{
    /// <summary>
    /// The ids of a cell, pieces trimmed and empty pieces dropped; a piece that is no 32-bit integer is a data error.
    /// </summary>
    public static IEnumerable<int> Parse(string? cell, string table)
    {
        if (string.IsNullOrEmpty(cell))
            yield break;
        foreach (string piece in cell.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id))
                throw new InvalidDataException($"{table}: \"{piece}\" in \"{cell}\" is not a number");
            yield return id;
        }
    }
}
