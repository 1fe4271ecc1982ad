/*
 * Stores a revenge target number set by callers; memory checks answer false, and killer updates
 * change nothing.
 */
namespace Ostrel;

public class RevengeInformation
{
    public long RevengeTargetCharacterNumber { get; set; }

    public bool IsInMemory(long characterNumber) => false;

    public void UpdateKillerInfoLive(long characterNumber, int? mapIndex, Share.E_USER_SUMMARY_STATE? summaryState, int? gameServerIndex)
    {
    }
}
