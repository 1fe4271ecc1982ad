using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

public static partial class Extension
{
    private static readonly string[] VectorSeparators = ["(", ")", ","];
    private static readonly string[] ListSeparators = [","];

    /// <summary>Three numbers between any of "(", ")" and ","; any other count gives the zero vector.</summary>
    public static Vector3 ToVector3(this string value)
    {
        string[] pieces = value.Split(VectorSeparators, StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length == 3 ? new Vector3(pieces[0].ToFloat(), pieces[1].ToFloat(), pieces[2].ToFloat()) : Vector3.Zero;
    }

    public static Pos3D ToPos3D(this string value)
    {
        string[] pieces = value.Split(VectorSeparators, StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length == 3
            ? new Pos3D { fX = pieces[0].ToFloat(), fY = pieces[1].ToFloat(), fZ = pieces[2].ToFloat() }
            : new Pos3D();
    }

    public static int[] ToInt32Array(this string value)
    {
        string[] pieces = value.Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries);
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            result[i] = pieces[i].ToInt32();
        return result;
    }

    /// <summary>Four float channels; empty pieces count, so a trailing comma makes the text invalid.</summary>
    public static Color ToColor(this string value)
    {
        string[] pieces = value.Split(ListSeparators, StringSplitOptions.None);
        return pieces.Length == 4
            ? new Color(pieces[0].ToFloat(), pieces[1].ToFloat(), pieces[2].ToFloat(), pieces[3].ToFloat())
            : Color.Clear;
    }

    /// <summary>Three or four byte channels (0 to 255); any other count gives opaque white.</summary>
    public static Color ToColor32(this string value)
    {
        string[] pieces = value.Split(ListSeparators, StringSplitOptions.None);
        return pieces.Length switch
        {
            3 => new Color(Channel(pieces[0]), Channel(pieces[1]), Channel(pieces[2]), 1f),
            4 => new Color(Channel(pieces[0]), Channel(pieces[1]), Channel(pieces[2]), Channel(pieces[3])),
            _ => Color.White,
        };

        static float Channel(string piece) => piece.ToByte() / 255f;
    }

    public static AudioKey ToAudioKey(this string? value) => new(value);

    /// <summary>A date in the invariant form that the table writer uses; an absent text is the earliest date.</summary>
    public static DateTime ToDateTime(this string? value) =>
        value is null ? DateTime.MinValue : DateTime.Parse(value, Invariant);

    /// <summary>
    /// A member by its exact name, a decimal number, or names joined by ","; an unknown text throws.
    /// For a type that is no enumeration, its default value.
    /// </summary>
    public static T ToEnum<T>(this string value)
    {
        if (!typeof(T).IsEnum)
            return default!;
        return (T)Enum.Parse(typeof(T), value, ignoreCase: false);
    }

    public static Vector3 ToVector3(this Pos3D value) => new(value.fX, value.fY, value.fZ);

    public static Pos3D ToPos3D(this Vector3 value) => new() { fX = value.X, fY = value.Y, fZ = value.Z };
}
