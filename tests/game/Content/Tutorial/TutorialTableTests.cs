/*
 * Checks how the tutorial table turns raw rows into lookups. Load takes the tutorial rows, the
 * event rows and the input mask rows, then a test for known sound keys and a callback that
 * receives each complaint. The tests feed it small in-memory lists, so no data file is read, and
 * then query the pools by index or by type.
 */
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel.Tests.Content.Tutorial;

public class TutorialTableTests
{
    private static TutorialEventData Step(int index, TutorialEventTypes type, string value, int next = 0) =>
        new() { Index = index, Type = type, Value = value, NextEventIndex = next };

    /// <summary>
    /// An empty piece matters where a value is read by position: "1.5//" keeps three places for
    /// SetPosition, while RunScript drops the gap in "UILayerOn//user" and gets two. An empty value
    /// gives no pieces at all, not one empty piece.
    /// </summary>
    [Theory]
    [InlineData(TutorialEventTypes.RunScript, "UILayerOn//user", new[] { "UILayerOn", "user" })]
    [InlineData(TutorialEventTypes.CameraSetPositionCancel, "0.5/", new[] { "0.5", "" })]
    [InlineData(TutorialEventTypes.SetPosition, "1.5//", new[] { "1.5", "", "" })]
    [InlineData(TutorialEventTypes.Say, "", new string[0])]
    public void ValuesSplitIntoPiecesKeepingEmptyOnesOnlyWhereTheTypeReadsPlaces(TutorialEventTypes type, string value, string[] pieces) =>
        Assert.Equal(pieces, TutorialDataTable.SplitValue(type, value));

    [Fact]
    public void TheLoadReportsShortRowsAndUnknownSoundKeysOnceAndStillKeepsEveryRow()
    {
        var table = new TutorialDataTable();
        var said = new List<string>();
        table.Load([],
        [
            Step(1, TutorialEventTypes.Say, ""),
            Step(2, TutorialEventTypes.InputMask, "1/2"),
            Step(3, TutorialEventTypes.InputMask, "1/2/Known/Missing"),
            Step(4, TutorialEventTypes.EnablePlayerCommand, "anything/at/all"),
            Step(5, TutorialEventTypes.Sound_PlayByKey, "Missing/0.5"),
        ], [], key => key == "Known", said.Add);

        // The -1 is the piece count less one, as row 1 splits into nothing. Row 3 is reported for
        // Missing but not for Known, and row 5 for its key but not for 0.5. Rows 2 and 4 pass, and
        // the closing line comes once, after the row reports.
        Assert.Equal(
        [
            "기획자님! TBL_TUTORIAL_EVENT 테이블에 index 값 1에 해당하는 데이터의 value에 \"/\"가 -1개 있습니다. type이 1 인 데이터는 1개 이상 존재해야 합니다.",
            "기획자님! TBL_TUTORIAL_EVENT 테이블에 index 값 3에 해당하는 데이터의 value에 존재하는 Missing key는 Ostrel_Test.xml 에 존재하지 않습니다. 데이터 확인 부탁드립니다.",
            "기획자님! TBL_TUTORIAL_EVENT 테이블에 index 값 5에 해당하는 데이터의 value에 존재하는 Missing key는 Ostrel_Test.xml 에 존재하지 않습니다. 데이터 확인 부탁드립니다.",
            "게임을 종료합니다. TBL_TUTORIAL_EVENT 테이블 문제가 해결되지 않은 채로 커밋한다거나, 빌드를 묶어서는 안 됩니다!",
        ], said);
        Assert.Empty(table.GetTutorialEventItemFromPool(1).ValueArray!);
        // Null marks a type whose value is not split, unlike row 1, which was split into an empty
        // array.
        Assert.Null(table.GetTutorialEventItemFromPool(4).ValueArray);
        Assert.Equal(5, table.GetTutorialEventItemFromPoolByType(TutorialEventTypes.Sound_PlayByKey).Single().Key);
    }

    [Fact]
    public void RowsDeriveTheirTriggerAndFilterListsAndKeepOneRewardObject()
    {
        var row = new TutorialData { Index = 7, TriggerValue2 = "UI_Rune", RewardType = Share.E_REWARD_TYPE.ITEM, RewardRefIndex = 3000400, RewardAmount = 2 };
        var table = new TutorialDataTable();
        table.Load([row], [], [], _ => true, _ => { });

        // Unset trigger values are left out of the list, whereas the filters keep four places with
        // 0 for the unset ones.
        Assert.Equal(["UI_Rune"], row.TriggerValues);
        Assert.Equal([0, 0, 0, 0], row.FilterValues);
        Assert.Same(row.RewardInfo, row.RewardInfo);
    }

    [Fact]
    public void UnknownIndicesThrowAndMaskRowsOfOneScreenComeBackInFileOrder()
    {
        var table = new TutorialDataTable();
        var masks = new List<TutorialEventInputMaskData>
        {
            new() { Index = 1, Value1 = 10 },
            new() { Index = 2, Value1 = 20 },
            new() { Index = 1, Value1 = 30 },
        };
        table.Load([], [], masks, _ => true, _ => { });

        var tutorial = Assert.Throws<DataNotFoundException>(() => table.GetTutorialItemFromPool(9));
        Assert.Contains("TutorialData", tutorial.Message, StringComparison.Ordinal);
        Assert.Throws<DataNotFoundException>(() => table.GetTutorialEventItemFromPool(9));
        // A mask index may repeat, so this lookup returns a list, and an unknown index gives an
        // empty one where the other two pools throw.
        Assert.Equal([10, 30], table.GetTutorialEventInputMaskItemsFromPool(1).Select(row => row.Value1));
        Assert.Empty(table.GetTutorialEventInputMaskItemsFromPool(5));
    }
}
