using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Content.Cutscenes;

/// <summary>
/// The boss-kill finish with a real player: input stays locked from the kill to the end of the camera's outro, and a
/// level-up held back by its slow motion or by the outro shows as each gives the screen back.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class BossKillOutroTests : CharacterTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    [Fact]
    public void InputStaysLockedThroughTheOutroAndAHeldLevelUpShowsAsEachStepEnds()
    {
        var input = new SceneObject(nameof(InputManager)).AddComponent<InputManager>();
        var movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        Host.StepFrames(1);

        movies.PlayBossKillQuestComplete();
        Host.RunFor(1);
        Assert.False(input.Enabled);
        player.CharacterData.Level = 6;
        Assert.False(CharacterManager.ShowLevelUpEffect(player, 6, [], false));

        // The slow motion (2 s) is over and the outro holds the screen for its 3 s.
        Host.RunFor(1.5);
        Assert.Equal(6, player.CharacterData.LevelChanged.Value);
        Assert.Equal(MovieSceneManager.MovieSceneType.BossKillQuestComplete, movies.CurrentMovieSceneType);
        Assert.False(input.Enabled);
        player.CharacterData.Level = 7;
        Assert.False(CharacterManager.ShowLevelUpEffect(player, 7, [], false));
        Host.RunFor(2);
        Assert.False(input.Enabled);
        Assert.Equal(6, player.CharacterData.LevelChanged.Value);

        Host.RunFor(1.5);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.True(input.Enabled);
        Assert.Equal(7, player.CharacterData.LevelChanged.Value);
    }
}
