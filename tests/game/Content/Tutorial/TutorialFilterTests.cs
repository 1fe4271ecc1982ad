/*
 * Checks two static decisions of TutorialManager about which tutorial may start: PassesFilter,
 * which weighs one row's filter against a snapshot of the player's state, and Candidates, which
 * picks the rows a trigger may start. Both take plain values, so no host, session or manager is
 * created here.
 */
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialData;

namespace Ostrel.Tests.Content.Tutorial;

public class TutorialFilterTests
{
    private static TutorialData Row(FilterTypes filter, int v1 = 0, int v2 = 0, int v3 = 0, int v4 = 0) =>
        new() { Index = 1, FilterType = filter, FilterValue1 = v1, FilterValue2 = v2, FilterValue3 = v3, FilterValue4 = v4 };

    /// <summary>
    /// Status ranges include the lower bound and exclude the upper: with 10, 5, 100, 50, attack 10
    /// and defence 5 pass, while attack 100 or defence 50 fails. Quest filters hold one value per
    /// realm, so for 11 and 22 a finished quest 11 passes in the first realm and fails in the
    /// second, where 22 is asked for. For the group with status, attack 100 meets the third value
    /// and passes although defence 49 is under the fourth.
    /// </summary>
    public static TheoryData<string, TutorialData, TutorialManager.TutorialPlayerState, bool> Cases => new()
    {
        { "status inside", Row(FilterTypes.Status, 10, 5, 100, 50), new() { Attack = 10, Defence = 5 }, true },
        { "status attack at the upper bound", Row(FilterTypes.Status, 10, 5, 100, 50), new() { Attack = 100, Defence = 5 }, false },
        { "status defence at the upper bound", Row(FilterTypes.Status, 10, 5, 100, 50), new() { Attack = 10, Defence = 50 }, false },
        { "weapon below the top level", Row(FilterTypes.HasNoMaxLevelWeapon), new() { WeaponLevel = 29 }, true },
        { "weapon at the top level", Row(FilterTypes.HasNoMaxLevelWeapon), new() { WeaponLevel = 30 }, false },
        { "no weapon", Row(FilterTypes.HasNoMaxLevelWeapon), new(), false },
        { "bag with room", Row(FilterTypes.FullInventory), new() { InventoryCount = 59, InventoryCapacity = 60 }, false },
        { "bag full", Row(FilterTypes.FullInventory), new() { InventoryCount = 60, InventoryCapacity = 60 }, true },
        { "quest of the first realm", Row(FilterTypes.CompleteQuest, 11, 22), new() { FirstRealm = true, IsCompletedQuest = q => q == 11 }, true },
        { "quest of the second realm", Row(FilterTypes.CompleteQuest, 11, 22), new() { FirstRealm = false, IsCompletedQuest = q => q == 11 }, false },
        { "group reached", Row(FilterTypes.CompleteQuestGroup, 3, 4, 1), new() { FirstRealm = true, CurMainQuestGroupIndex = 5, CompletedMainQuestGroupIndex = 3 }, true },
        { "group reached with a suppression here", Row(FilterTypes.CompleteQuestGroup, 3, 4, 1),
            new() { FirstRealm = true, CurMainQuestGroupIndex = 5, CompletedMainQuestGroupIndex = 3, SuppressQuestOnMap = true }, false },
        { "group without a main quest", Row(FilterTypes.CompleteQuestGroup), new(), false },
        { "group with status", Row(FilterTypes.CompleteQuestGroupWithStatus, 0, 7, 100, 50), new() { CurMainQuestGroupIndex = 7, Attack = 100, Defence = 49 }, true },
        { "map cleared", Row(FilterTypes.MapAllQuestClear), new() { CurMainQuestGroupIndex = 2, MainQuestStepOnMap = -1 }, true },
        { "map with a step left", Row(FilterTypes.MapAllQuestClear), new() { CurMainQuestGroupIndex = 2, MainQuestStepOnMap = 0 }, false },
        { "tutorial done", Row(FilterTypes.CompleteTutorial, 1001), new() { Remaining = [1002] }, true },
        { "tutorial still to do", Row(FilterTypes.CompleteTutorial, 1001), new() { Remaining = [1001] }, false },
#pragma warning disable CS0618 // the removed content's filter keeps its number and never passes
        { "boss weak", Row(FilterTypes.BossWeak), new(), false },
#pragma warning restore CS0618
        { "map open", Row(FilterTypes.UIEnterMapOpen), new(), false },
    };

    /// <summary>
    /// The verdict is compared with the expected one so that refusals are tested like passes, and
    /// the name serves as the message that identifies a failing case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void FiltersReadThePlayersState(string name, TutorialData row, TutorialManager.TutorialPlayerState state, bool passes) =>
        Assert.True(passes == TutorialManager.PassesFilter(row, state), name);

    [Fact]
    public void CandidatesAreRemainingRowsOfTheTriggerWithinTheirLevelsInIndexOrder()
    {
        // For level 5 and UIPage_Inventory, 10 matches on its second trigger value and has no
        // level limits, and 20 names no UI and accepts level 5 alone, as both bounds are
        // inclusive. The others each fail one test: 30 is not among the remaining, 40 waits for
        // UI_Shop, 50 has another trigger, and 60 ends at level 4.
        TutorialData[] rows =
        [
            new() { Index = 30, TriggerType = TriggerTypes.OpenUi },
            new() { Index = 10, TriggerType = TriggerTypes.OpenUi, TriggerValue1 = "UI_Rune", TriggerValue2 = "UIPage_Inventory" },
            new() { Index = 20, TriggerType = TriggerTypes.OpenUi, FilterLevelLBound = 5, FilterLevelUBound = 5 },
            new() { Index = 40, TriggerType = TriggerTypes.OpenUi, TriggerValue1 = "UI_Shop" },
            new() { Index = 50, TriggerType = TriggerTypes.CloseUi },
            new() { Index = 60, TriggerType = TriggerTypes.OpenUi, FilterLevelUBound = 4 },
        ];
        foreach (var row in rows)
            row.Init();

        var found = TutorialManager.Candidates(rows, TriggerTypes.OpenUi, "UIPage_Inventory", 5, [10, 20, 40, 50, 60]);

        Assert.Equal([10, 20], found.Select(row => row.Index));
    }
}
