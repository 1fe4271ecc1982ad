/*
 * Describes the character classes' portraits and emblems, the realm crests and tags, and a few
 * marks, and paints most of them. Plans walks the Classes table and yields specs that pair a
 * sprite name with a paint delegate. A portrait is built up on a 128 grid in layers: sky, weapon,
 * bust, headgear, then a shield in front. Emblems and crests share ShieldShape on a 96 grid and
 * take their details from PaintKit. Fill, Stroke and Arc return new objects that the calling
 * method disposes.
 */
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// Draws the six classes of the character lobby: a portrait of each (head and shoulders against the realm's sky, the
/// class told by its headgear and weapon) with a dimmed variant for a class the player has not taken up, an emblem,
/// the realm crests and tags, and the skill slot marks.
/// </summary>
internal static class ClassPainter
{
    public enum Headgear { HornedHelm, Visor, PointedHat, Hood, Crown, Bandana }

    public enum Weapon { Greatsword, TowerShield, Staff, Bow, Hammer, TwinBlades }

    /// <summary>
    /// Key becomes part of the sprite names. Realm picks the sky and shield colour, Head and Arms
    /// pick the cases in the drawing switches, and Arms also decides how broad the shoulders are.
    /// </summary>
    public sealed record ClassLook(string Key, int Realm, Headgear Head, Weapon Arms, SKColor Armour, SKColor Trim);

    public const int PortraitSize = 128;
    public const int EmblemSize = 96;

    /// <summary>
    /// Each row gives six sprites in Plans. A new class needs only a row here as long as it uses
    /// headgear and weapons the switches already handle; a new enum value needs a case of its own,
    /// or that part is left out of the picture without an error.
    /// </summary>
    public static readonly ClassLook[] Classes =
    [
        new("Warrior", 1, Headgear.HornedHelm, Weapon.Greatsword, new SKColor(150, 48, 40), new SKColor(226, 184, 104)),
        new("Guardian", 1, Headgear.Visor, Weapon.TowerShield, new SKColor(120, 124, 138), new SKColor(226, 184, 104)),
        new("Magician", 1, Headgear.PointedHat, Weapon.Staff, new SKColor(86, 52, 140), new SKColor(150, 210, 255)),
        new("Archer", 2, Headgear.Hood, Weapon.Bow, new SKColor(58, 110, 62), new SKColor(214, 190, 130)),
        new("Titan", 2, Headgear.Crown, Weapon.Hammer, new SKColor(112, 84, 58), new SKColor(230, 200, 120)),
        new("Blader", 2, Headgear.Bandana, Weapon.TwinBlades, new SKColor(46, 70, 120), new SKColor(200, 220, 240)),
    ];

    private static readonly SKColor Skin = new(234, 196, 162);
    private static readonly SKColor SkinShade = new(190, 146, 116);
    /// <summary>
    /// Slightly transparent, so a little of what lies beneath shows through the outlines.
    /// </summary>
    private static readonly SKColor Rim = new(12, 10, 8, 220);
    private static readonly SKColor Steel = new(206, 212, 222);
    private static readonly SKColor Wood = new(122, 84, 50);

    /// <summary>
    /// Sprites are found by these names, so a changed prefix or key must be matched wherever the
    /// name is written out.
    /// </summary>
    public static string Portrait(string key) => "ClassPortrait_" + key;

    public static string Emblem(string key) => "ClassEmblem_" + key;

    /// <summary>The portrait under the name of the class's model, as the character tables give it.</summary>
    public static string ModelPortrait(string key) => "PC_" + key;

    /// <summary>
    /// An iterator: it only describes sprites, and drawing happens when a spec's delegate is
    /// called. Several names share one painter, so a change to PaintEmblem or PaintCrest shows
    /// under each of them.
    /// </summary>
    public static IEnumerable<SpriteSpec> Plans()
    {
        foreach (var look in Classes)
        {
            // Captured by the six delegates below, so each paints the class of its own round.
            var l = look;
            yield return new SpriteSpec(Portrait(l.Key), PortraitSize, PortraitSize, default, (c, r) => PaintPortrait(c, r, l, dimmed: false));
            yield return new SpriteSpec(Portrait(l.Key) + "_None", PortraitSize, PortraitSize, default, (c, r) => PaintPortrait(c, r, l, dimmed: true));
            // A character's details and visit panels show its class by the name of its model.
            yield return new SpriteSpec(ModelPortrait(l.Key), PortraitSize, PortraitSize, default, (c, r) => PaintPortrait(c, r, l, dimmed: false));
            yield return new SpriteSpec(Emblem(l.Key), EmblemSize, EmblemSize, default, (c, r) => PaintEmblem(c, r, l));
            // The in-game frames name the emblem with this ending.
            yield return new SpriteSpec(Emblem(l.Key) + "_InGame", EmblemSize, EmblemSize, default, (c, r) => PaintEmblem(c, r, l));
            // And the specialisation page with this one.
            yield return new SpriteSpec(Emblem(l.Key) + "_Common", EmblemSize, EmblemSize, default, (c, r) => PaintEmblem(c, r, l));
        }
        yield return new SpriteSpec("RealmIcon_Empire", EmblemSize, EmblemSize, default, (c, r) => PaintCrest(c, r, 1));
        yield return new SpriteSpec("RealmIcon_Alliance", EmblemSize, EmblemSize, default, (c, r) => PaintCrest(c, r, 2));
        // The guild list and the members' portraits name them so.
        yield return new SpriteSpec("CharacterRealm_EmpireLogo", EmblemSize, EmblemSize, default, (c, r) => PaintCrest(c, r, 1));
        yield return new SpriteSpec("CharacterRealm_AllianceLogo", EmblemSize, EmblemSize, default, (c, r) => PaintCrest(c, r, 2));
        // The kill feed names the two crests so.
        yield return new SpriteSpec("Gauge_IconEmpire", EmblemSize, EmblemSize, default, (c, r) => PaintCrest(c, r, 1));
        yield return new SpriteSpec("Gauge_IconAlliance", EmblemSize, EmblemSize, default, (c, r) => PaintCrest(c, r, 2));
        yield return new SpriteSpec("CharacterTag_OpenEmpireCharacter", 128, 32, default, (c, r) => PaintTag(c, r, RealmColour(1)));
        yield return new SpriteSpec("CharacterTag_OpenAllianceCharacter", 128, 32, default, (c, r) => PaintTag(c, r, RealmColour(2)));
        // These four marks are drawn by SkillIconPainter; only their names and sizes are set here.
        yield return new SpriteSpec("ICON_SKILL_LOCK", 64, 64, default, SkillIconPainter.Locked);
        yield return new SpriteSpec("ICON_SKILL_WEAPON_LOCK", 64, 64, default, SkillIconPainter.WeaponLocked);
        yield return new SpriteSpec("ICON_SKILL_ALPHA", 64, 64, default, SkillIconPainter.Later);
        yield return new SpriteSpec("ICON_SKILL_EMPTY", 64, 64, default, SkillIconPainter.Empty);
        // The frame's corners end 17 pixels in, an inset of 3 plus a radius of 14, which stays
        // inside the 20 given here.
        yield return new SpriteSpec("class_hot", 64, 64, new System.Numerics.Vector4(20), PaintHot);
    }

    /// <summary>
    /// Only 1 is tested: 1 gives the red, and every other number the blue.
    /// </summary>
    public static SKColor RealmColour(int realm) => realm == 1 ? new SKColor(178, 52, 44) : new SKColor(48, 98, 182);

    private static void PaintPortrait(SKCanvas c, SKRect r, ClassLook look, bool dimmed)
    {
        // The saved state covers both the rounded clip and the 128 grid set further down. Restore
        // drops the two together, so the dimming and the frame are drawn in the rectangle's own
        // coordinates.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, 14), antialias: true);
        var sky = RealmColour(look.Realm);
        using (var back = new SKPaint { IsAntialias = true })
        {
            // Light at the top, the plain realm colour a little below the middle at 0.55, and dark
            // at the foot.
            back.Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
                [Lighten(sky, 0.35f), sky, Darken(sky, 0.45f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(r, back);
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // A warm light centred 42 percent down, about y = 54 on the 128 grid, so that it falls
            // behind the head and lifts it from the sky.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.Top + r.Height * 0.42f), r.Width * 0.5f,
                [new SKColor(255, 236, 190, 120), SKColors.Transparent], SKShaderTileMode.Clamp);
            c.DrawRect(r, glow);
        }
        c.Translate(r.Left, r.Top);
        // From here to Restore all positions are on a 128 grid, whatever the size of the
        // rectangle.
        c.Scale(r.Width / 128f, r.Height / 128f);
        // The order makes the depth: the weapon behind the shoulders, then the bust, the headgear
        // over the face, and last the shield that stands in front.
        DrawWeaponBehind(c, look);
        DrawBust(c, look);
        DrawHeadgear(c, look);
        DrawWeaponFront(c, look);
        c.Restore();
        if (dimmed)
        {
            // Half the colour and a shade darker: still the class's own look, so that all three read as choices,
            // yet plainly behind the one that is taken up or chosen.
            using var grey = new SKPaint { Color = new SKColor(128, 128, 128, 140), BlendMode = SKBlendMode.Saturation };
            // Grey has no saturation, so this blend mode drains colour and keeps the light and
            // dark. An alpha of 140 out of 255 takes a little over half of it.
            c.DrawRect(r, grey);
            using var veil = new SKPaint { Color = new SKColor(14, 16, 22, 96), BlendMode = SKBlendMode.SrcATop };
            // SrcATop keeps the alpha already on the canvas, so the veil darkens the picture
            // without making it more opaque.
            c.DrawRect(r, veil);
        }
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = dimmed ? new SKColor(128, 106, 70) : Theme.Gold.Sk() };
        // The inset of 1.5 is half the stroke, which keeps the whole line inside the rectangle. It
        // comes after the dimming, so a dimmed portrait gets its own duller frame colour instead
        // of a veiled gold.
        c.DrawRoundRect(new SKRoundRect(new SKRect(r.Left + 1.5f, r.Top + 1.5f, r.Right - 1.5f, r.Bottom - 1.5f), 13), frame);
    }

    /// <summary>Shoulders in the class's armour and a face with eyes and brows.</summary>
    private static void DrawBust(SKCanvas c, ClassLook look)
    {
        // Bearers of the heavy arms get shoulders reaching 54 to each side instead of 44, and the
        // pads drawn further down.
        bool broad = look.Arms is Weapon.Hammer or Weapon.TowerShield or Weapon.Greatsword;
        float shoulder = broad ? 54 : 44;
        using var bodyB = new SKPathBuilder();
        // The outline closes at y = 132, below the grid's 128, so its lower edge is clipped away
        // and the body seems to run on past the picture.
        bodyB.MoveTo(64 - shoulder, 132);
        bodyB.CubicTo(64 - shoulder, 100, 64 - shoulder * 0.7f, 88, 64, 86);
        bodyB.CubicTo(64 + shoulder * 0.7f, 88, 64 + shoulder, 100, 64 + shoulder, 132);
        bodyB.Close();
        using var body = bodyB.Detach();
        using (var armour = Fill(look.Armour))
        {
            // The shader takes the place of the paint's plain colour.
            armour.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 86), new SKPoint(0, 128),
                [Lighten(look.Armour, 0.25f), Darken(look.Armour, 0.35f)], SKShaderTileMode.Clamp);
            c.DrawPath(body, armour);
        }
        using (var rim = Stroke(Rim, 3))
            c.DrawPath(body, rim);
        using (var trim = Stroke(look.Trim, 3))
        {
            // Two lines fall from the shoulders and meet at (64, 112), forming a V-shaped collar.
            c.DrawLine(64 - shoulder * 0.55f, 104, 64, 112, trim);
            c.DrawLine(64 + shoulder * 0.55f, 104, 64, 112, trim);
        }
        if (broad)
        {
            using var pad = Fill(Darken(look.Armour, 0.2f));
            c.DrawOval(64 - shoulder + 10, 100, 16, 10, pad);
            c.DrawOval(64 + shoulder - 10, 100, 16, 10, pad);
            using var padRim = Stroke(look.Trim, 2);
            c.DrawOval(64 - shoulder + 10, 100, 16, 10, padRim);
            c.DrawOval(64 + shoulder - 10, 100, 16, 10, padRim);
        }
        // The neck runs from y = 76 to 90. It is drawn over the collar's top at 86 and under the
        // face, which reaches down to 84, so both of its ends are hidden or joined.
        using (var neck = Fill(SkinShade))
            c.DrawRect(56, 76, 16, 14, neck);
        using (var face = Fill(Skin))
        {
            // Centred up and left of the face's middle at (64, 60), so the shade gathers at the
            // lower right.
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(58, 56), 30, [Skin, SkinShade], SKShaderTileMode.Clamp);
            c.DrawOval(64, 60, 20, 24, face);
        }
        using (var faceRim = Stroke(Rim, 2.5f))
            c.DrawOval(64, 60, 20, 24, faceRim);
        using var eye = Fill(new SKColor(40, 28, 22));
        // Eyes and brows are placed evenly about x = 64, the middle line of the face: 56 and 72
        // are each 8 away.
        c.DrawOval(56, 60, 2.6f, 3.2f, eye);
        c.DrawOval(72, 60, 2.6f, 3.2f, eye);
        using var brow = Stroke(new SKColor(60, 40, 28), 2.4f);
        c.DrawLine(51, 54, 60, 53, brow);
        c.DrawLine(68, 53, 77, 54, brow);
        using var mouth = Stroke(new SKColor(120, 64, 52), 2);
        c.DrawLine(59, 73, 69, 73, mouth);
    }

    /// <summary>
    /// Runs after the bust because some of these shapes are meant to cover parts of the face. Each
    /// case draws on the 128 grid around the head, whose oval spans x 44 to 84 and y 36 to 84.
    /// </summary>
    private static void DrawHeadgear(SKCanvas c, ClassLook look)
    {
        using var rim = Stroke(Rim, 2.5f);
        switch (look.Head)
        {
            case Headgear.HornedHelm:
            {
                using var helm = Fill(Steel);
                // The upper half of an oval. It is an open path, so filling closes it with a
                // straight edge at y = 52 while the outline leaves that edge bare.
                using var cap = Arc(new SKRect(42, 30, 86, 74), 180, 180);
                c.DrawPath(cap, helm);
                c.DrawPath(cap, rim);
                using var horn = Fill(new SKColor(240, 226, 196));
                // The sign mirrors the horn about x = 64: its tip lies at x = 30 for -1 and at 98
                // for 1.
                foreach (var side in new[] { -1f, 1f })
                {
                    using var hB = new SKPathBuilder();
                    hB.MoveTo(64 + side * 18, 44);
                    hB.QuadTo(64 + side * 36, 36, 64 + side * 34, 16);
                    hB.QuadTo(64 + side * 30, 34, 64 + side * 14, 38);
                    hB.Close();
                    using var h = hB.Detach();
                    c.DrawPath(h, horn);
                    c.DrawPath(h, rim);
                }
                using var band = Fill(look.Trim);
                // Lies over the cap's straight lower edge at y = 52 and hides it.
                c.DrawRect(42, 48, 44, 5, band);
                break;
            }
            case Headgear.Visor:
            {
                using var helm = Fill(Steel);
                c.DrawRoundRect(42, 30, 44, 40, 16, 16, helm);
                c.DrawRoundRect(42, 30, 44, 40, 16, 16, rim);
                using var slit = Fill(new SKColor(30, 32, 40));
                // The helmet has covered the painted eyes, which sit at y = 60; the slit from 56
                // to 62 stands in their place.
                c.DrawRect(48, 56, 32, 6, slit);
                using var crest = Fill(look.Trim);
                c.DrawRect(61, 22, 6, 20, crest);
                using var plume = Fill(new SKColor(190, 40, 36));
                c.DrawOval(64, 22, 8, 6, plume);
                break;
            }
            case Headgear.PointedHat:
            {
                using var hat = Fill(look.Armour);
                using var coneB = new SKPathBuilder();
                coneB.MoveTo(40, 46);
                // The tip is set right of the middle, so the hat leans.
                coneB.LineTo(70, 4);
                coneB.LineTo(88, 46);
                coneB.Close();
                using var cone = coneB.Detach();
                c.DrawPath(cone, hat);
                c.DrawPath(cone, rim);
                using var brim = Fill(Darken(look.Armour, 0.25f));
                // Drawn after the cone, whose base at y = 46 it covers.
                c.DrawOval(64, 46, 32, 6, brim);
                c.DrawOval(64, 46, 32, 6, rim);
                using var star = Fill(look.Trim);
                c.DrawCircle(68, 26, 4, star);
                break;
            }
            case Headgear.Hood:
            {
                using var hood = Fill(look.Armour);
                using var hB = new SKPathBuilder();
                // One closed band: up and over along the outer edge, then back along the inner
                // one. The face shows through the gap between x = 46 and 82.
                hB.MoveTo(38, 80);
                hB.CubicTo(34, 40, 46, 28, 64, 28);
                hB.CubicTo(82, 28, 94, 40, 90, 80);
                hB.LineTo(82, 80);
                hB.CubicTo(84, 50, 76, 40, 64, 40);
                hB.CubicTo(52, 40, 44, 50, 46, 80);
                hB.Close();
                using var h = hB.Detach();
                c.DrawPath(h, hood);
                c.DrawPath(h, rim);
                break;
            }
            case Headgear.Crown:
            {
                using var hair = Fill(new SKColor(90, 60, 36));
                using var top = Arc(new SKRect(44, 34, 84, 70), 180, 180);
                c.DrawPath(top, hair);
                using var beard = Fill(new SKColor(110, 72, 42));
                using var bB = new SKPathBuilder();
                // Both curves join the same two ends. At the middle the upper one reaches y = 72
                // and the lower one 81, which leaves a crescent over the chin and the mouth.
                bB.MoveTo(46, 66);
                bB.QuadTo(64, 96, 82, 66);
                bB.QuadTo(64, 78, 46, 66);
                using var b = bB.Detach();
                c.DrawPath(b, beard);
                using var crown = Fill(look.Trim);
                using var kB = new SKPathBuilder();
                // Five points rise from the base, at x = 46, 59, 64, 69 and 82 with the dips at 53
                // and 75 between the outer ones and their neighbours.
                kB.MoveTo(46, 44);
                kB.LineTo(46, 30); kB.LineTo(53, 38); kB.LineTo(59, 26); kB.LineTo(64, 36);
                kB.LineTo(69, 26); kB.LineTo(75, 38); kB.LineTo(82, 30); kB.LineTo(82, 44);
                kB.Close();
                using var k = kB.Detach();
                c.DrawPath(k, crown);
                c.DrawPath(k, rim);
                break;
            }
            case Headgear.Bandana:
            {
                using var hair = Fill(new SKColor(40, 34, 40));
                using var top = Arc(new SKRect(44, 34, 84, 72), 180, 180);
                c.DrawPath(top, hair);
                using var cloth = Fill(look.Trim);
                c.DrawRect(44, 44, 40, 7, cloth);
                using var tailB = new SKPathBuilder();
                tailB.MoveTo(84, 46);
                tailB.LineTo(98, 54);
                tailB.LineTo(94, 60);
                tailB.LineTo(84, 51);
                tailB.Close();
                using var tail = tailB.Detach();
                c.DrawPath(tail, cloth);
                // The outline goes round the headband alone and comes after the loose end, so the
                // band's edge stays clear where the two meet at x = 84.
                c.DrawRect(44, 44, 40, 7, rim);
                break;
            }
        }
    }

    /// <summary>
    /// Draws what the bust will partly cover. The tower shield has no case here, as DrawWeaponFront
    /// paints it once the figure is done.
    /// </summary>
    private static void DrawWeaponBehind(SKCanvas c, ClassLook look)
    {
        using var rim = Stroke(Rim, 2.5f);
        switch (look.Arms)
        {
            case Weapon.Greatsword:
                // Runs from the lower right to the upper left, so the middle of the sword passes
                // behind the body and head.
                Blade(c, new SKPoint(96, 128), new SKPoint(30, 10), 9, rim);
                break;
            case Weapon.Staff:
            {
                using var staff = Stroke(Wood, 6);
                c.DrawLine(100, 128, 104, 20, staff);
                using var orb = Fill(look.Trim);
                // The bright centre is shifted by 2 up and left of the orb's own, which makes it
                // look round.
                orb.Shader = SKShader.CreateRadialGradient(new SKPoint(102, 16), 12, [SKColors.White, look.Trim], SKShaderTileMode.Clamp);
                c.DrawCircle(104, 18, 10, orb);
                c.DrawCircle(104, 18, 10, rim);
                break;
            }
            case Weapon.Bow:
            {
                using var bow = Stroke(Wood, 5);
                // From 250 degrees the arc sweeps 220 clockwise, over the top, the right and the
                // bottom, and leaves the left open. Its ends fall near (97, 13) and (97, 117),
                // which is where the string at x = 98 meets them.
                using var arc = Arc(new SKRect(84, 10, 124, 120), 250, 220);
                c.DrawPath(arc, bow);
                using var str = Stroke(new SKColor(236, 230, 210), 1.5f);
                c.DrawLine(98, 14, 98, 116, str);
                break;
            }
            case Weapon.Hammer:
            {
                using var haft = Stroke(Wood, 7);
                // The haft ends at y = 30, inside the head drawn next (y 14 to 40), so the join is
                // hidden.
                c.DrawLine(22, 128, 24, 30, haft);
                using var head = Fill(Steel);
                c.DrawRoundRect(6, 14, 38, 26, 4, 4, head);
                c.DrawRoundRect(6, 14, 38, 26, 4, 4, rim);
                break;
            }
            case Weapon.TwinBlades:
                // The two blades mirror each other about x = 64 and lean outwards, so they show on
                // both sides of the figure.
                Blade(c, new SKPoint(24, 128), new SKPoint(8, 40), 6, rim);
                Blade(c, new SKPoint(104, 128), new SKPoint(120, 40), 6, rim);
                break;
        }
    }

    private static void DrawWeaponFront(SKCanvas c, ClassLook look)
    {
        if (look.Arms != Weapon.TowerShield)
            return;
        using var rim = Stroke(Rim, 3);
        using var shieldB = new SKPathBuilder();
        shieldB.MoveTo(78, 84);
        shieldB.LineTo(122, 84);
        shieldB.LineTo(122, 112);
        // The control point equals the end point, which makes each of these two curves a straight
        // line. The tip at y = 134 falls below the grid and is clipped.
        shieldB.QuadTo(100, 134, 100, 134);
        shieldB.QuadTo(78, 112, 78, 112);
        shieldB.Close();
        using var face = Fill(RealmColour(look.Realm));
        using var shield = shieldB.Detach();
        c.DrawPath(shield, face);
        using var edge = Stroke(look.Trim, 4);
        c.DrawPath(shield, edge);
        c.DrawPath(shield, rim);
        using var boss = Fill(look.Trim);
        c.DrawCircle(100, 104, 6, boss);
    }

    /// <summary>
    /// Draws a sword from hilt to tip at any angle, with width as the breadth at the guard. The two
    /// points must differ, since their distance is a divisor.
    /// </summary>
    private static void Blade(SKCanvas c, SKPoint hilt, SKPoint tip, float width, SKPaint rim)
    {
        var dx = tip.X - hilt.X;
        var dy = tip.Y - hilt.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        // A vector at right angles to the blade and half its width long. From (24, 128) to (8, 40)
        // at width 6 the length is about 89.4, so it is about (2.95, -0.54).
        var nx = -dy / length * width / 2;
        var ny = dx / length * width / 2;
        // The guard sits 22 percent of the way to the tip; for that same blade this is about
        // (20.5, 108.6). The grip fills the part before it and the steel the part after.
        var guard = new SKPoint(hilt.X + dx * 0.22f, hilt.Y + dy * 0.22f);
        using var bladeB = new SKPathBuilder();
        bladeB.MoveTo(guard.X + nx, guard.Y + ny);
        bladeB.LineTo(tip.X, tip.Y);
        bladeB.LineTo(guard.X - nx, guard.Y - ny);
        bladeB.Close();
        using var steel = Fill(Steel);
        steel.Shader = SKShader.CreateLinearGradient(hilt, tip, [new SKColor(170, 178, 190), SKColors.White], SKShaderTileMode.Clamp);
        using var blade = bladeB.Detach();
        c.DrawPath(blade, steel);
        c.DrawPath(blade, rim);
        using var grip = Stroke(new SKColor(80, 50, 30), width * 0.8f);
        c.DrawLine(hilt.X, hilt.Y, guard.X, guard.Y, grip);
        using var cross = Stroke(new SKColor(214, 176, 96), 4);
        // Reaches 2.4 half-widths to each side, 14.4 across in all for a width of 6. Drawn last,
        // it covers the joint of grip and blade.
        c.DrawLine(guard.X + nx * 2.4f, guard.Y + ny * 2.4f, guard.X - nx * 2.4f, guard.Y - ny * 2.4f, cross);
    }

    /// <summary>A gold-rimmed shield in the realm's colour carrying the class's weapon, painted.</summary>
    private static void PaintEmblem(SKCanvas c, SKRect r, ClassLook look)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        // Puts the shield on a 96 grid. The later shift by 16 moves the origin without changing
        // the scale, so the weapon's 64 grid covers 16 to 80 of it.
        c.Scale(r.Width / 96f, r.Height / 96f);
        ShieldShape(c, RealmColour(look.Realm));
        // The weapons are drawn on the skill pictures' 64 grid, centred on the shield's face.
        c.Translate(16, 16);
        PaintKit.Glow(c, 32, 30, 26, look.Trim.WithAlpha(110));
        switch (look.Arms)
        {
            case Weapon.Greatsword:
                PaintKit.Sword(c, 32, 46, 32, 4, 10);
                break;
            case Weapon.TowerShield:
                {
                    using var tower = PaintKit.Path(b => { b.MoveTo(16, 8); b.LineTo(48, 8); b.LineTo(48, 40); b.QuadTo(48, 52, 32, 60); b.QuadTo(16, 52, 16, 40); b.Close(); });
                    PaintKit.Shape(c, tower, PaintKit.SteelLight, PaintKit.SteelDark, 2.4f);
                    // An upright bar and a level one cross on the steel, each laid over what came
                    // before.
                    PaintKit.Poly(c, PaintKit.Brass, PaintKit.BrassDark, 29, 12, 35, 12, 35, 54, 29, 54);
                    PaintKit.Poly(c, PaintKit.Brass, PaintKit.BrassDark, 20, 24, 44, 24, 44, 30, 20, 30);
                }
                break;
            case Weapon.Staff:
                // The shaft ends at y = 20, between the orb and the brass collar, which spans y 22
                // to 27 and is drawn last to cover the join.
                PaintKit.Line(c, 5, PaintKit.WoodLight, b => { b.MoveTo(32, 60); b.LineTo(32, 20); });
                PaintKit.Glow(c, 32, 14, 16, new SKColor(150, 210, 255, 230));
                using (var orb = PaintKit.Path(b => b.AddCircle(32, 14, 8)))
                    PaintKit.Shape(c, orb, new SKColor(250, 252, 255), new SKColor(90, 150, 240), 2);
                PaintKit.Poly(c, PaintKit.Brass, PaintKit.BrassDark, 26, 22, 38, 22, 35, 27, 29, 27);
                break;
            case Weapon.Bow:
                {
                    using var limb = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = PaintKit.Ink, StrokeCap = SKStrokeCap.Round };
                    var oval = new SKRect(8, 4, 44, 60);
                    // The same arc is stroked twice, 9 wide in ink and then 5 wide in wood,
                    // leaving an outline of 2 on each side. The paint is changed between the
                    // calls, so their order cannot be swapped.
                    c.DrawArc(oval, -70, 140, false, limb);
                    limb.StrokeWidth = 5;
                    limb.Color = PaintKit.WoodLight;
                    c.DrawArc(oval, -70, 140, false, limb);
                    using var bowString = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(250, 240, 214) };
                    // The arc's ends, 70 degrees above and below the right, fall near (32, 6) and
                    // (32, 58), so the string ties them together.
                    c.DrawLine(32, 6, 32, 58, bowString);
                    PaintKit.ArrowShape(c, 14, 32, 56, 32, new SKColor(220, 70, 56), 1.1f);
                }
                break;
            case Weapon.Hammer:
                PaintKit.HammerShape(c, 32, 60, 32, 18, 34, 15);
                break;
            case Weapon.TwinBlades:
                // The second call repeats the first mirrored about x = 32 (22 and 42, 48 and 16),
                // so the swords cross.
                PaintKit.Sword(c, 22, 46, 48, 8, 6);
                PaintKit.Sword(c, 42, 46, 16, 8, 6);
                break;
        }
        c.Restore();
    }

    /// <summary>The realm's crest: a crowned gold star for the empire, a silver hawk's wing for the alliance.</summary>
    private static void PaintCrest(SKCanvas c, SKRect r, int realm)
    {
        c.Save();
        c.Translate(r.Left, r.Top);
        c.Scale(r.Width / 96f, r.Height / 96f);
        ShieldShape(c, RealmColour(realm));
        PaintKit.Glow(c, 48, 46, 30, new SKColor(255, 236, 190, 90));
        // As in RealmColour, only 1 is told apart; every other number gets the wing.
        if (realm == 1)
        {
            PaintKit.Burst(c, 48, 52, 21, 9, 5, new SKColor(255, 246, 200), new SKColor(214, 150, 50), -MathF.PI / 2);
            PaintKit.Poly(c, new SKColor(255, 236, 150), new SKColor(190, 130, 40), 38, 26, 42, 30, 48, 20, 54, 30, 58, 26, 56, 34, 40, 34);
        }
        else
        {
            for (var i = 0; i < 4; i++)
            {
                // Base and tip both move with i, which fans the feathers out: the first runs from
                // (30, 66) to (38, 24), the last from (39, 57) to (68, 48). Each one overlaps the
                // one before.
                float baseX = 30 + i * 3, baseY = 66 - i * 3, tipX = 38 + i * 10, tipY = 24 + i * 8;
                using var feather = PaintKit.Path(b =>
                {
                    b.MoveTo(baseX, baseY); b.QuadTo(tipX - 12, (baseY + tipY) / 2 - 4, tipX, tipY); b.QuadTo(tipX, (baseY + tipY) / 2 + 8, baseX + 8, baseY + 2); b.Close();
                });
                PaintKit.Shape(c, feather, new SKColor(250, 252, 255), new SKColor(150, 166, 196), 1.8f);
            }
            PaintKit.Sparkle(c, 66, 60, 6, new SKColor(255, 250, 220));
        }
        c.Restore();
    }

    /// <summary>
    /// Expects the canvas to be on the 96 grid already and leaves its state alone, so the caller
    /// does the scaling and restoring. The outline is symmetric about x = 48 and comes to a point
    /// at y = 90.
    /// </summary>
    private static void ShieldShape(SKCanvas c, SKColor colour)
    {
        using var sB = new SKPathBuilder();
        sB.MoveTo(14, 10);
        sB.LineTo(82, 10);
        sB.LineTo(82, 50);
        sB.QuadTo(82, 74, 48, 90);
        sB.QuadTo(14, 74, 14, 50);
        sB.Close();
        using var face = Fill(colour);
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 90), [Lighten(colour, 0.3f), Darken(colour, 0.4f)], SKShaderTileMode.Clamp);
        using var s = sB.Detach();
        c.DrawPath(s, face);
        using var gold = Stroke(Theme.Gold.Sk(), 5);
        c.DrawPath(s, gold);
        using var rim = Stroke(Rim, 1.5f);
        c.DrawPath(s, rim);
    }

    private static void StarShape(SKCanvas c, float x, float y, float radius, SKColor colour)
    {
        using var starB = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var d = i % 2 == 0 ? radius : radius * 0.45f;
            var p = new SKPoint(x + d * MathF.Cos(angle), y + d * MathF.Sin(angle));
            if (i == 0) starB.MoveTo(p); else starB.LineTo(p);
        }
        starB.Close();
        using var paint = Fill(colour);
        using var star = starB.Detach();
        c.DrawPath(star, paint);
    }

    /// <summary>
    /// Works in the rectangle's own coordinates with no grid, so the corner radius and the tick
    /// keep their size in pixels if the tag is made larger.
    /// </summary>
    private static void PaintTag(SKCanvas c, SKRect r, SKColor colour)
    {
        using var body = Fill(colour);
        var tag = new SKRoundRect(new SKRect(r.Left + 2, r.Top + 3, r.Right - 2, r.Bottom - 3), 8);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Lighten(colour, 0.25f), Darken(colour, 0.3f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(tag, body);
        using var gold = Stroke(Theme.Gold.Sk(), 2);
        c.DrawRoundRect(tag, gold);
        using var check = Stroke(new SKColor(250, 240, 214), 3.5f);
        // The tick is two separate lines meeting at (18, 6 below the middle); round ends close the
        // notch that flat ones would leave there.
        check.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(r.Left + 12, r.MidY, r.Left + 18, r.MidY + 6, check);
        c.DrawLine(r.Left + 18, r.MidY + 6, r.Left + 28, r.MidY - 6, check);
    }

    /// <summary>The gold frame round the chosen class's portrait.</summary>
    private static void PaintHot(SKCanvas c, SKRect r)
    {
        // Only strokes are drawn, so the inside stays transparent and the portrait shows through.
        // The inset of 3 is half the glow's width of 6, which brings the glow just to the edge of
        // the rectangle.
        var frame = new SKRoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), 14);
        using var glow = Stroke(Theme.GoldBright.Sk(0.45f), 6);
        c.DrawRoundRect(frame, glow);
        using var line = Stroke(Theme.GoldBright.Sk(), 3);
        c.DrawRoundRect(frame, line);
    }

    /// <summary>
    /// Moves each channel the fraction k of the way to 255 and keeps the alpha. A channel of 150
    /// with k = 0.25 becomes 176, the fraction being cut off. k must lie between 0 and 1 for the
    /// result to fit a byte.
    /// </summary>
    private static SKColor Lighten(SKColor c, float k) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k), c.Alpha);

    /// <summary>
    /// The counterpart towards black, with the same range for k: 150 with k = 0.35 becomes 97.
    /// </summary>
    private static SKColor Darken(SKColor c, float k) =>
        new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)), c.Alpha);

    /// <summary>
    /// The caller disposes the paint. Where a caller then sets a shader, the shader supplies the
    /// colours and only the alpha of this colour still counts.
    /// </summary>
    private static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    private static SKPaint Stroke(SKColor colour, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour };

    /// <summary>
    /// Angles are in degrees, clockwise from the right, so 180 with a sweep of 180 is the upper
    /// half. The path stays open, and the caller owns it.
    /// </summary>
    private static SKPath Arc(SKRect oval, float start, float sweep)
    {
        using var builder = new SKPathBuilder();
        builder.AddArc(oval, start, sweep);
        return builder.Detach();
    }
}
