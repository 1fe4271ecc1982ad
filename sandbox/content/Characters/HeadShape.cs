using System.Numerics;

namespace Ostrel.Content.Characters;

/// <summary>
/// The modelled head every face is built on (model space, metres, facing +z): one skin over the ovals its skull, jaw,
/// brow, cheeks, nose and chin are made of, blended where they meet, and where its front surface lies, so that eyes,
/// brows and mouths sit on the face rather than inside it.
/// </summary>
public static class HeadShape
{
    /// <summary>An oval: its centre and its half sizes along x, y and z.</summary>
    public readonly record struct Oval(Vector3 Centre, Vector3 Half)
    {
        public Vector3 Size => Half * 2f;
    }

    /// <summary>The skull: a little taller than wide, its crown about two metres up.</summary>
    public static readonly Oval Skull = new(new Vector3(0f, 1.875f, 0f), new Vector3(0.148f, 0.155f, 0.152f));

    /// <summary>The jaw and chin, narrower than the skull and a little forward of it, to the chin's point.</summary>
    public static readonly Oval Jaw = new(new Vector3(0f, 1.772f, 0.024f), new Vector3(0.108f, 0.078f, 0.12f));

    /// <summary>The brow over the eyes, which shades them.</summary>
    public static readonly Oval Brow = new(new Vector3(0f, 1.903f, 0.1f), new Vector3(0.12f, 0.028f, 0.052f));

    /// <summary>The left cheek; the right mirrors it.</summary>
    public static readonly Oval Cheek = new(new Vector3(-0.066f, 1.8f, 0.084f), new Vector3(0.04f, 0.03f, 0.028f));

    /// <summary>
    /// The head is modelled at the body's scale and then drawn a tenth larger about the neck, as stylised figures
    /// carry a head a little large for their shoulders; every head part takes the same enlargement.
    /// </summary>
    public static readonly Matrix4x4 Enlargement = Matrix4x4.CreateScale(1.1f, new Vector3(0f, 1.7f, 0f));

    public static Oval Mirrored(Oval oval) => oval with { Centre = oval.Centre with { X = -oval.Centre.X } };

    /// <summary>
    /// The nose: a ridge from between the eyes leaning out to its tip, and the rounded tip with its wings. It is drawn
    /// as pieces of its own over the skin, so that its sides do not shade the cheeks beside it.
    /// </summary>
    public static readonly Oval NoseRidge = new(new Vector3(0f, 1.822f, 0.128f), new Vector3(0.017f, 0.044f, 0.03f));

    public static readonly Oval NoseTip = new(new Vector3(0f, 1.797f, 0.148f), new Vector3(0.024f, 0.017f, 0.02f));

    /// <summary>The chin's point, under the mouth.</summary>
    public static readonly Oval Chin = new(new Vector3(0f, 1.716f, 0.098f), new Vector3(0.042f, 0.03f, 0.04f));

    /// <summary>The height of the eyes' middle and how far either side of the nose they sit.</summary>
    public const float EYE_Y = 1.856f, EYE_X = 0.058f;

    /// <summary>How far (metres) the skin's parts blend into each other where they meet: skull into jaw, brow into forehead.</summary>
    private const float BLEND = 0.045f;

    /// <summary>The point inside the head every ray of its surface starts from.</summary>
    private static readonly Vector3 s_core = new(0f, 1.84f, 0.02f);

    /// <summary>
    /// About how far <paramref name="p"/> lies outside the skin (negative inside): the skull and the jaw, which narrows
    /// to the chin, blended into one, and the brow, cheekbones, nose and chin raised on it as planes that run into
    /// the face rather than stand on it.
    /// </summary>
    public static float Skin(Vector3 p)
    {
        // The jaw narrows from the cheeks down to the chin.
        var jaw = Jaw.Half.X * (0.8f + 0.2f * Math.Clamp((p.Y - (Jaw.Centre.Y - Jaw.Half.Y)) / (2f * Jaw.Half.Y), 0f, 1f));
        var d = Blended(Distance(Skull, p), Distance(Jaw with { Half = Jaw.Half with { X = jaw } }, p), BLEND);
        d = Blended(d, Distance(Brow, p), BLEND * 0.6f);
        d = Blended(d, Distance(Cheek, p), BLEND);
        d = Blended(d, Distance(Mirrored(Cheek), p), BLEND);
        return Blended(d, Distance(Chin, p), BLEND);
    }

    /// <summary>The way the skin faces at <paramref name="p"/>: the rise of <see cref="Skin"/> there.</summary>
    public static Vector3 SkinNormal(Vector3 p)
    {
        const float e = 0.001f;
        var g = new Vector3(
            Skin(p + new Vector3(e, 0f, 0f)) - Skin(p - new Vector3(e, 0f, 0f)),
            Skin(p + new Vector3(0f, e, 0f)) - Skin(p - new Vector3(0f, e, 0f)),
            Skin(p + new Vector3(0f, 0f, e)) - Skin(p - new Vector3(0f, 0f, e)));
        return g.LengthSquared() < 1e-14f ? Vector3.UnitZ : Vector3.Normalize(g);
    }

    /// <summary>Where the skin lies seen from inside the head along <paramref name="direction"/> (the outermost crossing).</summary>
    public static Vector3 SkinAlong(Vector3 direction)
    {
        const float reach = 0.36f, step = 0.004f;
        float inside = 0f;
        for (var r = step; r <= reach; r += step)
            if (Skin(s_core + direction * r) < 0f)
                inside = r;
        return s_core + direction * Crossing(r => s_core + direction * r, inside, inside + step);
    }

    /// <summary>
    /// The skin's corners and the way it faces at each, ring by ring from the crown (ring 0, a point) to under the chin
    /// (the last ring, a point), each ring going round from the middle of the face towards the left ear (+x). The rings
    /// lie closer together across the face than over the crown and throat, and the corners closer across the front
    /// than round the back, so the brow, cheeks and chin get the planes where they are seen. A close head (a
    /// character's, seen in the customisation and the lobby) has more of them than a plain one (a figure of the world).
    /// </summary>
    public static (Vector3 At, Vector3 Normal)[,] SkinCorners(bool close) => close ? s_close.Value : s_plain.Value;

    private static readonly Lazy<(Vector3 At, Vector3 Normal)[,]> s_close = new(() => Corners(20, 28));

    private static readonly Lazy<(Vector3 At, Vector3 Normal)[,]> s_plain = new(() => Corners(10, 14));

    private static (Vector3 At, Vector3 Normal)[,] Corners(int rings, int sides)
    {
        var corners = new (Vector3 At, Vector3 Normal)[rings + 1, sides];
        for (var ring = 0; ring <= rings; ring++)
        {
            var t = ring * MathF.PI / rings;
            var polar = t + 0.25f * MathF.Sin(2f * t);
            for (var side = 0; side < sides; side++)
            {
                var u = side * MathF.Tau / sides;
                var around = u - 0.45f * MathF.Sin(u);
                var direction = new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));
                var at = SkinAlong(direction);
                corners[ring, side] = (at, SkinNormal(at));
            }
        }
        return corners;
    }

    /// <summary>The outermost point of the face seen from the front at (x, y), and the way the skin faces there.</summary>
    public static (Vector3 At, Vector3 Normal) Front(float x, float y)
    {
        const float step = 0.002f;
        float far = s_core.Z + 0.3f, near = far;
        while (near > s_core.Z - 0.3f && Skin(new Vector3(x, y, near)) > 0f)
            near -= step;
        if (near <= s_core.Z - 0.3f)
            return (new Vector3(x, y, float.MinValue), Vector3.UnitZ);
        var at = new Vector3(x, y, Crossing(z => new Vector3(x, y, z), near, near + step));
        return (at, SkinNormal(at));
    }

    /// <summary>
    /// Where the skin is crossed along a line between <paramref name="inside"/> (within the skin) and
    /// <paramref name="outside"/>, narrowed down by halves: the last place along it found within.
    /// </summary>
    private static float Crossing(Func<float, Vector3> along, float inside, float outside)
    {
        float lo = inside, hi = outside;
        for (var i = 0; i < 24; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Skin(along(mid)) < 0f)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>About how far <paramref name="p"/> lies outside an oval, exact on its surface and near it.</summary>
    private static float Distance(Oval oval, Vector3 p)
    {
        var local = p - oval.Centre;
        var k0 = (local / oval.Half).Length();
        var k1 = (local / (oval.Half * oval.Half)).Length();
        return k1 < 1e-9f ? -oval.Half.Length() : k0 * (k0 - 1f) / k1;
    }

    /// <summary>Two shapes joined with a rounded fillet <paramref name="k"/> wide where they meet.</summary>
    private static float Blended(float a, float b, float k)
    {
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    /// <summary>
    /// The turn that lays a piece flat on the face at (x, y): its local z along the skin's normal, rolled by
    /// <paramref name="rollDegrees"/> about it (positive turns its right end up).
    /// </summary>
    public static Quaternion Lay(Vector3 normal, float rollDegrees)
    {
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f);
        var axis = Vector3.Cross(Vector3.UnitZ, normal);
        var tilt = axis.LengthSquared() < 1e-10f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(normal.Z, -1f, 1f)));
        return Quaternion.Concatenate(roll, tilt);
    }
}
