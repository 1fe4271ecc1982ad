using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The arena's match flow: asks for a match, stages the arena scene when it has loaded, counts the match time down,
/// decides win, loss or draw, shows the result when the server's new record arrives, goes back to the lobby and, in
/// automatic mode, repeats matches while arena tickets last. Its state is static, like the other managers'; the
/// component, made on first need and kept across scene loads, runs the tasks.
/// </summary>
public partial class ArenaManager : SingletonBehaviour<ArenaManager>
{
    /// <summary>Where the arena screens and the automatic loop stand.</summary>
    public enum Steps
    {
        Page_selectType = 0,
        Page_ranking = 1,
        Page_ready = 2,
        Page_rankingEnemyPreview = 3,
        Page_enemyPreview = 4,
        InBattle = 5,
        None = 6,
    }

    public const string NO_SEASON_ERROR = "Can't find data for SeasonID {0}";
    public const string MATCH_CRUMB = "PreviewController.Disable : ArenaManager.GoToArenaScene";

    /// <summary>Seconds the result waits before it lets the automatic loop take its next step.</summary>
    public const float NEXT_STEP_DELAY = 1f;

    /// <summary>Seconds between two looks of the automatic loop.</summary>
    public static float m_autoStepCheckInterval = 4f;

    public static bool m_nextStepSign;
    public static Steps m_currentAutoStep = Steps.None;
    public static CharacterObject? m_enemyCharacter;

    /// <summary>Automatic matches are on; only the arena setting screen switches them on.</summary>
    public static bool isAuto;

    /// <summary>The last opponent, kept for the lobby's preview of it.</summary>
    public static CharacterObjectData? EnemyCharacterData { get; set; }

    /// <summary>Seconds left in the match.</summary>
    public static float RestTime { get; set; }

    /// <summary>The match clock runs; it stays set after a match until the next start sequence.</summary>
    public static bool IsStart { get; set; }

    /// <summary>The result has been reported; cleared when a new match starts.</summary>
    public static bool IsBattleOver { get; set; }

    public static E_ARENA_MATCH_RESULT ArenaMatchResult { get; set; }

    private static FrameTask? s_startTask;

    static ArenaManager() => Engine.RegisterReset(Reset);

    private static void Reset()
    {
        m_autoStepCheckInterval = 4f;
        m_nextStepSign = false;
        m_currentAutoStep = Steps.None;
        m_enemyCharacter = null;
        isAuto = false;
        EnemyCharacterData = null;
        RestTime = 0f;
        IsStart = false;
        IsBattleOver = false;
        ArenaMatchResult = E_ARENA_MATCH_RESULT.NONE;
        s_startTask = null;
    }

    /// <summary>The manager of the running game, made on first need; it survives scene loads.</summary>
    public static ArenaManager Place()
    {
        ArenaManager? existing = instance;
        if (existing.IsAlive())
            return existing!;
        var host = new SceneObject(nameof(ArenaManager));
        Scenes.KeepAcrossLoads(host);
        return host.AddComponent<ArenaManager>();
    }

    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    public static bool CheckStepIs(Steps step) => m_currentAutoStep == step;

    public static void SetStepTo(Steps step) => m_currentAutoStep = step;

    public static void SetNextStepFlagOn() => m_nextStepSign = true;

    /// <summary>Switches the lobby's preview off and asks for a match for the selected character.</summary>
    public static void GoToArenaScene()
    {
        CrashReporter.LeaveBreadcrumb(MATCH_CRUMB);
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PreviewSystem.Disable();
        if (CharacterManager.GetSelectedCharacterObjectData() is { } selected)
            PacketFlow_Arena.Send_CS_ArenaMatchStart(selected.CharacterNumber);
    }

    public static void OnSceneLoaded(SceneData sceneData)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !scenes!.IsArenaScene(sceneData) || IsToolMode())
            return;
        var manager = Place();
        s_startTask = manager.StartTask(manager.CO_ArenaStart());
    }

    private static bool IsToolMode()
    {
        var app = GameApp.instance;
        return app.IsAlive() && app!.m_UseTool;
    }

    /// <summary>Ends the fight early: the player may no longer act and neither side fights on.</summary>
    public static void StopArena()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            player!.CharacterData.ActionLock.Lock(LivingObjectData.ActionLockType.Arena);
        ClearPlayer();
        if (m_enemyCharacter.IsAlive())
            m_enemyCharacter!.Controllers?.NController?.StopAIFunction();
        var manager = instance;
        if (manager.IsAlive() && s_startTask is not null)
            manager!.StopTask(s_startTask);
        s_startTask = null;
    }

    public static void Clear()
    {
        StopAutoArena();
        isAuto = false;
    }

    /// <summary>A friend request to the last opponent.</summary>
    public static void AddFriend()
    {
        var opponent = Arena.MatchInfo.Value.MatchCharObjectData;
        if (opponent is not null)
            PacketFlow_Friend.Send_CS_FriendReqReg(opponent.CharacterNumber);
    }

    /// <summary>Back to the lobby's arena page.</summary>
    public static void GoToLobbyScene()
    {
        Arena.RecordInfo.RemoveListenerDelegate(OnRecvResult);
        UIManager.instance?.Delete<UI_GameResult_BattleArena>();
        SetStepTo(Steps.Page_ready);
        SceneManager.instance?.BackToLobby([UIPageBase.UIPageType.UIPage_PVPBattle]);
    }

    /// <summary>Back to the lobby's arena page showing the last opponent.</summary>
    public static void GoToLobbyAndPreviewEnemy()
    {
        EnemyCharacterData = Arena.MatchInfo.Value.MatchCharObjectData;
        Arena.RecordInfo.RemoveListenerDelegate(OnRecvResult);
        UIManager.instance?.Delete<UI_GameResult_BattleArena>();
        SetStepTo(Steps.Page_enemyPreview);
        SceneManager.instance?.BackToLobby([UIPageBase.UIPageType.UIPage_PVPBattle]);
    }
}
