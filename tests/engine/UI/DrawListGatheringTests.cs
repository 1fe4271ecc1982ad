/*
 * Checks that DrawList.Gather joins batches without changing what the list paints. The tests build
 * lists of textured quads through Add, call Gather, which changes the list in place, and then look
 * at the batch order through Order or at the pixels through DrawListPicture. Fixed layouts pin
 * down when batches may join, a list with a hook, stencil batches and a world batch pins down when
 * they must not, and random quads cover further overlaps. Pixels to compare against have to be
 * taken before Gather runs.
 */
using System.Numerics;
using CsCheck;
using Hearth.UI.Drawing;

namespace Hearth.Tests.UI;

public sealed class DrawListGatheringTests
{
    private const int Width = 320, Height = 200;

    /// <summary>
    /// Shared instances, so quads with the same index carry the same texture object. The textures
    /// are plain white, so a painted quad shows its vertex colour unchanged.
    /// </summary>
    private static readonly CpuTexture[] s_textures = [Solid("icons"), Solid("glyphs"), Solid("frames")];

    private static CpuTexture Solid(string name)
    {
        var t = new CpuTexture(2, 2) { Name = name };
        t.Fill(new Color32(255, 255, 255));
        return t;
    }

    /// <summary>One element: a quad of one colour over a rectangle, under a texture and, when given, a clip.</summary>
    public readonly record struct Quad(int Texture, Rect Box, Color32 Color, Rect? Clip = null);

    /// <summary>
    /// Corners run around the box from its minimum corner and are split into triangles 0-1-2 and
    /// 0-2-3, so a quad adds exactly six indices, which the random test counts on.
    /// </summary>
    private static void Add(DrawList list, Quad q, DrawSpace space = DrawSpace.Screen, StencilMode stencil = StencilMode.None, byte stencilRef = 0)
    {
        var b = q.Box;
        UIVertex[] vertices =
        [
            new(new Vector3(b.X, b.Y, 0), q.Color, Vector2.Zero), new(new Vector3(b.XMax, b.Y, 0), q.Color, Vector2.UnitX),
            new(new Vector3(b.XMax, b.YMax, 0), q.Color, Vector2.One), new(new Vector3(b.X, b.YMax, 0), q.Color, Vector2.UnitY),
        ];
        list.Add(vertices, [0, 1, 2, 0, 2, 3], new DrawState
        {
            Texture = s_textures[q.Texture], Space = space, Clipped = q.Clip != null, Clip = q.Clip ?? default,
            Stencil = stencil, StencilRef = stencilRef,
        });
    }

    private static DrawList List(params Quad[] quads)
    {
        var list = new DrawList();
        foreach (var q in quads) Add(list, q);
        return list;
    }

    /// <summary>
    /// The colour depends on texture and shade, so a wrong order between overlapping quads shows in
    /// the pixels: texture 1 with shade 200 gives (200, 130, 55).
    /// </summary>
    private static Quad Q(int texture, float x, float y, float w, float h, byte shade = 200, Rect? clip = null) =>
        new(texture, new Rect(x, y, w, h), new Color32(shade, (byte)(60 + 70 * texture), (byte)(255 - shade), 255), clip);

    /// <summary>The textures of the batches, in drawing order, by their names.</summary>
    private static string Order(DrawList list) =>
        string.Join(" ", list.Batches.AsSpan().ToArray().Select(b => b.Hook != null ? "hook" : b.Texture?.Name ?? "white"));

    /// <summary>
    /// Each case holds a name, the quads in drawing order and the batch order expected after
    /// Gather. In the first, icon 0 spans x 10 to 30, its caption 32 to 46 and icon 1 starts at 60,
    /// so twelve quads end as two batches. In the clip case the quad lies wholly inside its clip,
    /// yet the differing state alone keeps it apart.
    /// </summary>
    public static TheoryData<string, Quad[], string> Layouts => new()
    {
        {
            "a row of icons, each with its caption beside it",
            [.. Enumerable.Range(0, 6).SelectMany(i => new[] { Q(0, 10 + 50 * i, 10, 20, 20), Q(1, 32 + 50 * i, 10, 14, 20) })],
            "icons glyphs"
        },
        {
            "captions over their own buttons",
            [.. Enumerable.Range(0, 4).SelectMany(i => new[] { Q(0, 10 + 70 * i, 50, 60, 30), Q(1, 20 + 70 * i, 60, 40, 10) })],
            "icons glyphs"
        },
        {
            "a frame over an icon over a panel keeps all three in order",
            [Q(2, 0, 0, 200, 200), Q(0, 40, 40, 40, 40), Q(2, 36, 36, 48, 48)],
            "frames icons frames"
        },
        {
            "an icon that only shares an edge with the caption drawn between stays behind it",
            [Q(0, 0, 0, 20, 20), Q(1, 20, 0, 20, 20), Q(0, 40, 0, 20, 20)],
            "icons glyphs icons"
        },
        {
            "same texture under another clip is another draw",
            [Q(0, 0, 0, 20, 20), Q(1, 100, 0, 20, 20), Q(0, 50, 0, 20, 20, clip: new Rect(0, 0, 90, 90))],
            "icons glyphs icons"
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ElementsThatNothingCoversBetweenThemDrawTogetherAndThePictureStays(string layout, Quad[] quads, string order)
    {
        var gathered = List(quads);
        var before = DrawListPicture.Pixels(gathered, Width, Height);
        gathered.Gather();
        // Compared by hand instead of with Assert.Equal so that a failure names the layout and the
        // order it got.
        Assert.True(order == Order(gathered), $"{layout}: {Order(gathered)}");
        Assert.Equal(before, DrawListPicture.Pixels(gathered, Width, Height));
    }

    [Fact]
    public void HooksMasksAndWorldBatchesKeepTheirPlaceAndNothingMovesAcrossThem()
    {
        var list = new DrawList();
        Add(list, Q(0, 0, 0, 10, 10));
        // None of the icon quads in this list is overlapped by what lies between them, so only the
        // kind of batch in between can hold them apart.
        Add(list, Q(1, 100, 0, 10, 10));
        list.AddHook(new NoHook(), new DrawState { Space = DrawSpace.Screen });
        Add(list, Q(0, 20, 0, 10, 10));
        Add(list, Q(2, 0, 100, 50, 50), stencil: StencilMode.Push, stencilRef: 1);
        Add(list, Q(0, 40, 0, 10, 10), stencil: StencilMode.Test, stencilRef: 1);
        Add(list, Q(2, 0, 100, 50, 50), stencil: StencilMode.Pop, stencilRef: 1);
        Add(list, Q(0, 60, 0, 10, 10));
        Add(list, Q(1, 200, 0, 10, 10), DrawSpace.World);
        Add(list, Q(0, 80, 0, 10, 10));
        // Gather returns the number of batches it removed; zero means that nothing was joined.
        Assert.Equal(0, list.Gather());
        Assert.Equal("icons glyphs hook icons frames icons frames icons glyphs icons", Order(list));
    }

    [Fact]
    public void ARandomScreenOfOverlappingElementsPaintsTheSamePictureInFewerDraws()
    {
        // Boxes may overlap freely and run past the picture: x goes up to 300 and the width up to
        // 80, in a picture 320 wide.
        var gen = Gen.Select(Gen.Int[0, 2], Gen.Int[0, Width - 20], Gen.Int[0, Height - 20], Gen.Int[4, 80], Gen.Int[4, 60], Gen.Byte)
            .Select((t, x, y, w, h, shade) => Q(t, x, y, w, h, shade)).Array[2, 60];
        gen.Sample(quads =>
        {
            var list = List(quads);
            int batches = list.Batches.Count;
            var before = DrawListPicture.Pixels(list, Width, Height);
            int saved = list.Gather();
            // The returned saving must match the real drop in batches, and the index count below
            // shows that no quad was lost or doubled.
            Assert.Equal(batches - saved, list.Batches.Count);
            Assert.Equal(quads.Length * 6, list.Indices.Count);
            Assert.Equal(before, DrawListPicture.Pixels(list, Width, Height));
        }, iter: 60, threads: 1);
    }

    private sealed class NoHook : ICanvasDrawHook
    {
        public Rect ScreenRect { get; set; }
    }
}
