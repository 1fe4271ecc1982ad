using System.Collections;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Network;
using Share;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>
/// Owns the connection state and what follows a lost game connection: the latency watchdog, the bounded series of
/// reconnection attempts with the world frozen, the player's choice after the last attempt, the duplicate-login
/// notice and the way back to the login scene.
/// </summary>
public partial class DisconnectHandler : SingletonBehaviour<DisconnectHandler>
{
    public const string RETRY_TITLE = "확인";
    public const string RETRY_TEXT = "서버와 다시 연결 시도하시겠습니까?\n취소 버튼 클릭시 로그인 화면으로 이동합니다.";
    public const string FAIL_TITLE = "알림";
    public const string FAIL_TEXT = "서버와 다시 연결이 실패하여 로그인 화면으로 이동합니다.";

    private bool m_isReconnectActive;
    private int m_maxTryCount = 4;
    private float m_runReconnectTime = 10.0f;
    private float m_reconnectInterval = 3.0f;
    private int m_tryCount;
    private bool m_isTryingReconnect;
    private TickTimer m_reconnectTick = new();
    private float m_latencyTime;
    private ServerConnectState m_serverConnectState;
    private UI_NMessageBox? m_messageBox;

    // Armed from the passport of a reconnection until SC_Reconnect answers: a server that never answers must not
    // leave the world frozen.
    private readonly TickTimer m_reconnectAnswerTick = new();

    // Set once a reconnection has ended in a notice or question for the player; a close arriving meanwhile is the
    // end of a connection already given up, not a new loss.
    private bool m_isWaitingPlayer;

    // An attempt has begun and has neither failed nor reached its passport yet.
    private bool m_isAttemptOpen;
    private FrameTask? m_latencyTask;

    public event Action OnReconnect = static () => { };

    public bool IsReconnectActive => m_isReconnectActive;

    public long ReconnectKey { get; set; }

    public byte[] ReconnectPass { get; set; } = [];

    internal int TryCount => m_tryCount;

    internal bool IsTryingReconnect => m_isTryingReconnect;

    internal float LatencyTime => m_latencyTime;

    public ServerConnectState CurrentConnectState
    {
        get => m_serverConnectState;
        set
        {
            m_serverConnectState = value;
            if (value == ServerConnectState.GameServer_Connected)
                StartLatencyWatch();
            else
                StopLatencyWatch();
        }
    }

    internal static ServerConnectState GetState() => instance?.CurrentConnectState ?? ServerConnectState.None;

    internal static void SetState(ServerConnectState state)
    {
        if (instance is { } handler)
            handler.CurrentConnectState = state;
    }

    protected override void OnCreate()
    {
        m_isReconnectActive = true;
        Enabled = false;
    }

    protected override void Update()
    {
        if (m_isTryingReconnect && m_reconnectTick.Tick())
        {
            // An attempt that has not reached its passport by the next one is given up and counted: a connect that
            // hangs must not keep the series going without end.
            if (m_isAttemptOpen)
                OnTryReconnectFalse();
            if (m_isTryingReconnect)
            {
                if (NetworkManager.instance is { } network && network.ReconnectGameServer())
                    m_isAttemptOpen = true;
                else
                    OnTryReconnectFalse();
            }
            m_reconnectTick.SetTimer(m_reconnectInterval);
        }
        if (m_reconnectAnswerTick.Tick() && m_serverConnectState == ServerConnectState.GameServer_TryReconnect)
            OnReconnectAnswerTimeOver();
    }

    public void OnDisconnect_GameServer()
    {
        if (!m_isReconnectActive)
        {
            ShowMessageBox(ReconnectType.ReconnectFail_ServerResponse);
            return;
        }
        if (m_isWaitingPlayer)
            return;
        if (InLoginScene())
        {
            // "Main" waits on the game connection for the account's answer: losing it there would leave the player
            // waiting for good. Unless a notice on screen already leads back to the start-up scene, the failure
            // notice does.
            if (InMainScene())
            {
                // The inquiry's answer cannot come on a closed connection: its lock would only add its own box.
                if (PacketLock<CS_InquiryUserInfo>.IsLock)
                    PacketLock<CS_InquiryUserInfo>.Unlock();
                if (!NoticeShown())
                    ShowMessageBox(ReconnectType.ReconnectFail_ServerResponse);
            }
            return;
        }
        if (m_serverConnectState == ServerConnectState.GameServer_TryReconnect && (m_isTryingReconnect || m_reconnectAnswerTick.isLive))
        {
            // The connection of a running reconnection closed: one failed attempt, not the start of a fresh series,
            // or a server that accepts and then hangs up would be tried for ever.
            OnReconnectionClosed();
            return;
        }
        StartReconnect(0);
        Lock();
        CurrentConnectState = ServerConnectState.GameServer_TryReconnect;
        ShowMessageBox(ReconnectType.TryReconnect);
    }

    public void OnTryReconnectFalse()
    {
        m_isAttemptOpen = false;
        m_tryCount += 1;
        if (m_tryCount > m_maxTryCount)
        {
            OnFailedReconnect(ReconnectType.ReconnectFail_TimeOver, false);
            return;
        }
        UI_ScreenLock.Unlock();
        UI_ScreenLock.Lock(m_runReconnectTime, null, null);
    }

    /// <summary>The reconnection's connection is up: the attempts stop while <c>CS_Reconnect</c> waits for its answer.</summary>
    public void StopReconnect()
    {
        UI_ScreenLock.Unlock();
        m_isTryingReconnect = false;
        m_isAttemptOpen = false;
        // The component stays awake only to time the answer.
        m_reconnectAnswerTick.SetTimer(m_runReconnectTime);
        Enabled = true;
    }

    public void OnReconnectSuccess_GameServer()
    {
        UI_ScreenLock.Unlock();
        EndAttempts();
        Unlock();
        CurrentConnectState = ServerConnectState.GameServer_Connected;
        OnReconnect();
        ShowMessageBox(ReconnectType.ReconnectSuccess);
    }

    public void OnFailedReconnect(ReconnectType reconnectType, bool shutdownGameServer)
    {
        if (shutdownGameServer)
        {
            if (NetworkManager.instance.IsAlive())
                NetworkManager.instance.ShutdownGameServer();
        }
        if (reconnectType == ReconnectType.ReconnectFail_ServerNotReady)
        {
            RetryReconnect(10);
            return;
        }
        UI_ScreenLock.Unlock();
        EndAttempts();
        m_isWaitingPlayer = true;
        ShowMessageBox(reconnectType);
    }

    public void RetryReconnect(float timeSec)
    {
        StartReconnect(timeSec);
        CurrentConnectState = ServerConnectState.GameServer_TryReconnect;
        ShowMessageBox(ReconnectType.TryReconnect);
    }

    public void StartReconnect(float timeSec)
    {
        UI_ScreenLock.Lock(m_runReconnectTime, null, null);
        Enabled = true;
        m_isWaitingPlayer = false;
        m_isTryingReconnect = true;
        m_isAttemptOpen = false;
        m_reconnectAnswerTick.DisableTimer();
        m_reconnectTick.SetTimer(timeSec);
        m_tryCount = 0;
    }

    public void OnLatencyUpdate(int latencyMesc) => m_latencyTime = 0;

    public void ForceDisconnect_GameServer()
    {
        if (m_serverConnectState != ServerConnectState.GameServer_Connected)
            return;
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.ShutdownGameServer();
        CurrentConnectState = ServerConnectState.GameServer_ForceDisconnect;
    }

    public void OnDisconnect_LoginDuplicate()
    {
        CurrentConnectState = ServerConnectState.GameServer_LoginDuplIcate;
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.ShutdownGameServer();
        UI_ScreenLock.Unlock();
        EndAttempts();
        m_isWaitingPlayer = true;
        ShowMessageBox(ReconnectType.ReconnectFail_ServerResponse);
    }

    public void MipoLogout(E_RESULT errorResult) => StartTask(RunLogout());

    public void GoToLoginScene()
    {
        UI_ScreenLock.Unlock();
        EndAttempts();
        m_isWaitingPlayer = false;
        UserDataStorage.AccountInfo.Value?.Logout();
    }

    public void ShowMessageBox(ReconnectType reconnectType)
    {
        if (m_messageBox.IsAlive())
        {
            if (UIManager.instance.IsAlive())
                UIManager.instance.Delete(m_messageBox.uiFrame);
        }
        m_messageBox = null;
        switch (reconnectType)
        {
            case ReconnectType.ReconnectFail_TimeOver:
                OnBoxClosed(UI_NMessageBox.ShowOkCancel(RETRY_TITLE, RETRY_TEXT), result =>
                {
                    if (result == DialogResults.Cancel)
                        GoToLoginScene();
                    else
                        RetryReconnect(0);
                });
                break;
            case ReconnectType.ReconnectFail_ServerResponse:
                OnBoxClosed(UI_NMessageBox.Show(FAIL_TITLE, FAIL_TEXT), _ => GoToLoginScene());
                break;
        }
    }

    // Remembers the box as this component's one box and runs the answer once, when the box closes.
    private void OnBoxClosed(UI_NMessageBox? box, Action<DialogResults> answer)
    {
        m_messageBox = box;
        if (!box.IsAlive())
            return;
        // Only the player's answer ends a given-up connection: a scene change that ends meanwhile must not take the box.
        box.SceneObject.AddComponent<DontDestroy>();
        void OnClosing(UI_NMessageBox.ClosingEventArgs e)
        {
            box.OnClosing -= OnClosing;
            if (m_messageBox == box)
                m_messageBox = null;
            answer(e.Result);
        }
        box.OnClosing += OnClosing;
    }

    public void CloseMessageBox()
    {
        if (m_messageBox.IsAlive())
        {
            if (UIManager.instance.IsAlive())
                UIManager.instance.Delete(m_messageBox.uiFrame);
        }
    }

    public void ForceUnlock()
    {
        OnReconnectSuccess_GameServer();
        var player = CharacterManager.Player;
        var utility = player.IsAlive() ? player.Controllers?.LivingObjectUtilityController : null;
        if (utility is not null)
            utility.SetAiState(AIStateTypes.Idle, false, false);
    }

    public void OpenLoadingUI() => UI_ScreenLock.Lock(m_runReconnectTime, null, null);

    public void CloseLoadingUI() => UI_ScreenLock.Unlock();

    // A scene change has already put the transition scene in place of the one it left, so while it runs the scene
    // that counts is the one being entered: a loss on the way from "Main" into character select is a loss in play.
    private static bool InLoginScene()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return false;
        var entering = ClientLoading.IsLoading ? Singleton<SceneDataTable>.instance.Get(scenes.GetLoadSceneID()) : null;
        return scenes.IsMainLoginScene(entering);
    }

    private static bool InMainScene()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && !ClientLoading.IsLoading && scenes.m_curSceneData is { SceneFileName: "Main" };
    }

    private static bool NoticeShown() => UIManager.instance is { } ui && ui.Get<UI_NMessageBox>().IsAlive();

    private void EndAttempts()
    {
        Enabled = false;
        m_isTryingReconnect = false;
        m_isAttemptOpen = false;
        m_reconnectAnswerTick.DisableTimer();
    }

    private void OnReconnectionClosed()
    {
        if (m_isTryingReconnect)
        {
            OnTryReconnectFalse();
            return;
        }
        OnReconnectAnswerTimeOver();
    }


    // SC_Reconnect did not come: the new connection counts as a failed attempt, and the series goes on from there.
    private void OnReconnectAnswerTimeOver()
    {
        m_isTryingReconnect = true;
        m_reconnectTick.SetTimer(0);
        UI_ScreenLock.Lock(m_runReconnectTime, null, null);
        OnTryReconnectFalse();
    }

    private void StartLatencyWatch()
    {
        StopLatencyWatch();
        m_latencyTask = StartTask(WatchLatency());
    }

    private void StopLatencyWatch()
    {
        if (m_latencyTask is null)
            return;
        StopTask(m_latencyTask);
        m_latencyTask = null;
    }

    private IEnumerator WatchLatency()
    {
        m_latencyTime = 0;
        while (true)
        {
            yield return new WaitSeconds(1);
            m_latencyTime += 1;
            if (m_latencyTime > m_runReconnectTime)
            {
                m_latencyTask = null;
                ForceDisconnect_GameServer();
                yield break;
            }
        }
    }

    private static IEnumerator RunLogout()
    {
        yield return PlatformMipo.instance.CO_Logout();
    }
}
