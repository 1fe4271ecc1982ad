/*
 * Carries one mission row from its table columns to the values the game reads. MissionDataTable
 * reads the rows, calls FillDerived on each and then indexes it, so the goal and zone arrays are
 * ready once that pass has succeeded. Title, description and reward are built from their raw
 * columns on first read and kept in private fields, so the raw columns must hold their final
 * values before anyone reads them.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>One mission of "TBL_MISSION": who may pursue it, what it asks for and what it pays.</summary>
[Table(SystemDefine.TableFileNames.Mission)]
public class MissionDataRecord
{
    /// <summary>
    /// Null until the matching property is first read. Nothing here clears these caches, so a later
    /// change to a raw text or reward column does not show in a property already read.
    /// </summary>
    private string? m_TitleSaved;
    private string? m_DescriptionSaved;
    private RewardInformation? m_rewardInformation;

    [CSVFieldInfo("mission_index")]
    public int Index { get; set; }

    [CSVFieldInfo("mission_name")]
    public string m_Title { get; set; } = "";

    [CSVFieldInfo("mission_incon_name")]
    public string Icon { get; set; } = "";

    [CSVFieldInfo("mission_type")]
    public MissionType MissionType { get; set; }

    [CSVFieldInfo("mission_desc")]
    public string m_Description { get; set; } = "";

    /// <summary>Character cash that completes the mission at once.</summary>
    [CSVFieldInfo("force_complete_price")]
    public int CompleteNowCost { get; set; }

    [CSVFieldInfo("level_limit")]
    public int LevelLimit { get; set; }

    /// <summary>The character class the mission is for; 0 for every class.</summary>
    [CSVFieldInfo("character_index")]
    public int characterindex { get; set; }

    /// <summary>0 for both realms.</summary>
    [CSVFieldInfo("realm")]
    public E_REALM Realm { get; set; }

    [CSVFieldInfo("prev_mission_index")]
    public int PrevMissionIndex { get; set; }

    [CSVFieldInfo("prev_condition_action_1")]
    public CONTENTS_ACTION PrevConditionAction1 { get; set; }

    [CSVFieldInfo("prev_condition_ref_1")]
    public int PrevConditionRef1 { get; set; }

    [CSVFieldInfo("prev_condition_count_1")]
    public int PrevConditionCount1 { get; set; }

    [CSVFieldInfo("prev_condition_action_2")]
    public CONTENTS_ACTION PrevConditionAction2 { get; set; }

    [CSVFieldInfo("prev_condition_ref_2")]
    public int PrevConditionRef2 { get; set; }

    [CSVFieldInfo("prev_condition_count_2")]
    public int PrevConditionCount2 { get; set; }

    [CSVFieldInfo("ref_map_index")]
    public int RefMapIndex { get; set; }

    /// <summary>0: there is no place to go to for it.</summary>
    [CSVFieldInfo("goal_action")]
    public CONTENTS_ACTION GoalAction { get; set; }

    [CSVFieldInfo("goal_ref")]
    public string GoalRef { get; set; } = "";

    [CSVFieldInfo("ref_zone_index")]
    public string RefZoneIndex { get; set; } = "";

    [CSVFieldInfo("goal_count")]
    public int GoalCount { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>The dialogue played when the mission becomes active.</summary>
    [CSVFieldInfo("start_event_scene_index")]
    public int StartEventSay { get; set; }

    /// <summary>The dialogue played after the reward is shown.</summary>
    [CSVFieldInfo("complete_event_scene_index")]
    public int CompleteEventSay { get; set; }

    /// <summary>
    /// Empty until FillDerived runs, and replaced as a whole each time it runs.
    /// </summary>
    public int[] GoalRefList { get; private set; } = [];

    public int[] RefZoneIndexList { get; private set; } = [];

    public string Title => m_TitleSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_Title);

    public string Description => m_DescriptionSaved ??= Singleton<NounSubstitutionUtil>.instance.Do(m_Description);

    public RewardInformation RewardInfo => m_rewardInformation ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);

    public void FillDerived()
    {
        // "3/5" becomes [3, 5]. An empty goal column throws, because splitting it leaves one empty
        // piece that is not an integer; a row without references needs "0" there.
        GoalRefList = GoalReferences.Parse(GoalRef);
        // Unlike the goal, an empty zone column is accepted and gives [0]. "120005/120010" gives
        // [5, 10], so the map part of each id is lost and zones of different maps can compare
        // equal.
        RefZoneIndexList = GoalReferences.ParseZones(RefZoneIndex);
    }
}
