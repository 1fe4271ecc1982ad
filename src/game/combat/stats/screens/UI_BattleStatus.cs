using Hearth;

namespace Ostrel;

/// <summary>
/// The in-battle container the field, dungeon and raid pages load: the player's frame and the party's. The party
/// frame follows the player's party: a slot for each other member whose character stands in view.
/// </summary>
public class UI_BattleStatus : UIBase
{
    public UI_PlayerStatus? m_uiPlayerStatus;

    [OptionalReference] public UI_PartyStatus? m_uiPartyStatus;

    public UI_PlayerStatus? UIPlayerStatus => m_uiPlayerStatus;

    public UI_PartyStatus? UIPartyStatus => m_uiPartyStatus;

    protected override void OnEnable()
    {
        PartyManager.OnUpdatePlayerParty += OnPartyChanged;
        PartyManager.OnPlayerJoinParty += OnPartyChanged;
        PartyManager.OnPlayerLeaveParty += OnPartyChanged;
        CharacterManager.OnCharacterCreated += OnCharacterChanged;
        CharacterManager.OnCharacterRemoved += OnCharacterChanged;
        UpdatePartyStatus();
    }

    protected override void OnDisable()
    {
        PartyManager.OnUpdatePlayerParty -= OnPartyChanged;
        PartyManager.OnPlayerJoinParty -= OnPartyChanged;
        PartyManager.OnPlayerLeaveParty -= OnPartyChanged;
        CharacterManager.OnCharacterCreated -= OnCharacterChanged;
        CharacterManager.OnCharacterRemoved -= OnCharacterChanged;
    }

    private void OnPartyChanged(Party party) => UpdatePartyStatus();

    private void OnCharacterChanged(CharacterObject character) => UpdatePartyStatus();

    /// <summary>Gives the party frame the members' characters it lacks and takes back those no longer in the party or in view.</summary>
    public void UpdatePartyStatus()
    {
        if (!m_uiPartyStatus.IsAlive())
            return;
        var members = Members();
        foreach (var slot in m_uiPartyStatus.PartyStatusItems.ToArray())
        {
            if (slot.Character is not { } character)
                m_uiPartyStatus.RemoveSlot(slot);
            else if (!members.Contains(character))
                m_uiPartyStatus.RemoveCharacter(character);
        }
        foreach (var character in members)
        {
            if (!m_uiPartyStatus.PartyStatusItems.Any(slot => slot.Character == character))
                m_uiPartyStatus.AddCharacter(character);
        }
    }

    private static List<CharacterObject> Members()
    {
        var party = PartyManager.PlayerParty;
        var player = CharacterManager.Player;
        List<CharacterObject> members = [];
        if (party is null)
            return members;
        foreach (var member in party.MemberList)
        {
            if (member.CharObject is { } character && character.IsAlive() && character != player)
                members.Add(character);
        }
        return members;
    }
}
