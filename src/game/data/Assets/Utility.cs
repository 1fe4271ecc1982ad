using System.Globalization;
using Ostrel.DataTypes;

namespace AssetBundles;

/// <summary>Names and local places of asset archives, and the byte counts shown in the patch dialogs.</summary>
public static class Utility
{
    /// <summary>A build-side folder name; the running client never reads it.</summary>
    public const string AssetBundlesOutputPath = "AssetBundles";

    public const string ASSET_BUNDLE_FILE_INFO_FILE = "_file_info.byte";

    /// <summary>The file suffix of an archive on disk.</summary>
    public const string ArchiveFileSuffix = ".archive";

    public static RuntimePlatform RunningPlatform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhonePlayer
        : OperatingSystem.IsBrowser() ? RuntimePlatform.WebGLPlayer
        : OperatingSystem.IsLinux() ? RuntimePlatform.LinuxPlayer
        : RuntimePlatform.Unknown;

    public static string? GetPlatformName() => GetPlatformForAssetBundles(RunningPlatform);

    public static string? GetPlatformForAssetBundles(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.OSXPlayer => "OSX",
        RuntimePlatform.WindowsPlayer => "Windows",
        RuntimePlatform.LinuxPlayer => "Linux",
        RuntimePlatform.OSXWebPlayer or RuntimePlatform.WindowsWebPlayer => "WebPlayer",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.Android => "Android",
        RuntimePlatform.WebGLPlayer => "WebGL",
        _ => null,
    };

    /// <summary>The folder that holds the downloaded archives and their cache index.</summary>
    public static string LocalFolder => Path.Combine(TableHelper.PersistentDataPath, "data");

    /// <summary>
    /// Where the archive of that name lives on disk. Names come from the asset server, so one that would lead out of
    /// the archive folder (a separator, "..", a rooted or empty name) is refused with an argument error.
    /// </summary>
    public static string GetLocalAssetBundleFullPath(string name)
    {
        if (!IsSafeArchiveName(name))
            throw new ArgumentException($"The archive name '{name}' does not name a file in the archive folder.", nameof(name));
        return LocalFolder + "/" + name + ArchiveFileSuffix;
    }

    /// <summary>Whether the name is one plain file name: no folder part, no parent step, nothing the file system refuses.</summary>
    public static bool IsSafeArchiveName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && !name.Contains('/') && !name.Contains('\\') && !name.Contains(':')
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.All(c => !char.IsControl(c));

    /// <summary>Bytes in decimal units of 1000: "999 B", "1.00 kB", "1.50 MB".</summary>
    public static string HumanReadableByteCount(long bytes)
    {
        const int unit = 1000;
        if (bytes < unit)
            return bytes.ToString(CultureInfo.InvariantCulture) + " B";
        var value = (float)bytes;
        var exponent = (int)(MathF.Log(value) / MathF.Log(unit));
        var scaled = value / MathF.Pow(unit, exponent);
        return string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}B", scaled, "kMGTPE"[exponent - 1]);
    }
}
