using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The weekday dungeons' traffic: the information that opens their page, the start that places the player and plays
/// the intro, the abort, the result, and the dungeons' star-reward flags.
/// </summary>
public static partial class PacketFlow_SpecialDungeon
{
    public const string NOTICE_TITLE = "알림";
    public const string START_FAILED_TEXT = "오류가 발생했습니다.";
    public const float START_FADE_TIME = 0.5f;
    public const float START_FAILED_FADE_TIME = 0.01f;

    /// <summary>Where the run timer sits below the top of the screen.</summary>
    public static readonly System.Numerics.Vector2 TIMER_POSITION = new(0f, -70f);

    /// <summary>The one way into the weekday dungeons: the page opens and its screen waits for the answer.</summary>
    public static void Send_CS_WeekDayDungeonInfo()
    {
        var packet = PacketFlow.LockAndNewPacket<CS_WeekDayDungeonInfo>();
        if (packet is null)
            return;
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance!.SendToGameServer(packet);
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui!.PageController.Open<UIPage_DailyDungeon>(true);
        var screen = ui.GetLoadedUI<UI_SpecialDungeon_Daily>();
        if (screen.IsAlive())
            screen!.SceneObject.SetActive(false);
    }

    public static void Recv_SC_WeekDayDungeonInfo(SC_WeekDayDungeonInfo packet)
    {
        PacketLock<CS_WeekDayDungeonInfo>.Unlock();
        var data = UI_SpecialDungeon_Daily.UIData.Create(packet);
        var screen = UIManager.instance?.GetLoadedUI<UI_SpecialDungeon_Daily>();
        if (!screen.IsAlive())
            return;
        screen!.Init(data);
        screen.SceneObject.SetActive(true);
    }

    /// <summary>Built by the scene loader when a weekday dungeon load is reserved, sent once the scene has loaded.</summary>
    public static CS_WeekDayDungeonStart Create_CS_WeekDayDungeonStart(int mapIndex, byte dayOfWeek, bool useUserCash) =>
        new() { mapIndex = (uint)mapIndex, dayOfWeek = dayOfWeek, reqUseUserCash = useUserCash ? 1 : 0 };

    public static void Recv_SC_WeekDayDungeonStart(SC_WeekDayDungeonStart packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
        {
            OnStartRefused();
            return;
        }
        var account = UserDataStorage.AccountInfo.Value;
        account?.SelectedRealm?.TicketInfos.Update(packet.ticketInfo);
        var rule = WeekDayDungeonRuleDataTable.instance.Get((int)packet.mapIndex);
        UserDataStorage.SpecialDungeonInfo.Clear();
        UserDataStorage.SpecialDungeonInfo.Init(rule);
        account?.UpdateCharacterCash(packet.remainCharCash);
        PlaceCharacter(packet);
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies!.m_screenFader?.SetFadeToClear(START_FADE_TIME, 1f);
        if (rule is null)
        {
            Debug.LogWarning("no weekday dungeon rule for map " + packet.mapIndex);
            return;
        }
        if (movies.IsAlive())
            PlayIntro(movies!, packet.mapIndex, rule.MovieSceneIndex, OnIntroComplete);
        else
            OnIntroComplete(rule.MovieSceneIndex);
    }

    private static Action<int>? s_introListener;

    /// <summary>
    /// Starts the field intro and the rule's cutscene; <paramref name="start"/> runs once, on the first completion
    /// that follows. When neither plays (a group with no rows, one already played this scene), nothing will complete,
    /// and the run starts at once. A listener left by an earlier run that never completed is dropped first.
    /// </summary>
    internal static void PlayIntro(MovieSceneManager movies, uint mapIndex, int movieSceneIndex, Action<int> start)
    {
        if (s_introListener is not null)
            movies.OnMovieSceneComplete -= s_introListener;
        Action<int>? listener = null;
        listener = index =>
        {
            movies.OnMovieSceneComplete -= listener;
            if (s_introListener == listener)
                s_introListener = null;
            start(index);
        };
        s_introListener = listener;
        movies.OnMovieSceneComplete += listener;
        movies.StartPlayFieldIntro(mapIndex);
        movies.PlayMoveScene(movieSceneIndex);
        if (!movies.IsMovieScenePending)
            listener(movieSceneIndex);
    }

    private static void PlaceCharacter(SC_WeekDayDungeonStart packet)
    {
        var character = CharacterManager.GetCharacterObject(packet.charNo);
        if (!character.IsAlive())
            return;
        character!.ActorID = packet.actorId;
        ActorManager.instance.Add(character);
        var controller = character.Controllers?.NController;
        if (!controller.IsAlive())
            return;
        controller!.SetPositionFromServer(packet.startPos, packet.startPos, true);
        var position = UtilCode.Pos3DToVector3(packet.startPos);
        var start = MapObjectManager.instance.IsAlive() ? MapObjectManager.instance!.GetNearestStartPosData(position) : null;
        if (start is not null)
            controller.API_SetPosition(position, start.Angle);
        else
            controller.API_SetPosition(position);
    }

    /// <summary>The end of the intro starts wave 1, the timer and the reward counter.</summary>
    private static void OnIntroComplete(int movieSceneIndex)
    {
        var run = UserDataStorage.SpecialDungeonInfo;
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.New<UI_DailyDungeonWave>();
        run.IncreaseWaveCount();
        var rule = run.CurRuldData;
        var timer = UI_Timer_DailyDungeon.Show(rule?.TotalPlayTime ?? 0);
        if (timer.IsAlive() && timer!.thisRect.IsAlive())
            timer.thisRect!.AnchoredPosition = TIMER_POSITION;
        var reward = ui.IsAlive() ? ui!.New<UI_DailyDungeonReward>() : null;
        if (reward.IsAlive() && rule is not null)
            reward!.Init(rule);
        PacketFlow_Indun.CS_IndunPlayPause(false);
    }

    /// <summary>A refused start leaves the dungeon host and goes back to the last field once the player has read why.</summary>
    private static void OnStartRefused()
    {
        MovieSceneManager.instance?.m_screenFader?.SetFadeToClear(START_FAILED_FADE_TIME, 1f);
        PacketFlow.Send_PN_DisconnectHost();
        int lastField = SceneManager.instance?.Sequence.GetLastField()?.SceneID ?? 0;
        var box = UI_NMessageBox.Show(NOTICE_TITLE, START_FAILED_TEXT);
        if (!box.IsAlive())
            return;
        Action back = () => GameApp.LoadFieldBySceneID(lastField);
        box!.OnOK = back;
        box.OnCancel = back;
        box.OnClose = back;
    }

    /// <summary>Leaving a run: the server's result follows.</summary>
    public static void Send_CS_WeekDayDungeonAbort()
    {
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance!.SendToGameServer(new CS_WeekDayDungeonAbort());
    }

    /// <summary>
    /// The timer goes; the result screen waits, hidden, for the clear or fail presentation to show it. A revival wait
    /// still open closes without its revival: the run is over, and the fail presentation revives the player itself.
    /// </summary>
    public static void Recv_SC_WeekDayDungeonResult(SC_WeekDayDungeonResult packet)
    {
        UI_Timer_DailyDungeon.Hide();
        var wait = UIManager.instance?.GetLoadedUI<UI_WaitRevive>();
        if (wait.IsAlive())
            wait!.EndWait();
        var result = UIManager.instance?.New<UI_GameResult_SpecialDungeon>();
        if (result.IsAlive())
        {
            result!.SetResult(packet);
            result.SceneObject.SetActive(false);
        }
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (packet.isCleared)
            scenes!.OnStageComplete(null);
        else
            scenes!.OnSpecialDungeonFail();
    }

    public static void Recv_SC_IndunAccrueRewardStatus(SC_IndunAccrueRewardStatus packet)
    {
        if (packet.eResult != E_RESULT.SUCCESSED)
            return;
        IndicatorManager.DungeonIndicatorInformation?.SetHasReward(packet.isHaveReward);
        IndicatorManager.DungeonEliteIndicatorInformation?.SetHasReward(packet.isHaveEliteReward);
    }
}
