using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The player's battle mode and the state of repeated revives: within the penalty window after a paid revive each
/// further revive costs more tickets, and a scene may cap how often the player revives in place.
/// </summary>
public class BattleInformation
{
    /// <summary>A ticket that the player lacks is paid in cash at this rate.</summary>
    public const int CASH_PER_REVIVE_TICKET = 10;

    public BattleInformation()
    {
        PlayType = new SourceValue<BattlePlayType>(BattlePlayType.Manual);
        RevivePaneltyEndTime = new SourceValue<long>(0);
        ContinuelyReviveCount = new SourceValue<int>(0);
        ResetRevivePanelty();
    }

    public SourceValue<BattlePlayType> PlayType { get; }

    /// <summary>The end of the revive penalty window as a file time (100-nanosecond ticks since 1601, UTC).</summary>
    public SourceValue<long> RevivePaneltyEndTime { get; }

    public SourceValue<int> ContinuelyReviveCount { get; }

    /// <summary>File-time ticks until the penalty window ends; negative once it has.</summary>
    public long RemainRevivePaneltyTime => RevivePaneltyEndTime.Value - Now;

    public bool IsInRevivePaneltyTime => RemainRevivePaneltyTime > 0;

    public int RequireReviveTicketCount =>
        !IsInRevivePaneltyTime || ContinuelyReviveCount.Value < 1 ? 1 : ContinuelyReviveCount.Value + 1;

    public int ReviveCount => ContinuelyReviveCount.Value;

    public int ReviveCountMax => SceneManager.instance?.m_curSceneData?.LimitRevive ?? 0;

    /// <summary>A negative scene limit means no limit.</summary>
    public bool CanTryRevive => ReviveCountMax < 0 || ContinuelyReviveCount.Value < ReviveCountMax;

    /// <summary>
    /// The clock of the penalty window, as a file time. The session root may be created before the engine has a host:
    /// a window reset then simply lies in the past.
    /// </summary>
    public static long Now => Engine.IsRunning ? Time.WallTime.UtcDateTime.ToFileTimeUtc() : 0;

    /// <summary>Called when a field join completes and when the player's character changes area.</summary>
    public void ResetRevivePanelty()
    {
        RevivePaneltyEndTime.Value = Now;
        ContinuelyReviveCount.Value = 0;
    }

    /// <summary>
    /// What the next revive costs: the tickets when the bag holds enough, otherwise their price in cash; true when
    /// the player can pay it. Without a local player nothing can be paid.
    /// </summary>
    public bool GetAvaliableReviveCurrency(out ResurrectCostType currencyType, out int amount)
    {
        currencyType = ResurrectCostType.ITEM;
        amount = 0;
        if (!CharacterManager.Player.IsAlive())
            return false;
        int tickets = RequireReviveTicketCount;
        if (UserDataStorage.ItemInventoryInfo.Value.ReviveTicketCount >= tickets)
        {
            amount = tickets;
            return true;
        }
        currencyType = ResurrectCostType.CASH;
        amount = tickets * CASH_PER_REVIVE_TICKET;
        return UserDataStorage.AccountInfo.Value.SelectedCharacterCash >= amount;
    }
}
