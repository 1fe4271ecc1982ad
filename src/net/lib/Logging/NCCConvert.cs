using System.Text;

namespace QarnLib;

/// <summary>Conversions between texts and zero-padded byte fields.</summary>
public static class NCCConvert
{
    public static byte[] StringToByteArray(string _str, int _nBufferSize) => Fit(Encoding.ASCII.GetBytes(_str), _nBufferSize);

    /// <summary>UTF-16LE, cut at the size even inside a character.</summary>
    public static byte[] StringToByteArray_Unicode(string _str, int _nBufferSize) => Fit(Encoding.Unicode.GetBytes(_str), _nBufferSize);

    private static byte[] Fit(byte[] encoded, int size)
    {
        var field = new byte[size];
        Array.Copy(encoded, field, Math.Min(encoded.Length, size));
        return field;
    }

    public static string MultiByteToString(byte[] byBuffer)
    {
        int end = Array.IndexOf(byBuffer, (byte)0);
        return Encoding.ASCII.GetString(byBuffer, 0, end < 0 ? byBuffer.Length : end);
    }

    /// <summary>Decodes up to the first zero pair at an even offset; a lone final byte is never decoded.</summary>
    public static string UnicodeToString(byte[] byBuffer)
    {
        int end = 0;
        while (end + 1 < byBuffer.Length && (byBuffer[end] != 0 || byBuffer[end + 1] != 0))
            end += 2;
        return Encoding.Unicode.GetString(byBuffer, 0, end);
    }
}
