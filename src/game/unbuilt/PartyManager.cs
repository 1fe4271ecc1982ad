/*
 * Answers static party queries as if the player were in no party: type NONE, a null party and
 * false membership. The mutators and events hold no state, so these answers cannot change at run
 * time.
 */
using Share;

namespace Ostrel;

public class PartyManager
{
    public enum PartyCancelReason
    {
        OtherContentsStart = 0,
        PartyExitButton = 1,
        DungeonExitButton = 2,
        EnterLobby = 3,
    }

    public static PartyType PlayerPartyType => PartyType.NONE;

    /// <summary>
    /// Returns without invoking okAction, so work placed in that callback does not run.
    /// </summary>
    public static void AskPartyCancel(PartyCancelReason reason, Action okAction)
    {
    }

    public static Party? GetParty(CharacterObject character) => null;

    public static bool IsPlayerPartyMember(CharacterObject character) => false;

    public static bool IsBotPartyMember(BotObject bot) => false;

    public static void ClearAllParty()
    {
    }

    public static Party? PlayerParty => null;

    public static void UpdateMemberState(long characterNumber, PartyMemberState state)
    {
    }

    public static event Action? OnUpdatePlayerParty { add { } remove { } }

    public static bool IsInParty => false;

    public static event Action<Party>? OnPlayerJoinParty { add { } remove { } }

    public static event Action<Party>? OnPlayerLeaveParty { add { } remove { } }
}
