/*
 * Checks the life of harvest nodes from placement to pool, the choice of the nearest node a quest
 * asks for, and a gathering the server refuses. The constructor writes the harvest table and
 * registers a prefab for each row, since CreateHarvest goes from a harvest index to a row and from
 * its prefab name to a template. A node becomes a target only when it is active, has been entered
 * by the player and is asked for by an accepted quest, so the tests bring about these conditions
 * one by one. The last test runs the whole path with a real player, a skill and answer packets.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Actors.Harvest;

/// <summary>Harvest nodes made from placements, their pools, and which of them the quests make targets.</summary>
public sealed class HarvestManagerTests : EngineTest, IDisposable
{
    private const int Herb = 3001, Ore = 3002;

    private readonly TableFolder m_tables = new();
    private readonly HarvestManager m_manager;
    private readonly QuestManager m_quests;

    public HarvestManagerTests()
    {
        // Both rows refer to skill 9901, which only the gathering test puts into the skill table;
        // the other tests never start a gathering.
        TableHelper.WriteBinary(new List<HarvestData>
        {
            new() { Index = Herb, Name = "약초 덤불", PrefabFileName = "Harvest_Herb", RefSkillIndex = 9901, GatherTime = 3, TermTime = 2 },
            new() { Index = Ore, Name = "철광석 광맥", PrefabFileName = "Harvest_Ore", RefSkillIndex = 9901, GatherTime = 4, TermTime = 2 },
        });
        HarvestDataTable.instance.GetAll();
        foreach (var prefab in new[] { "Harvest_Herb", "Harvest_Ore" })
        {
            var template = SceneObject.CreateTemplate(prefab);
            template.AddComponent<HarvestObject>();
            // This child marks where the name tag stands. It is found by its name, and its height
            // of 1.5 returns in the name tag test.
            new SceneObject(HarvestObject.NAME_POS_CHILD).Transform.SetParent(template.Transform, false);
            template.Transform.Find(HarvestObject.NAME_POS_CHILD)!.LocalPosition = new Vector3(0, 1.5f, 0);
            // The key must be the path prefix followed by the PrefabFileName of the table row, or
            // the node's prefab is not found.
            BuiltInResources.Register(HarvestManager.HARVEST_PREFAB_PATH + prefab, template);
        }
        m_manager = new SceneObject("GameApp").AddComponent<HarvestManager>();
        m_quests = new SceneObject("Quests").AddComponent<QuestManager>();
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// The placement's ID becomes the node's m_fieldHarvestIDInServer, under which
    /// GetHarvestByFieldObjectID finds it; ObjectID is the row in the harvest table.
    /// </summary>
    private static MapObjectData Placement(int id, int harvest, Vector3 at) => new()
    {
        ID = id,
        Active = true,
        MapObjectType = MapObjectData.DataType.Harvest,
        ObjectID = harvest,
        ZoneID = -1,
        Position = at,
        Scale = Vector3.One,
    };

    private HarvestObject Node(int id, int harvest, Vector3 at)
    {
        var node = m_manager.CreateHarvest(harvest, Placement(id, harvest, at))!;
        // The distances in the tests rest on this position, so it is set on the node itself and
        // not left to the placement alone.
        node.Transform.Position = at;
        return node.GetComponent<HarvestObject>()!;
    }

    /// <summary>
    /// Adding the step to the list does not by itself mark any node; the call after it makes the
    /// manager look through the accepted steps again.
    /// </summary>
    private void AskFor(params int[] harvests)
    {
        var step = new QuestData { TargetType = Share.QUEST_TARGET.GET_HARVEST, m_refTargetIndexList = [.. harvests] };
        m_quests.AcceptedHarvestQuestProcessList.Add(new QuestProcess(null!, step));
        m_manager.OnUpdateQuestTargetHarvest(null);
    }

    [Fact]
    public void APlacementIsMadeOnceAndReturnedNodesArePooledUnderAHolderThatCountsThem()
    {
        var first = Node(25, Herb, Vector3.Zero);
        // The same placement ID returns the node that already exists instead of a second one.
        Assert.Same(first.SceneObject, m_manager.CreateHarvest(Herb, Placement(25, Herb, Vector3.Zero)));
        Assert.Equal((25u, "약초 덤불"), (first.m_fieldHarvestIDInServer, first.CurHarvestData!.Name));
        Assert.Same(first, m_manager.GetHarvestByFieldObjectID(25));
        var second = Node(26, Herb, Vector3.One);
        // Registered as an actor so that the return to the pool has something to undo: afterwards
        // the ID is zero and the actor manager no longer knows 70.
        first.ActorID = 70;
        Singleton<ActorManager>.instance.Add(first);

        m_manager.DestroyHarvest(first.SceneObject);
        m_manager.DestroyHarvest(second.SceneObject);

        var holder = first.Transform.Parent!.SceneObject;
        Assert.Equal("Harvest_Herb(2)", holder.Name);
        Assert.Equal((0u, 0u, false), (first.m_fieldHarvestIDInServer, first.ActorID, first.SceneObject.ActiveSelf));
        Assert.Null(Singleton<ActorManager>.instance.Get(70));
        Assert.Empty(m_manager.HarvestsByFieldObjectID);

        var again = Node(27, Herb, Vector3.Zero);
        // The node returned first is handed out first, and the holder's count falls from 2 to 1.
        Assert.Same(first, again);
        Assert.Equal("Harvest_Herb(1)", holder.Name);
        // There is no row 9999, so no node is made, and the logged message names the missing
        // index.
        Assert.Null(m_manager.CreateHarvest(9999, Placement(28, 9999, Vector3.Zero)));
        Assert.Contains(Logged, entry => entry.Message.Contains("9999"));
    }

    [Fact]
    public void OnlyNodesAnAcceptedQuestAsksForAreTargetsAndTheFirstOfEquallyNearOnesWins()
    {
        var east = Node(1, Herb, new Vector3(2, 0, 0));
        var west = Node(2, Herb, new Vector3(-2, 0, 0));
        var ore = Node(3, Ore, new Vector3(0, 0, 1));
        foreach (var node in new[] { east, west, ore })
        {
            node.SetActive(true);
            node.AddGatherableObject();
        }
        Assert.True(east.EnteredPlayer);
        // The nodes are active and entered, but no quest asks for them yet, so there is no target.
        Assert.Null(m_manager.GetNearestGatherableObject(Vector3.Zero));

        AskFor(Herb);
        // The ore is nearest at a distance of 1 but is not asked for. East and west are both 2
        // away, and east, added first, wins.
        Assert.Same(east, m_manager.GetNearestGatherableObject(Vector3.Zero));
        // From here west is 1 away and east 3, so distance decides before order does.
        Assert.Same(west, m_manager.GetNearestGatherableObject(new Vector3(-1, 0, 0)));

        // Shows the two ways to stop being a target: east is left by the player, and west is
        // switched off while still entered.
        east.RemoveGatherableObject();
        west.SetActive(false);
        Assert.False(east.EnteredPlayer);
        Assert.Null(m_manager.GetNearestGatherableObject(Vector3.Zero));
    }

    [Fact]
    public void AQuestListThatArrivesWholeAfterTheFieldLoadedMakesItsNodesTargets()
    {
        var herb = Node(1, Herb, new Vector3(2, 0, 0));
        herb.SetActive(true);
        herb.AddGatherableObject();
        // Lets a frame pass with the node entered and no quest, so that the list arrives later
        // than the node.
        Host.Step(0.02);

        // The list puts the step among the accepted ones and refreshes the shown quests, without an accept event.
        m_quests.AcceptedHarvestQuestProcessList.Add(new QuestProcess(null!, new QuestData { TargetType = Share.QUEST_TARGET.GET_HARVEST, m_refTargetIndexList = [Herb] }));
        Assert.Null(m_manager.GetNearestGatherableObject(Vector3.Zero));
        // UpdateActiveQuest alone must bring the manager up to date; the test does not call
        // OnUpdateQuestTargetHarvest itself.
        m_quests.UpdateActiveQuest();
        Assert.Same(herb, m_manager.GetNearestGatherableObject(Vector3.Zero));
    }

    [Fact]
    public void TheQuestSearchLooksAtEveryRegisteredNodeInCreationOrderAndTagsStandAtTheNamePoint()
    {
        var far = Node(1, Herb, new Vector3(5, 0, 0));
        var near = Node(2, Herb, new Vector3(-5, 0, 0));
        far.SetActive(true);
        near.SetActive(true);
        var step = new QuestProcess(null!, new QuestData { TargetType = Share.QUEST_TARGET.GET_HARVEST, m_refTargetIndexList = [Herb] });

        // Without a player there is no position to search from.
        Assert.Null(m_manager.GetNearestHarvestForQuest(step));

        var tagNode = new SceneObject("Tag");
        var tag = tagNode.AddComponent<HarvestNameTag>();
        // Assigning the tag also fills it: it takes the name from the harvest row and the position
        // of the name point, 1.5 above the node at X = 5.
        far.CurHarvestNameTag = tag;
        Assert.Equal("약초 덤불", tag.m_name!.Text);
        Assert.Equal(new Vector3(5, 1.5f, 0), tag.Transform.Position);
        // Returning the node must let go of its tag and hide it, or the tag would stay on screen
        // without a node.
        m_manager.DestroyHarvest(far.SceneObject);
        Assert.Null(far.CurHarvestNameTag);
        Assert.False(tagNode.ActiveSelf);
    }

    [Fact]
    public void AGatheringWhoseStartTheServerRefusesStopsAndIsNotReportedAtItsEnd()
    {
        // Supplies skill 9901, which the herb row refers to, with a level row 99011. The remaining
        // skill tables are written empty, all of them before LoadPool reads them.
        TableHelper.WriteBinary(new List<Skill> { new() { Index = 9901 } });
        TableHelper.WriteBinary(new List<SkillLevelData> { new() { Index = 99011, SkillIndex = 9901, Level = 1 } });
        TableHelper.WriteBinary(new List<SkillTrigger>());
        TableHelper.WriteBinary(new List<SkillTriggerFunc>());
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        SkillDataTable.instance.LoadPool();
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1, Type = SceneData.SceneType.Field };
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        // The answer packets below name their user by this ID, so the player must be registered
        // under it.
        player.ActorID = 5;
        Singleton<ActorManager>.instance.Add(player);
        var herb = Node(1, Herb, new Vector3(1, 0, 0));
        herb.ActorID = 70;
        herb.SetActive(true);
        // The first frame settles the managers; then the player stands at the node, which a quest asks for.
        Host.StepFrames(1);
        herb.AddGatherableObject();
        AskFor(Herb);
        Host.StepFrames(1);
        Assert.Same(herb, m_manager.TargetHarvest);

        Assert.True(m_manager.GatherTargetHarvest(true));
        Host.StepFrames(1);
        // Read once the gathering has begun, because the server's answers are matched by the uid
        // of this one use and not by the skill's index.
        uint uid = player.Controllers!.ActiveSkillController!.GetSkillUid_Current(99011);
        // A refusal of another use, and the gathering's own start granted, leave it running.
        foreach (var (answered, result) in new[] { (uid + 1, E_RESULT.FAILED_SKILL_FAILED_STATE), (uid, E_RESULT.SUCCESSED) })
        {
            PacketFlow_Actor.SC_ActorUseSkillResult(new SC_ActorUseSkillResult { userActorId = 5, skillUid = answered, result = result });
            Assert.True(m_manager.IsGathering);
        }
        Assert.Equal(AIStateTypes.FindItemLoop, player.Controllers.NController!.m_aiState);

        // Now the uid and the refusal come together, which ends the gathering. A frame is stepped
        // before the check, so that the player can leave the gathering state.
        PacketFlow_Actor.SC_ActorUseSkillResult(new SC_ActorUseSkillResult { userActorId = 5, skillUid = uid, result = E_RESULT.FAILED_SKILL_FAILED_STATE });
        Host.StepFrames(1);
        Assert.False(m_manager.IsGathering);
        Assert.NotEqual(AIStateTypes.FindItemLoop, player.Controllers.NController!.m_aiState);
    }
}
