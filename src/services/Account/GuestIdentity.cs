using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Services;

/// <summary>
/// The platform account kept for one data folder: its member serial, account code and device id live as long as the
/// folder does, and so does the secret the platform's account service issued it; the session token is new at every
/// login and is kept only while logged in.
/// </summary>
public sealed class GuestIdentity
{
    // A resolver of its own keeps these options from sharing the process-wide metadata cache of equal options,
    // which would hold this code's types after a client made of it is gone.
    private static readonly JsonSerializerOptions s_json = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public string KorvoSN { get; set; } = "";

    public string ACode { get; set; } = "";

    public string MemID { get; set; } = "";

    public string DeviceId { get; set; } = "";

    public string Token { get; set; } = "";

    /// <summary>What the platform's account service issued this guest to open its sessions with; empty until then.</summary>
    public string Secret { get; set; } = "";

    public int LoginType { get; set; } = -1;

    public bool LoggedIn { get; set; }

    public int PushAgree { get; set; } = 1;

    /// <summary>
    /// A guest with a member serial of its own making, which stands until the platform's account service, when there
    /// is one, issues it the number it is known by.
    /// </summary>
    public static GuestIdentity CreateNew(string deviceId)
    {
        var identity = new GuestIdentity
        {
            ACode = "OST-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)),
            DeviceId = string.IsNullOrEmpty(deviceId) ? NewDeviceId() : deviceId,
        };
        identity.TakeAccountNumber(RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return identity;
    }

    /// <summary>Takes <paramref name="serial"/> as the member serial, and the member id made of it.</summary>
    public void TakeAccountNumber(string serial)
    {
        KorvoSN = serial;
        MemID = "guest" + serial;
    }

    public static string NewDeviceId() => Guid.NewGuid().ToString("N");

    public static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24)).ToLowerInvariant();

    /// <summary>The copy of <paramref name="file"/> that every save writes beside it.</summary>
    public static string CopyOf(string file) => file + ".copy";

    /// <summary>
    /// The identity stored in <paramref name="file"/>, else in its copy; null when neither holds one.
    /// <paramref name="lost"/> tells that something was there but could not be read: the player's account is lost
    /// to this machine. A file that cannot be read is set aside under another name, never overwritten.
    /// </summary>
    public static GuestIdentity? Load(string file, out bool lost)
    {
        var damaged = false;
        foreach (var candidate in new[] { file, CopyOf(file) })
        {
            if (!File.Exists(candidate))
                continue;
            if (Read(candidate) is { } identity)
            {
                lost = false;
                return identity;
            }
            damaged = true;
            SetAside(candidate);
        }
        lost = damaged;
        return null;
    }

    private static GuestIdentity? Read(string file)
    {
        try
        {
            var identity = JsonSerializer.Deserialize<GuestIdentity>(File.ReadAllBytes(file), s_json);
            return identity is { KorvoSN.Length: > 0 } ? identity : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    private static void SetAside(string file)
    {
        var aside = file + ".unreadable";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{file}.unreadable-{n}";
        try
        {
            File.Move(file, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is: the next save replaces it, which is what setting it aside could not prevent.
        }
    }

    /// <summary>
    /// Writes the identity and then its copy, each through a temporary file, so that a crash leaves the old identity
    /// or the new one, never half, and a file damaged later still has its copy. The files hold the session token, so
    /// they and their temporary files are created readable by their owner alone: a stale temporary file is removed
    /// first, since opening an existing file would keep its old permissions.
    /// </summary>
    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        WriteWhole(file);
        WriteWhole(CopyOf(file));
    }

    private void WriteWhole(string file)
    {
        var temporary = file + ".tmp";
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, OwnerOnly()))
        {
            JsonSerializer.Serialize(stream, this, s_json);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
    }

    private static FileStreamOptions OwnerOnly()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        // Elsewhere the data folder lies in the user's own profile, whose access list already keeps others out.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }
}
