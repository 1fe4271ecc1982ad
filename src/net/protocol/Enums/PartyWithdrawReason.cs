namespace Share;

/// <summary>Why a member left a party.</summary>
public enum PartyWithdrawReason : byte
{
    BY_SYSTEM = 0,
    BY_TIMEOUT = 1,
    BY_LEAVE_FIELD = 2,
    BY_CANCEL_QUEST = 3,
    BY_QUEST_COMPLETED = 4,
}
