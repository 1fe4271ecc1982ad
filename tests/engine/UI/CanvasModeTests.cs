/*
 * Checks canvases as a user meets them: where they draw, in which order, and which control a
 * pointer hits. Tests build elements under the shared canvas with Add, call Frame to lay out and
 * draw, then read the draw list or send taps and drags at positions given by Screen. PinholeCamera
 * supplies exact projection arithmetic for the camera and world modes, and ClickCounter shows
 * whether a tap reached its element. The later tests drive a slider and a dropdown through the
 * same pointer input.
 */
using System.Numerics;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Hearth.Tests.UI;

public sealed class CanvasModeTests : UITest
{
    /// <summary>A camera at the origin looking down +z with a 60 degree view over a 1280 x 720 window.</summary>
    private sealed class PinholeCamera : IUICamera
    {
        private const float FOV = 60;

        public Vector3 Position => Vector3.Zero;
        public Quaternion Rotation => Quaternion.Identity;
        public float FieldOfView => FOV;
        public float OrthographicSize => 5;
        public Rect PixelRect => new(0, 0, 1280, 720);

        /// <summary>
        /// Half the window height divided by the tangent of half the view angle; FOV * PI / 360 is
        /// that half angle in radians. For 60 degrees this gives about 623.5 pixels.
        /// </summary>
        private static float Focal => 360 / MathF.Tan(FOV * MathF.PI / 360);

        /// <summary>
        /// Divides by depth, so the point must not lie at z = 0; the canvases here stand 10 units
        /// away. The depth itself is passed on as Z.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 p) => new(640 + p.X / p.Z * Focal, 360 + p.Y / p.Z * Focal, p.Z);

        /// <summary>
        /// Inverts the projection above: a pixel's offset from the centre over the focal length is
        /// the slope at depth 1, which is then normalised.
        /// </summary>
        public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 s) =>
            (Vector3.Zero, Vector3.Normalize(new Vector3((s.X - 640) / Focal, (s.Y - 360) / Focal, 1)));
    }

    [Fact]
    public void ACameraCanvasFillsTheViewAndProjectsToTheSamePixels()
    {
        Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        Canvas.WorldCamera = new PinholeCamera();
        Canvas.PlaneDistance = 10;
        var image = Add<Image>("Box", new Vector2(100, 50), new Vector2(200, 100));
        var probe = image.SceneObject.AddComponent<ClickCounter>();
        Frame();
        var v = CanvasSystem.DrawList.Vertices.AsSpan().ToArray();
        // The box is centred 100 right of and 50 above the middle and is 200 by 100, so it spans
        // 640 to 840 across and starts at 360 vertically, just as it would without a camera.
        Assert.Equal(640, v.Min(x => x.Position.X), 1);
        Assert.Equal(840, v.Max(x => x.Position.X), 1);
        Assert.Equal(360, v.Min(x => x.Position.Y), 1);
        Assert.Equal(DrawSpace.Screen, CanvasSystem.DrawList.Batches[0].Space);
        Tap(Screen(150, 60));
        Assert.Equal(1, probe.Clicks);
        // Pixel (840, 460) is the box's upper right corner, which in coordinates measured from its
        // middle is (100, 50).
        Assert.True(UIGeometry.ScreenPointToLocalPointInRectangle(image.RectTransform, new Vector2(840, 460), Canvas.WorldCamera, out var local));
        Assert.Equal(new Vector2(100, 50), local, new Vector2Comparer(0.05f));
    }

    [Fact]
    public void AWorldCanvasDrawsInWorldUnitsAndTakesHitsThroughItsCamera()
    {
        Canvas.RenderMode = RenderMode.WorldSpace;
        Canvas.WorldCamera = new PinholeCamera();
        // The canvas is sized in world units here: 4 by 2 at a distance of 10, where one unit
        // covers about 62 pixels.
        CanvasRect.SizeDelta = new Vector2(4, 2);
        CanvasRect.Position = new Vector3(0, 0, 10);
        CanvasRect.LocalScale = Vector3.One;
        var image = Add<Image>("Sign", Vector2.Zero, new Vector2(4, 2));
        var probe = image.SceneObject.AddComponent<ClickCounter>();
        Frame();
        Assert.Equal(DrawSpace.World, CanvasSystem.DrawList.Batches[0].Space);
        // A unit of this sign is some 60 pixels on screen: its text is rasterised at the finest density kept.
        Assert.Equal(4, Canvas.PixelsPerUnit);
        Assert.Equal(10, CanvasSystem.DrawList.Vertices[0].Position.Z, 3);
        // Ten pixels off centre is about 0.16 units, well inside the sign.
        Tap(Screen(10, 10));
        Assert.Equal(1, probe.Clicks);
    }

    [Fact]
    public void SortingLayersDrawInTheirListOrderWhateverTheSortingOrder()
    {
        // A layer's place in this list is its rank, so POPUP has index 1 and lies over Default at
        // 0. The orders -50 and 100 below contradict that on purpose.
        SortingLayers.Set("Default", "POPUP");
        try
        {
            var popup = NestedCanvas("Popup", "POPUP", -50);
            var page = NestedCanvas("Page", "Default", 100);
            Add<Image>("InPopup", Vector2.Zero, new Vector2(10, 10), popup);
            Add<Image>("InPage", Vector2.Zero, new Vector2(10, 10), page);
            Frame();
            var hits = new List<RaycastResult>();
            // Both images cover the screen's centre, so the first hit is the one in front.
            Events.RaycastAll(new PointerEventData(Events) { Position = new Vector2(640, 360) }, hits);
            Assert.Equal("InPopup", hits[0].SceneObject!.Name);
            Assert.Equal(1, hits[0].SortingLayer);
        }
        finally
        {
            // The layer list is static and would outlive this test, so it is put back even when an
            // assertion throws.
            SortingLayers.Set("Default");
        }
    }

    [Fact]
    public void AHookElementKeepsItsPlaceInTheDrawingOrder()
    {
        Add<Image>("Under", Vector2.Zero, new Vector2(100, 100));
        var hook = Add<CanvasDrawHook>("Preview", Vector2.Zero, new Vector2(80, 80));
        Add<Image>("Over", Vector2.Zero, new Vector2(20, 20));
        Frame();
        var batches = CanvasSystem.DrawList.Batches.AsSpan().ToArray();
        // The hook has to split the drawing into three batches, with the image below it before and
        // the image above it after.
        Assert.Equal(3, batches.Length);
        Assert.Same(hook, batches[1].Hook);
        // An 80 by 80 square around the centre (640, 360) starts at (600, 320).
        Assert.Equal(new Rect(600, 320, 80, 80), batches[1].Hook!.ScreenRect);
    }

    [Fact]
    public void ASliderFollowsThePointerAndItsFillGrows()
    {
        var track = Add<Image>("Slider", Vector2.Zero, new Vector2(200, 20));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = Add<Image>("Fill", Vector2.Zero, Vector2.Zero, track.SceneObject);
        var handle = Add<Image>("Handle", Vector2.Zero, new Vector2(20, 0), track.SceneObject);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Frame();
        // The track runs from -100 to 100. Pressing at -46 is 54 / 200 of 10 = 2.7, rounded to 3;
        // dragging to 52 gives 7.6, rounded to 8. The release at the same place adds no third
        // value.
        Host.Queue.PointerDown(Screen(-46, 0));
        Host.Queue.PointerMove(Screen(52, 0));
        Host.Queue.PointerUp(Screen(52, 0));
        Frame();
        Assert.Equal([3f, 8f], values);
        // The fill takes 8 / 10 of the 200 wide track.
        Assert.Equal(160, fill.RectTransform.Rect.Width, 2);
        slider.SetValueWithoutNotify(10);
        // The silent setter leaves the listener's count at two, yet the fill is already at full
        // width without another frame.
        Assert.Equal(2, values.Count);
        Assert.Equal(200, fill.RectTransform.Rect.Width, 2);
    }

    [Fact]
    public void ADropdownListsItsOptionsOnTopAndShowsTheChoice()
    {
        var box = Add<Image>("Dropdown", Vector2.Zero, new Vector2(200, 40));
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        var caption = Add<Label>("Caption", Vector2.Zero, new Vector2(180, 40), box.SceneObject);
        // Centred at -100 and 150 high, the template has its top edge at -25; its height fits
        // three items of 50.
        var template = Add<Image>("Template", new Vector2(0, -100), new Vector2(200, 150), box.SceneObject);
        var column = template.SceneObject.AddComponent<ColumnLayout>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        var item = Add<Image>("Item", Vector2.Zero, new Vector2(200, 50), template.SceneObject);
        item.SceneObject.AddComponent<LayoutHint>().PreferredHeight = 50;
        item.SceneObject.AddComponent<Toggle>();
        var itemLabel = Add<Label>("Label", Vector2.Zero, new Vector2(180, 40), item.SceneObject);
        // The template is only a pattern for the list, so it is hidden before the dropdown gets
        // it.
        template.SceneObject.SetActive(false);
        dropdown.Template = template.RectTransform;
        dropdown.CaptionText = caption;
        dropdown.ItemText = itemLabel;
        dropdown.AddOptions(["전사", "궁수", "마법사"]);
        int chosen = -1;
        dropdown.OnValueChanged.AddListener(v => chosen = v);
        Frame();
        Assert.Equal("전사", caption.Text);
        Tap(Screen(0, 0));
        Assert.True(dropdown.IsExpanded);
        Frame();
        // The list's items stack from its top: the third option is 125 below the list's top edge (at -25).
        Tap(Screen(0, -25 - 125));
        Assert.Equal(2, chosen);
        Assert.Equal("마법사", caption.Text);
        Frame();
        Assert.False(dropdown.IsExpanded);
        // Opens the list again and taps far away from it: that closes the list and leaves the
        // choice at 2.
        Tap(Screen(0, 0));
        Tap(Screen(500, 300));
        Frame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);

        // Near the bottom of the screen the list opens above the dropdown.
        box.RectTransform.AnchoredPosition = new Vector2(0, -320);
        Frame();
        Tap(Screen(0, -320));
        var list = (RectTransform)box.Transform.Find("Dropdown List")!;
        Assert.Equal(box.RectTransform.WorldRect.YMax, list.WorldRect.YMin, 2);
    }

    /// <summary>
    /// Builds a canvas under the root that sorts by its own layer and order. The raycaster is
    /// included so that its images can be hit.
    /// </summary>
    private SceneObject NestedCanvas(string name, string layer, int order)
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        obj.Transform.SetParent(Root.Transform, false);
        var c = obj.GetComponent<Canvas>()!;
        c.OverrideSorting = true;
        c.SortingLayerName = layer;
        c.SortingOrder = order;
        return obj;
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Clicks { get; private set; }
        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Nearness gives no consistent hash, so all vectors share one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
