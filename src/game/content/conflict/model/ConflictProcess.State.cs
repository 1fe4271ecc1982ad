using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

public abstract partial class ConflictProcess
{
    /// <summary>One phase of a conflict as the client shows it; a process creates each of its states once and reuses it.</summary>
    public abstract class State(ConflictProcess? parent) : IDisposable
    {
        /// <summary>The state of no process: entered when a conflict ends or none is followed.</summary>
        public static readonly State None = new State_None(null);

        public ConflictProcess? Parent { get; } = parent;

        public abstract E_CONFLICT_EVENT_STATE StateType { get; }

        /// <summary>Entering the state.</summary>
        public virtual void Init()
        {
        }

        /// <summary>Leaving the state.</summary>
        public virtual void Dispose()
        {
        }

        public virtual void UpdateFromServer(Packet packet)
        {
        }
    }

    public class State_None(ConflictProcess? parent) : State(parent)
    {
        public override E_CONFLICT_EVENT_STATE StateType => E_CONFLICT_EVENT_STATE.NONE;
    }

    /// <summary>Before the fight: an earlier reward screen goes on entry, and leaving opens the start banner.</summary>
    public class State_PreEvent(ConflictProcess? parent) : State(parent)
    {
        public override E_CONFLICT_EVENT_STATE StateType => E_CONFLICT_EVENT_STATE.PRE_EVENT;

        public override void Init()
        {
            var ui = UIManager.instance;
            if (ui.IsAlive())
                ui!.Delete<UI_Conflict_Reward>();
        }

        public override void Dispose()
        {
            var ui = UIManager.instance;
            if (!ui.IsAlive())
                return;
            ui!.GetOrNewAsync<UI_Conflict_Start>((_, loaded) =>
            {
                if (loaded is UI_Conflict_Start banner && banner.IsAlive())
                    banner.SetConflictData(ConflictManager.CurrentConflictData);
            });
        }
    }

    public class State_InProgress(ConflictProcess? parent) : State(parent)
    {
        public override E_CONFLICT_EVENT_STATE StateType => E_CONFLICT_EVENT_STATE.IN_PROGRESS;
    }

    public class State_EndEvent(ConflictProcess? parent) : State(parent)
    {
        public override E_CONFLICT_EVENT_STATE StateType => E_CONFLICT_EVENT_STATE.END_EVENT;
    }

    public class State_PostPlayReady(ConflictProcess? parent) : State(parent)
    {
        public override E_CONFLICT_EVENT_STATE StateType => E_CONFLICT_EVENT_STATE.POST_PLAY_READY;
    }

    /// <summary>The winners' time against the field boss.</summary>
    public class State_PostPlayTime(ConflictProcess? parent) : State(parent)
    {
        public const string BOSS_WEAKENED_MESSAGE = "필드 보스가 약해졌습니다.";

        public override E_CONFLICT_EVENT_STATE StateType => E_CONFLICT_EVENT_STATE.POST_PLAY_TIME;

        public override void Init()
        {
            if (Parent is not null && IsRealmWinner(Parent.WinRealm))
                UI_SystemMessage.Show(BOSS_WEAKENED_MESSAGE, false);
        }
    }

    /// <summary>Whether a winner the server names is a player realm.</summary>
    public static bool IsRealmWinner(E_REALM realm) => realm is E_REALM.EMPIRE or E_REALM.ALLIANCE;
}
