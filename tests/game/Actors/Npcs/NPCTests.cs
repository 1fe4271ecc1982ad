/*
 * Tests the NPC side of the game: parsing of NPC rows, NPCManager's list of talkable NPCs, name
 * tags and navigation obstacles. The constructor puts one manager in the scene, and the tests hand
 * it NPCs built by Npc from rows built by Row. Talk targets are chosen from the list the manager
 * keeps, so an NPC must be added before it can be found. Tags loaded by the manager arrive after
 * some time, so that test runs the clock before looking.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Navigation;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Npcs;

/// <summary>The NPC rows, the talk target among the NPCs in reach, the name tag's place and the obstacle an NPC carves.</summary>
public sealed class NPCTests : EngineTest
{
    private readonly NPCManager m_manager;

    public NPCTests() => m_manager = new SceneObject("NPCs").AddComponent<NPCManager>();

    private static NPCData Row(int index, NPCData.NPC_TALKABLE talkable = NPCData.NPC_TALKABLE.YES) =>
        new() { Index = index, NPCName = "보급관 " + index, Realm = 1, NPCTalkable = talkable };

    private static NPCObject Npc(NPCData row, Vector3 at)
    {
        var node = new SceneObject("NPC" + row.Index);
        node.Transform.Position = at;
        var npc = node.AddComponent<NPCObject>();
        npc.InitData(row, null);
        return npc;
    }

    [Fact]
    public void TheViewCellsDropBlanksAndEmptyPiecesAndANonNumberFailsTheLoad()
    {
        // The cell splits into "12", " 15" and two empty pieces; the blank is trimmed and the
        // empty pieces are dropped, leaving 12 and 15.
        TableHelper.WriteBinary(new List<NPCData> { new() { Index = 7, NPCViewQuest = "12/ 15//", NPCViewQuestGroup = "" } });
        var row = NPCDataTable.instance.GetItemFromPool(7)!;
        Assert.Equal([12, 15], row.NPCViewQuestList);
        Assert.Empty(row.NPCViewQuestGroupList);
        Assert.Null(NPCDataTable.instance.GetItemFromPool(8));

        TableHelper.WriteBinary(new List<NPCData> { new() { Index = 7, NPCViewQuest = "12/다섯" } });
        // A piece that is not a number stops the load, and the message names the table so the bad
        // file can be found.
        var error = Assert.Throws<FormatException>(() => NPCDataTable.instance.GetAll());
        Assert.Contains("TBL_NPC", error.Message);
    }

    [Fact]
    public void OnlyTalkableNPCsJoinTheListOnceAndTheFirstOfEquallyNearOnesIsTheTarget()
    {
        var first = Npc(Row(1), new Vector3(3, 0, 0));
        var second = Npc(Row(2), new Vector3(-3, 0, 0));
        // This one stands nearest to the origin, at 1 against 3, so it would win the target check
        // if it were let into the list.
        var mute = Npc(Row(3, NPCData.NPC_TALKABLE.NO), new Vector3(1, 0, 0));
        m_manager.AddTalkableNPC(first);
        m_manager.AddTalkableNPC(second);
        // The repeated add, the mute NPC and the null below must all leave the list at two
        // entries.
        m_manager.AddTalkableNPC(first);
        m_manager.AddTalkableNPC(mute);
        m_manager.AddTalkableNPC(null);
        Assert.Equal([first, second], m_manager.TalkableNPCs);
        // Both stand 3 away, so the tie goes to the one added first. From (-1, 0, 0) the distances
        // are 4 and 2, and the second wins.
        Assert.Same(first, m_manager.GetNearestTalkableNpc(Vector3.Zero));
        Assert.Same(second, m_manager.GetNearestTalkableNpc(new Vector3(-1, 0, 0)));

        // Hiding also takes the NPC off the talk list, without a separate remove call.
        first.HideNPCObject();
        Assert.Equal([second], m_manager.TalkableNPCs);
        m_manager.RemoveTalkableNPC(second);
        Assert.Null(m_manager.GetNearestTalkableNpc(Vector3.Zero));
    }

    [Fact]
    public void TheTagStandsOnTheOwnersBoxAndShowingAHiddenNPCBringsItsTagBack()
    {
        var npc = Npc(Row(1), new Vector3(4, 0, 2));
        var box = npc.SceneObject.AddComponent<BoxCollider>();
        // The box's top is its centre height 1 plus half its height 2, so the tag belongs at y = 2
        // plus its own adjustment, above the owner's x and z.
        box.Center = new Vector3(0, 1, 0);
        box.Size = new Vector3(1, 2, 1);
        var tagNode = new SceneObject("Tag");
        tagNode.Transform.SetParent(npc.Transform, false);
        var tag = tagNode.AddComponent<NPCNameTag>();
        npc.NPCNameTagObject = tag;
        tag.SetObject(npc);
        Assert.Equal(new Vector3(4, 2 + tag.m_adjustHeight, 2), tag.Transform.Position);
        Assert.Equal("보급관 1", tag.m_name!.Text);

        // Both name tag switches are turned off first, yet showing the NPC again must still leave
        // its tag object active.
        m_manager.ShowNPCNameTag = false;
        npc.ShowNameTag = false;
        npc.HideNPCObject();
        npc.ShowNPCObject();
        Assert.True(npc.IsActiveNPC());
        Assert.True(tag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATagThatLoadsAfterTheOfferWasWorkedOutShowsTheOffersSignAtOnce()
    {
        // The tag is loaded from a registered template, so this manager and the registration must
        // be in place before CreateNPCNameTag.
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        var template = SceneObject.CreateTemplate("NPCNameTag");
        var sign = SceneObject.CreateTemplate("QuestOffer");
        sign.Transform.SetParent(template.Transform, false);
        template.AddComponent<NPCNameTag>().m_activeEffect = sign.AddComponent<UIEffectLoader>();
        // The sign starts inactive in the template, so an active one on a tag can only come from
        // the NPC's offer.
        sign.SetActive(false);
        BuiltInResources.Register(NPCNameTag.TEMPLATE_PATH, template);
        var offering = Npc(Row(1), new Vector3(2, 0, 0));
        // The quest offer is worked out while no tag exists yet, so the tag has to pick it up when
        // it arrives.
        offering.SetQuestGroupDataList([new QuestGroupData { QuestGroupIndex = 101, ConditionQuestGroup = 0 }]);
        var idle = Npc(Row(2), new Vector3(-2, 0, 0));
        Assert.True(offering.HasAcceptableQuest());

        m_manager.CreateNPCNameTag(offering);
        m_manager.CreateNPCNameTag(idle);
        Host.RunFor(0.5);

        Assert.True(offering.NPCNameTagObject!.m_activeEffect!.SceneObject.ActiveSelf);
        Assert.False(idle.NPCNameTagObject!.m_activeEffect!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnNPCCarvesTheNavigationMeshWithItsCapsuleOrElseItsBox()
    {
        var capsuled = new SceneObject("Capsuled");
        var capsule = capsuled.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        // With both colliders present the capsule must win, so the box is added to show that it is
        // passed over.
        capsuled.AddComponent<BoxCollider>();
        m_manager.AddNavMeshObstacle(capsuled);
        var obstacle = capsuled.GetComponent<NavMeshObstacle>()!;
        Assert.Equal((NavMeshObstacleShape.Capsule, 0.4f, 2f, true, 2f), (obstacle.Shape, obstacle.Radius, obstacle.Height, obstacle.Carving, obstacle.CarvingTimeToStationary));

        var boxed = new SceneObject("Boxed");
        boxed.AddComponent<BoxCollider>().Size = new Vector3(1, 3, 1);
        m_manager.AddNavMeshObstacle(boxed);
        Assert.Equal((NavMeshObstacleShape.Box, new Vector3(1, 3, 1)), (boxed.GetComponent<NavMeshObstacle>()!.Shape, boxed.GetComponent<NavMeshObstacle>()!.Size));

        var bare = new SceneObject("Bare");
        m_manager.AddNavMeshObstacle(bare);
        // Without a collider the obstacle component is still added, but it does not carve.
        Assert.False(bare.GetComponent<NavMeshObstacle>()!.Carving);
    }
}
