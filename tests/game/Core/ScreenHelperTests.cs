/*
 * Tests screen and canvas helpers, gauge placement and the clearing of a scene. Screen size is set
 * on the host, so each expected value can be worked out from it. The gauge tests use real scene
 * objects, since positions are read from their transforms.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Core;

public class ScreenHelperTests : EngineTest
{
    /// <summary>
    /// Angles run from 0 up to 360, so straight down is 270 and not -90. The vector need not have
    /// length 1, as (1, -1) shows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, -1, 315)]
    public void AnglesRunCounterClockwiseFromTheRight(float x, float y, float degrees) =>
        Assert.Equal(degrees, UtilCode.UI.CalcAngleFromVectorRight(new Vector2(x, y)), 3);

    [Fact]
    public void ScreenPointsScaleToTheCanvasAndTheAspectToSixteenByNine()
    {
        Host.ScreenWidth = 1920;
        Host.ScreenHeight = 1080;
        Assert.Equal(1f, UtilCode.UI.GetRatioY(), 5);
        Assert.Equal(new Vector2(0.5f, 0.25f), UtilCode.UI.CalcPointRate(new Vector2(960, 270)));
        // The point becomes a share of the screen, (960 / 1920, 270 / 1080) = (0.5, 0.25), and is
        // then multiplied by the canvas size: 0.5 * 1280 = 640 and 0.25 * 720 = 180.
        Assert.Equal(new Vector2(640, 180), UtilCode.UI.CalcPointOnCanvas(new Vector2(960, 270), new Vector2(1280, 720)));
        Host.ScreenWidth = 1440;
        // A 4:3 screen gives 1.778 / 1.333 = 1.333; at 16:9 the ratio was 1.
        Assert.Equal(16f / 9f / (1440f / 1080f), UtilCode.UI.GetRatioY(), 5);
    }

    [Fact]
    public void AGaugeSitsAboveTheActorByTheGivenHeight()
    {
        var actor = new SceneObject("Actor").AddComponent<Ostrel.Tests.Actors.TestActor>();
        actor.Transform.Position = new Vector3(1, 2, 3);
        var link = new SceneObject("BodyLink_Head");
        link.Transform.Position = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(1, 2.5f, 3), UtilCode.UI.GetGaugeBarWorldPosition(actor, 0.5f));
        // With a link given, its position replaces the actor's, so the height is added to 5 and
        // not to 2.
        Assert.Equal(new Vector3(0, 5.5f, 0), UtilCode.UI.GetGaugeBarWorldPosition(actor, link.Transform, 0.5f));
        Assert.Equal(new Vector3(1, 2.5f, 3), UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(actor, 0.5f));
    }

    [Fact]
    public void ClearSceneLeavesNoSceneObject()
    {
        new SceneObject("A");
        var hidden = new SceneObject("B");
        // An inactive root must be cleared as well.
        hidden.SetActive(false);
        UtilCode.Editor.ClearScene();
        Assert.Empty(SceneObject.WorldRoots);
    }
}
