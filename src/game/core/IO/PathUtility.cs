namespace Ostrel.IO;

/// <summary>
/// Takes apart and joins resource paths: '/' only, no extension, relative to the root of the resource store.
/// </summary>
public class PathUtility
{
    public enum SpecialFolder
    {
        CharacterAnimation = 0,
        MonsterAnimation = 1,
        MonsterAnimator = 2,
        SoundPrefab = 3,
        ToolServerFile = 4,
    }

    public static class SpecialFolderNames
    {
        public const string CharacterAnimation = "Character/Prefab/AniClipContainer";
        public const string MonsterAnimation = "Mob/Prefab/AniClipContainer";
        public const string MonsterAnimator = "Mob/Controller/";
        public const string Sound = "Sound/Prefab";
        public const string ToolServer = "Tool/ServerFile";
    }

    /// <summary>The part after the last '/'.</summary>
    public static string GetShortName(string fullPath) => fullPath[(fullPath.LastIndexOf('/') + 1)..];

    public static string GetShortNameWithoutExtension(string fullPath)
    {
        int s = fullPath.LastIndexOf('/');
        int d = fullPath.LastIndexOf('.');
        if (s < 0)
            return d < 0 ? fullPath : fullPath[..d];
        return d > s ? fullPath[(s + 1)..d] : fullPath[(s + 1)..];
    }

    public static string GetPathWithoutExtension(string path)
    {
        int d = path.LastIndexOf('.');
        return d < 0 ? path : path[..d];
    }

    /// <summary>From the last '.' on, the dot included; empty without one.</summary>
    public static string GetExtension(string path)
    {
        int d = path.LastIndexOf('.');
        return d < 0 ? "" : path[d..];
    }

    public static string GetSpecialFolderPath(SpecialFolder specialFolder) => specialFolder switch
    {
        SpecialFolder.CharacterAnimation => SpecialFolderNames.CharacterAnimation,
        SpecialFolder.MonsterAnimation => SpecialFolderNames.MonsterAnimation,
        SpecialFolder.MonsterAnimator => SpecialFolderNames.MonsterAnimator,
        SpecialFolder.SoundPrefab => SpecialFolderNames.Sound,
        SpecialFolder.ToolServerFile => SpecialFolderNames.ToolServer,
        _ => "",
    };

    /// <summary>Joins with one '/'; an empty first part gives the second as it is.</summary>
    public static string Combine(string path1, string path2)
    {
        path1 = path1.TrimEnd('/');
        path2 = path2.TrimStart('/');
        return path1.Length == 0 ? path2 : path1 + "/" + path2;
    }

    public static string GetFullPath(SpecialFolder specialFolder, string shortName) =>
        Combine(Combine("", GetSpecialFolderPath(specialFolder)), shortName);

    public static string GetFullPath(SpecialFolder specialFolder) => Combine("", GetSpecialFolderPath(specialFolder));

    public static string GetFullPath(string shortName) => Combine("", shortName);

    /// <summary>The files directly in the folder that match the wildcard pattern, with '/' separators.</summary>
    public static string[] GetFiles(string directory, string searchPattern) =>
        Directory.GetFiles(directory, searchPattern, SearchOption.TopDirectoryOnly)
            .Select(path => path.Replace('\\', '/').Replace("//", "/", StringComparison.Ordinal))
            .ToArray();
}
