/*
 * Checks how anchors, pivot, size delta and anchored position combine into rectangles, and how the
 * canvas scales to the window. Panel places a rectangle directly under the 1280 x 720 canvas,
 * whose world origin is the lower-left corner with y pointing up. Rectangle tests read their
 * results straight after writing, without a frame, so the geometry must be up to date on every
 * read. The canvas scale is different: the last test steps a frame after each change of window or
 * scaling mode before reading it.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class RectTransformTests : UITest
{
    private RectTransform Panel(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
    {
        var rt = (RectTransform)new SceneObject("Panel", typeof(RectTransform)).Transform;
        rt.SetParent(Root.Transform, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Where the anchors are apart, the size delta is added to the distance between them; where
    /// they meet, it is the size itself. In the last row the anchors span 0.25 to 0.75 of 1280, so
    /// x runs from 320 for a width of 640, and the pivot at the bottom puts the 60 of height above
    /// the line at 360. A size delta of -20 on full stretch gives 1260, centred by the pivot to
    /// leave 10 on either side.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchor min, anchor max, pivot, size delta, anchored position -> world rectangle on the 1280 x 720 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), Vector2.Zero, new Rect(590, 335, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 1280, 720) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -40), Vector2.Zero, new Rect(10, 20, 1260, 680) },
        { new(0, 1), new(0, 1), new(0, 1), new(200, 100), new(10, -10), new Rect(10, 610, 200, 100) },
        { new(1, 0), new(1, 0), new(1, 0), new(200, 100), new(-10, 10), new Rect(1070, 10, 200, 100) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 80), new(0, 0), new Rect(0, 0, 1280, 80) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0, 0), new(0, 60), new(0, 0), new Rect(320, 360, 640, 60) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizeGiveTheWorldRectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 position, Rect expected)
    {
        var rt = Panel(min, max, pivot, size, position);
        var r = rt.WorldRect;
        Assert.Equal(expected.X, r.X, 3);
        Assert.Equal(expected.Y, r.Y, 3);
        Assert.Equal(expected.Width, r.Width, 3);
        Assert.Equal(expected.Height, r.Height, 3);
    }

    [Fact]
    public void StretchedChildrenFollowTheParentsSize()
    {
        var parent = Panel(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(400, 200), Vector2.Zero);
        var child = (RectTransform)new SceneObject("Child", typeof(RectTransform)).Transform;
        child.SetParent(parent, false);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -10);
        // The offsets pull the edges in by 10 on all sides: 400 - 20 by 200 - 20.
        Assert.Equal(new Vector2(380, 180), child.Rect.Size);
        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 280), child.Rect.Size);
        // Resizing the parent changes the child's size but not its stored offsets.
        Assert.Equal(new Vector2(10, 10), child.OffsetMin);
    }

    [Fact]
    public void ChildrenKeepTheirPlaceOnAMovingParentAndFollowANewPivotOrSize()
    {
        var parent = Panel(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero);
        var child = (RectTransform)new SceneObject("Child", typeof(RectTransform)).Transform;
        child.SetParent(parent, false);
        // With anchors and pivot at the upper-right corner, an anchored position of zero puts the
        // child's corner on the parent's.
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(20, 20);
        // Moved through the plain transform: 5 to the left of the parent's upper-right corner.
        child.LocalPosition += new Vector3(-5, 0, 0);
        void InCorner()
        {
            Assert.Equal(parent.WorldRect.XMax - 5, child.WorldRect.XMax, 3);
            Assert.Equal(parent.WorldRect.YMax, child.WorldRect.YMax, 3);
            Assert.Equal(20, child.WorldRect.Width, 3);
        }
        for (var i = 1; i <= 3; i++)
        {
            // Moves the parent across the canvas, to 256, 512 and 768 along its width; the child
            // must come along unchanged.
            parent.AnchorMin = parent.AnchorMax = new Vector2(0.2f * i, 0.5f);
            InCorner();
        }
        // The parent's pivot is the origin of its children's local positions, so a new pivot or
        // size must change the child's local position for it to stay in its corner.
        parent.Pivot = Vector2.Zero;
        InCorner();
        parent.SizeDelta = new Vector2(300, 150);
        InCorner();
        parent.AnchoredPosition = new Vector2(40, -30);
        InCorner();
    }

    [Fact]
    public void WritingTheLocalPositionMovesTheAnchoredPosition()
    {
        var rt = Panel(new(0, 1), new(0, 1), new(0, 1), new(100, 100), new(20, -20));
        rt.LocalPosition = new Vector3(0, 10000, 0);
        // A local position counts from the canvas centre, an anchored one from the anchor at the
        // upper-left corner, which is (-640, 360) from that centre. The anchored value is the
        // local one minus the anchor: 0 + 640 and 10000 - 360.
        Assert.Equal(new Vector2(640, 10000 - 360), rt.AnchoredPosition);
        rt.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(640, -360), rt.AnchoredPosition);
    }

    [Fact]
    public void MovingUnderAnotherParentKeepingLocalPlacementStretchesOverIt()
    {
        var layer = Panel(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-100, -100), Vector2.Zero);
        var ui = (RectTransform)new SceneObject("UI", typeof(RectTransform)).Transform;
        ui.AnchorMin = Vector2.Zero;
        ui.AnchorMax = Vector2.One;
        ui.SizeDelta = Vector2.Zero;
        // The anchors and size delta set before there was a parent are kept, so the rectangle
        // fills the layer: 1280 - 100 by 720 - 100, starting at (50, 50).
        ui.SetParent(layer, worldPositionStays: false);
        Assert.Equal(new Rect(50, 50, 1180, 620), ui.WorldRect);
    }

    [Fact]
    public void EdgeInsetsAndWorldCorners()
    {
        var rt = Panel(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 10), Vector2.Zero);
        // Edge 1 acts as the right side: x runs from 1280 - 30 - 200 = 1050 to 1250. Edge 2 acts
        // as the top: y runs from 720 - 40 - 100 = 580 to 680.
        rt.SetInsetAndSizeFromParentEdge(1, 30, 200);
        rt.SetInsetAndSizeFromParentEdge(2, 40, 100);
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        // Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector3(1050, 580, 0), c[0]);
        Assert.Equal(new Vector3(1250, 680, 0), c[2]);
    }

    [Fact]
    public void TheCanvasScalesToTheWindowAndRasterisesTextSharply()
    {
        Host.ScreenWidth = 2560;
        Host.ScreenHeight = 1440;
        Frame();
        Assert.Equal(2, Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(1280, 720), CanvasRect.Rect.Size);
        var panel = Panel(new(0, 0), new(0, 0), new(0, 0), new(100, 100), Vector2.Zero);
        // World rectangles are in window pixels, so 100 canvas units cover 200 at scale 2.
        Assert.Equal(new Rect(0, 0, 200, 200), panel.WorldRect);
        Assert.Equal(2, Canvas.PixelsPerUnit, 3);

        Host.ScreenWidth = 1600;
        Host.ScreenHeight = 720;
        Frame();
        // The window is 1.25 times the reference width but only 1 times its height. The starting
        // mode takes the smaller ratio and widens the canvas to 1600 units.
        Assert.Equal(1, Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(1600, 720), CanvasRect.Rect.Size);
        var scaler = Root.GetComponent<CanvasScaling>()!;
        scaler.MatchMode = CanvasScaling.ScalingMatch.MatchWidthOrHeight;
        Frame();
        // The match value starts at the width end, giving 1600 / 1280 = 1.25; a value of 1 follows
        // the height instead.
        Assert.Equal(1.25f, Canvas.ScaleFactor, 3);
        scaler.MatchWidthOrHeight = 1;
        Frame();
        Assert.Equal(1, Canvas.ScaleFactor, 3);
    }
}
