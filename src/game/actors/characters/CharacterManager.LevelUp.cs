using System.Collections;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The level-up presentation: the class's effect on the character and, for the player, its rewards and totals.</summary>
public partial class CharacterManager
{
    /// <summary>Seconds the after-effect wait holds the next presentation once the effect shows.</summary>
    public const float LEVELUP_EFFECT_SECONDS = 3.0f;

    /// <summary>A level-up presentation is under way; the quest reward window holds its equip suggestion meanwhile.</summary>
    public static bool PendingLevelUpEffect { get; set; }

    /// <summary>
    /// Starts the level-up effect; true when it started or there was no character, false when the player's
    /// level-up waits for a cutscene or a quest's completion to end.
    /// </summary>
    public static bool ShowLevelUpEffect(CharacterObject? character, int newLevel, List<string> rewardTexts, bool checkQuestEvent)
    {
        PendingLevelUpEffect = true;
        if (!character.IsAlive())
            return true;
        bool isPlayer = character == Player;
        if (isPlayer && Deferred(newLevel, rewardTexts, checkQuestEvent))
            return false;
        string effect = character.CharacterData.Record?.LevelupEffect ?? "";
        EffectManager.CreateEffectAsync(effect, character, character.Transform, true, true, false,
            (_, loaded) => OnLevelUpEffectLoaded(loaded, newLevel), LOAD_PRIORITY.EFFECT);
        if (!isPlayer)
            return true;
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies.PlayLevelupRewardEffect(rewardTexts);
        character.CharacterData.LevelChanged.Value = character.CharacterData.Level;
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
        return true;
    }

    // A cutscene, or a quest completion still being presented, replays the level-up when it ends.
    private static bool Deferred(int newLevel, List<string> rewardTexts, bool checkQuestEvent)
    {
        if (MovieSceneManager.IsMovieSceneMode)
        {
            var movies = MovieSceneManager.instance;
            if (movies.IsAlive())
                movies.SetReserveLevelUpEffect(newLevel, rewardTexts);
            return true;
        }
        var quests = QuestManager.instance;
        if (!checkQuestEvent || !quests.IsAlive() || !quests.ContainQuestCompleteEvent())
            return false;
        quests.SetReserveLevelUpEffect(newLevel, rewardTexts);
        return true;
    }

    // An effect that never arrives, or carries no effect of its own, ends the wait at once: otherwise nothing would
    // clear the pending flag and the equip suggestions would stay held for the rest of the session.
    internal static void OnLevelUpEffectLoaded(object? loaded, int newLevel)
    {
        var effect = loaded as SceneObject;
        if (!effect.IsAlive())
        {
            ProcessAfterLevelUpEffect(0f);
            return;
        }
        var number = effect.GetComponent<LevelUP>();
        if (number.IsAlive())
            number.SetLevel(newLevel);
        ProcessAfterLevelUpEffect(effect.GetComponent<Effect>().IsAlive() ? LEVELUP_EFFECT_SECONDS : 0f);
    }

    /// <summary>Applies a deferred level-up without its effect, as a scene load does.</summary>
    public static void UpdateLevelUpByReserveLevelUpEffect(int newLevel)
    {
        if (Player.IsAlive())
            Player.CharacterData.LevelChanged.Value = newLevel;
        UI_StatusGrowth.ShowTotalAttackDefenseChange(false);
        PendingLevelUpEffect = false;
    }

    /// <summary>Waits <paramref name="length"/> seconds, then ends the presentation and offers the equip suggestion.</summary>
    public static void ProcessAfterLevelUpEffect(float length)
    {
        var manager = instance;
        if (manager.IsAlive() && length > 0f)
            manager.StartTask(CoProcessAfterLevelUpEffect(length));
        else
            EndLevelUpEffect();
    }

    private static IEnumerator CoProcessAfterLevelUpEffect(float length)
    {
        yield return new WaitSeconds(length);
        EndLevelUpEffect();
    }

    private static void EndLevelUpEffect()
    {
        PendingLevelUpEffect = false;
        EquipDirectlyManager.instance?.ShowCandidate();
    }
}
