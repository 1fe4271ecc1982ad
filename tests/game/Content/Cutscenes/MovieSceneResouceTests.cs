namespace Ostrel.Tests.Content.Cutscenes;

/// <summary>What a cutscene's event list asks to load ahead, and a container that is filled again after it is cleared.</summary>
public sealed class MovieSceneResouceTests : EngineTest
{
    private static MovieSceneEventData Event(string function, string parameters) => new() { FuncName = function, ParameterString = parameters };

    [Fact]
    public void OnlyPropsAndClipsAreAskedForAndAClipNamedTwiceOnce()
    {
        List<MovieSceneEventData> events =
        [
            Event("CreatePrefab", "{id:a},{path:Prop/Crate}"),
            Event("CreatePrefab", "{id:b},{path:Prop/Crate}"),
            Event("CamAnimation", "{path:Camera/Sweep}"),
            Event("CamAnimation", "{path:Camera/Sweep}"),
            Event("MobAnimation", "{id:1},{clipPath:Mob/Roar}"),
            Event("PlayerAnimation", "{path:Player/Bow}"),
        ];

        Assert.True(MovieSceneResouce.CollectPreloadObjects(events, out var request));

        Assert.Equal(2, request.PreloadPrefabAmount["Prop/Crate"]);
        Assert.Equal(["Camera/Sweep", "Mob/Roar"], request.PreloadAnimations.Order());
        Assert.Empty(request.PreloadMonsterAmount);
        Assert.Equal(3, request.Count);
        Assert.False(MovieSceneResouce.CollectPreloadObjects([Event("UISubtitle_Open", "{subtitle:x}")], out _));
    }

    [Fact]
    public void AClearedContainerReadsReadyAgainSoThatItsNextPlayFillsIt()
    {
        var container = new MovieSceneResouce();
        container.Clear();
        Assert.Equal(MovieSceneResouce.LoadStates.Ready, container.LoadState);

        container.LoadState = MovieSceneResouce.LoadStates.Loaded;
        container.Clear();

        Assert.Equal(MovieSceneResouce.LoadStates.Ready, container.LoadState);
        Assert.False(container.LoadCompleted);
    }
}
