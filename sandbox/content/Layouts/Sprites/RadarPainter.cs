using Ostrel.Content.Scenes;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The radar's pictures: its disc, rim and glow, the player's arrow and sight, the markers, and the sample field's map
/// picture, painted from the field's own ground, road, wall, rocks and firs, north up.
/// </summary>
internal static class RadarPainter
{
    public const string Disc = "radar_disc";

    /// <summary>A plain white square that a tint colours, under a square map.</summary>
    public const string Square = "radar_square";
    public const string Rim = "radar_rim";
    public const string Glow = "radar_glow";
    public const string Arrow = "radar_player";
    public const string Sight = "radar_sight";
    public const string MonsterMarker = "radar_monster";
    public const string FriendMarker = "radar_friend";
    public const string EnemyMarker = "radar_enemy";
    public const string PartyMarker = "radar_party";
    public const string QuestMarker = "radar_quest";
    public const string BossMarker = "radar_boss";

    /// <summary>One dot of the player's trail: white under a dark rim, so that the layout's tint shows as it is on the grass.</summary>
    public const string TrailMarker = "radar_trail";

    /// <summary>A warp portal on the map: a white ring round a swirl, under a dark rim, tinted by its on or off look.</summary>
    public const string PortalMarker = "radar_portal";

    /// <summary>The sample field's map picture, as the map table names it.</summary>
    public const string FieldSampleMap = "Map_Field_Sample";

    /// <summary>The pass's map picture, as the map table names it.</summary>
    public const string FieldPassMap = "Map_Field_Pass";

    /// <summary>
    /// Level grass in the map's light, which the disc shows where the map picture ends: the field goes on past the
    /// edge of its picture, so the radar must not turn black there.
    /// </summary>
    public static readonly Hearth.Color BeyondTheMap = new(104 * GrassLight / 255f, 150 * GrassLight / 255f, 68 * GrassLight / 255f, 1f);

    private const float GrassLight = 0.78f;

    /// <summary>
    /// Wooded grass past the edge of a field's picture, which the conflict radar lays under its whole window, so that
    /// where the window runs beyond that edge the woods round the field go on instead of a flat sheet of colour. It is
    /// painted at half the window's size and drawn at twice its own.
    /// </summary>
    public const string Beyond = "radar_beyond";

    public const int BeyondWidth = 140;
    public const int BeyondHeight = 63;

    /// <summary>
    /// The same wooded grass cut to the normal radar's disc, which it fills under the map: within its range of a
    /// field's edge the disc shows the woods go on. Painted at half the disc's size and drawn at twice its own.
    /// </summary>
    public const string DiscBeyond = "radar_disc_beyond";

    public const int DiscBeyondSize = 92;

    public const int DiscSize = 192;
    public const int MarkerSize = 20;
    public const int MapSize = 384;

    public static IEnumerable<SpriteSpec> Plans()
    {
        yield return Fixed(Disc, DiscSize, (c, r) => c.DrawOval(r, Fill(SKColors.White)));
        yield return Fixed(Square, MarkerSize, (c, r) => c.DrawRect(r, Fill(SKColors.White)));
        yield return Fixed(Rim, DiscSize, PaintRim);
        yield return Fixed(Glow, DiscSize, PaintGlow);
        yield return Fixed(Arrow, 40, PaintArrow);
        yield return Fixed(Sight, 96, PaintSight);
        yield return Fixed(MonsterMarker, MarkerSize, (c, r) => Dot(c, r, new SKColor(230, 70, 55)));
        yield return Fixed(FriendMarker, MarkerSize, (c, r) => Dot(c, r, new SKColor(110, 210, 100)));
        yield return Fixed(EnemyMarker, MarkerSize, (c, r) => Diamond(c, r, new SKColor(235, 60, 140)));
        yield return Fixed(PartyMarker, MarkerSize, (c, r) => Dot(c, r, new SKColor(90, 160, 255)));
        yield return Fixed(QuestMarker, 28, (c, r) => Diamond(c, r, new SKColor(250, 205, 70)));
        yield return Fixed(BossMarker, 30, (c, r) => Diamond(c, r, new SKColor(200, 30, 30)));
        yield return Fixed(TrailMarker, MarkerSize, (c, r) => Dot(c, r, SKColors.White));
        yield return Fixed(PortalMarker, 48, PaintPortal);
        yield return new SpriteSpec(Beyond, BeyondWidth, BeyondHeight, default, PaintBeyond);
        yield return new SpriteSpec(DiscBeyond, DiscBeyondSize, DiscBeyondSize, default, PaintDiscBeyond);
        yield return new SpriteSpec(FieldSampleMap, MapSize, MapSize, default, PaintFieldSample);
        yield return new SpriteSpec(FieldPassMap, MapSize, MapSize, default, PaintFieldPass);
    }

    private static SpriteSpec Fixed(string name, int size, Action<SKCanvas, SKRect> paint) => new(name, size, size, default, paint);

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// The ring on a dark square of rounded corners, filled only outside the disc: the names over actors pass behind
    /// the HUD, and round a bare ring they showed in its corners as if written on the rim.
    /// </summary>
    private static void PaintRim(SKCanvas c, SKRect r)
    {
        using (var corners = new SKPathBuilder())
        {
            corners.AddRoundRect(new SKRoundRect(r, 22, 22));
            corners.AddOval(SKRect.Inflate(r, -6, -6));
            corners.FillType = SKPathFillType.EvenOdd;
            using var path = corners.Detach();
            using var fill = new SKPaint { IsAntialias = true, Color = Theme.PanelDeep.Sk().WithAlpha(220) };
            c.DrawPath(path, fill);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Theme.GoldDeep.Sk() };
            c.DrawRoundRect(new SKRoundRect(SKRect.Inflate(r, -1, -1), 21, 21), edge);
        }
        using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = new SKColor(20, 16, 10, 230) };
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Theme.Gold.Sk() };
        var ring = SKRect.Inflate(r, -5, -5);
        c.DrawOval(ring, dark);
        c.DrawOval(ring, gold);
        // Four ticks at the compass points; north's is longer.
        using var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Theme.GoldBright.Sk(), StrokeCap = SKStrokeCap.Round };
        float cx = r.MidX, cy = r.MidY, outer = ring.Width / 2f;
        c.DrawLine(cx, cy - outer, cx, cy - outer + 14, tick);
        c.DrawLine(cx, cy + outer, cx, cy + outer - 7, tick);
        c.DrawLine(cx - outer, cy, cx - outer + 7, cy, tick);
        c.DrawLine(cx + outer, cy, cx + outer - 7, cy, tick);
    }

    /// <summary>A soft white band inside the rim; the radar tints it with the area's colour.</summary>
    private static void PaintGlow(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2f,
            [SKColors.Transparent, SKColors.Transparent, new SKColor(255, 255, 255, 200), SKColors.Transparent], [0f, 0.72f, 0.93f, 1f], SKShaderTileMode.Clamp);
        c.DrawOval(r, paint);
    }

    private static void PaintArrow(SKCanvas c, SKRect r)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(r.MidX, r.Top + 3);
        builder.LineTo(r.Right - 6, r.Bottom - 5);
        builder.LineTo(r.MidX, r.Bottom - 12);
        builder.LineTo(r.Left + 6, r.Bottom - 5);
        builder.Close();
        using var path = builder.Detach();
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(20, 16, 10, 230), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, rim);
        c.DrawPath(path, Fill(Theme.GoldBright.Sk()));
    }

    /// <summary>The camera's view: a pale wedge opening upwards from the centre.</summary>
    private static void PaintSight(SKCanvas c, SKRect r)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(r.MidX, r.MidY);
        builder.ArcTo(new SKRect(r.Left + 2, r.Top + 2, r.Right - 2, r.Bottom - 2), -120f, 60f, false);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2f,
            [new SKColor(255, 250, 230, 150), new SKColor(255, 250, 230, 0)], SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }

    private static void Dot(SKCanvas c, SKRect r, SKColor color)
    {
        float radius = r.Width / 2f - 2f;
        c.DrawCircle(r.MidX, r.MidY, radius + 1.5f, Fill(new SKColor(15, 12, 8, 220)));
        c.DrawCircle(r.MidX, r.MidY, radius - 0.5f, Fill(color));
    }

    /// <summary>
    /// A round gate seen from above: a dark disc, a white ring and a swirl of two arms winding into its core, all in
    /// white so that the look's tint colours them.
    /// </summary>
    private static void PaintPortal(SKCanvas c, SKRect r)
    {
        float radius = r.Width / 2f - 2f;
        c.DrawCircle(r.MidX, r.MidY, radius, Fill(new SKColor(15, 12, 8, 230)));
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = SKColors.White };
        c.DrawCircle(r.MidX, r.MidY, radius - 5f, ring);
        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 210) };
        float inner = radius - 11f;
        for (int arm = 0; arm < 2; arm++)
        {
            using var builder = new SKPathBuilder();
            for (int step = 0; step <= 12; step++)
            {
                // Each arm winds in from the ring towards the core over two thirds of a turn.
                float t = step / 12f, angle = (arm * 180f + t * 240f) * MathF.PI / 180f, reach = inner * (1f - 0.7f * t);
                var point = new SKPoint(r.MidX + reach * MathF.Cos(angle), r.MidY + reach * MathF.Sin(angle));
                if (step == 0)
                    builder.MoveTo(point);
                else
                    builder.LineTo(point);
            }
            using var path = builder.Detach();
            c.DrawPath(path, swirl);
        }
        c.DrawCircle(r.MidX, r.MidY, 4f, Fill(SKColors.White));
    }

    private static void Diamond(SKCanvas c, SKRect r, SKColor color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(r.MidX, r.Top + 2);
        builder.LineTo(r.Right - 2, r.MidY);
        builder.LineTo(r.MidX, r.Bottom - 2);
        builder.LineTo(r.Left + 2, r.MidY);
        builder.Close();
        using var path = builder.Detach();
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(15, 12, 8, 220), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, rim);
        c.DrawPath(path, Fill(color));
    }

    /// <summary>
    /// The plain's grass and dirt road, and the colours of its wall, rocks and firs; its ground fades at the picture's
    /// edges into the wooded grass the radars show past it.
    /// </summary>
    private static readonly Cover Plain = new(new SKColor(104, 150, 68), new SKColor(160, 128, 88), GrassLight,
        new SKColor(128, 124, 118), new SKColor(46, 98, 56), new SKColor(72, 128, 66)) { Edge = BeyondGrass };

    /// <summary>The pass's snow and trodden road, grey granite and dark firs capped with snow.</summary>
    private static readonly Cover Snowfield = new(new SKColor(214, 222, 234), new SKColor(150, 136, 120), 1f,
        new SKColor(112, 114, 122), new SKColor(38, 78, 62), new SKColor(236, 242, 248));

    /// <summary>
    /// How one field's ground and scenery are painted: its cover and road, the light on them, rocks and firs, and the
    /// tone its ground fades into over the last metres to the picture's edge, if it meets one there.
    /// </summary>
    private sealed record Cover(SKColor Ground, SKColor Road, float Light, SKColor Rock, SKColor Needles, SKColor Crown)
    {
        public SKColor? Edge { get; init; }
    }

    /// <summary>
    /// Metres from the picture's edge over which a field's ground fades into its edge tone: the hills' shading ends
    /// there, and without the fade it met the flat grass past the map in a straight seam.
    /// </summary>
    private const float EdgeFade = 6f;

    /// <summary>The flat tone of the wooded grass past a field's picture, under its patches and firs.</summary>
    private static SKColor BeyondGrass => Brighter(BeyondTheMap.Sk(), 1.1f);

    /// <summary>
    /// The field from above, west to the left and north up, over the same square the field's map corners frame: grass
    /// shaded by the hills, the dirt road, then the wall, rocks and firs where they stand.
    /// </summary>
    private static void PaintFieldSample(SKCanvas c, SKRect r)
    {
        float scale = PaintGround(c, r, Plain);
        float half = FieldGround.HALF_SIZE;
        SKPoint At(float x, float z) => new(r.Left + (x + half) * scale, r.Top + (half - z) * scale);
        using var stone = Fill(new SKColor(150, 142, 128));
        using var shadow = Fill(new SKColor(40, 44, 30, 120));
        foreach (var prop in FieldProps.Wall())
        {
            var centre = At(prop.FootprintCenter.X, prop.FootprintCenter.Z);
            float w = prop.FootprintSize.X * scale, h = MathF.Max(prop.FootprintSize.Z * scale, 2.5f);
            c.DrawRect(new SKRect(centre.X - w / 2 + 1.5f, centre.Y - h / 2 + 1.5f, centre.X + w / 2 + 1.5f, centre.Y + h / 2 + 1.5f), shadow);
            c.DrawRect(new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2), stone);
        }
        PaintPond(c, At(FieldGround.Pond.X, FieldGround.Pond.Z), FieldGround.Pond.Radius * 0.95f * scale);
        PaintRiver(c, At, scale);
        PaintDressing(c, At, scale, FieldDressing.Sample());
        PaintScenery(c, r, scale, Plain, FieldProps.Rocks(), FieldProps.Trees());
    }

    /// <summary>
    /// The grass in the map's light under soft lighter and darker patches, with firs drawn as the map draws them at
    /// the scale the radar shows, a little closer together, as woods stand.
    /// </summary>
    private static void PaintBeyond(SKCanvas c, SKRect r)
    {
        // A little lighter than the flat fill, as the hills round a field's edge catch the light on its picture.
        c.DrawRect(r, Fill(BeyondGrass));
        var random = new System.Random(17);
        float Next(float from, float to) => from + (to - from) * (float)random.NextDouble();
        for (var i = 0; i < 14; i++)
        {
            using var patch = Fill(i % 2 == 0 ? new SKColor(60, 96, 44, 46) : new SKColor(150, 190, 110, 34));
            c.DrawCircle(Next(r.Left, r.Right), Next(r.Top, r.Bottom), Next(5f, 11f), patch);
        }
        using var shadow = Fill(new SKColor(40, 44, 30, 120));
        using var needles = Fill(Plain.Needles);
        using var crown = Fill(Plain.Crown);
        for (var i = 0; i < 30; i++)
        {
            float x = Next(r.Left, r.Right), y = Next(r.Top, r.Bottom), radius = Next(2f, 2.8f);
            c.DrawCircle(x + 0.8f, y + 0.8f, radius, shadow);
            c.DrawCircle(x, y, radius, needles);
            c.DrawCircle(x - radius * 0.3f, y - radius * 0.3f, radius * 0.45f, crown);
        }
    }

    /// <summary>The wooded grass inside the disc's round, which the disc's mask then cuts its map and markers to.</summary>
    private static void PaintDiscBeyond(SKCanvas c, SKRect r)
    {
        using var round = new SKRoundRect(r, r.Width / 2f, r.Height / 2f);
        c.ClipRoundRect(round, antialias: true);
        PaintBeyond(c, r);
    }

    private static SKColor Brighter(SKColor colour, float by) =>
        new(Channel(colour.Red * by), Channel(colour.Green * by), Channel(colour.Blue * by), colour.Alpha);

    /// <summary>The pond: deep water with a paler shallow ring and a glint.</summary>
    private static void PaintPond(SKCanvas c, SKPoint centre, float radius)
    {
        using var bank = Fill(new SKColor(120, 108, 76, 200));
        using var shallow = Fill(new SKColor(104, 170, 196));
        using var deep = Fill(new SKColor(54, 118, 164));
        using var glint = Fill(new SKColor(220, 240, 250, 170));
        c.DrawCircle(centre, radius + 1.5f, bank);
        c.DrawCircle(centre, radius, shallow);
        c.DrawCircle(centre.X + radius * 0.08f, centre.Y + radius * 0.08f, radius * 0.7f, deep);
        c.DrawOval(new SKRect(centre.X - radius * 0.5f, centre.Y - radius * 0.45f, centre.X - radius * 0.1f, centre.Y - radius * 0.3f), glint);
    }

    /// <summary>The river as the pond's water along its course, round at the spring, with the road's bridge of planks across it.</summary>
    private static void PaintRiver(SKCanvas c, Func<float, float, SKPoint> at, float scale)
    {
        var course = FieldRiver.Course.Select(p => at(p.X, p.Y)).ToArray();
        // The waterline lies about three quarters of the way out to where the channel begins.
        var width = 2f * 0.75f * FieldRiver.CHANNEL_HALF_WIDTH * scale;
        foreach (var (colour, across) in new[] { (new SKColor(120, 108, 76, 200), width + 3f), (new SKColor(104, 170, 196), width), (new SKColor(54, 118, 164), width * 0.5f) })
        {
            using var stroke = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = across, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            for (var i = 1; i < course.Length; i++)
                c.DrawLine(course[i - 1], course[i], stroke);
        }
        var bridge = FieldRiver.BridgeMiddle;
        SKPoint south = at(bridge.X - FieldRiver.BRIDGE_HALF_WIDTH, bridge.Y - FieldRiver.BRIDGE_HALF_LENGTH), north = at(bridge.X + FieldRiver.BRIDGE_HALF_WIDTH, bridge.Y + FieldRiver.BRIDGE_HALF_LENGTH);
        using var planks = Fill(new SKColor(128, 92, 58));
        using var rails = new SKPaint { IsAntialias = true, Color = new SKColor(82, 58, 38), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        var deck = new SKRect(south.X, north.Y, north.X, south.Y);
        c.DrawRect(deck, planks);
        c.DrawLine(deck.Left, deck.Top, deck.Left, deck.Bottom, rails);
        c.DrawLine(deck.Right, deck.Top, deck.Right, deck.Bottom, rails);
    }

    /// <summary>
    /// What makes the field lived in, seen from above in its own colours: tents and stores as their footprints turned
    /// as they stand, fences as rails, the fire as an ember, bushes as leafy dots and the ruins as broken stone.
    /// </summary>
    private static void PaintDressing(SKCanvas c, Func<float, float, SKPoint> at, float scale, IEnumerable<FieldProps.Prop> pieces)
    {
        using var shadow = Fill(new SKColor(40, 44, 30, 110));
        foreach (var prop in pieces)
        {
            var kind = prop.Mesh.Name.Split('_')[2];
            var centre = at(prop.FootprintCenter.X, prop.FootprintCenter.Z);
            float w = MathF.Max(prop.FootprintSize.X * scale, 2f), h = MathF.Max(prop.FootprintSize.Z * scale, 2f);
            switch (kind)
            {
                case "lamp":
                case "banner":
                    continue;
                case "fire":
                    c.DrawCircle(centre, 1.1f * scale, Fill(new SKColor(120, 110, 100)));
                    c.DrawCircle(centre, 0.6f * scale, Fill(new SKColor(255, 150, 50)));
                    continue;
                case "bush":
                    c.DrawCircle(centre.X + 1, centre.Y + 1, w / 2f, shadow);
                    c.DrawCircle(centre, w / 2f, Fill(new SKColor(58, 112, 50)));
                    continue;
            }
            var colour = kind switch
            {
                "tent" => new SKColor(226, 210, 170),
                "fence" => new SKColor(110, 76, 48),
                "ruins" => new SKColor(176, 170, 154),
                "hay" => new SKColor(214, 178, 92),
                "tower" => new SKColor(96, 66, 42),
                _ => new SKColor(150, 112, 72),
            };
            if (kind == "fence")
                h = MathF.Max(0.35f * scale, 1.5f);
            c.Save();
            c.Translate(centre.X, centre.Y);
            c.RotateDegrees(prop.Yaw);
            var box = new SKRect(-w / 2f, -h / 2f, w / 2f, h / 2f);
            if (kind != "fence")
                c.DrawRect(new SKRect(box.Left + 1.5f, box.Top + 1.5f, box.Right + 1.5f, box.Bottom + 1.5f), shadow);
            c.DrawRect(box, Fill(colour));
            // A tent's ridge, and the ruins' broken courses.
            if (kind == "tent")
                c.DrawRect(new SKRect(-w * 0.06f, box.Top, w * 0.06f, box.Bottom), Fill(new SKColor(160, 58, 44)));
            if (kind == "ruins")
                c.DrawRect(new SKRect(box.Left, box.Top, box.Right * 0.4f, box.Top + h * 0.35f), Fill(new SKColor(130, 124, 112)));
            c.Restore();
        }
    }

    /// <summary>The pass from above, framed as the plain is: snow shaded by the slopes, the road, boulders and firs.</summary>
    private static void PaintFieldPass(SKCanvas c, SKRect r)
    {
        float scale = PaintGround(c, r, Snowfield);
        float half = FieldGround.HALF_SIZE;
        SKPoint At(float x, float z) => new(r.Left + (x + half) * scale, r.Top + (half - z) * scale);
        PaintDressing(c, At, scale, FieldDressing.Pass());
        PaintScenery(c, r, scale, Snowfield, FieldPass.Rocks(), FieldPass.Trees());
    }

    /// <summary>Paints the ground over the whole picture; the picture's pixels per metre.</summary>
    private static float PaintGround(SKCanvas c, SKRect r, Cover cover)
    {
        int size = (int)r.Width;
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        float half = FieldGround.HALF_SIZE, cell = 2f * half / size;
        for (int py = 0; py < size; py++)
            for (int px = 0; px < size; px++)
            {
                float x = -half + (px + 0.5f) * cell, z = half - (py + 0.5f) * cell;
                bitmap.SetPixel(px, py, GroundColour(x, z, cell, cover));
            }
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, r, new SKSamplingOptions(SKFilterMode.Linear));
        return r.Width / (2f * half);
    }

    private static void PaintScenery(SKCanvas c, SKRect r, float scale, Cover cover, IEnumerable<FieldProps.Prop> rocks, IEnumerable<FieldProps.Prop> trees)
    {
        float half = FieldGround.HALF_SIZE;
        SKPoint At(float x, float z) => new(r.Left + (x + half) * scale, r.Top + (half - z) * scale);
        using var shadow = Fill(new SKColor(40, 44, 30, 120));
        using var rock = Fill(cover.Rock);
        foreach (var prop in rocks)
        {
            var centre = At(prop.Position.X, prop.Position.Z);
            float radius = MathF.Max(prop.FootprintSize.X, prop.FootprintSize.Z) * scale * 0.5f;
            c.DrawCircle(centre.X + 1.5f, centre.Y + 1.5f, radius, shadow);
            c.DrawCircle(centre, radius, rock);
        }
        using var needles = Fill(cover.Needles);
        using var crown = Fill(cover.Crown);
        foreach (var prop in trees)
        {
            var centre = At(prop.Position.X, prop.Position.Z);
            float radius = 1.6f * scale;
            c.DrawCircle(centre.X + 2, centre.Y + 2, radius, shadow);
            c.DrawCircle(centre, radius, needles);
            c.DrawCircle(centre.X - radius * 0.3f, centre.Y - radius * 0.3f, radius * 0.45f, crown);
        }
    }

    /// <summary>
    /// The cover lit from the south-west by its slope and faded at the picture's edge into its edge tone, the road over
    /// it, both a little darker low down.
    /// </summary>
    private static SKColor GroundColour(float x, float z, float step, Cover cover)
    {
        float h = FieldGround.Height(x, z);
        float dx = FieldGround.Height(x + step, z) - FieldGround.Height(x - step, z);
        float dz = FieldGround.Height(x, z + step) - FieldGround.Height(x, z - step);
        float light = Math.Clamp(cover.Light - 0.9f * (dx + dz) / (2f * step) + 0.04f * h, 0.45f, 1.15f);
        float road = Math.Clamp((FieldGround.ROAD_HALF_WIDTH + 0.6f - FieldGround.RoadDistance(x, z)) / 1.2f, 0f, 1f);
        var grass = (Red: cover.Ground.Red * light, Green: cover.Ground.Green * light, Blue: cover.Ground.Blue * light);
        if (cover.Edge is { } edge)
        {
            // Smoothly over the last metres to the nearest edge, the shaded grass gives way to the tone past it; the road
            // runs on to the edge, out of the field.
            float inside = FieldGround.HALF_SIZE - MathF.Max(MathF.Abs(x), MathF.Abs(z));
            float t = Math.Clamp(1f - inside / EdgeFade, 0f, 1f);
            t = t * t * (3f - 2f * t);
            grass = (Lerp(grass.Red, edge.Red, t), Lerp(grass.Green, edge.Green, t), Lerp(grass.Blue, edge.Blue, t));
        }
        float red = Lerp(grass.Red, cover.Road.Red * light, road), green = Lerp(grass.Green, cover.Road.Green * light, road),
            blue = Lerp(grass.Blue, cover.Road.Blue * light, road);
        return new SKColor(Channel(red), Channel(green), Channel(blue));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte Channel(float value) => (byte)Math.Clamp(value, 0f, 255f);
}
