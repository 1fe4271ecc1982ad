using Ostrel.Content;
using Ostrel.Driver;

namespace Ostrel.Scenarios;

/// <summary>Window pictures of scenarios, written to artifacts/scenarios under the repository.</summary>
public static class ScenarioPictures
{
    public static void Capture(Player player, string name)
    {
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }
}
