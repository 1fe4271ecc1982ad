/*
 * Checks the map tables by writing a few rows as binary into a temporary TableFolder, loading them
 * through the code under test and comparing lookups and texts with values worked out by hand. The
 * district test loads by constructing its own table, while the others fill the shared
 * TextDataTable and FieldPointDataTable instances through LoadPool. Rows must therefore be written
 * before the load that reads them. The chat line test also depends on the account held in
 * UserDataStorage.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.World.Maps;

/// <summary>
/// The district table's map lists and lookups, the field point rewards' thresholds and texts, and the chat line a field
/// point message posts.
/// </summary>
public sealed class MapTablesTests : EngineTest
{
    /// <summary>
    /// Empty pieces, as between ", " or ",,", are dropped, but a piece that is no number stays in
    /// the list as 0. An empty text gives an empty list, not a single 0.
    /// </summary>
    [Theory]
    [InlineData("1010, 1020 1030,,1040", new[] { 1010, 1020, 1030, 1040 })]
    [InlineData("abc", new[] { 0 })]
    [InlineData("", new int[0])]
    public void AMapListSplitsAtCommasAndBlanks(string text, int[] maps) =>
        Assert.Equal(maps, WorldMapDistrictDataTable.ParseMapList(text));

    [Fact]
    public void DistrictLookupsMatchTheRealmAsAsked()
    {
        using var folder = new TableFolder();
        TableHelper.WriteBinary(new List<WorldMapDistrictData>
        {
            new() { Index = 1, MapIndexListString = "1001,1100", CanEnterRealm = 1 },
            new() { Index = 2, MapIndexListString = "1100 5001", CanEnterRealm = 0 },
            new() { Index = 3, MapIndexListString = "2001", CanEnterRealm = 2 },
        });
        var table = new WorldMapDistrictDataTable();
        // Rows 1 (realm 1) and 2 (realm 0, open to either) count for the empire and row 3 (realm
        // 2) does not. Map 1100 stands in both matching rows yet comes out once; sorting keeps the
        // check independent of the list's order.
        Assert.Equal([1001, 1100, 5001], table.CreateMapIndexList_MatchRealm(E_REALM.EMPIRE).Order());
        Assert.Equal(2, table.GetDataContain(5001)!.Index);
        // Unlike the list above, this lookup compares the realm exactly: map 5001 belongs to a row
        // with realm 0, so asking with 1 finds nothing and asking with 0 finds row 2.
        Assert.Null(table.GetDataContain(5001, 1));
        Assert.Equal(2, table.GetDataContain(5001, 0)!.Index);
        Assert.Null(table.Get(9));

        var world = new WorldInformation();
        // Selected before the load on purpose: loading the districts has to clear the selection
        // back to 0.
        world.SelectPortal(10010011);
        world.LoadFromDataTable();
        Assert.Equal("", world.Get(1)!.name);
        Assert.False(world.Get(1)!.isOpen);
        Assert.Equal(0, world.GetSelectedPortal());
    }

    [Fact]
    public void AFieldPointRewardIsFoundOnlyAtItsExactThresholdAndNamedByItsKind()
    {
        using var folder = new TableFolder();
        TableHelper.WriteBinary(new List<TextData>
        {
            new() { TextID = 5000101, m_Text = "상태 {0}" },
            new() { TextID = 5000102, m_Text = "골드 {0}" },
        });
        TextDataTable.instance.LoadPool();
        // Thresholds are 100 and 300, so 200 gives -1 although it is past the first. Kind 2 picks
        // text 5000102; "500/x" yields the amount 500, and "many", which is no number, yields -1.
        var value = new FieldPointData(new FieldPointRawData
        {
            MapIndex = 1001, RewardPoint_1 = 100, RewardPoint_2 = 300, RewardPointRewardType = 2,
            RewardPointReward_1 = "500/x", RewardPointReward_2 = "many",
        });
        Assert.Equal(0, value.FindRewardIndexByFieldPoint(100));
        Assert.Equal(-1, value.FindRewardIndexByFieldPoint(200));
        Assert.Equal("골드 500", value.RewardToString(0));
        Assert.Equal("골드 -1", value.RewardToString(1));
        var state = new FieldPointData(new FieldPointRawData { RewardPointRewardType = 1, RewardPointReward_1 = "12" });
        Assert.Equal("", state.RewardToString(0));
    }

    /// <summary>
    /// A positive gain names the realm, 2 for the alliance and 1 for the empire. A gain of 0 posts
    /// the reward only when the total equals a threshold, so 100 gives a line and 200 gives null. A
    /// negative gain posts nothing, even at 100.
    /// </summary>
    [Theory]
    [InlineData(2, 100, 15, "별빛님이 연합에 필드 포인트 15점을 더했습니다.")]
    [InlineData(1, 100, 15, "별빛님이 제국에 필드 포인트 15점을 더했습니다.")]
    [InlineData(1, 100, 0, "필드 포인트 보상 골드 500 획득!")]
    [InlineData(1, 200, 0, null)]
    [InlineData(1, 100, -1, null)]
    public void AFieldPointMessagePostsTheGainWithTheRealmOrTheRewardReachedAtItsThreshold(int realm, int fieldPoint, int obtained, string? line)
    {
        using var folder = new TableFolder();
        TableHelper.WriteBinary(new List<TextData>
        {
            new() { TextID = (int)TextEnum.REALM_ALLIANCE, m_Text = "연합" },
            new() { TextID = (int)TextEnum.REALM_EMPIRE, m_Text = "제국" },
            new() { TextID = (int)TextEnum.CHAT_FIELDPOINT_GET_FORMAT, m_Text = "{0}님이 {1}에 필드 포인트 {2}점을 더했습니다." },
            new() { TextID = (int)TextEnum.CHAT_FIELDPOINT_REWARD_FORMAT, m_Text = "필드 포인트 보상 {0} 획득!" },
            new() { TextID = 5000102, m_Text = "골드 {0}" },
        });
        TextDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<FieldPointRawData>
        {
            new() { MapIndex = 1001, RewardPoint_1 = 100, RewardPoint_2 = 300, RewardPointRewardType = 2, RewardPointReward_1 = "500" },
        });
        FieldPointDataTable.instance.LoadPool();
        // The message carries only the map and the points; the nickname and the realm in the line
        // come from this account.
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = realm, NickName = "별빛" } };

        Assert.Equal(line, PacketFlow.FieldPointChatText(new SC_FieldPoint { mapIndex = 1001, fieldPoint = fieldPoint, obtainPoint = obtained }));
    }
}
