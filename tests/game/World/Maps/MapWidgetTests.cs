/*
 * Checks the rules that map widgets use to compare marks, pick pictures, format times and place
 * things on screen. The simpler tests call one function with plain values, while the portal and
 * realm map tests build small widget trees by hand and assign the fields the widgets read. Portal,
 * PortalContainer and UiChild supply the portal chain test. That test works on the selection in
 * UserDataStorage.WorldInfo, which outlives it, and so puts the selection back at the end.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.World.Maps;

/// <summary>The small rules of the map widgets: marks, level badges, countdowns, portal placement and portal chains, and the scroll to the player.</summary>
public sealed class MapWidgetTests : EngineTest
{
    [Fact]
    public void MarksOfTheSameRowAreEqualAndMarksWithoutARowOnlyToThemselves()
    {
        var row = new MapObjectData { ID = 3 };
        var first = MapObjectMark.Create(UI_FieldMap_Popup.MarkerTypes.EliteMonster, row, null);
        // A second row object with the same ID 3 makes an equal mark, so equality goes by the
        // row's ID and not by reference. The two NPC marks below share their scene object but have
        // no row, and so differ from each other.
        var rebuilt = MapObjectMark.Create(UI_FieldMap_Popup.MarkerTypes.EliteMonster, new MapObjectData { ID = 3 }, null);
        var npc = new SceneObject("NPC");
        var a = MapObjectMark.Create(UI_FieldMap_Popup.MarkerTypes.NPC, null, npc);
        var b = MapObjectMark.Create(UI_FieldMap_Popup.MarkerTypes.NPC, null, npc);
        Assert.True(first == rebuilt);
        Assert.False(a == b);
        Assert.True(a!.Equals(a));
        // Some marker types get no mark at all: Create returns null for them even when both a row
        // and a scene object are given.
        Assert.Null(MapObjectMark.Create(UI_FieldMap_Popup.MarkerTypes.NetworkPlayerFriend, row, npc));
        Assert.Null(MapObjectMark.Create((UI_FieldMap_Popup.MarkerTypes)19, row, npc));
    }

    [Fact]
    public void AnEliteMonsterMarkFollowsItsSpawnedMonsterAndOtherwiseStaysAtItsRow()
    {
        var row = new MapObjectData { ID = 1, Position = new Vector3(5, 0, 6) };
        var mark = MapObjectMark.Create(UI_FieldMap_Popup.MarkerTypes.EliteMonster, row, null)!;
        Assert.Equal(new Vector3(5, 0, 6), mark.Position);
        var monster = new SceneObject("Wolf");
        monster.Transform.Position = new Vector3(9, 0, 9);
        // The monster is attached after the mark was created, so the mark has to read its position
        // through the row at each call instead of keeping the one it started with.
        row.m_mapObject = monster;
        Assert.Equal(new Vector3(9, 0, 9), mark.Position);
        Assert.True(mark.IsValid);
    }

    /// <summary>
    /// Zero gives the middle picture, 03; positive differences move towards 05 and negative ones
    /// towards 01. The samples do not pin the exact limits between neighbouring pictures.
    /// </summary>
    [Theory]
    [InlineData(0, "RoutemapLevel03")]
    [InlineData(3, "RoutemapLevel04")]
    [InlineData(7, "RoutemapLevel05")]
    [InlineData(-2, "RoutemapLevel02")]
    [InlineData(-7, "RoutemapLevel01")]
    public void ARoutePointsBadgeShowsHowFarTheMonsterOutlevelsTheParty(int d, string picture) =>
        Assert.Equal(picture, UI_AreaRoutePoint.LevelBackground(d));

    /// <summary>
    /// 25 hours is one day and one hour to a TimeSpan; only the hour part is printed, so the day
    /// disappears and "01" remains.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "01:02:03")]
    [InlineData(25, 0, 0, "01:00:00")]
    public void AHotTimeCountdownShowsHoursMinutesAndSecondsWithoutDays(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, UI_RealmLocal.FormatRemainTime(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void APortalIsPlacedByItsShareOfTheWorldRectangleAndAZeroWidthPutsItAtTheLeft()
    {
        var rect = new Rect(0, 0, 100, 50);
        // The share along x is 25/100 of a width of 200, giving 50; the share along z is 20/50 of
        // a height of 100, giving 40. The world's y plays no part.
        Assert.Equal(new Vector2(50, 40), UI_PortalContainer.CalcUIAnchorPosition(rect, new Vector2(200, 100), new Vector3(25, 0, 20)));
        // With a width of 0 the share would be 15 / 0, which is infinite in floating point; the
        // expected result is 0 instead.
        Assert.Equal(0, UI_PortalContainer.CalcUIAnchorPosition(new Rect(10, 0, 0, 50), new Vector2(200, 100), new Vector3(25, 0, 20)).X);
    }

    [Fact]
    public void APortalChainSelectsItsLastClearedPortalClosesTheRestAndHidesWhatAShorterChainLeavesOver()
    {
        var container = PortalContainer();
        var world = UserDataStorage.WorldInfo.Value;
        try
        {
            container.UpdateView(5, new Rect(0, 0, 100, 50), [Portal(1, 0, 0, true), Portal(2, 50, 25, true), Portal(3, 100, 50, false)]);

            var portals = container.m_uiPortalList;
            // Portal 2 is the last cleared one, and the number joins the 5 passed to UpdateView
            // with it: 5 * 10000 + 2.
            Assert.Equal(50002, world.GetSelectedPortal());
            // Line and close tag are opposites, following whether the portal is cleared, while the
            // selected sign shows on one portal only. Portal 3 lies at the far corner of the world
            // rectangle and so lands at the full 200 by 100.
            Assert.Equal([true, true, false], portals.Select(portal => portal.m_imgLine!.SceneObject.ActiveSelf));
            Assert.Equal([false, false, true], portals.Select(portal => portal.m_imgCloseTag!.SceneObject.ActiveSelf));
            Assert.Equal([false, true, false], portals.Select(portal => portal.m_imgSignSelected!.SceneObject.ActiveSelf));
            Assert.Equal(new Vector2(200, 100), portals[2].m_thisRect!.AnchoredPosition);
            Assert.Equal("Area 3", portals[2].m_txtTitle!.Text);

            // Clicking a portal that is not cleared leaves the selection alone; clicking a cleared
            // one moves it.
            portals[2].OnClick_SelectPortal();
            Assert.Equal(50002, world.GetSelectedPortal());
            portals[0].OnClick_SelectPortal();
            Assert.Equal(50001, world.GetSelectedPortal());

            // A chain of one reuses the first widget and hides the other two, so the list keeps
            // its count of 3. Code that walks the list must check which widgets are active.
            container.UpdateView(5, new Rect(0, 0, 100, 50), [Portal(4, 10, 10, false)]);
            Assert.Equal(3, portals.Count);
            Assert.Equal([true, false, false], portals.Select(portal => portal.SceneObject.ActiveSelf));
            Assert.False(container.m_uiPortalProto!.SceneObject.ActiveSelf);
        }
        finally
        {
            // The world information is shared through UserDataStorage, so the selection is cleared
            // even when an assertion above fails.
            world.SelectPortal(0);
        }
    }

    /// <summary>
    /// The map object and the area get the same ID, which also appears in the title. Only x and z
    /// vary, since placement ignores y.
    /// </summary>
    private static UI_Portal.Data Portal(int id, float x, float z, bool cleared) => new()
    {
        mapObjData = new MapObjectData { ID = id },
        areaData = new AreaData { ID = id, AreaName = "Area " + id, Position = new Vector3(x, 0, z) },
        isCleared = cleared,
    };

    /// <summary>
    /// Builds a container whose valid area is 200 by 100, the size that the expected positions are
    /// scaled to. The prototype needs its line, sign, tag and title assigned here, because the
    /// chain test reads them from each portal in the list.
    /// </summary>
    private static UI_PortalContainer PortalContainer()
    {
        var root = new SceneObject("Portals", typeof(RectTransform));
        var container = root.AddComponent<UI_PortalContainer>()!;
        var valid = UiChild(root, "Valid");
        ((RectTransform)valid.Transform).SizeDelta = new Vector2(200, 100);
        container.m_rectValidPortalPos = (RectTransform)valid.Transform;
        var proto = UiChild(root, "Portal");
        var portal = proto.AddComponent<UI_Portal>()!;
        portal.m_thisRect = (RectTransform)proto.Transform;
        portal.m_imgLine = UiChild(proto, "Line").AddComponent<Image>();
        portal.m_imgSignSelected = UiChild(proto, "Selected").AddComponent<Image>();
        portal.m_imgCloseTag = UiChild(proto, "Closed").AddComponent<Image>();
        portal.m_txtTitle = UiChild(proto, "Title").AddComponent<Label>();
        container.m_uiPortalProto = portal;
        return container;
    }

    private static SceneObject UiChild(SceneObject parent, string name)
    {
        // The RectTransform must be asked for at creation, as callers cast the child's Transform
        // to it.
        var child = new SceneObject(name, typeof(RectTransform));
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void ARealmMapNoLargerThanItsViewScrollsToTheMiddleRatherThanDividingByZero()
    {
        var view = new SceneObject("View", typeof(RectTransform));
        ((RectTransform)view.Transform).SizeDelta = new Vector2(400, 300);
        var map = new SceneObject("Map", typeof(RectTransform));
        map.Transform.SetParent(view.Transform, false);
        ((RectTransform)map.Transform).SizeDelta = new Vector2(400, 600);
        var slot = new SceneObject("Slot", typeof(RectTransform));
        slot.Transform.SetParent(map.Transform, false);
        ((RectTransform)slot.Transform).AnchoredPosition = new Vector2(0, 75);
        var local = new SceneObject("Local").AddComponent<UI_RealmLocal>();
        local.Transform.SetParent(slot.Transform, false);
        local.m_uiData.isSelected = true;
        var realmMap = map.AddComponent<UI_RealmMap>();
        realmMap.m_realmLocalList = [local];
        // Map and view are both 400 wide, so there is nothing to scroll sideways and a share of 0
        // / 0 is replaced by the middle, 0.5. The map is 300 taller than the view, so the vertical
        // value does depend on the selected entry, whose slot sits 75 off.
        Assert.Equal(new Vector2(0.5f, 1f), realmMap.GetUserPosition());
    }
}
