/*
 * Checks the scene table's derived values and filters, the scene kind tests, the visited-scene
 * history and the layer masks. Most tests build rows with Row and either load them through
 * SceneTables or hand them directly to a SceneManager or SceneSequence. The table, the config
 * table and the account are shared singletons or static data, so a test that depends on rows
 * writes its own first.
 */
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.World;

public sealed class SceneDataTableTests : EngineTest
{
    /// <summary>
    /// The name and map object file are derived from the id, so row 1001 is called 맵1001; the
    /// defaults describe an unordered map that is no test map and names no realm.
    /// </summary>
    private static SceneData Row(int id, SceneData.SceneType type, int orderMain = 0, int orderSub = 0, E_REALM realm = E_REALM.NONE,
        int testMap = 0, string file = "Field_Sample") =>
        new() { SceneID = id, Type = type, OrderMain = orderMain, OrderSub = orderSub, CanEnterRealm = realm, IsTestMap = testMap,
            SceneFileName = file, SceneName = "맵" + id, MapObjectFile = "Map_" + id };

    private static SceneDataTable Load(params SceneData[] rows) => SceneTables.Write(rows);

    [Fact]
    public void RevivesFollowTheTypeAndTheOrderedNameIsFilled()
    {
        var table = Load(Row(1001, SceneData.SceneType.Field, orderMain: 3), Row(3001, SceneData.SceneType.Dungeon),
            Row(4001, SceneData.SceneType.RaidDungeon));

        // The rows set no LimitRevive, so the 10, 1 and 0 are filled in from the scene type while
        // the table loads.
        Assert.Equal(10, table.Get(1001)!.LimitRevive);
        Assert.Equal(1, table.Get(3001)!.LimitRevive);
        Assert.Equal(0, table.Get(4001)!.LimitRevive);
        // Joined from OrderMain 3 and the scene's name.
        Assert.Equal("3. 맵1001", table.Get(1001)!.SceneNameWithOrder);
        Assert.Null(table.Get(5));
        // An id without a row answers false instead of throwing.
        Assert.False(table.CheckRevenge(5));
        Assert.False(table.CheckMapClear(5));
    }

    [Fact]
    public void TheQuestPlayListKeepsOutTestMapsAndUnorderedFieldsAndSortsBySubOrder()
    {
        // Rows 1 and 2 share main order 2 and differ in sub order only. Row 3 has main order 0,
        // row 4 is a test map, row 5 admits the Alliance alone and row 6 is a dungeon, so each of
        // these tests one reason for being left out.
        var table = Load(Row(1, SceneData.SceneType.Field, orderMain: 2, orderSub: 2), Row(2, SceneData.SceneType.Field, orderMain: 2, orderSub: 1),
            Row(3, SceneData.SceneType.Field, orderMain: 0), Row(4, SceneData.SceneType.Field, orderMain: 1, testMap: 1),
            Row(5, SceneData.SceneType.Field, orderMain: 1, realm: E_REALM.ALLIANCE), Row(6, SceneData.SceneType.Dungeon, orderMain: 1));

        Assert.Equal([2, 1], table.GetSceneDataListForQuestPlay(E_REALM.EMPIRE).Select(r => r.SceneID));
        // Row 5 now passes the realm filter and comes first, its main and sub order (1 and 0) both
        // being lower than those of rows 2 and 1.
        Assert.Equal([5, 2, 1], table.GetSceneDataListForQuestPlay(E_REALM.ALLIANCE).Select(r => r.SceneID));
    }

    /// <summary>
    /// Values on both sides of the named difficulties, 3 and -1, fall back to the same
    /// work-in-progress text.
    /// </summary>
    [Theory]
    [InlineData(0, "쉬움")]
    [InlineData(2, "어려움")]
    [InlineData(3, "작업 중")]
    [InlineData(-1, "작업 중")]
    public void DifficultyNames(int difficult, string text) => Assert.Equal(text, SceneData.GetDifficultString(difficult));

    [Fact]
    public void KindTestsFollowTypeAndFileName()
    {
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // An arena is a battle scene yet does not use the battle server, so the two tests must not
        // be taken for one another.
        Assert.False(scenes.IsBattleServerUseScene(Row(1, SceneData.SceneType.Arena)));
        Assert.True(scenes.IsBattleScene(Row(1, SceneData.SceneType.Arena)));
        Assert.False(scenes.IsBattleServerUseScene(Row(1, SceneData.SceneType.Lobby)));
        Assert.True(scenes.IsBattleServerUseScene(Row(1, SceneData.SceneType.RvR)));
        // The type is None here, so the file name alone decides; the same holds for Main below.
        Assert.True(scenes.IsLobbyScene(Row(1, SceneData.SceneType.None, file: "Lobby")));
        Assert.True(scenes.IsCreateCharacterScene(Row(10, SceneData.SceneType.Lobby, file: "CreateCharacter")));
        Assert.True(scenes.IsMainLoginScene(Row(1, SceneData.SceneType.None, file: "Main")));
        // Called without a row it asks about the current scene, and this manager has none yet.
        Assert.False(scenes.IsFieldScene());
    }

    [Fact]
    public void NoRowIsLockedAndNoPlayerLocksNothing()
    {
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // A missing row counts as locked, whereas a realm-bound row stays open while there is no
        // player whose realm could be compared.
        Assert.True(scenes.CheckLock(null));
        Assert.False(scenes.CheckLock(Row(1, SceneData.SceneType.Field, realm: E_REALM.ALLIANCE)));
    }

    [Fact]
    public void LoadingAnUnknownSceneRaisesAndKeepsTheLoadId()
    {
        // Row 7 exists but has no file name, which separates the second error from the first,
        // where id 5 has no row at all.
        Load(Row(7, SceneData.SceneType.Field, file: ""));
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();

        Assert.Equal("not found scene_id : 5", Assert.Throws<InvalidOperationException>(() => scenes.LoadScene(5)).Message);
        Assert.Equal("not found scene_filename : 7", Assert.Throws<InvalidOperationException>(() => scenes.LoadScene(7)).Message);
        // Both failures are raised before the load id changes, so it still holds its starting
        // value.
        Assert.Equal(GameApp.MAIN_SCENE_ID, scenes.GetLoadSceneID());
    }

    [Fact]
    public void TheHistoryAnswersTheMostRecentFieldAndNothingWhenEmpty()
    {
        var sequence = new SceneSequence();
        // A null predicate accepts any scene, so null can only mean an empty history; the cast
        // picks the overload.
        Assert.Null(sequence.GetLastScene((Predicate<SceneData>?)null));
        sequence.AddPrevScene(Row(1, SceneData.SceneType.Field));
        sequence.AddPrevScene(Row(2, SceneData.SceneType.Dungeon));
        sequence.AddPrevScene(Row(3, SceneData.SceneType.Field));
        sequence.AddPrevScene(Row(4, SceneData.SceneType.Lobby));

        // The search runs from the newest entry back: lobby 4 is skipped for a field, and field 3
        // wins over the older field 1.
        Assert.Equal(3, sequence.GetLastField()!.SceneID);
        Assert.Equal(4, sequence.GetLastFieldOrLobby()!.SceneID);
    }

    [Fact]
    public void ALastFieldIsOneTheSelectedRealmMayEnterElseTheRealmsFirstMap()
    {
        var empireFirst = Row(101, SceneData.SceneType.Field, realm: E_REALM.EMPIRE);
        var allianceField = Row(5, SceneData.SceneType.Field, realm: E_REALM.ALLIANCE);
        Load(empireFirst, Row(201, SceneData.SceneType.Field, realm: E_REALM.ALLIANCE), allianceField);
        // The fallback maps come from the config table, which has to be written and then loaded
        // before the history is asked.
        TableHelper.WriteBinary(new List<CommonConfigData>
        {
            new() { Key = "FirstMapEmpire", RawValue = "101" },
            new() { Key = "FirstMapAlliance", RawValue = "201" },
        });
        CommonConfigDataTable.instance.LoadPool();
        var account = UserDataStorage.AccountInfo.Value;
        // Gives the account one user, in realm 1, and makes it the representative; the expected
        // map 101 is the one configured for the Empire.
        account.SetRealmList(new SC_InquiryUserInfo
        {
            userInfoCount = 1,
            userInfo = [new UserInfo { realm = 1, userNo = 7 }],
            representUserNo = 7,
            userCharacterInfo = [],
        });
        var sequence = new SceneSequence();
        try
        {
            // With an empty history the answer comes from FirstMapEmpire.
            Assert.Equal(101, sequence.GetLastField()!.SceneID);
            sequence.AddPrevScene(allianceField);
            // The other realm's field stays in the history but is passed over.
            Assert.Equal(101, sequence.GetLastField()!.SceneID);
            // Without a predicate no realm is checked, so the Alliance field that was passed over
            // is still found.
            Assert.Equal(5, sequence.GetLastScene((Predicate<SceneData>?)null)!.SceneID);
        }
        finally
        {
            // The account outlives the test, so its realms are cleared even when an assertion
            // fails.
            account.ClearRealmInfo();
        }
    }

    [Fact]
    public void TheMapCollisionMaskJoinsTheMapLayers()
    {
        Layers.SetName(9, "Map");
        Layers.SetName(10, "Map_Object");
        // Bits 9 and 10 together: 512 + 1024 = 1536.
        Assert.Equal(1536, new SceneLayerMaskCollection().MapCollision);
    }

    [Fact]
    public void TheGameNamesEveryLayerTheRoleMasksAsk()
    {
        // Unnamed, every role would fall on bit 31 and all of them would match one another.
        ProjectLayers.Apply();
        var masks = new SceneLayerMaskCollection();
        Assert.Equal(1 << SystemDefine.LAYER_MONSTER, masks.NormalMonster);
        Assert.Equal((1 << ProjectLayers.Map) | (1 << ProjectLayers.Map_Object), masks.MapCollision);
        // No layer may be in both masks, or a query for characters would also hit the map.
        Assert.Equal(0, masks.LivingObject & masks.MapCollision);
        Assert.Equal(4, System.Numerics.BitOperations.PopCount((uint)masks.LivingObject));
        // This one is a layer index, not a bit mask like its neighbours.
        Assert.Equal(ProjectLayers.IgnoreAll, masks.IgnoreAllLayerIndex);
        // An unnamed layer has index -1, and 1 << -1 shifts by 31 in C#, which gives int.MinValue.
        Assert.DoesNotContain(int.MinValue, new[] { masks.UI, masks.Map, masks.MapObject, masks.Character, masks.Bot, masks.Boss, masks.NormalMonster });
    }
}
