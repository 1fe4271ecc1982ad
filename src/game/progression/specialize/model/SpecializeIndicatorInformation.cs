/*
 * Keeps a map of the reached tiers in step with the player's level and the specialisation data,
 * and derives the red dot from it. Login subscribes to both sources and fills the map; each later
 * change rebuilds it whole through Refresh and then sets the state. Logout removes both listeners
 * and forgets the player.
 */
namespace Ostrel;

/// <summary>The specialisation red dot: attention while an opened tier has no owned specialisation.</summary>
public class SpecializeIndicatorInformation : IndicatorInformation
{
    /// <summary>
    /// Keyed by the tier's level limit. A tier not yet reached has no key, and
    /// HasNotSelectedSpecialize answers true when asked for it by its limit.
    /// </summary>
    private readonly Dictionary<int, bool> m_HasSelectedSpecializePerLevel = [];
    private SourceValue<int>? m_levelSource;
    private CharacterObjectData? m_player;

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Specialize;

    public override ContentType? ContentLimitType => ContentType.Specialize;

    public override void OnPlayerLogin(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogin(characterObjectData);
        // Set before the listeners are added, since their handlers read the player and would build
        // an empty map without it.
        m_player = characterObjectData;
        m_levelSource = characterObjectData.LevelChanged;
        m_levelSource.AddListenerDelegate(OnPlayerLevelChanged, true, ParameterType.None);
        UserDataStorage.SpecializeInfo.AddListenerDelegate(OnSpecializeInfoChanged, false, ParameterType.None);
        PrepareNotSelectedSpecializeLevelList(UserDataStorage.SpecializeInfo.Value);
        SetSpecializeIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogout(characterObjectData);
        m_levelSource?.RemoveListenerDelegate(OnPlayerLevelChanged);
        m_levelSource = null;
        m_player = null;
        UserDataStorage.SpecializeInfo.RemoveListenerDelegate(OnSpecializeInfoChanged);
    }

    public void OnPlayerLevelChanged(int level, ParameterType param) => Refresh(UserDataStorage.SpecializeInfo.Value);

    public void OnSpecializeInfoChanged(SpecializeInformation information, ParameterType param) => Refresh(information);

    private void Refresh(SpecializeInformation information)
    {
        PrepareNotSelectedSpecializeLevelList(information);
        SetSpecializeIndicatorState();
    }

    /// <summary>Every tier the character has reached, true once it holds an owned specialisation.</summary>
    public void PrepareNotSelectedSpecializeLevelList(SpecializeInformation model)
    {
        // Cleared before the player check, so without a player the map is empty and the dot goes
        // out.
        m_HasSelectedSpecializePerLevel.Clear();
        if (m_player is not { } data)
            return;
        foreach (var row in SpecializeDataTable.instance.GetList(data.CharacterTableIndex) ?? [])
        {
            if (row.LevelLimit > data.Level)
                continue;
            // TryAdd keeps a true set by an earlier row of the tier: one owned and one unowned row
            // at limit 20 still count as owned.
            m_HasSelectedSpecializePerLevel.TryAdd(row.LevelLimit, false);
            if (model.Get(row.Index) is { Owned: true })
                m_HasSelectedSpecializePerLevel[row.LevelLimit] = true;
        }
    }

    /// <summary>For a tier, whether it has nothing owned; for 0, whether any reached tier has nothing owned.</summary>
    public bool HasNotSelectedSpecialize(int levelLimit) =>
        levelLimit != 0
            ? !m_HasSelectedSpecializePerLevel.TryGetValue(levelLimit, out bool owned) || !owned
            : m_HasSelectedSpecializePerLevel.ContainsValue(false);

    /// <summary>
    /// At level 45 with limits 20, 40 and 60, the map holds 20 and 40; if only 20 has an owned
    /// entry, the state is Attention. An empty map gives No.
    /// </summary>
    public void SetSpecializeIndicatorState() =>
        SetIndicatorState(HasNotSelectedSpecialize(0) ? IndicatorState.Attention : IndicatorState.No);
}
