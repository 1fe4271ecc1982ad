using SkiaSharp;
using static Ostrel.Content.Layouts.Sprites.PaintKit;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The world map's ground, under the field maps' tiles: one continent in a dark sea, the empire's blue-bannered west
/// and the alliance's red-bannered east, snowy ranges along the north, woods in the south, and between the two realms
/// the scorched border country with the river that parts them; roads join the places the tiles stand on.
/// </summary>
internal static class WorldMapPainter
{
    public const string Name = "Map_World";

    /// <summary>Painted at half the size the realm map shows it at.</summary>
    public const int Width = 700;
    public const int Height = 230;

    private static readonly SKColor Sea = new(0x14, 0x2a, 0x3c);
    private static readonly SKColor SeaDeep = new(0x0a, 0x16, 0x22);
    private static readonly SKColor Grass = new(0x5e, 0x8a, 0x46);
    private static readonly SKColor GrassDark = new(0x3c, 0x62, 0x32);
    private static readonly SKColor Shore = new(0xc8, 0xb4, 0x84);
    private static readonly SKColor Road = new(0xd8, 0xc0, 0x8a);
    private static readonly SKColor Snow = new(0xee, 0xf2, 0xf6);
    private static readonly SKColor Rock = new(0x6e, 0x6a, 0x66);
    private static readonly SKColor Scorched = new(0x7a, 0x62, 0x3c);
    private static readonly SKColor EmpireTint = new(0x30, 0x60, 0xd0);
    private static readonly SKColor AllianceTint = new(0xc0, 0x30, 0x28);

    public static SpriteSpec Plan() => new(Name, Width, Height, default, Paint);

    /// <summary>A point of the map in fractions of its width and height, from the top left.</summary>
    private static SKPoint At(SKRect r, float x, float y) => new(r.Left + r.Width * x, r.Top + r.Height * y);

    private static void Move(SKPathBuilder b, SKPoint p) => b.MoveTo(p.X, p.Y);

    private static void Quad(SKPathBuilder b, SKPoint control, SKPoint end) => b.QuadTo(control.X, control.Y, end.X, end.Y);

    private static void Cubic(SKPathBuilder b, SKPoint first, SKPoint second, SKPoint end) =>
        b.CubicTo(first.X, first.Y, second.X, second.Y, end.X, end.Y);

    private static void Paint(SKCanvas c, SKRect r)
    {
        PaintSea(c, r);
        using var land = Coast(r);
        using (var shore = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Shore.WithAlpha(200) })
            c.DrawPath(land, shore);
        using (var ground = new SKPaint { IsAntialias = true })
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Grass, GrassDark], SKShaderTileMode.Clamp);
            c.DrawPath(land, ground);
        }
        c.Save();
        c.ClipPath(land, antialias: true);
        Realms(c, r);
        Border(c, r);
        Ranges(c, r);
        Woods(c, r);
        River(c, r);
        Roads(c, r);
        c.Restore();
        Banner(c, At(r, 0.09f, 0.2f), EmpireTint);
        Banner(c, At(r, 0.91f, 0.2f), AllianceTint);
        Compass(c, At(r, 0.5f, 0.86f), 13);
        SlidePainter.Vignette(c, r);
    }

    private static void PaintSea(SKCanvas c, SKRect r)
    {
        using (var sea = new SKPaint())
        {
            sea.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 0.6f, [Sea, SeaDeep], SKShaderTileMode.Clamp);
            c.DrawRect(r, sea);
        }
        // Swells: short pale strokes scattered over the water.
        using var swell = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0x7a, 0xa8, 0xc8, 70), StrokeCap = SKStrokeCap.Round };
        var random = new Random(11);
        for (var i = 0; i < 60; i++)
        {
            float x = r.Left + (float)random.NextDouble() * r.Width, y = r.Top + (float)random.NextDouble() * r.Height;
            using var path = Path(b => { b.MoveTo(x - 5, y); b.QuadTo(x, y - 2.5f, x + 5, y); });
            c.DrawPath(path, swell);
        }
    }

    /// <summary>The continent's outline: wide and low, with bays cut into its north and south coasts.</summary>
    private static SKPath Coast(SKRect r)
    {
        (float X, float Y)[] points =
        [
            (0.03f, 0.3f), (0.08f, 0.1f), (0.2f, 0.06f), (0.3f, 0.12f), (0.4f, 0.05f), (0.5f, 0.1f), (0.6f, 0.04f), (0.72f, 0.1f),
            (0.82f, 0.05f), (0.93f, 0.12f), (0.98f, 0.35f), (0.96f, 0.6f), (0.98f, 0.82f), (0.9f, 0.95f), (0.76f, 0.9f), (0.64f, 0.96f),
            (0.52f, 0.92f), (0.4f, 0.97f), (0.28f, 0.91f), (0.16f, 0.96f), (0.05f, 0.88f), (0.02f, 0.62f),
        ];
        return Path(b =>
        {
            var first = At(r, points[0].X, points[0].Y);
            b.MoveTo(first.X, first.Y);
            for (var i = 0; i < points.Length; i++)
            {
                var here = At(r, points[i].X, points[i].Y);
                var next = At(r, points[(i + 1) % points.Length].X, points[(i + 1) % points.Length].Y);
                b.QuadTo(here.X, here.Y, (here.X + next.X) / 2, (here.Y + next.Y) / 2);
            }
            b.Close();
        });
    }

    /// <summary>Each realm's third of the land in a wash of its colour, fading out towards the border.</summary>
    private static void Realms(SKCanvas c, SKRect r)
    {
        using var wash = new SKPaint();
        wash.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
            [EmpireTint.WithAlpha(110), EmpireTint.WithAlpha(0), AllianceTint.WithAlpha(0), AllianceTint.WithAlpha(110)], [0, 0.34f, 0.66f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(r, wash);
    }

    /// <summary>The border country between the realms: scorched, trampled ground in the middle third.</summary>
    private static void Border(SKCanvas c, SKRect r)
    {
        using var burn = new SKPaint { IsAntialias = true };
        burn.Shader = SKShader.CreateRadialGradient(At(r, 0.5f, 0.52f), r.Height * 0.55f,
            [Scorched.WithAlpha(150), Scorched.WithAlpha(60), Scorched.WithAlpha(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1.3f, 1, r.MidX, r.MidY));
        c.DrawRect(r, burn);
    }

    /// <summary>Snow-capped peaks along the north of each realm, where the passes climb.</summary>
    private static void Ranges(SKCanvas c, SKRect r)
    {
        var random = new Random(5);
        foreach (var (from, to) in new[] { (0.05f, 0.42f), (0.58f, 0.95f) })
        {
            for (var x = from; x < to; x += 0.028f)
            {
                float jitter = (float)random.NextDouble();
                float size = r.Height * (0.09f + 0.05f * jitter);
                var foot = At(r, x + 0.01f * jitter, 0.24f + 0.06f * (float)random.NextDouble());
                Peak(c, foot, size);
            }
        }
    }

    private static void Peak(SKCanvas c, SKPoint foot, float size)
    {
        using (var body = Polygon(foot.X - size * 0.75f, foot.Y, foot.X, foot.Y - size, foot.X + size * 0.75f, foot.Y))
            Shape(c, body, Rock, PaintKit.Dark(Rock, 0.55f), 1.2f);
        using var cap = Polygon(foot.X - size * 0.3f, foot.Y - size * 0.6f, foot.X, foot.Y - size, foot.X + size * 0.3f, foot.Y - size * 0.6f,
            foot.X + size * 0.1f, foot.Y - size * 0.52f, foot.X - size * 0.08f, foot.Y - size * 0.62f);
        using var white = new SKPaint { IsAntialias = true, Color = Snow };
        c.DrawPath(cap, white);
    }

    /// <summary>Clumps of round treetops over the south of both realms.</summary>
    private static void Woods(SKCanvas c, SKRect r)
    {
        var random = new Random(21);
        foreach (var (x, y) in new[] { (0.14f, 0.86f), (0.24f, 0.8f), (0.3f, 0.62f), (0.36f, 0.84f), (0.7f, 0.64f), (0.64f, 0.84f),
                     (0.76f, 0.8f), (0.86f, 0.88f), (0.42f, 0.4f), (0.58f, 0.36f), (0.22f, 0.42f), (0.8f, 0.44f) })
        {
            for (var k = 0; k < 12; k++)
            {
                var at = At(r, x + 0.035f * ((float)random.NextDouble() - 0.5f), y + 0.1f * ((float)random.NextDouble() - 0.5f));
                float size = 3.2f + 2f * (float)random.NextDouble();
                using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60) };
                c.DrawCircle(at.X + 1, at.Y + 1.5f, size, shade);
                using var crown = new SKPaint { IsAntialias = true };
                crown.Shader = SKShader.CreateRadialGradient(new SKPoint(at.X - size * 0.3f, at.Y - size * 0.4f), size * 1.3f,
                    [new SKColor(0x6e, 0xa0, 0x4e), new SKColor(0x2a, 0x4c, 0x28)], SKShaderTileMode.Clamp);
                c.DrawCircle(at, size, crown);
            }
        }
    }

    /// <summary>The river that parts the realms, from the northern range down through the border to the south coast.</summary>
    private static void River(SKCanvas c, SKRect r)
    {
        using var course = Path(b =>
        {
            Move(b, At(r, 0.47f, 0f));
            Cubic(b, At(r, 0.55f, 0.3f), At(r, 0.42f, 0.55f), At(r, 0.53f, 0.72f));
            Quad(b, At(r, 0.58f, 0.86f), At(r, 0.54f, 1f));
        });
        using var bank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = new SKColor(0x2c, 0x48, 0x2a, 160), StrokeCap = SKStrokeCap.Round };
        c.DrawPath(course, bank);
        using var water = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0x58, 0x9c, 0xd0), StrokeCap = SKStrokeCap.Round };
        c.DrawPath(course, water);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = new SKColor(0xc8, 0xe8, 0xff, 150), StrokeCap = SKStrokeCap.Round };
        c.DrawPath(course, shine);
    }

    /// <summary>Dashed roads from each realm's field north to its pass and east or west into the border country.</summary>
    private static void Roads(SKCanvas c, SKRect r)
    {
        using var road = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, Color = Road.WithAlpha(220), StrokeCap = SKStrokeCap.Round,
            PathEffect = SKPathEffect.CreateDash([6, 4], 0),
        };
        foreach (var mirror in new[] { false, true })
        {
            float X(float x) => mirror ? 1 - x : x;
            using var path = Path(b =>
            {
                Move(b, At(r, X(0.257f), 0.74f));
                Quad(b, At(r, X(0.3f), 0.5f), At(r, X(0.257f), 0.26f));
                Move(b, At(r, X(0.257f), 0.74f));
                Cubic(b, At(r, X(0.36f), 0.8f), At(r, X(0.4f), 0.45f), At(r, X(0.5f), 0.5f));
                Move(b, At(r, X(0.257f), 0.74f));
                Quad(b, At(r, X(0.14f), 0.8f), At(r, X(0.06f), 0.66f));
            });
            c.DrawPath(path, road);
        }
    }

    /// <summary>A realm's pennant on a pole, flying over its corner of the map.</summary>
    private static void Banner(SKCanvas c, SKPoint foot, SKColor colour)
    {
        using var pole = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0x3a, 0x2a, 0x1a) };
        c.DrawLine(foot.X, foot.Y, foot.X, foot.Y - 26, pole);
        using var flag = Polygon(foot.X + 1, foot.Y - 26, foot.X + 17, foot.Y - 21, foot.X + 1, foot.Y - 15);
        Shape(c, flag, colour, PaintKit.Dark(colour, 0.5f), 1.2f);
    }

    /// <summary>A small gold compass rose.</summary>
    private static void Compass(SKCanvas c, SKPoint at, float size)
    {
        Burst(c, at.X, at.Y, size, size * 0.28f, 4, Brass, BrassDark);
        Burst(c, at.X, at.Y, size * 0.6f, size * 0.2f, 4, Brass.WithAlpha(200), BrassDark, 45);
    }
}
