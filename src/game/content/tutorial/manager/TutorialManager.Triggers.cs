/*
 * Turns game events into tutorial starts. Subscribe attaches the handlers, and most of them reduce
 * their event to a trigger type and a text value for OnTriggered. That method takes a snapshot of
 * the player, lets Candidates narrow the table rows, tests each with PassesFilter and hands the
 * first that passes to Do. Its result flows back: the quest and level-up handlers write it into
 * their event args, and tutorial_Completed uses it to tell a chained tutorial from the end of the
 * run. Intro tutorials are named by index and skip this selection.
 */
using Hearth;
using System.Globalization;
using Share;
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialData;

namespace Ostrel;

/// <summary>When a tutorial starts: the game events the manager hears and the filters on the player's state.</summary>
public partial class TutorialManager
{
    /// <summary>
    /// Calls must come in pairs: a second call with true would attach the handlers twice and handle
    /// each event twice. A handler added to one half needs its counterpart in the other. The
    /// managers are checked in both halves because they may be gone by the time of the second call.
    /// </summary>
    private void Subscribe(bool on)
    {
        var ui = UIManager.instance;
        var scenes = SceneManager.instance;
        var quests = QuestManager.instance;
        var itemSets = IndicatorManager.ItemSetIndicatorInformation;
        if (on)
        {
            if (ui.IsAlive())
            {
                ui.OnOpenUi += ui_Opened;
                ui.OnCloseUi += ui_Closed;
            }
            if (scenes.IsAlive())
                scenes.SubscribeSceneLoaded(field_Entered);
            if (quests.IsAlive())
                quests.OnEventQuestCompleted += quest_Completed;
            // These events belong to the tutorial manager itself, so no check for a live source is
            // needed.
            OnTutorialCompleted += tutorial_Completed;
            OnIntroTutorialTriggered += introTutorial_Triggered;
            OnPlayerLevelup += player_Levelup;
            if (itemSets is not null)
                itemSets.OnNewItemSetActivated += newItemSet_Activated;
            return;
        }
        if (ui.IsAlive())
        {
            ui.OnOpenUi -= ui_Opened;
            ui.OnCloseUi -= ui_Closed;
        }
        if (scenes.IsAlive())
            scenes.UnsubscribeSceneLoaded(field_Entered);
        if (quests.IsAlive())
            quests.OnEventQuestCompleted -= quest_Completed;
        OnTutorialCompleted -= tutorial_Completed;
        OnIntroTutorialTriggered -= introTutorial_Triggered;
        OnPlayerLevelup -= player_Levelup;
        if (itemSets is not null)
            itemSets.OnNewItemSetActivated -= newItemSet_Activated;
    }

    /// <summary>Raised by the systems that hear of the player's level-up; they read <c>Cancel</c> afterwards.</summary>
    public void RaisePlayerLevelup(TutorialPalyerLevelEventArgs e) => OnPlayerLevelup(e);

    /// <summary>Raised by scripted scenes to start a tutorial by index.</summary>
    public void RaiseIntroTutorialTriggered(int tutorialIndex, bool bypassServerHandshake) => OnIntroTutorialTriggered(tutorialIndex, bypassServerHandshake);

    /// <summary>
    /// Trigger values are compared as text, so numbers are written in the invariant culture to come
    /// out the same under each system language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void ui_Opened(string uiName)
    {
        PrintLog("Tutorial.Trigger.OpenUi - " + uiName, LogHelper.LogLevels.Log);
        OnTriggered(TriggerTypes.OpenUi, uiName);
    }

    public void ui_Closed(string uiName)
    {
        PrintLog("Tutorial.Trigger.ClosedUi - " + uiName, LogHelper.LogLevels.Log);
        OnTriggered(TriggerTypes.CloseUi, uiName);
    }

    public void field_Entered(SceneData sceneData)
    {
        PrintLog("Tutorial.Trigger.EnterField - " + sceneData.SceneName, LogHelper.LogLevels.Log);
        // The scene's id is the trigger value; its name only goes to the log.
        OnTriggered(TriggerTypes.EnterMap, Text(sceneData.SceneID));
    }

    public void quest_Completed(QuestProcess quest, QuestCompletedEventArgs e)
    {
        PrintLog("Tutorial.Trigger.Quest - " + quest.ProcessData.QuestIndex, LogHelper.LogLevels.Log);
        // Only main quests start tutorials. A group without data compares null with MAIN and is
        // turned away as well.
        if (quest.ParentQuestGroup.QuestGroupData?.QuestType != QUEST_TYPE.MAIN)
            return;
        // Set only when a tutorial has started, so the sender of the event can hold back;
        // otherwise the flag keeps the value it came with.
        if (OnTriggered(TriggerTypes.CompleteQuest, Text(quest.ProcessData.QuestIndex)))
            e.WaitTutorial = true;
    }

    public void tutorial_Completed(int endTutorialIndex)
    {
        PrintLog("Tutorial.Trigger.TutorialCompleted - " + endTutorialIndex, LogHelper.LogLevels.Log);
        // A chained tutorial goes first: after tutorial 12 a remaining row triggered by "12" may
        // start, and then the sound mix, the last sound and the stopped quest are left alone. The
        // clean-up below belongs to the end of the whole chain.
        if (OnTriggered(TriggerTypes.ChainTutorial, Text(endTutorialIndex)))
            return;
        if (SoundManager.instance.IsAlive())
        {
            SoundManager.instance.ChangeSnapshot(SoundManager.SnapshotType.Default, 0.5f);
            if (!string.IsNullOrEmpty(m_LastUsedSoundKey))
                SoundManager.instance.StopUI(m_LastUsedSoundKey, 0.5f);
        }
        OnTutorialsCompleted();
        if (m_HasStoppedQuest)
        {
            // Cleared before the quest is restored, so a completion raised during RestoreQuest
            // does not restore it a second time.
            m_HasStoppedQuest = false;
            RestoreQuest();
        }
    }

    public void player_Levelup(TutorialPalyerLevelEventArgs e)
    {
        PrintLog("Tutorial.Trigger.PlayerLevelup - " + e.Level, LogHelper.LogLevels.Log);
        // Cancel tells the sender that no tutorial took up this level; it is overwritten in both
        // cases.
        e.Cancel = !OnTriggered(TriggerTypes.Levelup, Text(e.Level));
    }

    public void newItemSet_Activated(ItemSetData itemSetData) => OnTriggered(TriggerTypes.NewItemSetEffect, Text(itemSetData.Index));

    public void introTutorial_Triggered(int tutorialIndex, bool bypassServerHandshake)
    {
        PrintLog("Tutorial.Trigger.IntroTutorialTriggered  - " + tutorialIndex + ", " + bypassServerHandshake, LogHelper.LogLevels.Log);
        // Only the index must exist in the table. Level, filter, remaining list and the
        // IsPlayTutorial switch are not looked at here, unlike in OnTriggered.
        if (TutorialDataTable.instance.TutorialDictionary.ContainsKey(tutorialIndex))
            Do(tutorialIndex, bypassServerHandshake);
        else
            PrintLog("Tutorial.Trigger.IntroTutorialTriggered  - " + tutorialIndex + ", exit by null data", LogHelper.LogLevels.Log);
    }

    /// <summary>Hands the first matching remaining tutorial whose filter passes to <see cref="Do"/>; true when it did.</summary>
    public bool OnTriggered(TriggerTypes triggerType, string triggerValue)
    {
        if (!IsPlayTutorial)
            return false;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        // The attack and defence filters are computed from these status values, so without them no
        // row is judged and the event starts nothing.
        if (character is null || character.StatusCurrent.Count == 0)
            return false;
        // Taken once, so that all candidates of this event are judged by the same values.
        var state = TutorialPlayerState.Of(character);
        // A level bound of 0 is open: lower 10 and upper 0 lets level 10 and above through. A row
        // without trigger values accepts every value of its trigger type. The rows come in
        // ascending index, so the lowest one that passes its filter wins.
        foreach (var row in Candidates(TutorialDataTable.instance.TutorialDictionary.Values, triggerType, triggerValue, state.Level, Model.RemainTutorialIndices))
        {
            if (!PassesFilter(row, state))
                continue;
            // One event starts at most one tutorial; other matching rows stay in the remaining
            // list for a later event.
            Do(row.Index, false);
            return true;
        }
        return false;
    }

    /// <summary>The rows of the trigger that are still remaining and fit the level, in ascending tutorial index.</summary>
    public static IEnumerable<TutorialData> Candidates(IEnumerable<TutorialData> rows, TriggerTypes triggerType, string triggerValue, int level,
        IReadOnlyCollection<int> remaining) =>
        rows.Where(row => row.TriggerType == triggerType
                && (row.FilterLevelLBound == 0 || level >= row.FilterLevelLBound)
                && (row.FilterLevelUBound == 0 || level <= row.FilterLevelUBound)
                && (row.TriggerValues.Count == 0 || row.TriggerValues.Contains(triggerValue))
                && remaining.Contains(row.Index))
            .OrderBy(static row => row.Index);

    /// <summary>What the filters read of the player, taken once per evaluation.</summary>
    public sealed class TutorialPlayerState
    {
        public int Level;
        public int Attack;
        public int Defence;
        public bool FirstRealm;
        /// <summary>
        /// Null when there is no current main quest, or no quest manager to ask.
        /// </summary>
        public int? CurMainQuestGroupIndex;
        public int CompletedMainQuestGroupIndex;
        /// <summary>
        /// Answers false until Of replaces it, so without a quest manager no quest counts as
        /// completed.
        /// </summary>
        public Func<int, bool> IsCompletedQuest = static _ => false;
        public bool SuppressQuestOnMap;
        /// <summary>
        /// -1 means that the current map has no step of the main quest; it is also the value when
        /// there is no main quest to look up.
        /// </summary>
        public int MainQuestStepOnMap = -1;
        public bool UsesItemSet;
        /// <summary>
        /// Null when there is no weapon with item data, which keeps HasNoMaxLevelWeapon from
        /// passing.
        /// </summary>
        public int? WeaponLevel;
        public int InventoryCount;
        public int InventoryCapacity;
        /// <summary>
        /// The tutorials not yet done. While it is empty, the CompleteTutorial filter passes for
        /// whichever index it names.
        /// </summary>
        public IReadOnlyCollection<int> Remaining = [];

        public static TutorialPlayerState Of(CharacterObjectData character)
        {
            var quests = QuestManager.instance;
            // Scene 0 stands in when no scene is known; the map-related quest lookups below then
            // run with 0.
            var sceneId = SceneManager.instance.IsAlive() ? SceneManager.instance!.m_curSceneData?.SceneID ?? 0 : 0;
            var inventory = UserDataStorage.ItemInventoryInfo.Value;
            var weapon = character.GetWeaponItemClientData();
            var state = new TutorialPlayerState
            {
                Level = character.Level,
                Attack = character.StatusCurrent.GetTotalAttack(character.GetCurrentSkillLevelDatas()),
                Defence = character.StatusCurrent.GetTotalDefence(),
                FirstRealm = character.Record?.Realm == 1,
                UsesItemSet = character.ItemSetInfo.UsedSetIndices.Count > 0,
                WeaponLevel = weapon?.ItemData is not null ? weapon.Level : null,
                InventoryCount = inventory.GetPlayerInventory().Count,
                InventoryCapacity = inventory.CharStorageCount,
                Remaining = instance.IsAlive() ? instance!.Model.RemainTutorialIndices : [],
            };
            // Without a quest manager the defaults stay: CompleteQuestGroup then fails for want of
            // a main quest, while MapAllQuestClear passes for the same reason.
            if (quests.IsAlive())
            {
                state.CurMainQuestGroupIndex = quests.CurMainQuest?.QuestGroupIndex;
                state.CompletedMainQuestGroupIndex = quests.CompletedMainQuestGroupIndex.Value;
                // Keeps the method, not an answer, so the quest manager is asked when the filter
                // runs.
                state.IsCompletedQuest = quests.IsCompletedQuest;
                state.SuppressQuestOnMap = quests.GetActiveQuestGroupListByMapIndex(sceneId).Any(static group => group.QuestGroupData?.QuestType == QUEST_TYPE.SUPPRESS);
                if (state.CurMainQuestGroupIndex is { } group)
                    state.MainQuestStepOnMap = QuestGroupDataTable.instance.GetMainQuestStepIndex(sceneId, group);
            }
            return state;
        }
    }

    /// <summary>Whether the row's filter passes for the player's state.</summary>
    public static bool PassesFilter(TutorialData row, TutorialPlayerState state)
    {
        // What the four values mean depends on the filter type, so each case below reads them in
        // its own way.
        int v1 = row.FilterValue1, v2 = row.FilterValue2, v3 = row.FilterValue3, v4 = row.FilterValue4;
        // For the quest filters, value 1 belongs to the first realm and value 2 to the other.
        var byRealm = state.FirstRealm ? v1 : v2;
        switch (row.FilterType)
        {
            case FilterTypes.None:
                return true;
            case FilterTypes.Status:
                // Both ranges include their lower and exclude their upper end, and both must hold:
                // with values 1 and 3 at 100 and 200, attack 100 to 199 fits and 200 does not.
                return v1 <= state.Attack && state.Attack < v3 && v2 <= state.Defence && state.Defence < v4;
            case FilterTypes.CompleteQuestGroup:
                // Needs a current main quest. A realm value of 0 or less drops the progress
                // condition, and value 3 set to 1 also requires that no SUPPRESS quest is active
                // on the current map.
                return state.CurMainQuestGroupIndex is not null && (byRealm <= 0 || state.CompletedMainQuestGroupIndex >= byRealm)
                    && (v3 != 1 || !state.SuppressQuestOnMap);
            case FilterTypes.MapAllQuestClear:
                return state.CurMainQuestGroupIndex is null || state.MainQuestStepOnMap == -1;
            case FilterTypes.HasSetItem:
                return state.UsesItemSet;
            case FilterTypes.CompleteQuestGroupWithStatus:
                // Compares the current group, not the completed one as CompleteQuestGroup does.
                // One weak value is enough: with limits 500 and 300, attack 600 with defence 250
                // passes.
                return state.CurMainQuestGroupIndex is { } group && (byRealm <= 0 || group >= byRealm) && (state.Attack < v3 || state.Defence < v4);
            case FilterTypes.HasNoMaxLevelWeapon:
                // Level 29 still passes and 30 does not; a player without a weapon does not pass.
                return state.WeaponLevel is { } level && level <= 29;
            case FilterTypes.CompleteTutorial:
                // Done is read as no longer remaining, so an index that was never in the list also
                // counts as completed.
                return !state.Remaining.Contains(v1);
            case FilterTypes.CompleteQuest:
                return state.IsCompletedQuest(byRealm);
            case FilterTypes.FullInventory:
                // The bag is full when it holds as many items as it has room for.
                return state.InventoryCount >= state.InventoryCapacity;
            default:
                // BossWeak and UIEnterMapOpen never pass.
                return false;
        }
    }
}
