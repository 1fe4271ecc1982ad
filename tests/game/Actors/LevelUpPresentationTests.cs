/*
 * Checks how the static flag CharacterManager.PendingLevelUpEffect rises and falls around a
 * level-up presentation. A test sets the flag, calls one of the manager's static entry points,
 * then reads the flag again, in some cases after running the host's clock. The timed wait needs a
 * CharacterManager component in the scene, and without one the flag drops immediately. The effect
 * object is tested as well: its LevelUP component writes the number, while the flag stays up for
 * as long as the effect is playing.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.Actors;

/// <summary>The level-up presentation's pending flag, the wait after the effect and the effect's level number.</summary>
public sealed class LevelUpPresentationTests : EngineTest
{
    [Fact]
    public void WithoutACharacterTheLevelUpCountsAsShownButStaysPending()
    {
        CharacterManager.PendingLevelUpEffect = false;
        // True with the flag still up means the call counts as handled although nothing was shown,
        // so a later call has to lower the flag.
        Assert.True(CharacterManager.ShowLevelUpEffect(null, 5, [], true));
        Assert.True(CharacterManager.PendingLevelUpEffect);

        CharacterManager.UpdateLevelUpByReserveLevelUpEffect(5);
        Assert.False(CharacterManager.PendingLevelUpEffect);
    }

    [Fact]
    public void AnotherPlayersLevelUpIsNotDeferredAndWithoutAnEffectNameHoldsNothing()
    {
        CharacterManager.PendingLevelUpEffect = false;
        var other = new SceneObject("Other").AddComponent<CharacterObject>();
        // A bare CharacterObject stands for another player here, and the flag must stay down even
        // though the last argument matches the call in the test above.
        Assert.True(CharacterManager.ShowLevelUpEffect(other, 7, ["스킬 포인트 +1"], true));
        Assert.False(CharacterManager.PendingLevelUpEffect);
    }

    [Fact]
    public void TheWaitAfterTheEffectRunsOnTheManagerForItsLength()
    {
        new SceneObject("Characters").AddComponent<CharacterManager>();
        CharacterManager.PendingLevelUpEffect = true;
        CharacterManager.ProcessAfterLevelUpEffect(CharacterManager.LEVELUP_EFFECT_SECONDS);
        // The clock stops at 2.9 seconds with the flag up and at 3.1 with it down, which pins the
        // wait between the two.
        Host.RunFor(2.9);
        Assert.True(CharacterManager.PendingLevelUpEffect);
        Host.RunFor(0.2);
        Assert.False(CharacterManager.PendingLevelUpEffect);
    }

    [Fact]
    public void WithNoManagerInTheSceneTheWaitEndsAtOnce()
    {
        CharacterManager.PendingLevelUpEffect = true;
        CharacterManager.ProcessAfterLevelUpEffect(CharacterManager.LEVELUP_EFFECT_SECONDS);
        Assert.False(CharacterManager.PendingLevelUpEffect);
    }

    [Fact]
    public void ALoadedEffectShowsTheNewLevelAndHoldsTheNextPresentationOnlyWhileItPlays()
    {
        new SceneObject("Characters").AddComponent<CharacterManager>();
        var effect = new SceneObject("Effect_LevelUp");
        var number = effect.AddComponent<LevelUP>();
        number.LevelText = new SceneObject("Text").AddComponent<WorldText>();
        // With an Effect on the object the flag is held; the plain object below has none and
        // releases it.
        effect.AddComponent<Effect>();

        CharacterManager.PendingLevelUpEffect = true;
        CharacterManager.OnLevelUpEffectLoaded(effect, 12);
        Assert.Equal("12", number.LevelText.Text);
        Host.RunFor(2.9);
        Assert.True(CharacterManager.PendingLevelUpEffect);
        Host.RunFor(0.2);
        Assert.False(CharacterManager.PendingLevelUpEffect);

        // Nothing loaded, or nothing that plays: the presentation ends at once instead of holding the suggestions for good.
        foreach (object? loaded in new object?[] { null, new SceneObject("Plain") })
        {
            // The round before has lowered the flag, so it is raised again or the second case
            // would pass without testing anything.
            CharacterManager.PendingLevelUpEffect = true;
            CharacterManager.OnLevelUpEffectLoaded(loaded, 12);
            Assert.False(CharacterManager.PendingLevelUpEffect);
        }
    }

    [Fact]
    public void TheEffectShowsTheLevelInBothTexts()
    {
        var effect = new SceneObject("LevelUp");
        var number = effect.AddComponent<LevelUP>();
        number.LevelText = new SceneObject("Text").AddComponent<WorldText>();
        number.LevelTextOutline = new SceneObject("Outline").AddComponent<WorldText>();
        number.SetLevel(7);
        Assert.Equal(("7", "7"), (number.LevelText!.Text, number.LevelTextOutline!.Text));
    }
}
