/*
 * Checks the UI helpers that convert between canvas rectangles, screen pixels, camera viewport
 * points and sorting layer names. OverlayCanvas builds a root whose pivot is its lower left
 * corner, and Child hangs rectangles below it without keeping their world position. The expected
 * numbers follow by hand from the anchors, sizes and pivots set in each test.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel.Tests.Core;

public class CanvasHelperTests : EngineTest
{
    private static (Canvas Canvas, RectTransform Rect) OverlayCanvas(float width, float height)
    {
        var obj = new SceneObject("Canvas", typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = new Vector2(width, height);
        rect.Pivot = Vector2.Zero;
        return (obj.AddComponent<Canvas>(), rect);
    }

    private static RectTransform Child(RectTransform parent, string name)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.Transform.SetParent(parent, false);
        return (RectTransform)obj.Transform;
    }

    [Fact]
    public void AWholeOverlayCanvasMapsOntoTheAskedScreen()
    {
        var (canvas, root) = OverlayCanvas(1280, 720);
        RectTransform full = Child(root, "Full");
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.SizeDelta = Vector2.Zero;
        // The canvas is 1280 wide and the asked screen 640, so lengths are halved and the size
        // becomes 640 by 360. The first pair, (320, 180), is the middle of that screen and not a
        // corner.
        Assert.Equal(new Rect(320, 180, 640, 360), full.GetScreenRect(canvas, 640, 360));
    }

    [Fact]
    public void RectanglesRelativeToTheirAnchors()
    {
        var (_, root) = OverlayCanvas(1280, 720);
        RectTransform box = Child(root, "Box");
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(100, 50);
        box.AnchoredPosition = new Vector2(10, 20);
        // Coordinates count from the anchor point, here the parent's middle. With the pivot in the
        // centre, the lower corner is 10 - 50 = -40 and 20 - 25 = -5.
        Assert.Equal(new Rect(-40, -5, 100, 50), UtilCode.UI.CalcUIRectOnCanvas(box));
        Assert.Equal(new Vector2(10, 20), UtilCode.UI.CalcUICenterOnCanvas(box));
        Assert.Same(box, box.SceneObject.AddComponent<Marker>().rectTransform());
        // An object made without a RectTransform has a plain transform, and the helper answers
        // null instead of throwing.
        Assert.Null(new SceneObject("Plain").AddComponent<Marker>().rectTransform());
    }

    private sealed class Marker : Behaviour;

    [Fact]
    public void AViewportPointAnchorsTheRectangle()
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        var (_, root) = OverlayCanvas(1280, 720);
        RectTransform marker = Child(root, "Marker");
        // A point straight ahead of the camera falls in the middle of the view, at 0.5 on both
        // axes. The call also writes that point to both anchors of the marker, which is how the
        // rectangle follows it.
        Vector3 viewport = UtilCode.UI.CalcViewPort(cam, new Vector3(0, 0, 10), marker);
        Assert.Equal(0.5f, viewport.X, 4);
        Assert.Equal(0.5f, viewport.Y, 4);
        Assert.Equal(new Vector2(viewport.X, viewport.Y), marker.AnchorMin);
        Assert.Equal(marker.AnchorMin, marker.AnchorMax);
    }

    [Fact]
    public void SortingLayersComeFromTheProjectsList()
    {
        // The names must be registered before the lookups. They differ from the enum members: USER
        // maps to PAGE, Fader to Default, and the sub-layer NONE to _SYSTEM.
        SortingLayers.Set("Default", "PAGE", "MOVIESCENE", "_SYSTEM", "GADGET", "S_PAGE", "S_SYSTEM", "S_POPUP", "S_DIALOG", "TUTORIOAL", "STATIC");
        Assert.Equal("PAGE", UtilCode.UI.LayerToSortingOrder(UIFrame.Layer.USER));
        Assert.Equal("STATIC", UtilCode.UI.LayerToSortingOrder(UIFrame.Layer.STATIC));
        Assert.Equal("Default", UtilCode.UI.LayerToSortingOrder(UIFrame.Layer.Fader));
        Assert.Equal("_SYSTEM", UtilCode.UI.SubLayerToSortingOrder(UIFrame.SubLayer.NONE));
        Assert.Equal("GADGET", UtilCode.UI.SubLayerToSortingOrder(UIFrame.SubLayer.GADGET));
        Assert.Equal("S_DIALOG", UtilCode.UI.SubLayerToSortingOrder(UIFrame.SubLayer.DIALOG));
    }

    [Fact]
    public void TheColourUnderATouchIsReadFromTheSpriteTexture()
    {
        var (_, root) = OverlayCanvas(1280, 720);
        var obj = new SceneObject("Palette", typeof(RectTransform));
        obj.Transform.SetParent(root, false);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 100);
        var texture = new CpuTexture(2, 1);
        texture.SetPixel(1, 0, new Color32(255, 0, 0));
        var image = obj.AddComponent<Image>();
        image.Sprite = Sprite.Whole(texture);
        // The image covers 200 by 100 from the canvas corner and the texture is 2 by 1, so x = 150
        // falls at 150 / 200 * 2 = 1.5, in column 1, the red pixel. At x = 250 the touch is
        // outside and gives Color.Clear.
        Assert.Equal(new Color(1, 0, 0, 1), UtilCode.UI.GetColorClickedOnImage(image, new Vector2(150, 50)));
        Assert.Equal(Color.Clear, UtilCode.UI.GetColorClickedOnImage(image, new Vector2(250, 50)));
    }
}
