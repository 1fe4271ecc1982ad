/*
 * Builds the list that ties each sprite name to the code that paints it, and holds most of the
 * shapes. The list is filled once, when the class is initialised: the iterators run then, while
 * the drawing waits in lambdas until a caller invokes a Paint action with a canvas and a
 * rectangle. A painter turns the rectangle into an origin and lays its shapes from back to front,
 * on a grid about 64 units wide. Static initialisers run from top to bottom, so the tables the
 * iterators read must stay above Items.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// The item icons the item table names, the silhouettes of empty equipment positions, the grade frames of item
/// slots and the sort arrows. Shapes take their colours, so one cut serves a leather piece and a forest piece.
/// </summary>
internal static partial class IconPainter
{
    /// <summary>
    /// Leather and Forest are read inside the paint lambdas, so they are looked up when an icon is
    /// drawn and not when the list is built.
    /// </summary>
    private static readonly SKColor Leather = new(170, 112, 64);
    private static readonly SKColor Forest = new(92, 170, 96);
    /// <summary>
    /// Steel and Wood are copied into WeaponSeries by its initialiser and must stay above it;
    /// declared below, they would still be default colours when copied. Steel is also the blade
    /// colour Greatsword falls back to.
    /// </summary>
    private static readonly SKColor Steel = new(196, 204, 216);
    private static readonly SKColor Wood = new(150, 98, 52);
    /// <summary>
    /// The low alpha is a signal as well as a look. Necklace and Ring test for an alpha below 255
    /// to keep their second part in this tint, and Hood copies the alpha to its face opening. An
    /// opaque value would give the empty necklace position a gold cord and the empty ring position
    /// a green stone.
    /// </summary>
    private static readonly SKColor Hollow = new(236, 230, 212, 70);

    /// <summary>
    /// The icon colours of the weapon series: the metal, the wood, a shield's face and a staff's orb, a shade lighter
    /// than the models' so that they read on a slot.
    /// </summary>
    private static readonly (string Suffix, SKColor Metal, SKColor Wood, SKColor Shield, SKColor Orb)[] WeaponSeries =
    [
        ("", Steel, Wood, new(70, 110, 190), new(140, 110, 255)),
        ("_FROST", new(188, 232, 255), new(222, 230, 238), new(96, 176, 228), new(170, 236, 255)),
        ("_DUSK", new(176, 148, 220), new(150, 100, 134), new(186, 62, 112), new(226, 84, 150)),
    ];

    /// <summary>The armour sets' colours beyond the leather and the forest, by the key their icon names carry.</summary>
    private static readonly (string Key, SKColor Tint)[] ArmourSets =
    [
        ("CHAIN", new(172, 178, 190)),
        ("LION", new(200, 64, 52)),
        ("BASTION", new(76, 122, 206)),
        ("STAR", new(140, 98, 218)),
        ("GIANT", new(136, 148, 80)),
        ("SHADOW", new(112, 104, 134)),
    ];

    /// <summary>
    /// The accessory series' colours by grade (the grade-2 fang and the grade-1 copper ring are the leather set's
    /// companions above): the fang or scale, the pendant's gem, and each ring's band and stone.
    /// </summary>
    private static readonly (int Grade, SKColor Tint)[] Fangs =
        [(1, new(196, 184, 160)), (3, new(176, 132, 96)), (4, new(96, 188, 146)), (5, new(224, 226, 240)), (6, new(244, 128, 74))];

    /// <summary>
    /// The position gives the number in the sprite name: index 0 becomes ICON_ACC_PENDANT_1 and
    /// index 5 becomes ICON_ACC_PENDANT_6. Inserting or reordering a colour therefore changes which
    /// name gets which gem; add new ones at the end.
    /// </summary>
    private static readonly SKColor[] PendantGems =
        [new(168, 114, 64), new(232, 222, 200), new(242, 172, 60), new(176, 224, 255), new(206, 206, 244), new(255, 136, 64)];

    /// <summary>
    /// The grade is written out here because the row starts at 2, so the order of the entries has
    /// no effect on the names.
    /// </summary>
    private static readonly (int Grade, SKColor Band, SKColor Stone)[] Rings =
    [
        (2, new(204, 208, 218), new(120, 230, 200)), (3, new(232, 192, 92), new(250, 236, 170)),
        (4, new(232, 192, 92), new(84, 124, 244)), (5, new(232, 192, 92), new(232, 62, 72)), (6, new(224, 232, 244), new(255, 240, 150)),
    ];

    /// <summary>
    /// Numbered by position like the pendant gems: the first band becomes ICON_ACC_SEAL_1.
    /// </summary>
    private static readonly SKColor[] SealBands =
        [new(150, 154, 162), new(194, 134, 74), new(204, 208, 218), new(232, 192, 92), new(236, 156, 124), new(226, 232, 246)];

    /// <summary>Every item sprite by name, with its painter.</summary>
    public static IReadOnlyList<(string Name, Action<SKCanvas, SKRect> Paint)> Items { get; } =
    [
        .. WeaponIcons(),
        ("ICON_ARMOR_21", (c, r) => Top(c, r, Leather)),
        ("ICON_ARMOR_22", (c, r) => Bottoms(c, r, Leather)),
        ("ICON_ARMOR_23", (c, r) => Gloves(c, r, Leather)),
        ("ICON_ARMOR_24", (c, r) => Shoes(c, r, Leather)),
        ("ICON_ARMOR_27", (c, r) => Hood(c, r, Leather)),
        ("ICON_ARMOR_25", (c, r) => Necklace(c, r, new SKColor(236, 228, 200))),
        ("ICON_ARMOR_26", (c, r) => Ring(c, r, new SKColor(200, 120, 70))),
        .. AccessoryIcons(),
        ("ICON_SET_FOREST_21", (c, r) => Top(c, r, Forest)),
        ("ICON_SET_FOREST_22", (c, r) => Bottoms(c, r, Forest)),
        ("ICON_SET_FOREST_23", (c, r) => Gloves(c, r, Forest)),
        ("ICON_SET_FOREST_24", (c, r) => Shoes(c, r, Forest)),
        ("ICON_SET_FOREST_27", (c, r) => Hood(c, r, Forest)),
        .. SetIcons(),
        ("ICON_POTION_HP", (c, r) => Potion(c, r, new SKColor(220, 50, 50))),
        ("ICON_POTION_IMMUNE", (c, r) => Potion(c, r, new SKColor(60, 130, 230))),
        ("ICON_REVIVE_TICKET", (c, r) => Scroll(c, r)),
        ("ICON_UPGRADE_STONE", (c, r) => Stone(c, r)),
        ("ICON_STONE_WEAPON", (c, r) => Stone(c, r, new SKColor(210, 90, 80))),
        ("ICON_STONE_ARMOR", (c, r) => Stone(c, r, new SKColor(90, 130, 210))),
        ("ICON_STONE_ACCESSORY", (c, r) => Stone(c, r, new SKColor(90, 190, 120))),
        ("ICON_ESSENCE_WEAPON", (c, r) => Essence(c, r, new SKColor(236, 96, 80))),
        ("ICON_ESSENCE_ARMOR", (c, r) => Essence(c, r, new SKColor(96, 150, 240))),
        ("ICON_ESSENCE_ACCESSORY", (c, r) => Essence(c, r, new SKColor(110, 210, 140))),
        ("ICON_ENCHANT", (c, r) => Enchant(c, r)),
        ("ICON_MAGIC_DUST", (c, r) => Dust(c, r)),
        ("ICON_WOLF_PELT", (c, r) => Pelt(c, r)),
        ("ICON_HERB", (c, r) => Herb(c, r)),
        ("ICON_IRON_ORE", (c, r) => IronOre(c, r)),
        ("ICON_FIREWOOD", (c, r) => Firewood(c, r)),
        ("Equip_IconWeapon", (c, r) => Greatsword(c, r, Hollow)),
        ("Equip_IconTop", (c, r) => Top(c, r, Hollow)),
        ("Equip_IconBottom", (c, r) => Bottoms(c, r, Hollow)),
        ("Equip_IconHands", (c, r) => Gloves(c, r, Hollow)),
        ("Equip_IconShoes", (c, r) => Shoes(c, r, Hollow)),
        ("Equip_Necklace", (c, r) => Necklace(c, r, Hollow)),
        ("Equip_Ring", (c, r) => Ring(c, r, Hollow)),
        ("Equip_Helmet", (c, r) => Hood(c, r, Hollow)),
        ("ArrowBase_UP", (c, r) => Arrow(c, r, up: true)),
        ("ArrowBase_Down", (c, r) => Arrow(c, r, up: false)),
    ];

    /// <summary>The five pieces of every armour set of <see cref="ArmourSets"/>, named by key and equipment sub type.</summary>
    private static IEnumerable<(string Name, Action<SKCanvas, SKRect> Paint)> SetIcons()
    {
        // The foreach variables are new in each round, so every lambda keeps the tint of its own
        // set although it runs long after the loop has ended.
        foreach (var (key, tint) in ArmourSets)
        {
            // The number at the end selects the piece and matches the ICON_ARMOR names: 21 top, 22
            // bottoms, 23 gloves, 24 shoes, 27 hood. For the key LION the five names run from
            // ICON_SET_LION_21 to ICON_SET_LION_27, without 25 and 26, which are the necklace and
            // the ring.
            yield return ($"ICON_SET_{key}_21", (c, r) => Top(c, r, tint));
            yield return ($"ICON_SET_{key}_22", (c, r) => Bottoms(c, r, tint));
            yield return ($"ICON_SET_{key}_23", (c, r) => Gloves(c, r, tint));
            yield return ($"ICON_SET_{key}_24", (c, r) => Shoes(c, r, tint));
            yield return ($"ICON_SET_{key}_27", (c, r) => Hood(c, r, tint));
        }
    }

    /// <summary>The necklaces and rings of the accessory series beyond the first fang and the copper ring.</summary>
    private static IEnumerable<(string Name, Action<SKCanvas, SKRect> Paint)> AccessoryIcons()
    {
        // The grade comes from the table, so the gap at 2 carries over to the names:
        // ICON_ACC_FANG_1 is followed by ICON_ACC_FANG_3.
        foreach (var (grade, tint) in Fangs)
            yield return ($"ICON_ACC_FANG_{grade}", (c, r) => Necklace(c, r, tint));
        for (int i = 0; i < PendantGems.Length; i++)
        {
            // A for loop has one i for all rounds, so a lambda that indexed the array with i would
            // read it after the loop, when i equals the length, and throw. The local copy is made
            // anew in each round and holds the right gem. The i in the name is harmless, as the
            // string is built at once.
            var gem = PendantGems[i];
            yield return ($"ICON_ACC_PENDANT_{i + 1}", (c, r) => Pendant(c, r, gem));
        }
        // Passing the stone colour explicitly bypasses the default that Ring picks for itself.
        foreach (var (grade, band, stone) in Rings)
            yield return ($"ICON_ACC_RING_{grade}", (c, r) => Ring(c, r, band, stone));
        for (int i = 0; i < SealBands.Length; i++)
        {
            // Copied for the same reason as the gem above: the lambda must not capture i.
            var band = SealBands[i];
            yield return ($"ICON_ACC_SEAL_{i + 1}", (c, r) => Seal(c, r, band));
        }
    }

    /// <summary>A series' sign in the weapon icon's empty lower right corner: a snowflake for frost, a crescent for dusk.</summary>
    private static Action<SKCanvas, SKRect> Marked(string suffix, Action<SKCanvas, SKRect> paint) => suffix switch
    {
        "_FROST" => (c, r) => { paint(c, r); Snowflake(c, Origin(r)); },
        "_DUSK" => (c, r) => { paint(c, r); Crescent(c, Origin(r)); },
        _ => paint,
    };

    /// <summary>
    /// Draws three lines of length 14 through the point (52, 52), turned by 60 degrees each, which
    /// gives six arms. For k = 1 the angle is 60 degrees, dx is 3.5 and dy about 6.06, so the line
    /// runs from (48.5, 45.9) to (55.5, 58.1).
    /// </summary>
    private static void Snowflake(SKCanvas c, SKPoint o)
    {
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Rim, StrokeCap = SKStrokeCap.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(214, 244, 255), StrokeCap = SKStrokeCap.Round };
        // The paint is the outer loop so that all three dark lines lie below all three light ones.
        // With the loops swapped, the wide rim of a later line would cut across the light line
        // drawn before it at the centre.
        foreach (var paint in new[] { rim, ink })
            for (int k = 0; k < 3; k++)
            {
                float angle = MathF.PI * k / 3, dx = 7 * MathF.Cos(angle), dy = 7 * MathF.Sin(angle);
                c.DrawLine(o.X + 52 - dx, o.Y + 52 - dy, o.X + 52 + dx, o.Y + 52 + dy, paint);
            }
    }

    /// <summary>
    /// Cuts a circle of radius 6 out of one of radius 7 whose centre lies 3 units further left and
    /// 3 lower, leaving a sickle open to the upper right and about 5.2 units thick at the lower
    /// left. Corners and centres given inside a Path call are plain grid units because o is passed
    /// beside them, while calls made straight on the canvas have to add o.X and o.Y themselves.
    /// </summary>
    private static void Crescent(SKCanvas c, SKPoint o)
    {
        using var moon = Path(o, p => p.AddCircle(52, 52, 7));
        using var bite = Path(o, p => p.AddCircle(55, 49, 6));
        // Op returns null when the path operation fails; the sign is then a full disc instead of a
        // sickle.
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? moon;
        Solid(c, crescent, new SKColor(222, 180, 255));
    }

    /// <summary>
    /// A tint overrides the colours of all three parts and makes the one-colour silhouette of the
    /// empty weapon position. Without it, metal colours the blade alone, and with neither the blade
    /// is Steel.
    /// </summary>
    private static void Greatsword(SKCanvas c, SKRect r, SKColor? tint = null, SKColor? metal = null)
    {
        var o = Origin(r);
        using var blade = Path(o, p => { p.MoveTo(50, 6); p.LineTo(58, 14); p.LineTo(24, 46); p.LineTo(18, 40); p.Close(); });
        Solid(c, blade, tint ?? metal ?? Steel);
        // Drawn after the blade to hide its square lower end, which reaches into the guard. The
        // grip then starts exactly on the guard's lower edge, at (18, 44) and (22, 48), so moving
        // the guard means moving the grip too.
        using var guard = Path(o, p => { p.MoveTo(10, 36); p.LineTo(16, 30); p.LineTo(34, 48); p.LineTo(28, 54); p.Close(); });
        Solid(c, guard, tint ?? Theme.Gold.Sk());
        using var grip = Path(o, p => { p.MoveTo(18, 44); p.LineTo(22, 48); p.LineTo(10, 60); p.LineTo(6, 56); p.Close(); });
        Solid(c, grip, tint ?? Theme.GoldDeep.Sk());
    }

    /// <summary>
    /// The shaft is drawn first and the shield covers its middle, so the spear seems to pass
    /// behind. Point and shaft are one outline and share the metal colour.
    /// </summary>
    private static void SpearAndShield(SKCanvas c, SKRect r, SKColor metal, SKColor face)
    {
        var o = Origin(r);
        using var shaft = Path(o, p => { p.MoveTo(52, 4); p.LineTo(58, 10); p.LineTo(48, 16); p.LineTo(12, 56); p.LineTo(8, 52); p.LineTo(46, 14); p.Close(); });
        Solid(c, shaft, metal);
        using var body = Path(o, p => { p.MoveTo(24, 18); p.LineTo(42, 24); p.QuadTo(42, 48, 24, 58); p.QuadTo(6, 48, 6, 24); p.Close(); });
        Solid(c, body, face);
        // The boss sits at (24, 36), on the line the hidden shaft follows.
        using var boss = Fill(Theme.Gold.Sk());
        c.DrawCircle(o.X + 24, o.Y + 36, 5, boss);
    }

    private static void Staff(SKCanvas c, SKRect r, SKColor wood, SKColor gem)
    {
        var o = Origin(r);
        using var rod = Path(o, p => { p.MoveTo(40, 20); p.LineTo(45, 24); p.LineTo(14, 60); p.LineTo(9, 56); p.Close(); });
        Solid(c, rod, wood);
        // The orb has to follow the rod: both upper corners of the rod lie within its radius of
        // 10, so the blunt end disappears under it.
        using var orb = Path(o, p => p.AddCircle(46, 16, 10));
        Solid(c, orb, gem);
        using var shine = Fill(new SKColor(235, 225, 255, 220));
        c.DrawCircle(o.X + 43, o.Y + 13, 3, shine);
    }

    /// <summary>
    /// The limb is a thin sickle between two curves, and wood colours it while metal colours the
    /// arrow.
    /// </summary>
    private static void Bow(SKCanvas c, SKRect r, SKColor metal, SKColor wood)
    {
        var o = Origin(r);
        using var limb = Path(o, p => { p.MoveTo(46, 6); p.QuadTo(4, 14, 12, 58); p.LineTo(17, 56); p.QuadTo(12, 20, 48, 11); p.Close(); });
        Solid(c, limb, wood);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Theme.Text.Sk() };
        // The string ends between the two corners of each limb tip, so changing the tips means
        // changing these points as well.
        c.DrawLine(o.X + 47, o.Y + 8, o.X + 14, o.Y + 57, line);
        using var arrow = Path(o, p => { p.MoveTo(20, 44); p.LineTo(52, 12); p.LineTo(54, 14); p.LineTo(22, 46); p.Close(); });
        Solid(c, arrow, metal);
    }

    private static void Hammer(SKCanvas c, SKRect r, SKColor metal, SKColor wood)
    {
        var o = Origin(r);
        using var handle = Path(o, p => { p.MoveTo(34, 26); p.LineTo(40, 30); p.LineTo(14, 60); p.LineTo(8, 56); p.Close(); });
        Solid(c, handle, wood);
        // Drawn over the handle so that the handle seems to enter the head.
        using var head = Path(o, p => { p.MoveTo(26, 14); p.LineTo(44, 4); p.LineTo(60, 24); p.LineTo(42, 36); p.Close(); });
        Solid(c, head, metal);
    }

    /// <summary>
    /// The right blade is the left one mirrored about x = 32, each x becoming 64 - x: 10 and 16
    /// turn into 54 and 48. Change both together. The right blade lies on top where they cross.
    /// </summary>
    private static void TwinBlades(SKCanvas c, SKRect r, SKColor metal)
    {
        var o = Origin(r);
        using var left = Path(o, p => { p.MoveTo(10, 8); p.LineTo(16, 6); p.LineTo(40, 44); p.LineTo(36, 48); p.Close(); });
        Solid(c, left, metal);
        using var right = Path(o, p => { p.MoveTo(54, 8); p.LineTo(48, 6); p.LineTo(24, 44); p.LineTo(28, 48); p.Close(); });
        Solid(c, right, metal);
        using var grips = Fill(Theme.GoldDeep.Sk());
        c.DrawCircle(o.X + 40, o.Y + 52, 5, grips);
        c.DrawCircle(o.X + 24, o.Y + 52, 5, grips);
    }

    /// <summary>
    /// The outline is symmetrical about x = 32, with sleeves that reach out to 6 and 58.
    /// </summary>
    private static void Top(SKCanvas c, SKRect r, SKColor tint)
    {
        var o = Origin(r);
        using var body = Path(o, p =>
        {
            p.MoveTo(22, 8); p.LineTo(42, 8); p.LineTo(58, 20); p.LineTo(50, 30); p.LineTo(46, 26); p.LineTo(46, 56);
            p.LineTo(18, 56); p.LineTo(18, 26); p.LineTo(14, 30); p.LineTo(6, 20); p.Close();
        });
        Solid(c, body, tint);
        // Two strokes that meet at (32, 18) form the V of the neck; they use the Rim colour
        // whatever the tint.
        using var collar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Rim };
        c.DrawLine(o.X + 26, o.Y + 9, o.X + 32, o.Y + 18, collar);
        c.DrawLine(o.X + 38, o.Y + 9, o.X + 32, o.Y + 18, collar);
    }

    private static void Bottoms(SKCanvas c, SKRect r, SKColor tint)
    {
        var o = Origin(r);
        using var legs = Path(o, p =>
        {
            // The point (32, 26) is the crotch: the outline climbs to it between the two hems and
            // so parts the legs.
            p.MoveTo(16, 8); p.LineTo(48, 8); p.LineTo(52, 58); p.LineTo(38, 58); p.LineTo(32, 26); p.LineTo(26, 58);
            p.LineTo(12, 58); p.Close();
        });
        Solid(c, legs, tint);
        using var belt = Fill(Theme.GoldDeep.Sk());
        // The last two numbers of DrawRect are a width and a height, unlike the right and bottom
        // edges an SKRect takes. The belt spans 16 to 48, the full width of the waist.
        c.DrawRect(o.X + 16, o.Y + 8, 32, 5, belt);
    }

    private static void Gloves(SKCanvas c, SKRect r, SKColor tint)
    {
        var o = Origin(r);
        using var hand = Path(o, p =>
        {
            // Runs up the left side, around the thumb and then over three fingers; the points at y
            // = 22 are the gaps between the fingers.
            p.MoveTo(18, 58); p.LineTo(18, 30); p.LineTo(12, 22); p.LineTo(16, 18); p.LineTo(22, 24); p.LineTo(22, 10);
            p.LineTo(28, 10); p.LineTo(28, 22); p.LineTo(30, 8); p.LineTo(36, 8); p.LineTo(36, 22); p.LineTo(40, 10);
            p.LineTo(46, 12); p.LineTo(44, 26); p.LineTo(46, 58); p.Close();
        });
        Solid(c, hand, tint);
        using var cuff = Fill(Theme.GoldDeep.Sk());
        c.DrawRect(o.X + 18, o.Y + 48, 28, 6, cuff);
    }

    private static void Shoes(SKCanvas c, SKRect r, SKColor tint)
    {
        var o = Origin(r);
        using var boot = Path(o, p =>
        {
            p.MoveTo(18, 6); p.LineTo(36, 6); p.LineTo(36, 38); p.LineTo(56, 44); p.LineTo(56, 56); p.LineTo(14, 56);
            p.LineTo(18, 38); p.Close();
        });
        Solid(c, boot, tint);
        using var sole = Fill(Rim);
        // Covers the lowest 4 units of the boot, from y = 52 to its bottom edge at 56.
        c.DrawRect(o.X + 14, o.Y + 52, 42, 4, sole);
    }

    private static void Hood(SKCanvas c, SKRect r, SKColor tint)
    {
        var o = Origin(r);
        using var hood = Path(o, p => { p.MoveTo(32, 6); p.QuadTo(58, 10, 54, 56); p.LineTo(10, 56); p.QuadTo(6, 10, 32, 6); p.Close(); });
        Solid(c, hood, tint);
        using var face = Path(o, p => { p.MoveTo(32, 24); p.QuadTo(44, 26, 42, 50); p.LineTo(22, 50); p.QuadTo(20, 26, 32, 24); p.Close(); });
        // The opening takes the tint's alpha: 255 on a real hood, 70 on the silhouette, where an
        // opaque dark patch would stand out from the faint shape around it.
        using var dark = Fill(new SKColor(20, 18, 16, tint.Alpha));
        c.DrawPath(face, dark);
    }

    private static void Necklace(SKCanvas c, SKRect r, SKColor tint)
    {
        var o = Origin(r);
        // An opaque tint colours the fang alone and the cord is gold; a translucent one marks the
        // empty position and colours both.
        using var cord = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = tint.Alpha < 255 ? tint : Theme.GoldDeep.Sk() };
        // Left open on purpose of the shape: closing it would draw a straight stroke across the
        // top between the two cord ends.
        using var loop = Path(o, p => { p.MoveTo(12, 8); p.QuadTo(14, 40, 32, 40); p.QuadTo(50, 40, 52, 8); });
        c.DrawPath(loop, cord);
        using var fang = Path(o, p => { p.MoveTo(26, 38); p.LineTo(38, 38); p.LineTo(32, 60); p.Close(); });
        Solid(c, fang, tint);
    }

    /// <summary>
    /// The stone takes the given colour first, then a translucent tint, then a fixed green. The
    /// copper ring passes none and is opaque, so its stone is green; the empty position passes
    /// Hollow and keeps the stone in it.
    /// </summary>
    private static void Ring(SKCanvas c, SKRect r, SKColor tint, SKColor? stoneColour = null)
    {
        var o = Origin(r);
        Band(c, o, tint);
        using var stone = Path(o, p => { p.MoveTo(32, 8); p.LineTo(40, 16); p.LineTo(32, 24); p.LineTo(24, 16); p.Close(); });
        Solid(c, stone, stoneColour ?? (tint.Alpha < 255 ? tint : new SKColor(120, 230, 200)));
    }

    /// <summary>A signet ring: the band under a flat face of the same metal with a cut mark.</summary>
    private static void Seal(SKCanvas c, SKRect r, SKColor metal)
    {
        var o = Origin(r);
        Band(c, o, metal);
        // The face reaches down to y = 26, the inner edge of the band at its top, so it hides the
        // band there. Its centre is (32, 17), where the two strokes of the mark cross.
        using var face = Path(o, p => p.AddRoundRect(new SKRect(20, 8, 44, 26), 4, 4));
        Solid(c, face, metal);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Rim };
        c.DrawLine(o.X + 27, o.Y + 17, o.X + 37, o.Y + 17, mark);
        c.DrawLine(o.X + 32, o.Y + 12, o.X + 32, o.Y + 22, mark);
    }

    /// <summary>
    /// Shared by Ring and Seal, which lay their stone or face over its top afterwards.
    /// </summary>
    private static void Band(SKCanvas c, SKPoint o, SKColor metal)
    {
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = metal };
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Rim };
        // The wider rim must come first. It covers radii 10 to 22 and the metal 12 to 20, so 2
        // units of rim stay visible on either side; in the other order the metal would vanish.
        c.DrawCircle(o.X + 32, o.Y + 38, 16, rim);
        c.DrawCircle(o.X + 32, o.Y + 38, 16, band);
    }

    /// <summary>A round gem on a gold cord, with its shine.</summary>
    private static void Pendant(SKCanvas c, SKRect r, SKColor gem)
    {
        var o = Origin(r);
        using var cord = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Theme.GoldDeep.Sk() };
        using var loop = Path(o, p => { p.MoveTo(12, 8); p.QuadTo(14, 36, 32, 38); p.QuadTo(50, 36, 52, 8); });
        c.DrawPath(loop, cord);
        // The setting hides the lowest part of the cord, and the smaller stone leaves a gold ring
        // 4 units wide around itself.
        using var setting = Path(o, p => p.AddCircle(32, 46, 12));
        Solid(c, setting, Theme.Gold.Sk());
        using var stone = Path(o, p => p.AddCircle(32, 46, 8));
        Solid(c, stone, gem);
        using var shine = Fill(new SKColor(255, 255, 255, 200));
        c.DrawCircle(o.X + 29, o.Y + 43, 2.5f, shine);
    }

    private static void Potion(SKCanvas c, SKRect r, SKColor liquid)
    {
        var o = Origin(r);
        using var flask = Path(o, p => { p.MoveTo(26, 6); p.LineTo(38, 6); p.LineTo(38, 20); p.QuadTo(56, 30, 50, 50); p.QuadTo(44, 60, 32, 60); p.QuadTo(20, 60, 14, 50); p.QuadTo(8, 30, 26, 20); p.Close(); });
        // The glass is translucent and the liquid is painted over it, up to a level line at y =
        // 38.
        Solid(c, flask, new SKColor(220, 230, 240, 120));
        using var fill = Path(o, p => { p.MoveTo(14, 38); p.LineTo(50, 38); p.QuadTo(48, 58, 32, 58); p.QuadTo(16, 58, 14, 38); p.Close(); });
        using var paint = Fill(liquid);
        c.DrawPath(fill, paint);
        using var cork = Fill(Wood);
        c.DrawRect(o.X + 25, o.Y + 2, 14, 7, cork);
    }

    private static void Scroll(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        // The paper runs from 10 to 54 in height and the rolls lie over its two ends, standing out
        // 4 units on either side.
        using var paper = Path(o, p => p.AddRoundRect(new SKRect(14, 10, 50, 54), 4, 4));
        Solid(c, paper, new SKColor(236, 222, 186));
        using var rolls = Fill(Wood);
        c.DrawRect(o.X + 10, o.Y + 6, 44, 7, rolls);
        c.DrawRect(o.X + 10, o.Y + 51, 44, 7, rolls);
        using var mark = Fill(Theme.Alert.Sk());
        c.DrawCircle(o.X + 32, o.Y + 32, 7, mark);
    }

    /// <summary>
    /// A cut stone: its outline in the stone's colour, a lit table face on top, a shaded face low on the right and a
    /// glint, so that it reads as a gem and not as a mark drawn on a plate.
    /// </summary>
    private static void Stone(SKCanvas c, SKRect r, SKColor? tint = null)
    {
        var o = Origin(r);
        // Only the upgrade stone relies on this default; the weapon, armour and accessory stones
        // pass their own tint.
        var colour = tint ?? new SKColor(120, 150, 200);
        using var stone = Path(o, p => { p.MoveTo(20, 12); p.LineTo(46, 10); p.LineTo(56, 34); p.LineTo(40, 56); p.LineTo(14, 50); p.LineTo(8, 28); p.Close(); });
        Solid(c, stone, colour);
        // The faces reuse corners of the outline: the table shares its top two, the shaded face
        // the two on the right, and the edge lines end in the corner at (14, 50). Moving a corner
        // in one path means moving it in the others, or gaps open between the faces.
        using var table = Path(o, p => { p.MoveTo(20, 12); p.LineTo(46, 10); p.LineTo(42, 26); p.LineTo(22, 28); p.Close(); });
        using var lit = Fill(Scaled(colour, 1.4f));
        c.DrawPath(table, lit);
        using var low = Path(o, p => { p.MoveTo(42, 26); p.LineTo(56, 34); p.LineTo(40, 56); p.LineTo(30, 42); p.Close(); });
        using var shade = Fill(Scaled(colour, 0.65f));
        c.DrawPath(low, shade);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Scaled(colour, 1.6f).WithAlpha(180) };
        c.DrawLine(o.X + 22, o.Y + 28, o.X + 30, o.Y + 42, edge);
        c.DrawLine(o.X + 30, o.Y + 42, o.X + 14, o.Y + 50, edge);
        using var glint = Fill(new SKColor(255, 255, 255, 230));
        c.DrawCircle(o.X + 27, o.Y + 18, 2.5f, glint);
        // The two strokes cross at the centre of the glint, (27, 18).
        using var spark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(255, 255, 255, 200) };
        c.DrawLine(o.X + 27, o.Y + 13, o.X + 27, o.Y + 23, spark);
        c.DrawLine(o.X + 22, o.Y + 18, o.X + 32, o.Y + 18, spark);
    }

    /// <summary>An open leather pouch heaped with glowing violet powder, a pinch of it spilled and twinkling.</summary>
    private static void Dust(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        c.Save();
        // The PaintKit calls get no origin, so the canvas itself is moved and the points below are
        // plain grid units. Save and Restore have to stay paired, or the shift would remain on the
        // canvas for whatever is drawn next.
        c.Translate(o.X, o.Y);
        PaintKit.Glow(c, 32, 24, 22, new SKColor(200, 150, 255, 120));
        using (var spill = PaintKit.Path(b => b.AddOval(new SKRect(36, 50, 60, 58))))
            PaintKit.Shape(c, spill, new SKColor(214, 176, 255), new SKColor(126, 76, 200), 1.6f);
        using (var pouch = PaintKit.Path(b =>
        {
            b.MoveTo(14, 30); b.CubicTo(6, 44, 10, 58, 30, 58); b.CubicTo(50, 58, 54, 44, 46, 30); b.Close();
        }))
            PaintKit.Shape(c, pouch, PaintKit.WoodLight, PaintKit.WoodDark, 2.4f);
        // The heap's flat base at y = 31 overlaps the pouch's mouth at y = 30; the rim drawn next
        // spans 28 to 35 and hides the seam between them.
        using (var heap = PaintKit.Path(b => { b.MoveTo(11, 31); b.QuadTo(22, 6, 31, 5); b.QuadTo(40, 6, 49, 31); b.Close(); }))
            PaintKit.Shape(c, heap, new SKColor(236, 214, 255), new SKColor(150, 90, 224), 2.2f, new SKPoint(0, 5), new SKPoint(0, 31));
        using (var rim = PaintKit.Path(b => b.AddRoundRect(new SKRect(10, 28, 50, 35), 3.5f, 3.5f)))
            PaintKit.Shape(c, rim, PaintKit.Brass, PaintKit.BrassDark, 2f, new SKPoint(0, 28), new SKPoint(0, 35));
        PaintKit.Line(c, 2, PaintKit.WoodDark, b => { b.MoveTo(22, 40); b.QuadTo(30, 46, 38, 40); }, outlined: false);
        PaintKit.Sparkle(c, 24, 14, 5, new SKColor(255, 250, 225));
        PaintKit.Sparkle(c, 39, 20, 3.5f, new SKColor(255, 250, 225));
        PaintKit.Sparkle(c, 52, 46, 4, new SKColor(255, 250, 225));
        c.Restore();
    }

    private static void Pelt(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var hide = Path(o, p =>
        {
            // One closed outline, mirrored about x = 32; a point moved on one side needs its
            // partner at 64 - x moved too.
            p.MoveTo(32, 6); p.LineTo(42, 14); p.LineTo(56, 10); p.LineTo(50, 26); p.LineTo(58, 44); p.LineTo(44, 44);
            p.LineTo(40, 58); p.LineTo(24, 58); p.LineTo(20, 44); p.LineTo(6, 44); p.LineTo(14, 26); p.LineTo(8, 10);
            p.LineTo(22, 14); p.Close();
        });
        Solid(c, hide, new SKColor(140, 136, 130));
    }

    /// <summary>A sprig of three leaves on a bent stem with a lilac bud.</summary>
    private static void Herb(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(70, 120, 54) };
        c.DrawLine(o.X + 30, o.Y + 58, o.X + 34, o.Y + 14, stem);
        // Each entry is the point where a leaf leaves the stem and its side, -1 for left and 1 for
        // right. The x values follow the slant of the stem.
        foreach (var (x, y, flip) in new[] { (32f, 44f, -1f), (33f, 32f, 1f), (34f, 22f, -1f) })
        {
            // The flip mirrors the leaf by changing the sign of its x offsets. The first leaf
            // starts at (32, 44) and has its tip at (8, 42); the second starts at (33, 32) and has
            // its tip at (57, 30).
            using var leaf = Path(o, p => { p.MoveTo(x, y); p.QuadTo(x + flip * 20, y - 16, x + flip * 24, y - 2); p.QuadTo(x + flip * 12, y + 6, x, y); p.Close(); });
            Solid(c, leaf, flip > 0 ? new SKColor(120, 186, 86) : new SKColor(86, 156, 70));
        }
        // Drawn last to cover the upper end of the stem at (34, 14).
        using var bud = Path(o, p => p.AddCircle(34, 12, 6));
        Solid(c, bud, new SKColor(214, 148, 226));
    }

    /// <summary>A grey lump crossed by rust-orange seams.</summary>
    private static void IronOre(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var rock = Path(o, p => { p.MoveTo(14, 20); p.LineTo(38, 8); p.LineTo(56, 24); p.LineTo(52, 50); p.LineTo(26, 58); p.LineTo(8, 42); p.Close(); });
        Solid(c, rock, new SKColor(128, 124, 120));
        // The round caps add 2.5 units beyond each end, and the end points leave enough room for
        // the seams to stay inside the rock.
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = new SKColor(206, 118, 64) };
        c.DrawLine(o.X + 18, o.Y + 28, o.X + 34, o.Y + 22, seam);
        c.DrawLine(o.X + 26, o.Y + 44, o.X + 46, o.Y + 34, seam);
        c.DrawLine(o.X + 40, o.Y + 16, o.X + 48, o.Y + 22, seam);
    }

    /// <summary>Two split logs crossed, their pale cut ends outward.</summary>
    private static void Firewood(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var under = Path(o, p => { p.MoveTo(8, 40); p.LineTo(48, 16); p.LineTo(56, 28); p.LineTo(16, 52); p.Close(); });
        Solid(c, under, new SKColor(120, 80, 46));
        using var over = Path(o, p => { p.MoveTo(10, 22); p.LineTo(18, 12); p.LineTo(56, 40); p.LineTo(48, 50); p.Close(); });
        Solid(c, over, new SKColor(150, 98, 52));
        // Both discs share one path since they have one colour. Each is centred on the middle of a
        // log's end: (14, 17) for the upper log and (52, 22) for the lower one, so they move with
        // those corners.
        using var cut = Path(o, p => { p.AddCircle(14, 17, 6); p.AddCircle(52, 22, 6); });
        Solid(c, cut, new SKColor(222, 186, 128));
    }

    /// <summary>
    /// The down arrow is the up arrow flipped about y = 32: 10 becomes 54 and 40 becomes 24.
    /// </summary>
    private static void Arrow(SKCanvas c, SKRect r, bool up)
    {
        var o = Origin(r);
        using var head = Path(o, p =>
        {
            if (up) { p.MoveTo(32, 10); p.LineTo(54, 40); p.LineTo(10, 40); }
            else { p.MoveTo(32, 54); p.LineTo(54, 24); p.LineTo(10, 24); }
            p.Close();
        });
        Solid(c, head, Theme.GoldBright.Sk());
    }

    /// <summary>A cut crystal with a bright facet: the essence of one kind of equipment.</summary>
    private static void Essence(SKCanvas c, SKRect r, SKColor colour)
    {
        var o = Origin(r);
        using var body = Path(o, p => { p.MoveTo(32, 4); p.LineTo(52, 24); p.LineTo(32, 60); p.LineTo(12, 24); p.Close(); });
        Solid(c, body, colour);
        // Shares the crystal's top and bottom points but is 16 units wide instead of 40; its alpha
        // of 120 lets the crystal's colour show through.
        using var facet = Path(o, p => { p.MoveTo(32, 4); p.LineTo(40, 24); p.LineTo(32, 60); p.LineTo(24, 24); p.Close(); });
        Solid(c, facet, new SKColor(255, 250, 235, 120));
    }

    /// <summary>A star over a spark ring: the enchant proficiency.</summary>
    private static void Enchant(SKCanvas c, SKRect r)
    {
        var o = Origin(r);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(180, 130, 240) };
        c.DrawCircle(o.X + 32, o.Y + 32, 24, ring);
        using var star = Path(o, p =>
        {
            // Ten corners 36 degrees apart alternate between radius 18 and 7, giving five points.
            // The start at -90 degrees is straight up because y grows downward: i = 0 gives (32,
            // 14), i = 1 about (36.1, 26.3). The tips stay clear of the ring, whose inner edge is
            // at radius 22.
            for (int i = 0; i < 10; i++)
            {
                double angle = -Math.PI / 2 + i * Math.PI / 5;
                float radius = i % 2 == 0 ? 18 : 7;
                float x = 32 + (float)(Math.Cos(angle) * radius), y = 32 + (float)(Math.Sin(angle) * radius);
                if (i == 0)
                    p.MoveTo(x, y);
                else
                    p.LineTo(x, y);
            }
            p.Close();
        });
        Solid(c, star, Theme.Gold.Sk());
    }
}
