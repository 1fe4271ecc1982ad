/*
 * Checks text and canvas drawing by counting bright pixels and sampling single ones in captured
 * frames. Most tests hand the renderer a draw list through CanvasSource, filled with Quad or from
 * laid-out glyphs, so masks, clips and text are tested without canvas components; the scrolled
 * list uses real components and CanvasSystem's list. Each callback restarts the scene, directly or
 * through LabelBeforeCamera, before it sets CanvasSource. Draw-list coordinates are window pixels
 * counted from the bottom left, so a quad's numbers can be passed to Pixels.At unchanged.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.Text;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Hearth.Desktop.Tests;

/// <summary>Korean glyphs from the engine's text engine, drawn in the world and over the screen; canvas masks.</summary>
public sealed class TextAndCanvasTests(WindowFixture fixture)
{
    /// <summary>
    /// Counts near-white pixels in a rectangle of the window. Soft glyph edges fall under the limit
    /// and are not counted, which is why the tests ask for a minimum and not for an exact number.
    /// </summary>
    private static int Bright(Pixels px, int x0, int y0, int x1, int y1) =>
        px.Count(c => c.R > 200 && c.G > 200 && c.B > 200, x0, y0, x1, y1);

    [Fact]
    public void Hangul_is_drawn_as_a_label_in_the_world_and_as_canvas_text_over_the_screen()
    {
        var (px, label) = fixture.Run(host =>
        {
            var (cam, text) = LabelBeforeCamera(host, "한글 ×▲");

            var list = new DrawList();
            var layout = new TextLayout();
            var atlas = new GlyphAtlas(Font.Default);
            var settings = new TextSettings(Font.Default, 28) { Color = Color32.White };
            layout.Populate("한글", settings, new Rect(20, 20, 200, 40), atlas);
            foreach (var q in layout.Quads)
            {
                var state = new DrawState { Texture = q.Page };
                var p = q.Position;
                var u = q.Uv;
                // Corners run bottom left, top left, top right, bottom right, with the texture
                // corners in the same order; the two triangles share the diagonal from corner 0 to
                // corner 2.
                list.Add([new(new Vector3(p.XMin, p.YMin, 0), q.Color, new Vector2(u.XMin, u.YMin)),
                    new(new Vector3(p.XMin, p.YMax, 0), q.Color, new Vector2(u.XMin, u.YMax)),
                    new(new Vector3(p.XMax, p.YMax, 0), q.Color, new Vector2(u.XMax, u.YMax)),
                    new(new Vector3(p.XMax, p.YMin, 0), q.Color, new Vector2(u.XMax, u.YMin))], [0, 1, 2, 0, 2, 3], state);
            }
            SceneRenderer.Instance.CanvasSource = () => list;
            var pixels = SceneCapture.Frame(host, 2);
            return (pixels, cam.WorldToScreenPoint(text.Transform.Position));
        });
        px.Save("korean-text");
        int lx = (int)label.X, ly = (int)label.Y;
        Assert.True(Bright(px, lx - 80, ly - 30, lx + 80, ly + 30) > 150, "the label's glyphs should be drawn around its place");
        Assert.True(Bright(px, 20, 20, 120, 60) > 100, "the canvas text should be drawn in its box at the bottom left");
        // Two glyphs of size 28 that start at x = 20 end well before x = 200, so nothing white may
        // appear there.
        Assert.Equal(0, Bright(px, 200, 20, 300, 60));
    }

    /// <summary>
    /// A name over a head belongs to the world: a screen panel drawn where it stands covers it, as the HUD's panels
    /// cover the names of the characters behind them.
    /// </summary>
    [Fact]
    public void A_label_in_the_world_is_drawn_under_the_screen_canvas()
    {
        var panel = new Color32(20, 40, 90);
        var (px, label) = fixture.Run(host =>
        {
            var (cam, text) = LabelBeforeCamera(host, "보급관 하란");
            var at = cam.WorldToScreenPoint(text.Transform.Position);
            // An opaque panel over the label's left half, from the window's left edge.
            var list = new DrawList();
            // The height of 10000 is far above the window's, so the panel covers everything from
            // the left edge to the label's centre.
            Quad(list, new Rect(0, 0, at.X, 10000), panel, new DrawState());
            SceneRenderer.Instance.CanvasSource = () => list;
            return (SceneCapture.Frame(host, 2), at);
        });
        px.Save("label-under-canvas");
        int lx = (int)label.X, ly = (int)label.Y;
        // Four pixels on either side of the panel's edge are left out, because that edge lies at a
        // fractional position which lx cuts to a whole pixel.
        Assert.True(Bright(px, lx + 4, ly - 30, lx + 120, ly + 30) > 50, "the label's right half should show beside the panel");
        Assert.Equal(0, Bright(px, lx - 120, ly - 30, lx - 4, ly + 30));
        // An exact match shows that the panel was drawn here, and not merely that the label is
        // missing.
        Assert.Equal(panel, px.At(lx - 20, ly));
    }

    [Fact]
    public void A_stencil_mask_keeps_its_content_inside_and_a_clip_cuts_it()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var list = new DrawList();
            // The order carries the mask: Push marks 40 to 100 in the stencil, Test draws the red
            // quad where the mark matches, and Pop takes the mark away. Pop must not paint, or its
            // white would cover the red at (70, 70).
            Quad(list, new Rect(40, 40, 60, 60), Color32.White, new DrawState { Stencil = StencilMode.Push, StencilRef = 1 });
            Quad(list, new Rect(0, 0, 200, 200), new Color32(255, 0, 0), new DrawState { Stencil = StencilMode.Test, StencilRef = 1 });
            Quad(list, new Rect(40, 40, 60, 60), Color32.White, new DrawState { Stencil = StencilMode.Pop, StencilRef = 1 });
            // Drawn after Pop and without a stencil mode, so the clip alone cuts it: of the quad
            // from 150 to 250, the part from 150 to 170 remains.
            Quad(list, new Rect(150, 150, 100, 100), new Color32(0, 255, 0), new DrawState { Clipped = true, Clip = new Rect(150, 150, 20, 20) });
            SceneRenderer.Instance.CanvasSource = () => list;
            return SceneCapture.Frame(host);
        });
        px.Save("canvas-mask");
        Assert.Equal(new Color32(255, 0, 0), px.At(70, 70));
        Assert.NotEqual(new Color32(255, 0, 0), px.At(120, 70));
        Assert.Equal(new Color32(0, 255, 0), px.At(160, 160));
        Assert.NotEqual(new Color32(0, 255, 0), px.At(180, 180));
    }

    [Fact]
    public void A_mask_whose_graphic_is_hidden_writes_only_the_stencil()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var list = new DrawList();
            Quad(list, new Rect(40, 40, 60, 60), Color32.White, new DrawState { Stencil = StencilMode.Push, StencilRef = 1, StencilOnly = true });
            Quad(list, new Rect(0, 0, 70, 200), new Color32(255, 0, 0), new DrawState { Stencil = StencilMode.Test, StencilRef = 1 });
            Quad(list, new Rect(40, 40, 60, 60), Color32.White, new DrawState { Stencil = StencilMode.Pop, StencilRef = 1 });
            SceneRenderer.Instance.CanvasSource = () => list;
            return SceneCapture.Frame(host);
        });
        px.Save("canvas-mask-hidden");
        Assert.Equal(new Color32(255, 0, 0), px.At(55, 70));
        // This point is inside the mask, 40 to 100, but past the content's edge at 70, so a
        // painted mask would show its white here.
        Assert.NotEqual(Color32.White, px.At(85, 70));
    }

    private static RectTransform TopStrip(Transform parent, string name, float top, float height)
    {
        var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rt.SetParent(parent, worldPositionStays: false);
        // The anchors span the parent's top edge, so a width delta of 0 means the parent's full
        // width. With the pivot on the strip's own top edge, moving by -top puts that edge the
        // given distance below the parent's: a top of 600 with a height of 300 covers 600 to 900.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = new Vector2(0, -top);
        return rt;
    }

    [Fact]
    public void A_scrolled_list_under_a_mask_shows_its_korean_rows_only_inside_the_window()
    {
        var (top, bottom) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
            var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
            _ = new SceneObject("EventSystem", typeof(EventSystem));
            // 1280 x 960 canvas units over the 320 x 240 window: the list's window is 200 x 100 pixels in the middle.
            var viewport = new SceneObject("List", typeof(RectTransform), typeof(Image), typeof(Mask), typeof(ScrollArea));
            var vrt = (RectTransform)viewport.Transform;
            vrt.SetParent(canvas.Transform, worldPositionStays: false);
            vrt.SizeDelta = new Vector2(800, 400);
            viewport.GetComponent<Image>()!.Color = new Color(0.2f, 0.2f, 0.2f);
            // Four rows of 300 units fill the 1200 exactly; the list's window shows 400 of them,
            // which leaves 800 to scroll.
            var content = TopStrip(vrt, "Content", 0, 1200);
            var rows = new RectTransform[4];
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i] = TopStrip(content, $"Row {i}", i * 300, 300);
                rows[i].SceneObject.AddComponent<Image>().Color = i % 2 == 0 ? new Color(1, 0, 0) : new Color(0, 1, 0);
            }
            var label = new SceneObject("Name", typeof(RectTransform), typeof(Label)).GetComponent<Label>()!;
            label.RectTransform.SetParent(rows[0], worldPositionStays: false);
            label.RectTransform.SizeDelta = new Vector2(400, 200);
            label.Text = "한글";
            label.FontSize = 120;
            label.Alignment = TextAnchor.MiddleCenter;
            label.Color = Color.White;
            var scroll = viewport.GetComponent<ScrollArea>()!;
            scroll.Content = content;
            scroll.Viewport = vrt;
            scroll.Horizontal = false;
            // 1 is the top of the content and 0 its foot; the first picture must be captured
            // before the value changes.
            scroll.VerticalNormalizedPosition = 1;
            var atTop = SceneCapture.Frame(host, 3);
            scroll.VerticalNormalizedPosition = 0;
            var atBottom = SceneCapture.Frame(host, 3);
            SceneRenderer.Instance.CanvasSource = null;
            return (atTop, atBottom);
        });
        top.Save("masked-list-top");
        bottom.Save("masked-list-bottom");
        // Pixels are read from the bottom left. At the top: the first row (red, with its Korean name) fills most of the
        // window, the second (green) its foot.
        Assert.Equal(new Color32(255, 0, 0), top.At(70, 165));
        // Four canvas units make a pixel, so the list's window spans y 70 to 170 and a row is 75
        // pixels high. The red row covers 95 to 170, and the green one 20 to 95, cut off at 70.
        Assert.Equal(new Color32(0, 255, 0), top.At(70, 75));
        Assert.True(Bright(top, 110, 105, 210, 155) > 60, "the name is drawn");
        // Outside the window nothing of the list shows, though its rows reach there.
        Assert.Equal(new Color32(0, 0, 0), top.At(70, 185));
        Assert.Equal(new Color32(0, 0, 0), top.At(70, 60));
        // Without the mask the second row would reach down to y = 20. Stopping at 68 keeps two
        // pixels clear of the window's edge.
        Assert.Equal(0, top.Count(c => c.R > 100 || c.G > 100, 0, 0, 320, 68));
        // At the bottom: the third row's foot and the fourth row; the first row and its name are gone.
        Assert.Equal(new Color32(255, 0, 0), bottom.At(70, 165));
        // The content has moved up by 800 units, or 200 pixels: the green fourth row covers 70 to
        // 145 and the red third one 145 to 220, cut off at 170.
        Assert.Equal(new Color32(0, 255, 0), bottom.At(70, 75));
        Assert.Equal(0, Bright(bottom, 0, 0, 320, 240));
    }

    /// <summary>A fresh scene: a camera over a dark ground and a label of the text a little above its axis.</summary>
    private static (Camera Camera, WorldText Text) LabelBeforeCamera(DesktopHost host, string value)
    {
        SceneCapture.Restart(host);
        var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -4);
        cam.ClearFlags = CameraClearFlags.SolidColor;
        // About (26, 26, 38), far under the limit of 200 in Bright, so the background does not
        // enter the glyph counts.
        cam.BackgroundColor = new Color(0.1f, 0.1f, 0.15f);
        var text = new SceneObject("Name", typeof(WorldText)).GetComponent<WorldText>()!;
        text.Text = value;
        text.FontSize = 48;
        text.PixelsPerUnit = 60;
        text.Transform.Position = new Vector3(0, 0.8f, 0);
        return (cam, text);
    }

    /// <summary>
    /// Adds a rectangle of one flat colour. The texture coordinates are zero because the callers
    /// set no texture in their state.
    /// </summary>
    private static void Quad(DrawList list, Rect r, Color32 c, DrawState state) =>
        list.Add([new(new Vector3(r.XMin, r.YMin, 0), c, Vector2.Zero), new(new Vector3(r.XMin, r.YMax, 0), c, Vector2.Zero),
            new(new Vector3(r.XMax, r.YMax, 0), c, Vector2.Zero), new(new Vector3(r.XMax, r.YMin, 0), c, Vector2.Zero)],
            [0, 1, 2, 0, 2, 3], state);
}
