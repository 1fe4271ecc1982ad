using System.Globalization;
using System.Numerics;
using System.Text;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>Small helpers used all over the client: numbers, server time, text, realms and types.</summary>
public static partial class UtilCode
{
    public const float EPSILON = 0.0001f;

    /// <summary>The base of every server time stamp: int32 seconds since this instant.</summary>
    public static readonly DateTime UTC_BASE_TIME = new(1970, 1, 1, 0, 0, 0, 0, DateTimeKind.Utc);

    private const string HexDigits = "0123456789ABCDEF";

    public static bool Equal(float a, float b) => Equal(a, b, EPSILON);

    public static bool Equal(float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    public static float Pow4(float value) => value * value * value * value;

    /// <summary>An ease-out from aBegin_ at ratio 0 to aEnd_ at ratio 1.</summary>
    public static float Interpolation_Sin90(float aBegin_, float aEnd_, float aRatio_) =>
        aBegin_ + (aEnd_ - aBegin_) * (float)Math.Sin(aRatio_ * Math.PI / 2);

    /// <summary>Reaches aEnd_ at ratio 0.5 and comes back to aBegin_ at ratio 1.</summary>
    public static float Interpolation_Sin180(float aBegin_, float aEnd_, float aRatio_) =>
        aBegin_ + (aEnd_ - aBegin_) * (float)Math.Sin(aRatio_ * Math.PI);

    /// <summary>Where val lies between from and to, not clamped; 0 when the two are equal.</summary>
    public static float GetRatioBetween(float from, float to, float val)
    {
        float span = to - from;
        return span == 0 ? 0 : (val - from) / span;
    }

    public static bool CheckListIndexIsValid(int count, int index) => index >= 0 && index < count;

    /// <summary>The key of a map object across scenes.</summary>
    public static int GetFieldObjectIndex(int sceneID, int mapObjectID) => sceneID * 10000 + mapObjectID;

    public static DateTime EpochToDateTime(int epochTime) => UTC_BASE_TIME.AddSeconds(epochTime);

    /// <summary>How far the time stamp lies ahead of the host's clock; negative once it has passed.</summary>
    public static TimeSpan TimeDiffBetweenNowAndTimestamp(int timestamp) => EpochToDateTime(timestamp) - Time.WallTime.UtcDateTime;

    /// <summary>Monday 0 to Sunday 6; -1 for a value that is no day.</summary>
    public static int ConvertToMondayBaseDayIndex(DayOfWeek dayOfWeek) => dayOfWeek switch
    {
        DayOfWeek.Monday => 0,
        DayOfWeek.Tuesday => 1,
        DayOfWeek.Wednesday => 2,
        DayOfWeek.Thursday => 3,
        DayOfWeek.Friday => 4,
        DayOfWeek.Saturday => 5,
        DayOfWeek.Sunday => 6,
        _ => -1,
    };

    /// <summary>A time of day written as the integer hhmmss.</summary>
    public static TimeSpan ConvertHHMMSSToTimeSpan(int hhmmss) =>
        new(hhmmss / 10000, hhmmss % 10000 / 100, hhmmss % 100);

    /// <summary>The pieces between the separators, trimmed, without the empty ones.</summary>
    public static List<string> SplitString(string line, char cSplit)
    {
        var result = new List<string>();
        foreach (string piece in line.Split(cSplit))
        {
            string trimmed = piece.Trim();
            if (trimmed.Length > 0)
                result.Add(trimmed);
        }
        return result;
    }

    public static void ClearStringBuilder(StringBuilder stringBuilder) => stringBuilder.Clear();

    /// <summary>The text before its first NUL, as fixed-width server texts end.</summary>
    public static string RemoveAfterNull(string textNullEnded)
    {
        int end = textNullEnded.IndexOf('\0', StringComparison.Ordinal);
        return end < 0 ? textNullEnded : textNullEnded[..end];
    }

    public static string GetHex(int num) => HexDigits[num].ToString();

    /// <summary>"#RRGGBB" of the colour; alpha is left out.</summary>
    public static string ConvertColorToHex(Color color) => string.Format(CultureInfo.InvariantCulture,
        "#{0:X2}{1:X2}{2:X2}", (int)(color.R * 255), (int)(color.G * 255), (int)(color.B * 255));

    /// <summary>The country sent in the login messages.</summary>
    public static string GetCountry() => "KR";

    public static string GetRealmName(E_REALM realm) => realm switch
    {
        E_REALM.EMPIRE => "제국",
        E_REALM.ALLIANCE => "연합",
        _ => "_",
    };

    public static E_REALM GetOpponentRealm(E_REALM realm) => realm switch
    {
        E_REALM.EMPIRE => E_REALM.ALLIANCE,
        E_REALM.ALLIANCE => E_REALM.EMPIRE,
        _ => E_REALM.NONE,
    };

    public static Vector3 Pos3DToVector3(Pos3D pos) => new(pos.fX, pos.fY, pos.fZ);

    public static Pos3D Vector3ToPos3D(Vector3 pos) => new() { fX = pos.X, fY = pos.Y, fZ = pos.Z };

    /// <summary>The callers of this method, innermost first, one per line.</summary>
    public static string GetCallStack()
    {
        var trace = new System.Diagnostics.StackTrace(1, false);
        var text = new StringBuilder();
        foreach (System.Diagnostics.StackFrame frame in trace.GetFrames())
        {
            System.Reflection.MethodBase? method = frame.GetMethod();
            if (method is null)
                continue;
            text.Append(method.DeclaringType?.FullName).Append(':').Append(method.Name).Append('\n');
        }
        if (text.Length > 0)
            text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// Vibrates the handset once when the vibration setting is on. A desktop has no vibration motor, so the setting
    /// is read and nothing more happens there.
    /// </summary>
    public static void Vibrate()
    {
        if (!Configuration.Vibration)
            return;
    }
}
