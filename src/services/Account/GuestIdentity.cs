using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Services;

/// <summary>
/// The platform account kept for one data folder: its member serial, account code and device id live as long as the
/// folder does; the session token is new at every login and is kept only while logged in.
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

    public int LoginType { get; set; } = -1;

    public bool LoggedIn { get; set; }

    public int PushAgree { get; set; } = 1;

    public static GuestIdentity CreateNew(string deviceId)
    {
        var serial = RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new GuestIdentity
        {
            KorvoSN = serial,
            ACode = "OST-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)),
            MemID = "guest" + serial,
            DeviceId = string.IsNullOrEmpty(deviceId) ? NewDeviceId() : deviceId,
        };
    }

    public static string NewDeviceId() => Guid.NewGuid().ToString("N");

    public static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24)).ToLowerInvariant();

    /// <summary>The identity stored in <paramref name="file"/>, or null when there is none or it is unreadable.</summary>
    public static GuestIdentity? Load(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<GuestIdentity>(File.ReadAllText(file), s_json) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes through a temporary file, so that a crash leaves the old identity or the new one, never half. The file
    /// holds the session token, so both it and the temporary file are created readable by their owner alone: a stale
    /// temporary file is removed first, since opening an existing file would keep its old permissions.
    /// </summary>
    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = file + ".tmp";
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, OwnerOnly()))
            JsonSerializer.Serialize(stream, this, s_json);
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
