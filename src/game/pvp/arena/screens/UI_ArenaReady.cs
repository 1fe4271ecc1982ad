using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The two fighters' cards before a match; the popup closes itself a few seconds after it has opened.</summary>
[Authored]
public class UI_ArenaReady : UIPopupTweenSeq
{
    public ArenaCharacterData? m_playerData;
    public ArenaCharacterData? m_enemyData;

    /// <summary>Seconds the cards stay after the opening animation.</summary>
    public float m_delay = 3f;

    public override void Open()
    {
        base.Open();
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            if (!character.IsAlive())
                continue;
            if (character.m_characterType == CharacterTypes.Player)
                m_playerData?.UpdateData(character.CharacterData, true);
            else if (character.m_characterType == CharacterTypes.ArenaEnemyBot)
                m_enemyData?.UpdateData(character.CharacterData, false);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Close(m_delay);
    }

    public override void Close(float delay)
    {
        base.Close(delay);
        m_playerData = null;
        m_enemyData = null;
    }
}
