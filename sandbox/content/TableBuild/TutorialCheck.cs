/*
 * Reads the tutorial table in one pass over its rows, then treats the steps as a graph. The pass
 * reports what a row shows by itself and fills two maps keyed by step index: the step's line and
 * its followers. The searches for missing followers and for loops wait until both maps are full,
 * since a row may name a step further down. Problems are gathered as errors with a file name and
 * line.
 */
using System.Globalization;
using Ostrel.Content.Sounds;
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Checks the tutorial steps: each carries the pieces its type reads and only sound keys of the catalogue, each
/// following step it names exists, and no chain comes back to a step it already ran.
/// </summary>
public static class TutorialCheck
{
    public static List<ContentError> Check(IReadOnlyList<TableSource> sources) => Check(sources, SoundContent.HasKey);

    public static List<ContentError> Check(IReadOnlyList<TableSource> sources, Func<string, bool> soundKeyExists)
    {
        var errors = new List<ContentError>();
        var steps = sources.FirstOrDefault(s => s.RowType == typeof(TutorialEventData));
        if (steps is null)
            return errors;
        var rows = Rows(steps).ToList();
        // Both maps keep the last row of a repeated index, while the piece and sound checks run
        // for each such row.
        var lines = new Dictionary<int, int>();
        var next = new Dictionary<int, List<int>>();
        foreach (var (line, cells) in rows)
        {
            // A row skipped here never enters the maps, so a step that names it as its follower is
            // reported as well.
            if (!int.TryParse(Cell(cells, "index"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
                || !int.TryParse(Cell(cells, "type"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var typeNumber))
                continue; // the cell check reports what is no number
            var type = (TutorialEventTypes)typeNumber;
            lines[index] = line;
            var pieces = TutorialDataTable.SplitValue(type, Cell(cells, "value"));
            var followers = new List<int>();
            // Zero or a blank cell ends the chain and adds no follower.
            if (int.TryParse(Cell(cells, "next_event_index"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var following) && following != 0)
                followers.Add(following);
            // A step of this type skips the piece checks, but its follower from the column above
            // still counts.
            if (type != TutorialEventTypes.EnablePlayerCommand)
            {
                if (TutorialDataTable.MinimumPieces.TryGetValue(type, out var minimum) && pieces.Length < minimum)
                    errors.Add(new(steps.FileName, line, $"a step of type {type} needs {minimum} pieces and has {pieces.Length}"));
                foreach (var key in TutorialDataTable.SoundKeysOf(type, pieces).Where(key => !soundKeyExists(key)))
                    errors.Add(new(steps.FileName, line, $"the sound key {key} is not in the sound catalogue"));
                // These steps choose their next step from their pieces while they run.
                if (type is TutorialEventTypes.IsAutoEquiped or TutorialEventTypes.SwitchByCharacter)
                    foreach (var piece in pieces)
                        if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var chosen) && chosen != 0)
                            followers.Add(chosen);
            }
            next[index] = followers;
        }
        foreach (var (index, followers) in next)
            foreach (var follower in followers.Where(f => !next.ContainsKey(f)))
                errors.Add(new(steps.FileName, lines[index], $"the step {index} is followed by {follower}, which is no step"));
        // Each step is walked from afresh, so one loop gives several errors: with 1→2→3→2, starts
        // 1 and 2 come back to 2, and start 3 to 3.
        foreach (var start in next.Keys)
            if (LoopFrom(start, next) is { } back)
                errors.Add(new(steps.FileName, lines[start], $"the chain from step {start} comes back to step {back}"));
        return errors;
    }

    /// <summary>The first step that a walk from <paramref name="start"/> reaches twice along one path, or null.</summary>
    private static int? LoopFrom(int start, Dictionary<int, List<int>> next)
    {
        var onPath = new HashSet<int>();
        var done = new HashSet<int>();
        int? Walk(int step)
        {
            // This test must come before the one on done, which also holds the steps on the path
            // and would end the walk without reporting the loop.
            if (onPath.Contains(step))
                return step;
            if (!done.Add(step) || !next.TryGetValue(step, out var followers))
                return null;
            onPath.Add(step);
            foreach (var follower in followers)
                if (Walk(follower) is { } back)
                    return back;
            // Leaving the path lets branches meet again: with 1→2→4 and 1→3→4, the second visit to
            // 4 is no loop.
            onPath.Remove(step);
            return null;
        }
        return Walk(start);
    }

    private static string Cell(Dictionary<string, string> cells, string column) => TableRows.Cell(cells, column);

    private static IEnumerable<(int Line, Dictionary<string, string> Row)> Rows(TableSource source) => TableRows.Of(source);
}
