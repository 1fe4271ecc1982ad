using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>
/// The content is built once for a source and a setting of the dev tools, and again once either changes; a build that
/// fails leaves nothing, and only the builds used last stay.
/// </summary>
public sealed class SharedContentTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "ostrel-shared-content-" + Guid.NewGuid().ToString("N"));

    private string Source => Path.Combine(m_folder, "source");

    private string Root => Path.Combine(m_folder, "builds");

    private readonly List<string> m_built = [];

    public SharedContentTests()
    {
        Directory.CreateDirectory(Path.Combine(Source, "tables"));
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|a\n");
    }

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    private string Build(bool devTools = false) => SharedContent.Of(Root, Source, devTools, folder =>
    {
        m_built.Add(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "built.txt"), File.ReadAllText(Path.Combine(Source, "tables", "TBL_A.txt")));
    });

    [Fact]
    public void OneSourceAndSettingIsBuiltOnceAndAChangeToEitherBuildsAgain()
    {
        var first = Build();
        Assert.Equal(first, Build());
        Assert.Single(m_built);
        Assert.Equal("Id|Name\n1|a\n", File.ReadAllText(Path.Combine(first, "built.txt")));

        var withTools = Build(devTools: true);
        Assert.NotEqual(first, withTools);

        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|b\n");
        var changed = Build();
        Assert.NotEqual(first, changed);
        Assert.Equal("Id|Name\n1|b\n", File.ReadAllText(Path.Combine(changed, "built.txt")));
        Assert.Equal(3, m_built.Count);
        Assert.True(Directory.Exists(first), "the build before the change is kept for a process that still copies from it");
    }

    [Fact]
    public void ABuildThatFailsLeavesNothingAndTheNextCallBuildsAgain()
    {
        Assert.Throws<InvalidOperationException>(() => SharedContent.Of(Root, Source, false, folder =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "half.txt"), "");
            throw new InvalidOperationException("the build failed");
        }));
        Assert.Empty(Directory.GetDirectories(Root));

        var built = Build();
        Assert.Single(m_built);
        Assert.False(File.Exists(Path.Combine(built, "half.txt")));
    }

    [Fact]
    public void OnlyTheBuildsUsedLastOfEachSettingStay()
    {
        var withTools = Build(devTools: true);
        var plain = new List<string>();
        for (int i = 0; i <= SharedContent.KEPT; i++)
        {
            File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), $"Id|Name\n1|{i}\n");
            plain.Add(Build());
        }
        Assert.False(Directory.Exists(plain[0]), "the build used longest ago goes");
        Assert.All(plain.Skip(1), folder => Assert.True(Directory.Exists(folder)));
        Assert.True(Directory.Exists(withTools), "a build of the other setting stays");

        // Using an old build again makes it one of the last used.
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|1\n");
        Assert.Equal(plain[1], Build());
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|new\n");
        Build();
        Assert.True(Directory.Exists(plain[1]));
        Assert.False(Directory.Exists(plain[2]));
    }
}
