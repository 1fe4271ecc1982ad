/*
 * Handlers here keep the party records in step with the field: a newly created character is
 * attached to its waiting member record, and a removed one takes its member out of the party.
 * Conflict events only lead to notices for a player in a conflict party and change no membership.
 * Start attaches the handlers and OnDestroy detaches them. Leaving the conflict area starts a
 * delayed warning whose task handle is kept, so that coming back can stop it.
 */
using System.Collections;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>What the party mirror follows beside the party messages: characters coming and going, and the conflict field.</summary>
public partial class PartyManager
{
    public const string CONFLICT_END_MESSAGE = "분쟁전이 종료되어 파티가 해체되었습니다.";
    public const string CONFLICT_AREA_OUT_MESSAGE = "분쟁지역으로 돌아가지 않으면 자동으로 파티에서 추방됩니다.";
    public const float CONFLICT_AREA_OUT_WAIT_SECONDS = 5f;

    /// <summary>
    /// Set once Start has attached the handlers, so OnDestroy does nothing if Start never ran.
    /// </summary>
    private bool m_subscribed;

    protected override void Start()
    {
        CharacterManager.OnCharacterCreated += OnCharacterCreated;
        CharacterManager.OnCharacterRemoved += OnCharacterRemoved;
        ConflictManager.OnConflictStateChanaged += OnConflictStateChanaged;
        ConflictManager.OnPlayerIsInConflictArea += OnPlayerIsInConflictArea;
        m_subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!m_subscribed)
            return;
        CharacterManager.OnCharacterCreated -= OnCharacterCreated;
        CharacterManager.OnCharacterRemoved -= OnCharacterRemoved;
        ConflictManager.OnConflictStateChanaged -= OnConflictStateChanaged;
        ConflictManager.OnPlayerIsInConflictArea -= OnPlayerIsInConflictArea;
        m_subscribed = false;
    }

    public static void OnCharacterCreated(CharacterObject character)
    {
        // A member that already has a live character keeps it; a record made while the character
        // was out of sight takes the new object.
        if (!character.IsAlive() || GetPartyMember(character) is not { } member || member.CharObject.IsAlive())
            return;
        member.SetCharacterObject(character);
        if (member.IsNeedChangeEffect)
            StartMemberChangeEffect(character);
    }

    public static void OnCharacterRemoved(CharacterObject character)
    {
        // LeaveMessage has no text for BY_LEAVE_FIELD without deletion, so even the player's own
        // leave is silent here.
        if (GetParty(character) is { } party && party.GetPartyMember(character.CharacterData.CharacterNumber) is { } member)
            LeaveMember(party, member, PartyWithdrawReason.BY_LEAVE_FIELD, false);
    }

    private static bool IsInConflictEventParty => PlayerPartyType == PartyType.CONFLICT_EVENT_PARTY;

    public static void OnConflictStateChanaged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE state)
    {
        if (state == E_CONFLICT_EVENT_STATE.END_EVENT && IsInConflictEventParty)
            UI_SystemMessage.Show(CONFLICT_END_MESSAGE, false);
    }

    public void OnPlayerIsInConflictArea(bool isIn)
    {
        if (isIn)
        {
            if (m_ConflictAreaOutMessage is not null)
                StopTask(m_ConflictAreaOutMessage);
            m_ConflictAreaOutMessage = null;
            return;
        }
        if (IsInConflictEventParty)
            m_ConflictAreaOutMessage = StartTask(CO_ConflictAreaOutMessage());
    }

    private static IEnumerator CO_ConflictAreaOutMessage()
    {
        yield return new WaitSeconds(CONFLICT_AREA_OUT_WAIT_SECONDS);
        m_ConflictAreaOutMessage = null;
        // The player may have left the party during the wait, so membership is checked again
        // before warning.
        if (IsInConflictEventParty)
            UI_SystemMessage.Show(CONFLICT_AREA_OUT_MESSAGE, false);
    }
}
