using System.Numerics;

namespace Ostrel.Content.Characters;

/// <summary>
/// The modelled head every face is built on, as the ovals its skull, jaw, brow and cheeks are made of (model space,
/// metres, facing +z), and where its front surface lies, so that eyes, brows and mouths sit on the face rather than
/// inside it. The faceted pieces lie within their ovals, so a mark raised above the ovals is never hidden by the skin.
/// </summary>
public static class HeadShape
{
    /// <summary>An oval: its centre and its half sizes along x, y and z.</summary>
    public readonly record struct Oval(Vector3 Centre, Vector3 Half)
    {
        public Vector3 Size => Half * 2f;

        /// <summary>Where a line from the front along -z first meets the oval at (x, y), and its outward normal there; null when it misses.</summary>
        public (Vector3 At, Vector3 Normal)? Front(float x, float y)
        {
            float u = (x - Centre.X) / Half.X, v = (y - Centre.Y) / Half.Y;
            var left = 1f - u * u - v * v;
            if (left <= 0f)
                return null;
            var at = new Vector3(x, y, Centre.Z + Half.Z * MathF.Sqrt(left));
            var d = at - Centre;
            return (at, Vector3.Normalize(new Vector3(d.X / (Half.X * Half.X), d.Y / (Half.Y * Half.Y), d.Z / (Half.Z * Half.Z))));
        }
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

    private static readonly Oval[] s_skin = [Skull, Jaw, Brow, Cheek, Mirrored(Cheek)];

    /// <summary>The height of the eyes' middle and how far either side of the nose they sit.</summary>
    public const float EYE_Y = 1.856f, EYE_X = 0.058f;

    /// <summary>The outermost point of the face seen from the front at (x, y), and the way the skin faces there.</summary>
    public static (Vector3 At, Vector3 Normal) Front(float x, float y)
    {
        (Vector3 At, Vector3 Normal) best = (new Vector3(x, y, float.MinValue), Vector3.UnitZ);
        foreach (var oval in s_skin)
            if (oval.Front(x, y) is { } hit && hit.At.Z > best.At.Z)
                best = hit;
        return best;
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
