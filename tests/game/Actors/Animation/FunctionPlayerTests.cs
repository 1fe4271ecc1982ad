/*
 * Plays trigger entries through the FunctionPlayer of a controller on a new scene object. A play
 * that finds its function stores the converted arguments in the entry itself, so the next actor
 * reuses them; a play that finds none leaves that cache null but still notes the entry as the
 * current one.
 */
using Hearth;

namespace Ostrel.Tests.Actors.Animation;

/// <summary>How the function player resolves a trigger entry once, shares it between actors and refuses its own entry point.</summary>
public sealed class FunctionPlayerTests : EngineTest
{
    private static AnimationEventController_FunctionPlayer Player(string name) =>
        new SceneObject(name).AddComponent<AnimationEventController>().FunctionPlayer;

    [Fact]
    public void AnEntryPlayedByTwoActorsIsConvertedOnceAndBothGetTheSameArguments()
    {
        var entry = new SkillTriggerFunc { FuncName = "SetMeshTrailRecord", ParameterString = "{enable:True}{delay:0.5}{frame:3}" };
        var first = Player("Archer");
        first.Play(entry);
        var cache = entry.TriggerFunctionCache;
        Assert.NotNull(cache);
        Assert.Equal([true, 0.5f, 3], cache.parameters);

        var second = Player("Wolf");
        second.Play(entry);
        // The same instance proves that the second actor did not convert the texts again. Both
        // actors therefore share one argument array, which a trigger function must not alter.
        Assert.Same(cache, entry.TriggerFunctionCache);
        Assert.Same(entry, second.m_CurrentSkillTriggerFunction);
    }

    /// <summary>
    /// Play and GetType do exist as methods on the player, yet an entry must not be able to reach
    /// them by name.
    /// </summary>
    [Theory]
    [InlineData("NoSuchFunction")]
    [InlineData("findTarget")]
    [InlineData("Play")]
    [InlineData("GetType")]
    public void AnEntryNamingNoTriggerFunctionRunsNothingAndIsLookedUpAgain(string name)
    {
        var entry = new SkillTriggerFunc { FuncName = name };
        var player = Player("Archer");
        player.Play(entry);
        // The second play starts from a null cache again, so a failed lookup must not leave a
        // half-filled one behind.
        player.Play(entry);

        Assert.Null(entry.TriggerFunctionCache);
        Assert.Same(entry, player.m_CurrentSkillTriggerFunction);
    }
}
