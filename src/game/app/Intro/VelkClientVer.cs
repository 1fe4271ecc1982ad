using System.Globalization;

namespace Ostrel;

/// <summary>A client version a.b.c.d packed into one number, a×1000 + b×100 + c×10 + d.</summary>
public struct VelkClientVer
{
    public ushort m_ver1000;
    public ushort m_ver100;
    public ushort m_ver10;
    public ushort m_ver1;

    /// <summary>Fills this value from <paramref name="strVer"/>; on failure the parts read so far stay set.</summary>
    public bool Gen(string strVer)
    {
        var pieces = (strVer ?? "").Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 4)
            return false;
        if (!ushort.TryParse(pieces[0], NumberStyles.None, CultureInfo.InvariantCulture, out m_ver1000))
            return false;
        return TryDigit(pieces[1], out m_ver100) && TryDigit(pieces[2], out m_ver10) && TryDigit(pieces[3], out m_ver1);
    }

    private static bool TryDigit(string piece, out ushort value) =>
        ushort.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= 9;

    public static VelkClientVer CreateVer(string strVer)
    {
        var version = default(VelkClientVer);
        return version.Gen(strVer) ? version : default;
    }

    public readonly long ToInt64() => m_ver1000 * 1000L + m_ver100 * 100L + m_ver10 * 10L + m_ver1;

    /// <summary>The application's own version text, that of the game's build.</summary>
    public static string ApplicationVersion => typeof(VelkClientVer).Assembly.GetName().Version?.ToString() ?? "";

    /// <summary>The application's own version as a number, 0 when its text is no client version.</summary>
    public static long GetVerForPacket() => CreateVer(ApplicationVersion).ToInt64();
}
