/*
 * Checks how the manager turns a map's rows into areas and what it does with them afterwards.
 * Scene objects that areas pick up by name, such as volumes and portals, are created before Load,
 * because they are looked up during loading. Later tests drive the walk with its start, next and
 * end calls, send area states in through the packet handler, and query realm, state and camera
 * tint where no area is given or loaded. The walk list and the current walk area are state on the
 * manager, and ClearAreas resets both.
 */
using System.Numerics;
using Hearth;
using Share;

namespace Ostrel.Tests.World;

/// <summary>A map's areas built from its area file: their trigger volumes, the walk of automatic play, the server's area states, and areas that are missing.</summary>
public sealed class AreaManagerTests : EngineTest, IDisposable
{
    // Made after the engine's reset in the base constructor, which a field initialiser would run before.
    private readonly AreaFixture m_areas;

    public AreaManagerTests() => m_areas = new AreaFixture();

    /// <summary>
    /// Releases the fixture before the inherited Dispose() runs; that call reaches the base method,
    /// not this explicit one.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_areas.Dispose();
        Dispose();
    }

    private AreaManager Manager => m_areas.Manager;

    [Fact]
    public void AreasAreBuiltInFileOrderTakeTheirVolumesAndOnlyRankedOnesAreWalkedInRankOrder()
    {
        // The group is found by its name, and the volume below it by the name in the row. Both
        // must exist before Load.
        var colliders = new SceneObject(AreaManager.AREA_COLLIDERS_GROUP_NAME);
        var campVolume = new SceneObject("Area_Camp");
        campVolume.Transform.SetParent(colliders.Transform, worldPositionStays: false);
        m_areas.Load(1001,
            AreaFixture.Row(3, pathOrder: 3),
            AreaFixture.Row(1, AreaStateTypes.Sanctuary, type: AreaTypes.Camp, pathOrder: 1, colliders: "Area_Camp"),
            AreaFixture.Row(2, colliders: "Area_Nowhere"));

        Assert.Equal([3, 1, 2], Manager.AreaList.Select(a => a.AreaData!.ID));
        // A path order of 0 keeps area 2 off the walk; the other two are sorted by rank, 1 before
        // 3, although the file lists 3 first.
        Assert.Equal([1, 3], Manager.AreaPathList.Select(a => a.AreaData!.ID));
        var camp = Manager.GetArea(1)!;
        Assert.Same(camp.SceneObject, camp.AreaData!.m_areaObject);
        // Loading moves the volume from the group to its area. Area 2 names a volume that does not
        // exist and is built all the same.
        Assert.Same(camp.Transform, campVolume.Transform.Parent);
        Assert.Equal((AreaTypes.Camp, E_REALM.EMPIRE, AreaStateTypes.Sanctuary), (camp.Type, camp.Realm, camp.State));
        // A camp counts as one only for the realm that holds it.
        Assert.True(AreaManager.IsCamp(camp, E_REALM.EMPIRE));
        Assert.False(AreaManager.IsCamp(camp, E_REALM.ALLIANCE));
        Assert.Null(Manager.GetArea(9));
        Assert.Null(Manager.GetAreaStartPosition(9));
        Assert.Null(Manager.CurPathArea);
    }

    [Fact]
    public void AnAreasWarpPortalsAreTheOnesNamedAfterItsVolumesAndACampLookUpLeavesTheLiveRowsAlone()
    {
        var portals = new SceneObject(AreaManager.AREA_PORTAL_GROUP_NAME);
        WarpPortalEventObject Portal(string name)
        {
            var portal = new SceneObject(name).AddComponent<WarpPortalEventObject>();
            portal.Transform.SetParent(portals.Transform, worldPositionStays: false);
            return portal;
        }
        // A portal's name is the row's volume name plus _Start or _End. No volume object exists in
        // this test, so the match rests on the name in the row alone.
        var start = Portal("Area_Camp_Start");
        var end = Portal("Area_Camp_End");
        m_areas.Load(1001, AreaFixture.Row(1, type: AreaTypes.Camp, colliders: "Area_Camp"), AreaFixture.Row(2, colliders: "Area_Road"));

        var camp = Manager.GetArea(1)!;
        Assert.Same(start, camp.m_startWarpPortal);
        Assert.Same(end, camp.m_endWarpPortal);
        Assert.Null(Manager.GetArea(2)!.m_startWarpPortal);

        var rows = Manager.AreaDataFile;
        // The look-up is for another scene and must not replace the loaded rows: the same object
        // with its two rows has to remain.
        Manager.LoadCampStartPositionID(new SceneData { SceneID = 1002, MapObjectFile = "Field_Elsewhere" });
        Assert.Same(rows, Manager.AreaDataFile);
        Assert.Equal(2, Manager.AreaDataFile.DataCount);
    }

    [Fact]
    public void AWalkOnceThroughStopsAtItsLastAreaAndALoopingWalkStartsAgain()
    {
        m_areas.Load(1001, AreaFixture.Row(1, pathOrder: 1), AreaFixture.Row(2, pathOrder: 2), AreaFixture.Row(3, pathOrder: 3));

        Manager.StartRecommandPath();
        Assert.Equal(1, Manager.CurPathArea!.AreaData!.ID);
        // Two moves lead from area 1 to area 3, the end of the walk. There CheckNextPath is false
        // and a further move stays on 3.
        Manager.MoveNextPath();
        Manager.MoveNextPath();
        Assert.False(Manager.CheckNextPath());
        Manager.MoveNextPath();
        Assert.Equal(3, Manager.CurPathArea!.AreaData!.ID);

        // A random start never draws the last area of the walk.
        for (int i = 0; i < 20; i++)
        {
            Manager.StartRandomAutoPlay(BattlePlayType.AutoSkillAttack);
            Assert.NotEqual(3, Manager.CurPathArea!.AreaData!.ID);
        }
        // The random start may be area 1 or 2, so the loop walks on to the end. In this mode the
        // end has a successor, and the next move wraps round to area 1.
        while (Manager.CurPathArea!.AreaData!.ID != 3)
            Manager.MoveNextPath();
        Assert.True(Manager.CheckNextPath());
        Manager.MoveNextPath();
        Assert.Equal(1, Manager.CurPathArea!.AreaData!.ID);

        Manager.EndAutoPlay();
        Assert.Null(Manager.CurPathArea);
    }

    [Fact]
    public void AnAreaIsTakenOffTheWalkUnlessItIsTheLastOne()
    {
        m_areas.Load(1001, AreaFixture.Row(1, pathOrder: 1), AreaFixture.Row(2));
        var unranked = Manager.GetArea(2)!;
        // SetPath toggles. The unranked area is added, then area 1 is taken off, and the last call
        // leaves area 2 in place because it is the only one left.
        Manager.SetPath(unranked);
        Assert.Equal([1, 2], Manager.AreaPathList.Select(a => a.AreaData!.ID));
        Manager.SetPath(Manager.GetArea(1)!);
        Manager.SetPath(unranked);
        Assert.Equal([2], Manager.AreaPathList.Select(a => a.AreaData!.ID));
    }

    [Fact]
    public void AnAreaStateTakesEffectOnTheAreaItsIndexNamesModuloTenThousand()
    {
        m_areas.Load(3, AreaFixture.Row(1), AreaFixture.Row(2));
        // The packet handler is static and is given no manager, so this first makes sure that the
        // shared instance is the fixture's.
        Assert.Same(Manager, AreaManager.instance);

        // 30002 modulo 10000 is 2, so area 2 changes realm and state. 30009 gives 9, which matches
        // no loaded area and is passed over; area 1 keeps its row values.
        PacketFlow.Recv_SC_AreaStates(new SC_AreaStates
        {
            states = [new AreaState { index = 30002, realm = E_REALM.ALLIANCE, state = E_REGION_STATE.CAUTION }, new AreaState { index = 30009 }],
        });

        var area = Manager.GetArea(2)!;
        Assert.Equal((E_REALM.ALLIANCE, AreaStateTypes.Caution), (area.Realm, area.State));
        Assert.Equal((E_REALM.EMPIRE, AreaStateTypes.Battle), (Manager.GetArea(1)!.Realm, Manager.GetArea(1)!.State));
    }

    [Theory]
    [InlineData(E_REALM.EMPIRE, AreaStateTypes.Sanctuary)]
    [InlineData(E_REALM.NONE, AreaStateTypes.Battle)]
    public void OutsideEveryAreaACharacterStandsInTheRealmTheSceneAdmits(E_REALM canEnter, AreaStateTypes state)
    {
        // With a null area the answers come from the current scene. One admitted realm makes it
        // that realm's sanctuary, while NONE makes it a battle area.
        AreaFixture.InScene(1001, canEnter);
        Assert.Equal((canEnter, state, AreaTypes.None), (Area.GetRealm(null), Area.GetAreaState(null), Area.GetAreaType(null)));
    }

    [Fact]
    public void OnlyTwoAreasOfOneSceneAreTinted()
    {
        // No areas are loaded here, so the tint depends only on the scene id and the area id
        // passed in. An area without a tint gives a null colour and a density of 0.
        AreaFixture.InScene(10100, E_REALM.NONE);
        Assert.Equal(new Color(0.675f, 0.478f, 0.2f, 1f), Manager.GetCameraColor(2));
        Assert.Equal(new Color(0.114f, 0.209f, 0.918f, 1f), Manager.GetCameraColor(5));
        Assert.Equal((0.5f, 0.5f, 0f), (Manager.GetCameraColorDensity(2), Manager.GetCameraColorDensity(5), Manager.GetCameraColorDensity(3)));
        Assert.Null(Manager.GetCameraColor(3));
        // Changing just the scene id removes the tint of area 2, so the id is read at each call.
        SceneManager.instance!.m_curSceneData!.SceneID = 1001;
        Assert.Null(Manager.GetCameraColor(2));
    }

    [Fact]
    public void ClearingForgetsTheAreasAndTheWalk()
    {
        m_areas.Load(1001, AreaFixture.Row(1, pathOrder: 1));
        // The walk is started first so that clearing has a current walk area to forget.
        Manager.StartRecommandPath();
        Manager.ClearAreas();
        Assert.Empty(Manager.AreaList);
        Assert.Empty(Manager.AreaPathList);
        Assert.Null(Manager.CurPathArea);
        Assert.Null(Manager.GetArea(1));
    }
}
