using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Game;

/// <summary>The tutorial rows and reward packages the server grants from: the rows the client downloads.</summary>
public static class TutorialTables
{
    private static readonly Lazy<Dictionary<int, TutorialData>> s_tutorials =
        new(() => TableHelper.ReadCSV<TutorialData>(CombatTables.Lines("TBL_TUTORIAL")).ToDictionary(row => row.Index));

    private static readonly Lazy<Dictionary<int, TutorialEventData>> s_steps =
        new(() => TableHelper.ReadCSV<TutorialEventData>(CombatTables.Lines("TBL_TUTORIAL_EVENT")).ToDictionary(row => row.Index));

    private static readonly Lazy<ILookup<int, RewardPackageData>> s_packages =
        new(() => TableHelper.ReadCSV<RewardPackageData>(CombatTables.Lines("TBL_REWARD_PACKAGE")).ToLookup(row => row.Index));

    public static TutorialData? Tutorial(int index) => s_tutorials.Value.GetValueOrDefault(index);

    /// <summary>
    /// What a new character has still to do under <paramref name="offer"/>, in ascending index: with
    /// <see cref="TutorialOffer.Intro"/> only the tutorials no game event starts, so that a new character meets none
    /// of the field's; with <see cref="TutorialOffer.All"/> every row of the table.
    /// </summary>
    public static List<int> NewCharacterTutorials(TutorialOffer offer) =>
        [.. s_tutorials.Value.Values.Where(row => offer == TutorialOffer.All || row.TriggerType == TutorialData.TriggerTypes.None)
            .Select(row => row.Index).Order()];

    public static IEnumerable<RewardPackageData> Package(int index) => s_packages.Value[index];

    /// <summary>
    /// The reward packages the tutorial's steps hand over, in the order of its chain: every step it can reach, the
    /// branches of the steps that choose their follower included, each once.
    /// </summary>
    public static List<int> HandedOverPackages(TutorialData tutorial)
    {
        var packages = new List<int>();
        var seen = new HashSet<int>();
        var open = new Queue<int>([tutorial.EventIndex]);
        while (open.Count > 0)
        {
            var index = open.Dequeue();
            if (index == 0 || !seen.Add(index) || !s_steps.Value.TryGetValue(index, out var step))
                continue;
            var pieces = TutorialDataTable.SplitValue(step.Type, step.Value);
            if (step.Type == TutorialEventData.TutorialEventTypes.AddItem && pieces.Length > 0 && int.TryParse(pieces[0], out var package))
                packages.Add(package);
            open.Enqueue(step.NextEventIndex);
            if (step.Type is TutorialEventData.TutorialEventTypes.IsAutoEquiped or TutorialEventData.TutorialEventTypes.SwitchByCharacter)
                foreach (var piece in pieces)
                    if (int.TryParse(piece, out var branch))
                        open.Enqueue(branch);
        }
        return packages;
    }
}
