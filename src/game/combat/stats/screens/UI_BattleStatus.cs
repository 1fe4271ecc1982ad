namespace Ostrel;

/// <summary>The in-battle container the field, dungeon and raid pages load: the player's frame and the party's.</summary>
public class UI_BattleStatus : UIBase
{
    public UI_PlayerStatus? m_uiPlayerStatus;

    /// <summary>The party frame joins the container once parties are played.</summary>
    [OptionalReference] public UI_PartyStatus? m_uiPartyStatus;

    public UI_PlayerStatus? UIPlayerStatus => m_uiPlayerStatus;

    public UI_PartyStatus? UIPartyStatus => m_uiPartyStatus;
}
