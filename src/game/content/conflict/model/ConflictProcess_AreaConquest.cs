/*
 * Connects the five phases of an area conquest to its gauge panel. The constructor fills the pool,
 * and UpdateState in the base class picks the current state from it. While the fight is coming,
 * running or just over, that state passes each notice to the panel through Feed. The panel is
 * closed by the end state when it is left, and the two post-play states add nothing of their own.
 */
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>The process of an area conquest: realms hold the conflict's areas for points; its states drive <see cref="UI_Conflict_Gauge_AreaConquest"/>.</summary>
public sealed class ConflictProcess_AreaConquest : ConflictProcess
{
    public ConflictProcess_AreaConquest() =>
        AddStates(new State_PreEvent(this), new State_InProgress(this), new State_EndEvent(this), new State_PostPlayReady(this), new State_PostPlayTime(this));

    public override E_FIELD_CONFLICT ConflictType => E_FIELD_CONFLICT.AREA_CONQUEST;

    private static void Feed(Packet packet) =>
        ConflictGaugeStates.Feed<UI_Conflict_Gauge_AreaConquest>(packet, static (gauge, notice) => gauge.UpdateViewFromServer(notice));

    public new sealed class State_PreEvent(ConflictProcess parent) : ConflictProcess.State_PreEvent(parent)
    {
        public override void UpdateFromServer(Packet packet) => Feed(packet);
    }

    public new sealed class State_InProgress(ConflictProcess parent) : ConflictProcess.State_InProgress(parent)
    {
        public override void UpdateFromServer(Packet packet) => Feed(packet);
    }

    public new sealed class State_EndEvent(ConflictProcess parent) : ConflictProcess.State_EndEvent(parent)
    {
        /// <summary>
        /// Runs when a notice moves the process to another state, or when the process is disposed
        /// in this one, so the final scores stay up through END_EVENT.
        /// </summary>
        public override void Dispose() =>
            ConflictGaugeStates.Close<UI_Conflict_Gauge_AreaConquest>(static (gauge, delay) => gauge.Close(delay));

        public override void UpdateFromServer(Packet packet) => Feed(packet);
    }

    public new sealed class State_PostPlayReady(ConflictProcess parent) : ConflictProcess.State_PostPlayReady(parent);

    public new sealed class State_PostPlayTime(ConflictProcess parent) : ConflictProcess.State_PostPlayTime(parent);
}
