/*
 * Checks the gauge widgets, from the plain bar with text to the animated, nested, simple and
 * casting variants, along with the number helpers that glide or count over time. The helpers build
 * a root with the component and add images or labels of known size, so expected widths and fills
 * can be worked out by hand. Tests set values, let the simulated host run for frames or seconds
 * where a measurement or animation needs it, and then read the scene. Maximums of zero, values out
 * of range and repeated updates recur throughout, since every one of them has its own defined
 * result.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel.Tests.UI.Widgets;

public class GaugeTests : EngineTest
{
    private static T Make<T>(out SceneObject root) where T : Component
    {
        root = new SceneObject("Gauge", typeof(RectTransform));
        return root.AddComponent<T>();
    }

    /// <summary>
    /// Both anchors sit at the centre, so SizeDelta is the rectangle's real size, whatever the
    /// parent measures. Tests that want a stretched child change the anchors afterwards.
    /// </summary>
    private static Image Child(SceneObject root, string name, Vector2 size)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        return node.AddComponent<Image>();
    }

    private static Label Text(SceneObject root) => Child(root, "Text", new Vector2(10, 10)).SceneObject.AddComponent<Label>();

    /// <summary>
    /// Percentage drops the fraction, so 33.9 of 100 gives 33%. In the Fraction row, 1234.5 / 2000
    /// is 61.7%, shown as 62%, while the value itself is cut to 1,234. A maximum of zero reads 0%
    /// instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(UI_Gauge.TextType.Percentage, 33.9f, 100f, "33%")]
    [InlineData(UI_Gauge.TextType.Percentage, 5f, 0f, "0%")]
    [InlineData(UI_Gauge.TextType.Fraction, 1234.5f, 2000f, "62%(1,234/2,000)")]
    [InlineData(UI_Gauge.TextType.Fraction, 5f, 0f, "0%(5/0)")]
    public void TheValueTextFollowsItsType(UI_Gauge.TextType type, float current, float max, string expected)
    {
        var gauge = Make<UI_Gauge>(out var root);
        var label = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
        label.Transform.SetParent(root.Transform, false);
        gauge.m_uiGaugeText = label;
        gauge.m_textType = type;
        // Label and text type are set first, because Initialize writes the text straight away; no
        // frame is stepped before the assertion.
        gauge.Initialize(current, max);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void ASizedBarTakesItsShareOfTheMeasuredWidthAndAnEmptyMaximumDrawsItEmpty()
    {
        var gauge = Make<UI_Gauge>(out var root);
        gauge.m_uiGaugeFront = Child(root, "Front", new Vector2(200, 20));
        gauge.Initialize(50, 200);
        // Before the first frame the bar's full width has not been measured, so Initialize leaves
        // the size alone. After the frame, the stored value is applied: 50 / 200 of 200 is 50.
        Assert.Equal(new Vector2(200, 20), gauge.m_uiGaugeFront.RectTransform.SizeDelta);
        Host.StepFrames(1);
        Assert.Equal(new Vector2(50, 20), gauge.m_uiGaugeFront.RectTransform.SizeDelta);
        gauge.Initialize(50, 0);
        Assert.Equal(new Vector2(0, 20), gauge.m_uiGaugeFront.RectTransform.SizeDelta);
        // 300 of 200 is held at the full measured width, which also shows that the 200 was
        // remembered after the bar had been drawn at zero.
        gauge.Initialize(300, 200);
        Assert.Equal(new Vector2(200, 20), gauge.m_uiGaugeFront.RectTransform.SizeDelta);
    }

    [Fact]
    public void ARadialBarMapsOntoItsRatioRangeAndFlickersAtTheWarningRatio()
    {
        var gauge = Make<UI_Gauge>(out var root);
        gauge.m_uiGaugeFront = Child(root, "Front", new Vector2(100, 100));
        gauge.m_uiGaugeFront.Type = ImageType.Filled;
        gauge.m_uiGaugeFront.FillMethod = FillMethod.Radial360;
        gauge.m_uiGaugeFlicker = new SceneObject("Flicker");
        gauge.m_uiGaugeFlicker.SetActive(false);
        // The ratio is mapped between these bounds: 50 of 100 gives 0.25 + 0.5 × (0.75 − 0.25) =
        // 0.5.
        gauge.m_minRatio = 0.25f;
        gauge.m_maxRatio = 0.75f;
        Host.StepFrames(1);
        gauge.Initialize(50, 100);
        Assert.Equal(0.5f, gauge.m_uiGaugeFront.FillAmount, 4);
        Assert.False(gauge.m_uiGaugeFlicker.ActiveSelf);
        // A ratio of 0.1 is low enough to switch the warning on, while 0.5 above was not.
        gauge.Initialize(10, 100);
        Assert.True(gauge.m_uiGaugeFlicker.ActiveSelf);
        // A radial bar treats a zero maximum differently from a sized one: it is drawn full, at 1
        // and not at m_maxRatio, and the flicker goes off.
        gauge.Initialize(10, 0);
        Assert.Equal(1, gauge.m_uiGaugeFront.FillAmount);
        Assert.False(gauge.m_uiGaugeFlicker.ActiveSelf);
    }

    /// <summary>
    /// Layout groups stay off except around a change. An update that finds something new turns them
    /// on, and the next update without news turns them off again.
    /// </summary>
    [Fact]
    public void LayoutGroupsRunForOneRedrawAfterAVisibleChange()
    {
        var gauge = Make<UI_Gauge>(out var root);
        var group = root.AddComponent<RowLayout>();
        gauge.m_uiGaugeText = Text(root);
        gauge.m_textType = UI_Gauge.TextType.Name;
        Host.StepFrames(1);
        gauge.UseEnableLayoutGroups();
        Assert.True(group.Enabled);
        gauge.UpdateView();
        Assert.False(group.Enabled);
        gauge.GaugeText = "늑대";
        gauge.UpdateView();
        Assert.True(group.Enabled);
        // Assigning an equal text is no change, so this update switches the group off.
        gauge.GaugeText = "늑대";
        gauge.UpdateView();
        Assert.False(group.Enabled);

        // The overhead layer shows its gauges again every frame: only a return from off screen is a change.
        gauge.SetVisibleTo(true);
        gauge.UpdateView();
        Assert.False(group.Enabled);
        // Hiding and showing again between two updates counts as a change, although the gauge ends
        // up as visible as before.
        gauge.SetVisibleTo(false);
        gauge.SetVisibleTo(true);
        gauge.UpdateView();
        Assert.True(group.Enabled);
        gauge.SetVisibleTo(true);
        gauge.UpdateView();
        Assert.False(group.Enabled);
    }

    /// <summary>
    /// Hiding moves the gauge to a fixed position and keeps the object active, so ActiveSelf must
    /// not be used to tell whether it is shown; IsVisible does that.
    /// </summary>
    [Fact]
    public void AHiddenGaugeMovesOffScreen()
    {
        var gauge = Make<UI_Gauge>(out var root);
        gauge.SetVisibleTo(false);
        Assert.False(gauge.IsVisible);
        Assert.Equal(UIManager.INVALID_POSITION, ((RectTransform)root.Transform).AnchoredPosition);
        Assert.True(root.ActiveSelf);
        gauge.SetVisibleTo(true);
        Assert.Equal(Vector2.Zero, ((RectTransform)root.Transform).AnchoredPosition);
    }

    [Fact]
    public void TheAnimatedBarSlidesWithinItsTravelAndAnEmptyMaximumLeavesItEmpty()
    {
        var root = new SceneObject("Gauge", typeof(RectTransform));
        // Kept inactive until the marker is assigned, so the component does not become active
        // without the image it moves.
        root.SetActive(false);
        var gauge = root.AddComponent<UI_GaugeAnimated>();
        gauge.m_uiGaugeImageToMove = Child(root, "Marker", new Vector2(200, 10));
        root.SetActive(true);
        var marker = gauge.m_uiGaugeImageToMove.RectTransform;
        // Initialize places the marker at once: half of its 200 width is 100.
        gauge.Initialize(50, 100, "보스");
        Assert.Equal(100, marker.AnchoredPosition.X);
        // Assigning CurValue slides the marker over time, so the host runs before the check. 400
        // of 100 is limited to the full travel of 200.
        gauge.CurValue = 400;
        Host.RunFor(0.6);
        Assert.Equal(200, marker.AnchoredPosition.X);
        gauge.Initialize(30, 0, "보스");
        Assert.Equal(0, marker.AnchoredPosition.X);
        // With a maximum of zero, even a later value must leave the marker at 0 after the
        // animation time.
        gauge.CurValue = 10;
        Host.RunFor(0.6);
        Assert.Equal(0, marker.AnchoredPosition.X);
    }

    [Fact]
    public void AStretchedMarkerTravelsItsOwnWidth()
    {
        var root = new SceneObject("Gauge", typeof(RectTransform));
        ((RectTransform)root.Transform).SizeDelta = new Vector2(300, 10);
        root.SetActive(false);
        var gauge = root.AddComponent<UI_GaugeAnimated>();
        // Once the anchors are stretched below, SizeDelta is relative to the parent: 300 − 100
        // gives a real width of 200, and half of that is the expected 100. Using SizeDelta itself
        // as the travel would give a negative distance.
        gauge.m_uiGaugeImageToMove = Child(root, "Marker", new Vector2(-100, 0));
        var marker = gauge.m_uiGaugeImageToMove.RectTransform;
        marker.AnchorMin = Vector2.Zero;
        marker.AnchorMax = Vector2.One;
        root.SetActive(true);
        gauge.Initialize(50, 100, "보스");
        Assert.Equal(100, marker.AnchoredPosition.X);
    }

    /// <summary>
    /// After the preset and the fighting flag, each row holds the text colour, the bar colour, and
    /// whether the hard and realm marks show. The fighting flag alone decides whether the front and
    /// back bars are drawn; the colours are set either way.
    /// </summary>
    [Theory]
    [InlineData("monster-hard", true, 240, 0, 0, 255, 0, 0, true, false)]
    [InlineData("monster-easy", false, 255, 255, 255, 255, 0, 0, false, false)]
    [InlineData("friend-player", false, 240, 240, 80, 0, 255, 0, false, true)]
    [InlineData("party-player", true, 32, 180, 255, 0, 255, 0, false, true)]
    [InlineData("enemy-player-calm", true, 255, 174, 0, 255, 0, 0, true, true)]
    [InlineData("enemy-player-battle", true, 255, 0, 0, 255, 0, 0, false, true)]
    [InlineData("friend-realm-monster", true, 240, 240, 80, 0, 255, 0, false, false)]
    [InlineData("enemy-realm-monster", false, 255, 0, 0, 255, 0, 0, true, false)]
    [InlineData("elite-boss", true, 255, 0, 0, 223, 0, 0, true, false)]
    public void PresetsColourTheGaugeAndDrawTheBarOnlyInAFight(string preset, bool fighting, byte tr, byte tg, byte tb,
        byte fr, byte fg, byte fb, bool hard, bool realm)
    {
        var gauge = Make<UI_Gauge>(out var root);
        gauge.m_uiGaugeFront = Child(root, "Front", new Vector2(100, 10));
        gauge.m_uiGaugeBack = Child(root, "Back", new Vector2(100, 10));
        gauge.m_uiGaugeText = Text(root);
        gauge.m_IconHard = Child(root, "Hard", new Vector2(10, 10)).SceneObject;
        gauge.m_IconRealm = Child(root, "Realm", new Vector2(10, 10));
        // The elite boss leaves the hard mark as it was; it starts on here.
        gauge.m_IconHard.SetActive(preset == "elite-boss");
        // Only "monster-easy" ends in easy, so the other presets that use this value receive Hard.
        // A false hard column next to Hard, as for the friendly realm monster, means the preset
        // hides the mark.
        var revise = preset.EndsWith("easy") ? CommonConfigData.ReviseTypes.Easy : CommonConfigData.ReviseTypes.Hard;
        switch (preset)
        {
            case "monster-hard" or "monster-easy": gauge.SettingForMonster(revise, fighting); break;
            case "friend-player": gauge.SettingForFriendRealmPlayer(null, fighting); break;
            case "party-player": gauge.SettingForPartyMemberPlayer(null, fighting); break;
            case "enemy-player-calm": gauge.SettingForEnemyRealmPlayer(BattleStateTypes.Safety, revise, null, fighting); break;
            case "enemy-player-battle":
                // Battle is paired with Normal here, so this row has the red text and no hard
                // mark, while the calm row passes Hard and shows it.
                gauge.SettingForEnemyRealmPlayer(BattleStateTypes.Battle, CommonConfigData.ReviseTypes.Normal, null, fighting);
                break;
            case "friend-realm-monster": gauge.SettingForFriendRealmMonster(revise, fighting); break;
            case "enemy-realm-monster": gauge.SettingForEnemyRealmMonster(revise, fighting); break;
            // Easy is passed on purpose while the mark starts on: a preset that followed the
            // revise type would switch it off.
            case "elite-boss": gauge.SettingForEliteBoss(CommonConfigData.ReviseTypes.Easy, fighting); break;
        }
        // Rows give channels as 0 to 255 and Color works with 0 to 1, hence the division; alpha
        // has to be fully opaque.
        Assert.Equal(new Color(tr / 255f, tg / 255f, tb / 255f, 1), gauge.m_uiGaugeText.Color);
        Assert.Equal(new Color(fr / 255f, fg / 255f, fb / 255f, 1), gauge.m_uiGaugeFront.Color);
        Assert.Equal(fighting, gauge.m_uiGaugeFront.SceneObject.ActiveSelf);
        Assert.Equal(fighting, gauge.m_uiGaugeBack.SceneObject.ActiveSelf);
        Assert.Equal(hard, gauge.m_IconHard.ActiveSelf);
        Assert.Equal(realm, gauge.m_IconRealm.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a gauge of 300 points whose full bar is 100 wide. With three bars each layer is worth
    /// 100 points, so a layer's remaining points equal its mask width. The masks start at width 1,
    /// which none of the expected widths matches, so an unwritten upper mask would be noticed.
    /// </summary>
    private static UI_GaugeNested Nested(int bars, out Image upper, out RectTransform upperMask, out Image lower,
        out RectTransform lowerMask, out Label count)
    {
        var gauge = Make<UI_GaugeNested>(out var root);
        upper = Child(root, "Upper", new Vector2(0, 12));
        lower = Child(root, "Lower", new Vector2(0, 12));
        upperMask = Child(root, "UpperMask", new Vector2(1, 12)).RectTransform;
        lowerMask = Child(root, "LowerMask", new Vector2(1, 12)).RectTransform;
        count = Text(root);
        gauge.m_uiGaugeFront1 = upper;
        gauge.m_uiMaskFront1 = upperMask;
        gauge.m_uiGaugeFront2 = lower;
        gauge.m_uiMaskFront2 = lowerMask;
        gauge.m_uiBarCount = count;
        gauge.m_maxWidth = 100;
        // Colours are indexed by layer from the bottom: 0 for the last 100 points, 2 for the top
        // layer of three.
        gauge.m_barColrs = [Color.Red, Color.Green, Color.Blue];
        gauge.MaxBarCount = bars;
        gauge.MaxValue = 300;
        return gauge;
    }

    /// <summary>
    /// 250 points are two full layers and 50 more: colour 2 at width 50 over colour 1. Exactly 200
    /// still counts as the top layer, now at width 0, with the next one showing in full. −20 and
    /// 900 are held to 0 and 300. A lowerColour of −1 means the colour is not checked.
    /// </summary>
    [Theory]
    [InlineData(250f, 2, 50f, true, 1, "×3")]
    [InlineData(300f, 2, 100f, false, -1, "×3")] // a full bar leaves the lower layer as the last value did
    [InlineData(50f, 0, 50f, false, -1, "")]
    [InlineData(200f, 2, 0f, true, 1, "×3")]
    [InlineData(-20f, 0, 0f, false, -1, "")]
    [InlineData(900f, 2, 100f, false, -1, "×3")]
    public void TheNestedBarDrainsOneLayerOverTheNext(float current, int upperColour, float upperWidth, bool lowerShown,
        int lowerColour, string text)
    {
        var gauge = Nested(3, out var upper, out var upperMask, out var lower, out var lowerMask, out var count);
        // Starting from 1 point puts the gauge in its bottom layer, where the lower mask is
        // hidden. That is the earlier state which the full-bar rows then expect to find unchanged.
        gauge.CurValue = 1;
        gauge.CurValue = current;
        Assert.Equal(gauge.m_barColrs[upperColour], upper.Color);
        Assert.Equal(upperWidth, upperMask.SizeDelta.X, 3);
        Assert.Equal(lowerShown, lowerMask.SceneObject.ActiveSelf);
        if (lowerColour >= 0)
            Assert.Equal(gauge.m_barColrs[lowerColour], lower.Color);
        Assert.Equal(text, count.Text);
    }

    /// <summary>
    /// With a single bar the count stays blank both at full and partway, unlike the three-bar rows,
    /// which show ×3 in the top layer.
    /// </summary>
    [Fact]
    public void ANestedGaugeOfOneBarShowsNoCount()
    {
        var gauge = Nested(1, out _, out _, out _, out _, out var count);
        gauge.CurValue = 300;
        Assert.Equal("", count.Text);
        gauge.CurValue = 120;
        Assert.Equal("", count.Text);
    }

    [Fact]
    public void TheSimpleGaugeEasesItsFillAndRestartsFromWhereItIs()
    {
        var gauge = Make<UI_GaugeSimple>(out var root);
        var fill = Child(root, "Fill", new Vector2(200, 10));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1;
        gauge.m_ImageGauge = fill;
        gauge.m_AnimationTime = 0.5f;
        // Setting the values draws nothing by itself; UpdateView starts the move from the current
        // fill of 1 towards 50 / 100.
        gauge.CurValue = 50;
        gauge.MaxValue = 100;
        gauge.UpdateView();
        Host.RunFor(0.25);
        float midway = fill.FillAmount;
        Assert.InRange(midway, 0.55f, 0.95f);
        // A repeated UpdateView midway starts a new ease from the present fill, so the bar must
        // not jump. The following 0.6 seconds cover a whole new animation of 0.5.
        gauge.UpdateView();
        Assert.Equal(midway, fill.FillAmount);
        Host.RunFor(0.6);
        Assert.Equal(0.5f, fill.FillAmount, 4);

        // Without an animation time the fill is set within UpdateView, with no frame needed, and a
        // zero maximum gives 0.
        gauge.m_AnimationTime = 0;
        gauge.MaxValue = 0;
        gauge.UpdateView();
        Assert.Equal(0, fill.FillAmount);
    }

    [Fact]
    public void ASimpleGaugeOnAnUnfilledImageReportsItAndWritesItsText()
    {
        var gauge = Make<UI_GaugeSimple>(out var root);
        // Child does not set the image type to Filled, so the gauge logs the problem. The text is
        // still written, which shows that the update carries on past the image.
        gauge.m_ImageGauge = Child(root, "Plain", new Vector2(10, 10));
        gauge.m_Message = Text(root);
        gauge.CurValue = 3;
        gauge.MaxValue = 4;
        gauge.UpdateView();
        Assert.Equal("3/4", gauge.m_Message.Text);
        Assert.Contains(Logged, e => e.Message.Contains("is not 'Filled Type'"));
    }

    [Fact]
    public void TheCastingBarFillsOverItsTimeAndEndsOnce()
    {
        var bar = Make<UI_Gauge_CastingBar>(out var root);
        var fill = Child(root, "Fill", new Vector2(100, 10));
        fill.Type = ImageType.Filled;
        bar.m_ImageGauge = fill;
        // Time passes before the cast begins, so a bar that measured from its creation instead of
        // from StartCastingBar would already be full at the first check.
        Host.RunFor(10);
        int ended = 0;
        bar.StartCastingBar("화염 캐스팅중", 2, () => ended++);
        Host.RunFor(1);
        Assert.Equal(0.5f, fill.FillAmount, 1);
        Host.RunFor(1.1);
        // The extra second runs past the end of the cast to show that the callback is not raised
        // again on later frames.
        Host.RunFor(1);
        Assert.Equal(1, fill.FillAmount);
        Assert.Equal(1, ended);

        // A cast of zero seconds must not divide by its duration: one frame later it is full and
        // has ended, bringing the total to 2.
        bar.StartCastingBar("즉시", 0, () => ended++);
        Host.StepFrames(1);
        Assert.Equal(2, ended);
        Assert.Equal(1, fill.FillAmount);
    }

    [Fact]
    public void TheSharedCastingBarIsMadeAgainAfterItWasDestroyed()
    {
        var manager = UIRoot.Make();
        var layout = UIRoot.Layout<UI_Gauge_CastingBar>("UI_Gauge_CastingBar", UIFrame.SubLayer.GADGET);
        // The static start call takes no layout, so the prefab has to be registered under this
        // path before the first call.
        BuiltInResources.Register("UI/Prefab/UI_Gauge_CastingBar", layout);
        UI_Gauge_CastingBar.StartSkillCastingBar("a", 1);
        var first = manager.GetLoadedUI<UI_Gauge_CastingBar>();
        Assert.NotNull(first);
        // Removal is given a frame to complete. The second start must then notice that the earlier
        // bar is gone and build another, not reuse the dead object.
        manager.DeleteAll();
        Host.StepFrames(1);
        UI_Gauge_CastingBar.StartSkillCastingBar("b", 1);
        var second = manager.GetLoadedUI<UI_Gauge_CastingBar>();
        Assert.True(second.IsAlive());
        Assert.NotSame(first, second);
        Assert.True(second!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NumbersGlideAndCount()
    {
        var number = new DynamicNumber(0);
        // The actual value changes at once and only the view value glides. Halfway through, the
        // view lies between 60 and 80 instead of at 50, so the glide is faster at the start.
        number.SetValue(100, 1);
        Assert.False(number.isStable);
        Assert.Equal(100, number.GetValue_Actual());
        Host.RunFor(0.5);
        Assert.InRange(number.GetValue_ForView(), 60, 80);
        Host.RunFor(0.6);
        Assert.True(number.isStable);
        Assert.Equal(100, number.GetValue_ForView());
        // MoveValue is relative and immediate here: 100 − 30 shows as 70 with no time passing.
        number.MoveValue(-30);
        Assert.Equal(70, number.GetValue_ForView());

        var counter = new NumberCounter();
        // With its default settings the counter moves evenly, reaching 50 after 1.5 seconds and
        // standing at 100 by 3.1.
        counter.Run(0, 100);
        Host.RunFor(1.5);
        Assert.Equal(50, counter.CurrentValue, 0);
        Host.RunFor(1.6);
        Assert.Equal(100, counter.CurrentValue);

        // In manual mode the caller supplies the elapsed time: 1 of 2 seconds from 10 to 20 gives
        // 15, without the host running at all.
        var manual = new NumberCounter { UpdateType = NumberCounter.UpdateTypes.Manual, RunningTime = 2 };
        manual.Run(10, 20);
        manual.Update(1);
        Assert.Equal(15, manual.CurrentValue, 3);
    }
}
