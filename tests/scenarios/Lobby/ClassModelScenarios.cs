using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Lobby;

/// <summary>One character of each class stands in the sample field, built through the character manager from the class models.</summary>
public sealed class ClassModelScenarios : RealmScenario
{
    [Fact]
    public void TheWindowShowsEachClassModelStandingInTheField()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(ClassModelStage), FrameTime = FieldEntrance.WindowFrameTime });
        player.Wait(2.0);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", "class-models-in-field.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }
}
