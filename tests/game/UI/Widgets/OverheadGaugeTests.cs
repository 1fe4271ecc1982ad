/*
 * Drives UI_Gauge_PlayMonster, the layer that keeps gauges over actors, without a scene or a
 * player. The tests reach into its private lists of gauges, targets and depths, fill them by hand,
 * then call the layer's own steps or let its timer run. In the first and last tests those lists
 * are matched by index, so gauge i belongs to target i and depth i, and they have to be filled in
 * the same order. No player is ever created here, so gathering the targets again leaves the list
 * empty.
 */
using System.Numerics;
using System.Reflection;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel.Tests.UI.Widgets;

public class OverheadGaugeTests : EngineTest
{
    /// <summary>
    /// Returns the layer's own list rather than a copy, so whatever a test adds is what the layer
    /// works on next. The name is looked up at run time: renaming the private field still compiles
    /// and then fails here on a null field.
    /// </summary>
    private static List<T> Field<T>(UI_Gauge_PlayMonster layer, string name) =>
        (List<T>)typeof(UI_Gauge_PlayMonster).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(layer)!;

    [Fact]
    public void SurplusPooledGaugesHideAndThePoolNeverShrinks()
    {
        var root = new SceneObject("UI_Gauge_PlayMonster", typeof(RectTransform));
        var layer = root.AddComponent<UI_Gauge_PlayMonster>();
        var proto = new SceneObject("Gauge", typeof(RectTransform)).AddComponent<UI_Gauge>();
        proto.Transform.SetParent(root.Transform, false);
        layer.m_uiGaugeProto = proto;
        // The layer hides its prototype during this first frame, so the clones made below come
        // from a hidden gauge.
        Host.StepFrames(1);
        Assert.False(proto.IsVisible);
        Assert.Empty(layer.Targets);

        var gauges = Field<UI_Gauge>(layer, "m_uiGaugeList");
        var targets = Field<LivingObject?>(layer, "m_TargetObjectList");
        // Five gauges against three targets leaves indexes 3 and 4 without an actor, and those are
        // the two expected to hide.
        for (int i = 0; i < 5; i++)
            gauges.Add(EngineObject.Instantiate(proto.SceneObject, root.Transform, false).GetComponent<UI_Gauge>()!);
        for (int i = 0; i < 3; i++)
            targets.Add(new SceneObject("Actor" + i).AddComponent<Ostrel.Tests.Actors.TestActor>());
        for (int i = 0; i < gauges.Count; i++)
            layer.UpdateUIGauge(i);
        Assert.Equal([true, true, true, false, false], gauges.Select(g => g.IsVisible));

        // Gathering finds no player and empties the targets. The five gauges stay in the list and
        // hide once they are updated, ready for reuse.
        layer.UpdateGaugeList();
        for (int i = 0; i < gauges.Count; i++)
            layer.UpdateUIGauge(i);
        Assert.Equal(5, layer.Gauges.Count);
        Assert.All(layer.Gauges, g => Assert.False(g.IsVisible));
    }

    [Fact]
    public void TheTargetsAreGatheredAgainOnTheLayersTimerAndNeverWithoutAPlayer()
    {
        var root = new SceneObject("UI_Gauge_PlayMonster", typeof(RectTransform));
        var layer = root.AddComponent<UI_Gauge_PlayMonster>();
        Host.StepFrames(1);
        var targets = Field<LivingObject?>(layer, "m_TargetObjectList");
        // Put in behind the layer's back, so its disappearance shows that the timer rebuilt the
        // list instead of adding to it.
        targets.Add(new SceneObject("Stale").AddComponent<Ostrel.Tests.Actors.TestActor>());
        Host.RunFor(UI_Gauge_PlayMonster.GAUGE_UPDATE_TIME / 2);
        Assert.Single(layer.Targets);
        // Brings the total to one and a half periods. The half period before it must leave the
        // list alone, and the timer falls due within this one.
        Host.RunFor(UI_Gauge_PlayMonster.GAUGE_UPDATE_TIME);
        Assert.Empty(layer.Targets);
        Assert.False(layer.IsActiveTarget(new SceneObject("Foe").AddComponent<Ostrel.Tests.Actors.TestActor>()));
    }

    [Fact]
    public void AGaugeStandsOnTheScreenPointAboveItsActorAndFollowsItBehindTheCamera()
    {
        // The camera keeps its default place and direction, looking along positive Z from the
        // origin, so an actor's Z is also its distance from the camera.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var layer = new SceneObject("UI_Gauge_PlayMonster", typeof(RectTransform)).AddComponent<UI_Gauge_PlayMonster>();
        var rect = (RectTransform)new SceneObject("Gauge", typeof(RectTransform)).Transform;
        var actor = new SceneObject("Wolf").AddComponent<Ostrel.Tests.Actors.TestActor>();
        actor.Transform.Position = new Vector3(0, 0, 10);

        // The anchor is a world point 0.2 above the actor's position. CalcPosition then turns it
        // into a place on the screen.
        Vector3 anchor = UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(actor, layer.adjustHeight);
        Assert.Equal(new Vector3(0, 0.2f, 10), anchor);
        Vector3 ahead = layer.CalcPosition(camera, anchor, rect);
        // The returned Z is the distance in front of the camera, while the screen place is written
        // to the rect as a side effect.
        Assert.Equal(10, ahead.Z, 3);
        // Anchors are fractions of the screen: X is 0.5 for an actor straight ahead, and Y is
        // slightly over 0.5 because the anchor is 0.2 above the camera's axis at distance 10.
        Assert.Equal(0.5f, rect.AnchorMin.X, 3);
        Assert.InRange(rect.AnchorMin.Y, 0.5f, 0.6f);
        // Both anchors must be the same point, or the gauge would stretch with its parent.
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);

        actor.Transform.Position = new Vector3(2, 0, 10);
        layer.CalcPosition(camera, UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(actor, layer.adjustHeight), rect);
        Assert.InRange(rect.AnchorMin.X, 0.55f, 0.8f);

        actor.Transform.Position = new Vector3(0, 0, -10);
        Vector3 behind = layer.CalcPosition(camera, UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(actor, layer.adjustHeight), rect);
        // A negative Z is how a caller can tell that the actor is behind the camera, since a
        // projected screen point alone does not show it.
        Assert.True(behind.Z < 0);
    }

    /// <summary>A gauge of one 120 x 24 name line standing on its box's bottom edge, anchored at a screen point.</summary>
    private static UI_Gauge NameGauge(Transform layer, Vector2 anchor)
    {
        var gauge = new SceneObject("Gauge", typeof(RectTransform)).AddComponent<UI_Gauge>();
        var rect = (RectTransform)gauge.Transform;
        rect.SetParent(layer, false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        // With the pivot at the bottom centre the gauge grows upwards from its anchor, so an
        // AnchoredPosition of zero means it has not been moved.
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(240, 92);
        gauge.m_RectTransform = rect;
        var name = (RectTransform)new SceneObject("Name", typeof(RectTransform)).Transform;
        name.SetParent(rect, false);
        name.AnchorMin = name.AnchorMax = new Vector2(0.5f, 0);
        name.Pivot = new Vector2(0.5f, 0);
        // The name covers 120 x 24 of a 240 x 92 box. The separation test compares the name rects,
        // not the boxes.
        name.SizeDelta = new Vector2(120, 24);
        gauge.SetVisibleTo(true);
        return gauge;
    }

    [Fact]
    public void TheFartherOfTwoGaugesOnOnePointIsLiftedAboveTheNearerAndApartTheyKeepTheirPlaces()
    {
        var root = new SceneObject("UI_Gauge_PlayMonster", typeof(RectTransform));
        var rootRect = (RectTransform)root.Transform;
        rootRect.SizeDelta = new Vector2(1280, 720);
        var layer = root.AddComponent<UI_Gauge_PlayMonster>();
        var gauges = Field<UI_Gauge>(layer, "m_uiGaugeList");
        var depths = Field<float>(layer, "m_gaugeDepths");
        // On a layer 1280 wide, anchors 0.5 and 0.51 are 12.8 apart, so two names 120 wide
        // overlap. The third gauge at 0.2 is 384 from the first and touches neither.
        var far = NameGauge(root.Transform, new Vector2(0.5f, 0.5f));
        var near = NameGauge(root.Transform, new Vector2(0.51f, 0.5f));
        var apart = NameGauge(root.Transform, new Vector2(0.2f, 0.5f));
        gauges.AddRange([far, near, apart]);
        // Depths go by index with the gauges above. The near gauge has the smallest and keeps its
        // place, and the gauge at 20 also stays because distance alone lifts nothing.
        depths.AddRange([12f, 6f, 20f]);

        layer.SeparateGauges();

        Assert.Equal(Vector2.Zero, near.RectTransform!.AnchoredPosition);
        Assert.Equal(Vector2.Zero, apart.RectTransform!.AnchoredPosition);
        var nearName = ((RectTransform)near.Transform.GetChild(0)).WorldRect;
        var farName = ((RectTransform)far.Transform.GetChild(0)).WorldRect;
        Assert.False(nearName.Overlaps(farName), $"{nearName} and {farName} overlap");
        // The lower bound forbids overlap and the upper one forbids lifting farther than the
        // stacking gap, with 0.01 allowed for float rounding.
        Assert.InRange(farName.YMin - nearName.YMax, 0, UI_Gauge_PlayMonster.GAUGE_STACK_GAP + 0.01f);
    }
}
