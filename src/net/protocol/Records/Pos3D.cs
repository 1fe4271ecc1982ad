/*
 * Carries three float coordinates and compares them by value; the object overload and both
 * operators go through the typed Equals.
 */
using System.Globalization;
using QarnLib;

namespace Share;

/// <summary>A point in the world. Equality compares the three coordinates exactly.</summary>
public struct Pos3D : ISerializer<Pos3D>
{
    public float fX;
    public float fY;
    public float fZ;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref fX);
        se.Serialize(ref fY);
        se.Serialize(ref fZ);
    }

    /// <summary>
    /// Uses float ==, so a point with a NaN coordinate is unequal even to itself, and 0 equals -0.
    /// </summary>
    public readonly bool Equals(Pos3D other) => fX == other.fX && fY == other.fY && fZ == other.fZ;

    public override readonly bool Equals(object? obj) => obj is Pos3D other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(fX, fY, fZ);

    public static bool operator ==(Pos3D a, Pos3D b) => a.Equals(b);

    public static bool operator !=(Pos3D a, Pos3D b) => !a.Equals(b);

    /// <summary>
    /// The invariant culture keeps the decimal point on every system, so 12.34 prints as 12.3.
    /// </summary>
    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "X : {0:f1}, Y : {1:f1}, Z : {2:f1}", fX, fY, fZ);
}
