/*
 * Builds a small RectTransform template, sends it through either a direct copy or an archive round
 * trip, and compares the resulting rectangles with the numbers it was built from. Each case builds
 * its own panel.
 */
using System.Numerics;
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;
using Hearth.UI;

namespace Hearth.Tests.Graph;

public sealed class LayoutCopyTests : EngineFixture
{
    /// <summary>A 400 x 300 panel with a title anchored to its top edge, 20 down from it.</summary>
    private static SceneObject Panel()
    {
        var panel = SceneObject.CreateTemplate("Panel", typeof(RectTransform));
        var frame = (RectTransform)panel.Transform;
        frame.SizeDelta = new Vector2(400, 300);
        frame.Pivot = new Vector2(0, 1);
        var title = SceneObject.CreateTemplate("Title", typeof(RectTransform));
        var bar = (RectTransform)title.Transform;
        bar.SetParent(frame, worldPositionStays: false);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(-40, 60);
        bar.AnchoredPosition3D = new Vector3(0, -20, -1);
        return panel;
    }

    /// <summary>
    /// Only "copy" is compared by name in the test; the other value takes the archive branch.
    /// </summary>
    public static TheoryData<string> Ways => ["copy", "archive"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_layout_keeps_its_rectangles_when_copied_or_packed(string way)
    {
        var panel = Panel();
        var result = way == "copy"
            ? EngineObject.Instantiate(panel)
            : Archive.Open(new ArchiveBuilder("ui").Add("panel", panel).Build(), "ui").LoadAsset<SceneObject>("panel")!;

        var frame = Assert.IsType<RectTransform>(result.Transform);
        var bar = Assert.IsType<RectTransform>(frame.GetChild(0));
        Assert.Equal((new Vector2(400, 300), new Vector2(0, 1)), (frame.SizeDelta, frame.Pivot));
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)), (bar.AnchorMin, bar.AnchorMax, bar.Pivot));
        Assert.Equal(new Vector2(0, -20), bar.AnchoredPosition);
        // The anchors span the parent's full width, so the width is 400 - 40 = 360; vertically
        // they coincide, so the height is the 60 of SizeDelta alone.
        Assert.Equal(new Vector2(360, 60), bar.Size);
        // Compared with the source's own value, which also covers the depth of -1 that the
        // two-dimensional check above leaves out.
        Assert.Equal(((RectTransform)panel.Transform.GetChild(0)).LocalPosition, bar.LocalPosition);
    }
}
