using System.Numerics;
using Hearth;
using Share;
using Marker = Ostrel.UI_Radar.MarkerType;

namespace Ostrel.Tests.World;

/// <summary>Where the radar puts a marker for an object, which it leaves out, and the icon its label shows.</summary>
public sealed class RadarTests : EngineTest
{
    private static UI_Radar Radar(float monsterCull = 0f)
    {
        var radar = new SceneObject("Radar").AddComponent<UI_Radar>();
        radar.m_MarkerConfig[(int)Marker.Monster].MaxCullDistance = monsterCull;
        return radar;
    }

    [Theory]
    // Within range a marker sits at its offset; the height counts in the distance only.
    [InlineData(Marker.Monster, true, 0f, 30f, 0f, 40f, 30f, 40f, 50f)]
    [InlineData(Marker.Monster, true, 0f, 0f, -10f, 0f, 0f, 0f, 10f)]
    // Beyond range a monster is left out, and a quest goal sits on the rim in its direction.
    [InlineData(Marker.Monster, true, 0f, 81f, 0f, 0f, float.NaN, 0f, 0f)]
    [InlineData(Marker.Quest, false, 0f, 81f, 0f, 0f, 80f, 0f, 81f)]
    // A cull distance leaves out what lies beyond it even within range.
    [InlineData(Marker.Monster, true, 30f, 31f, 0f, 0f, float.NaN, 0f, 0f)]
    [InlineData(Marker.Monster, true, 30f, 29f, 0f, 0f, 29f, 0f, 29f)]
    public void AMarkerSitsAtTheObjectsOffsetOnTheRimOrNowhere(Marker type, bool cullByRange, float cull, float x, float y, float z,
        float markerX, float markerY, float distance)
    {
        var markers = new List<UI_Radar.Marker>();
        bool added = Radar(cull).AddMarker(markers, new Vector3(x, y, z), Vector3.Zero, type, cullByRange, 1f);
        Assert.Equal(!float.IsNaN(markerX), added);
        if (!added)
            return;
        Assert.Equal(new Vector2(markerX, markerY), markers[0].Position);
        Assert.Equal(distance, markers[0].Distance, 3);
    }

    [Fact]
    public void MarkersAreScaledFromMetresToRadarUnits()
    {
        var markers = new List<UI_Radar.Marker>();
        Radar().AddMarker(markers, new Vector3(20, 0, -10), new Vector3(10, 0, 0), Marker.Monster, true, 92f / 40f);
        Assert.Equal(new Vector2(23f, -23f), markers[0].Position);
    }

    [Theory]
    [InlineData(AreaStateTypes.Sanctuary, E_REALM.EMPIRE, UI_RadarAreaName.BattleIconTypes.Safety)]
    [InlineData(AreaStateTypes.Sanctuary, E_REALM.ALLIANCE, UI_RadarAreaName.BattleIconTypes.Limited)]
    [InlineData(AreaStateTypes.Caution, E_REALM.EMPIRE, UI_RadarAreaName.BattleIconTypes.Caution)]
    [InlineData(AreaStateTypes.Caution, E_REALM.ALLIANCE, UI_RadarAreaName.BattleIconTypes.Battle)]
    [InlineData(AreaStateTypes.Battle, E_REALM.EMPIRE, UI_RadarAreaName.BattleIconTypes.Battle)]
    public void TheLabelsIconFollowsTheStateAndTheRealmsRelation(AreaStateTypes state, E_REALM owner, UI_RadarAreaName.BattleIconTypes icon)
    {
        using var areas = new AreaFixture();
        areas.Load(1001, AreaFixture.Row(1, state, owner));
        Assert.Equal(icon, UI_RadarAreaName.IconFor(areas.Manager.GetArea(1), AreaFixture.Character(E_REALM.EMPIRE)));
    }
}
