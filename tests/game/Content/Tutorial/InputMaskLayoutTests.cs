/*
 * Checks the rectangles and buttons the input mask shows for a data row. The constructor builds
 * the mask through InputMaskParts and adds the four skip buttons, which that helper leaves out.
 * Each test passes rows to ShowMask, then reads positions and sizes back through Of, or the
 * buttons' active flags. The hole is placed by its centre and the strips by their lower left
 * corner, hence the different sums in the expected values.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialEventInputMaskData;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>Where the input mask puts its hole, its four dark strips and its skip buttons on an overlay 1280 by 900.</summary>
public sealed class InputMaskLayoutTests : EngineTest
{
    private readonly UI_InputMask m_mask;

    public InputMaskLayoutTests()
    {
        m_mask = InputMaskParts.Make(new Vector2(1280, 900));
        var root = m_mask.SceneObject;
        m_mask.m_ButtonSkipLT = Skip(root, "SkipLT");
        m_mask.m_ButtonSkipLB = Skip(root, "SkipLB");
        m_mask.m_ButtonSkipRT = Skip(root, "SkipRT");
        m_mask.m_ButtonSkipRB = Skip(root, "SkipRB");
    }

    private static Button Skip(SceneObject root, string name)
    {
        var button = new SceneObject(name, typeof(RectTransform));
        button.Transform.SetParent(root.Transform, false);
        button.SetActive(false);
        return button.AddComponent<Button>();
    }

    private static TutorialEventInputMaskData Hole(TutorialEventInputMaskAnchorTypes anchor, int width = 200,
        TutorialEventInputMaskTouchTypes touch = TutorialEventInputMaskTouchTypes.Region) => new()
    {
        Index = 1, Type = TutorialEventInputMaskTypes.MaskRectangle, Value1 = 640, Value2 = 360, Value3 = width, Value4 = 100,
        Anchor = anchor, TouchType = touch, Target = "",
    };

    private static (Vector2 At, Vector2 Size) Of(Image image) => (image.RectTransform.AnchoredPosition, image.RectTransform.SizeDelta);

    /// <summary>
    /// The row asks for y 360. Bottom keeps it, None adds 90 and Top adds 180, which fits a layout
    /// 720 high in an overlay 900 high: of the 180 spare, none, half or all goes below the hole.
    /// </summary>
    [Theory]
    [InlineData(TutorialEventInputMaskAnchorTypes.None, 450)]
    [InlineData(TutorialEventInputMaskAnchorTypes.Top, 540)]
    [InlineData(TutorialEventInputMaskAnchorTypes.Bottom, 360)]
    public void TheHoleFollowsItsAnchorAndTheStripsDarkenAllAroundIt(TutorialEventInputMaskAnchorTypes anchor, int centreY)
    {
        m_mask.ShowMask([Hole(anchor)]);

        Assert.Equal((new Vector2(640, centreY), new Vector2(200, 100)), Of(m_mask.m_ImageMaskCenter!));
        // With the centre at 450 the hole spans y 400 to 500 and x 540 to 740. The top and bottom
        // strips run the full width; left and right are just as high as the hole, so the four meet
        // without overlapping.
        Assert.Equal((new Vector2(0, centreY + 50), new Vector2(1280, 900 - (centreY + 50))), Of(m_mask.m_ImageMaskTop!));
        Assert.Equal((Vector2.Zero, new Vector2(1280, centreY - 50)), Of(m_mask.m_ImageMaskBottom!));
        Assert.Equal((new Vector2(0, centreY - 50), new Vector2(540, 100)), Of(m_mask.m_ImageMaskLeft!));
        Assert.Equal((new Vector2(740, centreY - 50), new Vector2(540, 100)), Of(m_mask.m_ImageMaskRight!));
        Assert.True(m_mask.m_ImageMaskRectangle!.SceneObject.ActiveSelf && m_mask.m_ImageMaskTop!.SceneObject.ActiveSelf);
        Assert.Equal(TutorialEventInputMaskTouchTypes.Region, m_mask.m_TouchType);
    }

    [Fact]
    public void AnOddWidthLosesItsOddUnitAndAnEntireHoleKeepsTheTouchTypeItFound()
    {
        m_mask.ShowMask([Hole(TutorialEventInputMaskAnchorTypes.Bottom, width: 201, touch: TutorialEventInputMaskTouchTypes.Entire)]);

        // 201 is cut to the even 200, so half of it is a whole 100 and the right strip starts at
        // 640 + 100 = 740, not at 740.5.
        Assert.Equal(new Vector2(200, 100), m_mask.m_ImageMaskCenter!.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(740, 310), m_mask.m_ImageMaskRight!.RectTransform.AnchoredPosition);
        Assert.Equal(TutorialEventInputMaskTouchTypes.Entire, m_mask.m_TouchType);
    }

    [Theory]
    [InlineData(3, new[] { false, false, true, false })]
    [InlineData(2, new[] { false, true, false, false })]
    [InlineData(5, new[] { false, false, false, false })]
    public void ASkipRowShowsTheButtonOfItsCornerOnlyAndAnyOtherValueHidesThemAll(int corner, bool[] shown)
    {
        // Switched on first so that each row also has to hide a button; otherwise the row with 5
        // would pass on a mask that did nothing.
        m_mask.m_ButtonSkipLT!.SceneObject.SetActive(true);
        m_mask.ShowMask([new TutorialEventInputMaskData { Index = 1, Type = TutorialEventInputMaskTypes.SkipButton, Value1 = corner, Target = "" }]);

        Assert.Equal(shown, new[]
        {
            m_mask.m_ButtonSkipLT.SceneObject.ActiveSelf, m_mask.m_ButtonSkipLB!.SceneObject.ActiveSelf,
            m_mask.m_ButtonSkipRT!.SceneObject.ActiveSelf, m_mask.m_ButtonSkipRB!.SceneObject.ActiveSelf,
        });
    }
}
