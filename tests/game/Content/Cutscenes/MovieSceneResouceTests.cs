/*
 * Checks two uses of MovieSceneResouce: collecting, from a cutscene's event rows, the prefabs and
 * clips to load ahead, and clearing containers so that they can be filled again. The rows are made
 * in memory by Event, so the tests write no table. Load states and pool entries are set by hand,
 * which gives Clear something to undo without a real load.
 */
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

        // A repeated prefab adds to its amount, while a repeated clip stays a single entry. The
        // mob's clip is found under clipPath, the camera's under path, and the PlayerAnimation row
        // adds nothing.
        Assert.Equal(2, request.PreloadPrefabAmount["Prop/Crate"]);
        Assert.Equal(["Camera/Sweep", "Mob/Roar"], request.PreloadAnimations.Order());
        Assert.Empty(request.PreloadMonsterAmount);
        // Distinct paths are counted: one prefab and two clips make 3, although the crate is
        // wanted twice.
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

    [Fact]
    public void ContainersClearedTogetherAreAllEmptiedWithOneFullCollection()
    {
        // ToArray is needed because a lazy Select would build new containers on each pass, and the
        // checks would then look at others than those cleared.
        var filled = Enumerable.Range(0, 4).Select(_ => new MovieSceneResouce { LoadState = MovieSceneResouce.LoadStates.Loaded }).ToArray();
        foreach (var container in filled)
            container.AnimationPool["Camera/Sweep"] = null;
        int before = GC.CollectionCount(2);

        MovieSceneResouce.Clear([.. filled, new MovieSceneResouce()]);

        // A collection of another test's may fall in between; one each would be four.
        Assert.InRange(GC.CollectionCount(2) - before, 1, 2);
        Assert.All(filled, container =>
        {
            Assert.Equal(MovieSceneResouce.LoadStates.Ready, container.LoadState);
            Assert.Empty(container.AnimationPool);
        });
    }
}
