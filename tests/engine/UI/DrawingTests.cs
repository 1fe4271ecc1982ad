/*
 * Tests what images, labels, masks, groups and controls put into their meshes and into the canvas
 * draw list. Elements are made with Add, and Frame must run before CanvasSystem.DrawList is read,
 * while GetMesh and ImageMesh.Filled let a mesh be checked directly. Expected numbers follow from
 * the sizes given, with positions measured from the element's centre and y pointing up. The last
 * two tests build whole screens and save them through DrawListPicture for people to look at.
 */
using System.Numerics;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Hearth.Tests.UI;

public sealed class DrawingTests : UITest
{
    /// <summary>
    /// A 32 x 32 sprite whose outer 8 pixels differ in colour from the middle. The sprite's border
    /// is also 8, so the slices are cut exactly where the colour changes.
    /// </summary>
    private static Sprite Frame9(out CpuTexture texture)
    {
        texture = new CpuTexture(32, 32) { Name = "frame" };
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                bool edge = x < 8 || y < 8 || x >= 24 || y >= 24;
                texture.SetPixel(x, y, edge ? new Color32(214, 170, 90) : new Color32(40, 44, 56, 230));
            }
        return new Sprite(texture, new Rect(0, 0, 32, 32), border: new Vector4(8, 8, 8, 8), name: "frame");
    }

    [Fact]
    public void NineSlicesKeepTheCornersAndStretchTheMiddle()
    {
        var image = Add<Image>("Panel", Vector2.Zero, new Vector2(200, 100));
        image.Sprite = Frame9(out _);
        image.Type = ImageType.Sliced;
        Frame();
        var mesh = image.GetMesh(1);
        // Nine slices of four vertices each make 36.
        Assert.Equal(36, mesh.VertexCount);
        var xs = mesh.Vertices.AsSpan().ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // Half the width of 200 is 100, and the border takes 8 from each side, which puts the
        // inner cuts at -92 and 92.
        Assert.Equal([-100, -92, 92, 100], xs);
        // Without the middle slice eight quads remain, so 32 vertices. No Frame runs in between:
        // the next GetMesh must already show the changed property.
        image.FillCenter = false;
        Assert.Equal(32, image.GetMesh(1).VertexCount);
        // Two borders of 8 do not fit into a width of 8, so they shrink to 4 each and both inner
        // cuts meet at 0.
        image.RectTransform.SizeDelta = new Vector2(8, 8);
        var small = image.GetMesh(1).Vertices.AsSpan().ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-4, 0, 4], small);
    }

    /// <summary>
    /// The area is the amount times 10000 in each row. The radial amounts stop at angles where the
    /// share of the turn equals the share of the square: an eighth of a full turn cuts off a
    /// triangle of 50 x 50 / 2 = 1250.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float> Fills => new()
    {
        // method, origin, clockwise, amount -> covered area of a 100 x 100 image
        { FillMethod.Horizontal, 0, true, 0.25f, 2500 },
        { FillMethod.Vertical, 1, true, 0.5f, 5000 },
        { FillMethod.Radial360, 2, true, 0.25f, 2500 },
        { FillMethod.Radial360, 0, false, 0.125f, 1250 },
        { FillMethod.Radial360, 0, true, 0.75f, 7500 },
        { FillMethod.Radial90, 0, true, 0.5f, 5000 },
        { FillMethod.Radial180, 0, false, 0.5f, 5000 },
        { FillMethod.Radial360, 1, true, 0, 0 },
        { FillMethod.Radial360, 1, true, 1, 10000 },
    };

    [Theory, MemberData(nameof(Fills))]
    public void FilledImagesCoverTheirShareOfTheRectangle(FillMethod method, int origin, bool clockwise, float amount, float area)
    {
        var mesh = new UIMesh();
        ImageMesh.Filled(mesh, new Rect(0, 0, 100, 100), new Rect(0, 0, 1, 1), Color32.White, method, origin, amount, clockwise);
        Assert.Equal(area, Area(mesh), 0);
        // The texture rectangle spans 0 to 1 over a width of 100, so a vertex cut in at x = 50
        // must have u = 0.5. This shows that filling crops the picture and does not squeeze it.
        foreach (var v in mesh.Vertices.AsSpan()) Assert.Equal(v.Position.X / 100, v.Uv.X, 3);
    }

    [Fact]
    public void AClockwiseQuarterFromTheTopCoversTheUpperRight()
    {
        var mesh = new UIMesh();
        ImageMesh.Filled(mesh, new Rect(0, 0, 100, 100), new Rect(0, 0, 1, 1), Color32.White, FillMethod.Radial360, (int)FillOrigin.Radial360Top, 0.25f, true);
        // The area alone cannot tell which quarter was filled, so the position of each vertex is
        // checked against the centre at (50, 50), with a little room for rounding.
        Assert.All(mesh.Vertices.AsSpan().ToArray(), v => Assert.True(v.Position.X >= 50 - 0.01f && v.Position.Y >= 50 - 0.01f));
    }

    /// <summary>
    /// Sums half the cross product of two sides of each triangle. For (0,0), (100,0), (100,100)
    /// that is 100 * 100 / 2 = 5000. Absolute values make the winding irrelevant, but overlapping
    /// triangles would count twice.
    /// </summary>
    private static float Area(UIMesh mesh)
    {
        float area = 0;
        var v = mesh.Vertices.AsSpan();
        var ix = mesh.Indices.AsSpan();
        for (int i = 0; i < ix.Length; i += 3)
        {
            var a = v[ix[i]].Position; var b = v[ix[i + 1]].Position; var c = v[ix[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    [Fact]
    public void NativeSizeAndPreservedAspectFollowTheSprite()
    {
        var image = Add<Image>("Icon", Vector2.Zero, new Vector2(200, 50));
        var texture = new CpuTexture(64, 32);
        image.Sprite = new Sprite(texture, new Rect(0, 0, 64, 32));
        image.PreserveAspect = true;
        var xs = image.GetMesh(1).Vertices.AsSpan().ToArray().Select(v => v.Position).ToArray();
        // The sprite is twice as wide as high and the box is 200 x 50, so height is the limit: 50
        // high and 100 wide.
        Assert.Equal(100, xs.Max(p => p.X) - xs.Min(p => p.X), 2);
        Assert.Equal(50, xs.Max(p => p.Y) - xs.Min(p => p.Y), 2);
        // Copies the sprite's size into SizeDelta, replacing the 200 x 50 set above.
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.SizeDelta);
        Assert.Equal((64f, 32f), (image.PreferredWidth, image.PreferredHeight));
    }

    [Fact]
    public void AMaskDrawsItsShapeIntoTheStencilAroundItsContent()
    {
        var mask = Add<Image>("Mask", Vector2.Zero, new Vector2(200, 200));
        // With its graphic hidden the mask still has to draw its shape, but into the stencil
        // alone, which is why the first batch must be StencilOnly.
        mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inner = Add<Image>("Inner", Vector2.Zero, new Vector2(300, 50), mask.SceneObject);
        // A sibling outside the mask, drawn last, to show that the stencil is back to None after
        // the Pop.
        var after = Add<Image>("After", new Vector2(400, 0), new Vector2(50, 50));
        inner.Color = Color.Red;
        Frame();
        var batches = CanvasSystem.DrawList.Batches.AsSpan().ToArray();
        Assert.Equal([StencilMode.Push, StencilMode.Test, StencilMode.Pop, StencilMode.None], batches.Select(b => b.Stencil));
        Assert.True(batches[0].StencilOnly);
        Assert.Equal(1, batches[1].StencilRef);
        // Hits on the masked content count only inside the mask.
        var hits = new List<RaycastResult>();
        // The inner image reaches 150 from the centre and the mask 100, so a point 130 to the
        // right lies on the image but outside the mask.
        Events.RaycastAll(new PointerEventData(Events) { Position = new Vector2(640 + 130, 360) }, hits);
        Assert.DoesNotContain(hits, h => h.SceneObject == inner.SceneObject);
        _ = after;
    }

    [Fact]
    public void ShadowsAndOutlinesDrawUnderTheGraphic()
    {
        var label = Add<Label>("Title", Vector2.Zero, new Vector2(300, 60));
        label.Text = "전투 개시 ×2 ▲▼";
        Frame();
        // The count without effects is the unit for the checks below, so they do not depend on how
        // many glyphs the text yields.
        int plain = label.GetMesh(1).VertexCount;
        var shadow = label.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 1);
        var mesh = label.GetMesh(1);
        Assert.Equal(plain * 2, mesh.VertexCount);
        // The first triangles drawn are the black copies.
        Assert.Equal(0, mesh.Vertices[mesh.Indices[0]].Color.R);
        // The shadow is switched off first so that the outline is counted alone: four copies and
        // the label itself make five times the plain count.
        shadow.Enabled = false;
        label.SceneObject.AddComponent<Outline>();
        Assert.Equal(plain * 5, label.GetMesh(1).VertexCount);
    }

    [Fact]
    public void GroupsFadeTheirSubtreeAndSortingPutsLaterCanvasesOnTop()
    {
        var panel = Add<Image>("Panel", Vector2.Zero, new Vector2(100, 100));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = Add<Image>("Child", Vector2.Zero, new Vector2(50, 50), panel.SceneObject);
        Frame();
        var v = CanvasSystem.DrawList.Vertices.AsSpan().ToArray();
        // Half of 255 is 127.5, so the range allows for rounding either way. The child's vertices
        // are in the list too, which shows that the panel's group reaches it.
        Assert.All(v, x => Assert.InRange(x.Color.A, 126, 128));
        // A child has the greater depth, which places it in front of its parent.
        Assert.True(child.Depth > panel.Depth);
    }

    [Fact]
    public void SteadyFramesBuildTheDrawListWithoutAllocating()
    {
        for (int i = 0; i < 20; i++)
        {
            var image = Add<Image>($"I{i}", new Vector2(i * 10, 0), new Vector2(40, 40));
            image.Color = new Color(i / 20f, 0.5f, 1);
            var label = Add<Label>($"L{i}", new Vector2(i * 10, 100), new Vector2(200, 40));
            label.Text = $"항목 {i}";
        }
        // Warm-up frames let buffers and caches grow to their working size, so the measured loop
        // sees the steady state.
        Frame(3);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) CanvasSystem.Update();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit leaves about 100 bytes a build for incidental allocations; growth per element
        // would exceed it quickly with forty elements.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over ten draw-list builds");
    }

    [Fact]
    public void APanelWithKoreanTextComesOutAsAPicture()
    {
        var panel = Add<Image>("Panel", Vector2.Zero, new Vector2(560, 300));
        panel.Sprite = Frame9(out _);
        panel.Type = ImageType.Sliced;
        var title = Add<Label>("Title", new Vector2(0, 100), new Vector2(500, 50), panel.SceneObject);
        title.Text = "<b>알림</b>";
        title.FontSize = 30;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = new Color(0.96f, 0.85f, 0.55f);
        title.SceneObject.AddComponent<Shadow>();
        var body = Add<Label>("Body", new Vector2(0, 0), new Vector2(500, 120), panel.SceneObject);
        // Mixes Korean, digits, symbols and a colour tag in one line, so the picture shows them
        // side by side.
        body.Text = "전설 등급 <color=#ff8040>용의 검</color>을 획득했습니다. 공격력 ▲12, 방어력 ▼3, 수량 ×2";
        body.Alignment = TextAnchor.MiddleCenter;
        var gauge = Add<Image>("Gauge", new Vector2(0, -100), new Vector2(400, 24), panel.SceneObject);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        // Fills 0.7 of a width of 400, so the bar in the picture should be 280 long.
        gauge.FillAmount = 0.7f;
        gauge.Color = new Color(0.3f, 0.8f, 0.3f);
        var dial = Add<Image>("Dial", new Vector2(230, 100), new Vector2(60, 60), panel.SceneObject);
        dial.Type = ImageType.Filled;
        dial.FillAmount = 0.3f;
        dial.Color = new Color(0.9f, 0.3f, 0.2f);
        Frame();
        string path = DrawListPicture.Save(CanvasSystem.DrawList, 1280, 720, "canvas-panel");
        // A size check shows that a picture was written; how it looks is left to whoever opens it.
        Assert.True(new FileInfo(path).Length > 1000);
    }

    [Fact]
    public void ControlsComeOutAsAPicture()
    {
        var field = Add<Image>("Field", new Vector2(-300, 200), new Vector2(360, 50));
        field.Color = new Color(0.12f, 0.13f, 0.17f);
        var text = Add<Label>("Text", Vector2.Zero, new Vector2(340, 40), field.SceneObject);
        text.Alignment = TextAnchor.MiddleLeft;
        var input = field.SceneObject.AddComponent<InputField>();
        input.TextComponent = text;
        input.CaretColor = Color.White;
        input.CaretBlinkRate = 0;

        var view = Add<Image>("List", new Vector2(250, 0), new Vector2(300, 240));
        view.Color = new Color(0.1f, 0.1f, 0.12f);
        view.SceneObject.AddComponent<Mask>();
        // Eight rows of 60 with seven gaps of 6 need 522, more than the 240 of the view, so the
        // mask has rows to cut off.
        var content = Add<ColumnLayout>("Content", Vector2.Zero, new Vector2(300, 600), view.SceneObject);
        content.ChildControlWidth = content.ChildControlHeight = true;
        content.ChildForceExpandHeight = false;
        content.Spacing = 6;
        for (int i = 0; i < 8; i++)
        {
            var row = Add<Image>($"Row{i}", Vector2.Zero, Vector2.Zero, content.SceneObject);
            row.Color = i % 2 == 0 ? new Color(0.25f, 0.27f, 0.33f) : new Color(0.2f, 0.22f, 0.27f);
            // The rows are created with size zero; the layout takes their height from this hint
            // and their width from the column.
            row.SceneObject.AddComponent<LayoutHint>().PreferredHeight = 60;
            var caption = Add<Label>("Caption", Vector2.Zero, new Vector2(280, 40), row.SceneObject);
            caption.Text = $"보상 상자 {i + 1}  ×{i + 1}";
            caption.Alignment = TextAnchor.MiddleLeft;
        }

        var slider = Add<Image>("Slider", new Vector2(-300, 0), new Vector2(360, 16));
        slider.Color = new Color(0.2f, 0.2f, 0.25f);
        var fill = Add<Image>("Fill", Vector2.Zero, Vector2.Zero, slider.SceneObject);
        fill.Color = new Color(0.85f, 0.65f, 0.3f);
        var s = slider.SceneObject.AddComponent<Slider>();
        // The fill image starts without a size, and the slider sizes it through FillRect according
        // to Value.
        s.FillRect = fill.RectTransform;
        s.Value = 0.4f;

        var toggle = Add<Image>("Toggle", new Vector2(-420, -120), new Vector2(40, 40));
        var check = Add<Image>("Check", Vector2.Zero, new Vector2(24, 24), toggle.SceneObject);
        check.Color = new Color(0.3f, 0.8f, 0.4f);
        var t = toggle.SceneObject.AddComponent<Toggle>();
        t.Graphic = check;
        t.IsOn = true;
        var toggleLabel = Add<Label>("ToggleLabel", new Vector2(-260, -120), new Vector2(260, 40));
        toggleLabel.Text = "자동 전투";
        toggleLabel.Alignment = TextAnchor.MiddleLeft;

        Frame();
        // Tapping the field gives it the focus; without that the typed text below would not reach
        // it. The Frame before it puts the elements in place so the tap can hit.
        Tap(Screen(-300, 200));
        Host.Queue.Type("용사 한글");
        Frame();
        // After typing, the caret stands at the end, so two steps left with Shift held select the
        // last two characters. Releasing Shift keeps it from staying down for later input.
        Host.Queue.KeyDown(Key.LeftShift);
        Host.Queue.KeyDown(Key.Left);
        Host.Queue.KeyDown(Key.Left);
        Host.Queue.KeyUp(Key.LeftShift);
        Frame(2);
        Assert.Equal("한글", input.SelectedText);
        string path = DrawListPicture.Save(CanvasSystem.DrawList, 1280, 720, "canvas-controls");
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
