namespace Ostrel;

/// <summary>
/// The selected character's reputation points and level, as the server last reported them, and whether a level change
/// is still to be announced. The callers notify the listeners.
/// </summary>
public class ReputationInformation
{
    public long m_reputation;
    public int m_level;
    public bool m_mustShowLevelUpUI;

    public long Reputation => m_reputation;

    public int Level => m_level;

    public bool MustShowLevelUpUI { get => m_mustShowLevelUpUI; set => m_mustShowLevelUpUI = value; }

    /// <summary>The first load of a character never raises the announcement, whatever level came before.</summary>
    public void SetReputation(long reputation, int level, bool isInit)
    {
        m_reputation = reputation;
        m_mustShowLevelUpUI = !isInit && level != m_level;
        m_level = level;
        long selected = UserDataStorage.AccountInfo.Value.SelectedCharacterNumber;
        if (selected != 0 && CharacterManager.GetCharacterObjectDataByCharacterNumber(selected) is { } data)
            data.ReputationLevel = level;
    }
}
