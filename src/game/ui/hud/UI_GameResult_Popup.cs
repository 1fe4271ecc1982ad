using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The death popup: who killed the player, and the ways back it has here: revive on the spot for tickets or cash, at
/// the nearest revive point or the realm's camp (both by themselves after 30 seconds), wait for the server's
/// revival cool time, or leave for the last field. It closes itself on the first frame the player lives again.
/// </summary>
public partial class UI_GameResult_Popup : UIBase
{
    public const float AUTO_REVIVE_TIME = 30.0f;

    /// <summary>Seconds after a paid revival on the spot during which the next one costs more.</summary>
    public const float REVIVE_PANELTY_TIME = 180.0f;

    private const string NOTICE = "알림";
    private const string TITLE_NO_KILLER = "사망했습니다.";
    private const string TITLE_BY_PLAYER = "<color=#FFFFFF>{0}</color>님에게 패배 했습니다.";
    private const string TITLE_BY_OTHER = "<color=#FFFFFF>{0}</color>에게 패배 했습니다.";
    private const string ALARM_DUNGEON = "던전에서는 1회만 부활할 수 있습니다.";
    private const string ALARM_FIELD = "단시간 내에 바로 부활을 반복 사용할 경우, 부활 비용이 증가합니다.";

    public Label? m_TitleText;
    public Label? m_RemainAutoReviveTimeText;
    public Label? m_ReviveTicketCountText;
    public Label? m_AlarmText;
    public ReviveGroupItems m_ReviveHearGroup;
    public ReviveGroupItems m_ReviveNearGroup;
    public ReviveGroupItems m_ReviveCampGroup;
    public ReviveGroupItems m_ExitGroup;
    public ReviveGroupItems m_ReviveConflictGroup;

    [NotAuthored] public LivingObject? m_KillerObject;
    [NotAuthored] public ResurrectCostType m_RequireReviveCurrencyType;
    [NotAuthored] public int m_RequireReviveCurrencyAmount;
    [NotAuthored] public long m_ReviveTicketSerial;
    [NotAuthored] public bool m_Initialized;

    public override void OnAwake()
    {
        if (m_RemainAutoReviveTimeText.IsAlive())
            m_RemainAutoReviveTimeText!.Text = "";
    }

    /// <summary>Fills the popup for the player's death; only the first call counts.</summary>
    public void InitPlayerDead()
    {
        if (m_Initialized)
            return;
        m_Initialized = true;
        CharacterObject? player = CharacterManager.Player;
        m_KillerObject = player.IsAlive() && player!.KillerActorID != 0 ? ActorManager.instance.Get(player.KillerActorID) : null;
        SetText(m_TitleText, TitleText(m_KillerObject));
        SetText(m_AlarmText, Scenes()?.IsDungeonScene() == true ? ALARM_DUNGEON : ALARM_FIELD);
        UpdateReviveButtons();
    }

    internal static string TitleText(LivingObject? killer)
    {
        if (!killer.IsAlive())
            return TITLE_NO_KILLER;
        return string.Format(killer is CharacterObject ? TITLE_BY_PLAYER : TITLE_BY_OTHER, KillerName(killer!));
    }

    /// <summary>A character's nickname, a monster's table name, else the actor's own.</summary>
    internal static string KillerName(LivingObject killer) => killer switch
    {
        CharacterObject character => character.Name,
        MonsterObject monster when monster.MonsterData is { } data => data.Name,
        _ => killer.Name,
    };

    /// <summary>The back key revives at the nearest point as if chosen, whatever the popup offers.</summary>
    public override bool OnDownBackButton()
    {
        ReviveNear(manually: true);
        return true;
    }

    public override void Close()
    {
        StopListeningConflict();
        StopListeningResult();
        base.Close();
    }

    protected override void OnDestroy()
    {
        StopListeningConflict();
        StopListeningResult();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (!closed && !IsPlayerDead())
            Close();
    }

    private static bool IsPlayerDead()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return false;
        LivingObjectUtilityController? utility = player!.Controllers?.LivingObjectUtilityController;
        return utility is not null ? utility.IsDead() : player.CharacterData.Health.Value <= 0;
    }

    private static SceneManager? Scenes()
    {
        SceneManager? scenes = SceneManager.instance;
        return scenes.IsAlive() ? scenes : null;
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
