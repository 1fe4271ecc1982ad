/*
 * Tests the path helpers and the JSON helpers with plain values, so no engine host is started. The
 * path tests fix where a string is cut and how slashes are joined, and one of them works in a real
 * temporary folder that it deletes itself. The JSON tests turn objects, lists and dictionaries
 * into text and back, and compare exact text where the stored layout matters. Changing an expected
 * JSON string here means that text saved in the old layout may no longer load.
 */
using Ostrel.IO;

namespace Ostrel.Tests.Core;

public class PathAndJsonTests
{
    /// <summary>
    /// The short name is cut at the last slash first, but the extension is cut at the last dot of
    /// the whole path. So "a.b/c" has the short name "c", while its extension is ".b/c" and its
    /// path without extension is "a". With several dots only the last counts: "x.tar.gz" keeps
    /// "x.tar".
    /// </summary>
    [Theory]
    [InlineData("a/b/c.d", "c.d", "c", "a/b/c", ".d")]
    [InlineData("a.b/c", "c", "c", "a", ".b/c")]
    [InlineData("x.tar.gz", "x.tar.gz", "x.tar", "x.tar", ".gz")]
    [InlineData("name", "name", "name", "name", "")]
    public void PathParts(string path, string shortName, string withoutExtension, string pathWithoutExtension, string extension)
    {
        Assert.Equal(shortName, PathUtility.GetShortName(path));
        Assert.Equal(withoutExtension, PathUtility.GetShortNameWithoutExtension(path));
        Assert.Equal(pathWithoutExtension, PathUtility.GetPathWithoutExtension(path));
        Assert.Equal(extension, PathUtility.GetExtension(path));
    }

    /// <summary>
    /// Exactly one slash joins the parts, even when both bring their own. An empty first part gives
    /// no leading slash, and an empty second part still leaves a trailing one.
    /// </summary>
    [Theory]
    [InlineData("a/b/", "/c", "a/b/c")]
    [InlineData("", "/x", "x")]
    [InlineData("a", "", "a/")]
    public void Combine(string a, string b, string joined) => Assert.Equal(joined, PathUtility.Combine(a, b));

    [Fact]
    public void SpecialFolders()
    {
        Assert.Equal("Mob/Controller/Boss", PathUtility.GetFullPath(PathUtility.SpecialFolder.MonsterAnimator, "Boss"));
        Assert.Equal("Sound/Prefab", PathUtility.GetFullPath(PathUtility.SpecialFolder.SoundPrefab));
        // The cast value 5 gives an empty path instead of an exception.
        Assert.Equal("", PathUtility.GetSpecialFolderPath((PathUtility.SpecialFolder)5));
        Assert.Equal("x/y", PathUtility.GetFullPath("/x/y"));
    }

    [Fact]
    public void RelativePathsStartAtTheMarker()
    {
        // Everything before the marker folder is dropped and backslashes become forward slashes.
        Assert.Equal("Assets/Resources/UI/a.png", UtilCode.ConvertRelativeResourcesPath(@"C:\game\Assets\Resources\UI\a.png"));
        Assert.Equal("Assets/PatchResources/x", UtilCode.ConvertRelativePatchResourcesPath("/p/Assets/PatchResources/x"));
        // A path that lacks the marker is refused. ThrowsAny also accepts classes derived from
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => UtilCode.ConvertToRelativePath("root/", "elsewhere/file"));
    }

    [Fact]
    public void GetFilesListsOneFolderWithForwardSlashes()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "a.txt"), "");
            File.WriteAllText(Path.Combine(folder, "b.bin"), "");
            Directory.CreateDirectory(Path.Combine(folder, "sub"));
            File.WriteAllText(Path.Combine(folder, "sub", "c.txt"), "");
            // The trailing slash on the folder must not be doubled in the result. "b.bin" fails
            // the pattern and "sub/c.txt" lies one level down, so one file remains.
            string[] files = PathUtility.GetFiles(folder + "/", "*.txt");
            Assert.Equal([folder.Replace('\\', '/') + "/a.txt"], files);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    public sealed class Settings
    {
        public int level = 1;
        public string name = "";
        public List<int> slots = [];
    }

    [Fact]
    public void JsonRoundTripsObjectsListsAndDictionaries()
    {
        // The Korean name checks that text outside ASCII survives the round trip.
        var settings = new Settings { level = 3, name = "궁수", slots = [1, 2] };
        Settings back = JsonUtilityEx.FromJson<Settings>(JsonUtilityEx.ToJson(settings));
        Assert.Equal((3, "궁수"), (back.level, back.name));
        Assert.Equal([1, 2], back.slots);
        Assert.Contains("\n", JsonUtilityEx.ToJson(settings, true));
        // The list is wrapped in an object under m_List, and FromJsonToList expects that same
        // wrapper.
        Assert.Equal("{\"m_List\":[1,2,3]}", JsonUtilityEx.FromListToJson(new List<int> { 1, 2, 3 }));
        Assert.Equal([1, 2, 3], JsonUtilityEx.FromJsonToList<int>("{\"m_List\":[1,2,3]}"));
        var dict = new Dictionary<int, string> { [1] = "a", [2] = "b" };
        string json = JsonUtilityEx.FromDictionaryToJson(dict);
        // Keys and values are stored as two parallel arrays, paired by index: key 2 at index 1
        // belongs to "b" at index 1.
        Assert.Equal("{\"m_Keys\":[1,2],\"m_Values\":[\"a\",\"b\"]}", json);
        Assert.Equal(dict, JsonUtilityEx.FromJsonToDictionary<int, string>(json));
        Assert.IsType<Settings>(JsonUtilityEx.FromJson("{}", typeof(Settings)));
    }

    [Fact]
    public void DictionaryFormIgnoresExtraElementsAndRefusesDuplicateKeys()
    {
        // Key 2 has no value at its index, so it is left out and only the pair 1 and 5 is built.
        Assert.Equal(new Dictionary<int, int> { [1] = 5 }, JsonUtilityEx.FromJsonToDictionary<int, int>("{\"m_Keys\":[1,2],\"m_Values\":[5]}"));
        Assert.Throws<ArgumentException>(() => JsonUtilityEx.FromJsonToDictionary<int, int>("{\"m_Keys\":[1,1],\"m_Values\":[5,6]}"));
    }

    [Fact]
    public void OverwriteSetsOnlyTheMembersInTheText()
    {
        var settings = new Settings { level = 3, name = "a" };
        // The text has no "level", so the existing object keeps its 3 while its name changes from
        // "a" to "b".
        JsonUtilityEx.FromJsonOverwrite("{\"name\":\"b\"}", settings);
        Assert.Equal((3, "b"), (settings.level, settings.name));
    }
}
