/*
 * Check picks its tables out of the sources by row class and gathers every fault in one list.
 * CheckSettings runs first, because its map of cutscene groups is what the events, follow-ups,
 * triggers and class previews are looked up in. CheckEvents then returns the groups that have
 * events, which CheckFollowUps needs to find cutscenes without any. A table that is absent skips
 * its own checks, and Number turns an unreadable cell into null so that its test is passed over.
 * AssetExists builds the lookup that a caller can hand to Check.
 */
using System.Globalization;
using System.Reflection;
using Ostrel.Content.AssetBuild;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// Checks the cutscene tables: every group has one settings row and events, every event names a function of the
/// event player and gives its parameters in balanced braces without a name twice, the monsters and assets it names
/// exist, and the follow-up groups, the triggers and the classes' preview cutscenes name cutscenes that are there.
/// </summary>
public static class CutsceneCheck
{
    /// <summary>The event parameters that name an asset loaded while the cutscene plays or before.</summary>
    public static readonly string[] AssetParameters = ["path", "clipPath", "texturePath", "audioSourcePrefab"];

    /// <summary>
    /// Names an event may call, read once by reflection: methods declared on the player itself,
    /// without inherited ones, property accessors or those marked as not callable by name.
    /// Overloads share one entry, and the lookup is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> s_functions = [.. typeof(MovieSceneEventPlayer)
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => !m.IsSpecialName && m.GetCustomAttribute<AnimationEventController_FunctionPlayer.NotCallableByNameAttribute>() is null)
        .Select(m => m.Name)];

    /// <summary>The tables against what is published: <paramref name="assetExists"/> tells an asset path (without extension) that is.</summary>
    public static List<ContentError> Check(IReadOnlyList<TableSource> sources, Func<string, bool> assetExists)
    {
        var errors = new List<ContentError>();
        var settings = Source<MovieSceneData>(sources);
        var events = Source<MovieSceneEventData>(sources);
        var triggers = Source<MovieSceneTriggerData>(sources);
        // The map has to be complete before the other checks, since an event or follow-up may name
        // a group whose settings row comes later.
        var groups = settings is null ? [] : CheckSettings(settings, errors);
        var withEvents = events is null ? [] : CheckEvents(events, groups, MonsterRows(sources), assetExists, errors);
        if (settings is not null)
            CheckFollowUps(settings, groups, withEvents, errors);
        // A 0 in a trigger is looked up like any other group, whereas the class preview below
        // takes 0 as no cutscene.
        if (triggers is not null)
            foreach (var (line, row) in TableRows.Of(triggers))
                if (Number(row, "ref_moviescene_index") is { } group && !groups.ContainsKey(group))
                    errors.Add(new(triggers.FileName, line, $"the trigger plays the cutscene {group}, which has no settings row"));
        if (settings is not null && Source<CharacterDataRecord>(sources) is { } classes)
            foreach (var (line, row) in TableRows.Of(classes))
                if (Number(row, "showup_moviescene") is { } group && group != 0 && !groups.ContainsKey(group))
                    errors.Add(new(classes.FileName, line, $"the class's preview cutscene {group} has no settings row"));
        return errors;
    }

    /// <summary>Whether an asset path as the client loads it (no extension, any case) is packed in one of the archives or is a layout.</summary>
    public static Func<string, bool> AssetExists(IReadOnlyList<PackedArchive> archives, IEnumerable<string> layouts)
    {
        // Listed once here, because the returned function runs for each asset parameter of each
        // event.
        var packed = archives.SelectMany(a => a.Assets).Select(a => a.Path).ToList();
        var laidOut = layouts.ToHashSet(StringComparer.Ordinal);
        return path =>
        {
            // Only the asked path is lowercased; the packed paths and layouts are compared as they
            // stand, so they have to be lowercase and carry the prefix already.
            var stem = AssetContent.Prefix + path.ToLowerInvariant();
            // A layout has to equal the stem, while a packed asset has an extension after it. The
            // added dot ends the name: "door" finds "door.png" but not "doorway.png".
            return laidOut.Contains(stem) || packed.Any(p => p.StartsWith(stem + ".", StringComparison.Ordinal));
        };
    }

    private static Dictionary<int, int> CheckSettings(TableSource settings, List<ContentError> errors)
    {
        var groups = new Dictionary<int, int>();
        foreach (var (line, row) in TableRows.Of(settings))
        {
            if (Number(row, "groupIndex") is not { } group)
                continue;
            if (!groups.TryAdd(group, line))
                errors.Add(new(settings.FileName, line, $"the cutscene {group} has a settings row already on line {groups[group]}"));
        }
        return groups;
    }

    private static HashSet<int> CheckEvents(TableSource events, Dictionary<int, int> groups, HashSet<int> monsters,
        Func<string, bool> assetExists, List<ContentError> errors)
    {
        var withEvents = new HashSet<int>();
        foreach (var (line, row) in TableRows.Of(events))
        {
            if (Number(row, "groupIndex") is not { } group)
                continue;
            // Noted before the row's other checks, so a group whose events are faulty is not also
            // reported as having no events.
            withEvents.Add(group);
            if (!groups.ContainsKey(group))
                errors.Add(new(events.FileName, line, $"the cutscene {group} has events but no settings row"));
            var function = TableRows.Cell(row, "funcName");
            if (!s_functions.Contains(function))
                errors.Add(new(events.FileName, line, $"the event player has no function {function}"));
            // Null means Parameters has already reported the fault, and without parsed values
            // there is no asset or monster to look up.
            if (Parameters(row, events, line, errors) is not { } parameters)
                continue;
            foreach (var name in AssetParameters)
                if (parameters.TryGetValue(name, out var path) && !assetExists(path))
                    errors.Add(new(events.FileName, line, $"the {name} {path} is no asset of the content"));
            // An empty monster set skips this check, since otherwise each MobCreate would be
            // reported when the monster table is absent. A missing parameter, a text that is no
            // integer and an unknown id all end in the same error.
            if (function == MovieSceneResouce.MOB_CREATE && monsters.Count > 0
                && (!parameters.TryGetValue(MovieSceneResouce.MONSTER_INDEX_PARAM, out var text)
                    || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var monster) || !monsters.Contains(monster)))
                errors.Add(new(events.FileName, line, $"MobCreate names the monster {text}, which is no row of the monster table"));
        }
        return withEvents;
    }

    /// <summary>The parsed parameters; an unclosed or stray brace and a name given twice are faults.</summary>
    private static Dictionary<string, string>? Parameters(Dictionary<string, string> row, TableSource events, int line, List<ContentError> errors)
    {
        // A row without the column counts as empty text, which has no braces and goes on to the
        // parser.
        var text = row.GetValueOrDefault("parameters") ?? "";
        // Only the counts are compared, not the order: "}a{" has one of each and is left to the
        // parser.
        if (text.Count(c => c == '{') != text.Count(c => c == '}'))
        {
            errors.Add(new(events.FileName, line, "the parameters' braces are not balanced"));
            return null;
        }
        try
        {
            return MovieSceneParameters.Parse(text);
        }
        catch (FormatException e)
        {
            // The parser's exception becomes an error of this row, so the remaining events are
            // still checked.
            errors.Add(new(events.FileName, line, e.Message));
            return null;
        }
    }

    private static void CheckFollowUps(TableSource settings, Dictionary<int, int> groups, HashSet<int> withEvents, List<ContentError> errors)
    {
        foreach (var (line, row) in TableRows.Of(settings))
        {
            if (Number(row, "groupIndex") is { } group && !withEvents.Contains(group))
                errors.Add(new(settings.FileName, line, $"the cutscene {group} has no events"));
            // Only 0 stands for no cutscene in these columns; a negative number is looked up and
            // reported.
            foreach (var column in (string[])["on_end", "on_skip", "exclusive_group"])
                if (Number(row, column) is { } other && other != 0 && !groups.ContainsKey(other))
                    errors.Add(new(settings.FileName, line, $"the {column} {other} is no cutscene"));
        }
    }

    private static HashSet<int> MonsterRows(IReadOnlyList<TableSource> sources)
    {
        var monsters = sources.FirstOrDefault(s => s.RowType == typeof(MonsterDataRecord));
        // OfType drops the nulls that Number gives for unreadable ids, so they never enter the
        // set.
        return monsters is null ? [] : [.. TableRows.Of(monsters).Select(r => Number(r.Row, "mob_index")).OfType<int>()];
    }

    private static TableSource? Source<T>(IReadOnlyList<TableSource> sources) => sources.FirstOrDefault(s => s.RowType == typeof(T));

    /// <summary>
    /// Null covers text that is no integer as well as one outside the int range, such as
    /// 5000000000; callers skip the test or leave the value out.
    /// </summary>
    private static int? Number(Dictionary<string, string> row, string column) =>
        int.TryParse(TableRows.Cell(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
