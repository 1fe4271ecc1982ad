/*
 * Keeps two lists in step by index: gauge i of the pool belongs to target i, and gauges past the
 * end of the target list are spare. UpdateGaugeList runs on a timer, rebuilds the targets, adds
 * missing gauges and then matches the boss entries against the new targets. Update runs between
 * those refreshes and only moves what exists, so it must cope with actors that have died since.
 * State texts arrive through CharacterManager events and go to the player's line, a visible gauge
 * or a boss line, in that order.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The layer of hit-point gauges over the actors around the player: monsters close by, players and bots farther.
/// Targets are gathered every 0.3 s into a pool of gauges that never shrinks; each frame places and styles them, and
/// only actors the player is fighting show their bars. It also carries the state lines of the player and of bosses.
/// </summary>
[Authored]
public partial class UI_Gauge_PlayMonster : UIBase
{
    public const float GAUGE_UPDATE_TIME = 0.3f;

    public float adjustHeight = 0.2f;
    public UI_Gauge? m_uiGaugeProto;
    /// <summary>
    /// Radius of the monster query; m_cullDistanceMeterForPlayer is the radius for both players and
    /// bots.
    /// </summary>
    public float m_cullDistanceMeter = 5;
    /// <summary>
    /// Seconds for which an attack keeps an actor an active target, counted in game time.
    /// </summary>
    public float m_activeTargetTime = 15;
    public float m_cullDistanceMeterForPlayer = 30;
    public UI_PlayerStatus_Message? m_PlayerStateMessageProto;

    private readonly List<UI_Gauge> m_uiGaugeList = [];
    /// <summary>
    /// Rebuilt on each refresh and often shorter than the pool, so an index taken from the pool
    /// must be checked against its count.
    /// </summary>
    private readonly List<LivingObject?> m_TargetObjectList = [];
    private readonly List<BossStatusMessageClass> m_BossStatusMessages = [];
    private UI_PlayerStatus_Message? m_PlayerStateMessage;
    /// <summary>
    /// Turns true once the player's line has been parented to this layer, so that happens only
    /// once.
    /// </summary>
    private bool m_playerStateMessagePlaced;

    public IReadOnlyList<UI_Gauge> Gauges => m_uiGaugeList;

    public IReadOnlyList<LivingObject?> Targets => m_TargetObjectList;

    protected override void Start()
    {
        InvokeRepeating(UpdateGaugeList, 0, GAUGE_UPDATE_TIME);
        if (m_uiGaugeProto.IsAlive())
            m_uiGaugeProto.SetVisibleTo(false);
        // These events belong to the class, not an instance, so OnDestroy must unsubscribe or they
        // would keep calling a destroyed layer.
        CharacterManager.OnStateAdded += OnStateAdded;
        CharacterManager.OnShowCombo += OnShowCombo;
        // Created without a parent; OnStateAdded attaches it when the first state text for the
        // player arrives.
        if (m_PlayerStateMessageProto.IsAlive())
            m_PlayerStateMessage = Instantiate(m_PlayerStateMessageProto);
    }

    protected override void OnDestroy()
    {
        CharacterManager.OnStateAdded -= OnStateAdded;
        CharacterManager.OnShowCombo -= OnShowCombo;
        if (m_PlayerStateMessage.IsAlive())
            Destroy(m_PlayerStateMessage.SceneObject);
        foreach (BossStatusMessageClass entry in m_BossStatusMessages)
        {
            if (entry.PlayerStatusMessage.IsAlive())
                Destroy(entry.PlayerStatusMessage.SceneObject);
        }
        m_BossStatusMessages.Clear();
    }

    protected override void Update()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        // Runs over the whole pool rather than the targets, so spare gauges are visited too.
        for (int i = 0; i < m_uiGaugeList.Count; i++)
            UpdateUIGauge(i);
        SeparateGauges();
        Camera? camera = MainCamera;
        if (m_PlayerStateMessage.IsAlive() && m_PlayerStateMessage.Transform is RectTransform own)
            CalcPosition(camera, UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(player, adjustHeight), own);
        foreach (BossStatusMessageClass entry in m_BossStatusMessages)
        {
            // A boss can die between refreshes and its line can be null, so both are tested before
            // placing.
            if (entry.Boss.IsAlive() && entry.PlayerStatusMessage.IsAlive() && entry.PlayerStatusMessage.Transform is RectTransform line)
                CalcPosition(camera, UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(entry.Boss, adjustHeight), line);
        }
    }

    private static Camera? MainCamera
    {
        get
        {
            CameraController? controller = CameraController.instance;
            return controller.IsAlive() ? controller.CameraComponent : null;
        }
    }

    /// <summary>Gathers the targets, grows the pool and keeps one state line per boss in reach.</summary>
    public void UpdateGaugeList()
    {
        // The queries only append, so without this the targets of earlier refreshes would pile up
        // and shift the pairing.
        m_TargetObjectList.Clear();
        GetMonsterListInBattle(m_cullDistanceMeter, m_TargetObjectList);
        GetPlayerListNear(m_cullDistanceMeterForPlayer, m_TargetObjectList);
        GetBotListNear(m_cullDistanceMeterForPlayer, m_TargetObjectList);
        // With 5 gauges and 8 targets this adds 3; with 2 targets it adds none and 3 gauges are
        // spare. The prototype test also ends the loop when there is nothing to copy, since the
        // count could then never catch up.
        while (m_uiGaugeList.Count < m_TargetObjectList.Count && m_uiGaugeProto.IsAlive())
        {
            SceneObject copy = Instantiate(m_uiGaugeProto.SceneObject, Transform, worldPositionStays: false);
            UI_Gauge gauge = copy.GetComponent<UI_Gauge>()!;
            gauge.UseEnableLayoutGroups();
            m_uiGaugeList.Add(gauge);
        }
        // Removal needs complete marks. After an early end, bosses later in the list are still
        // unmarked and would lose their lines while in reach.
        if (UpdateBossEntries())
            RemoveBossesGone();
    }

    /// <summary>False when a target without data ends the refresh before the clean-up.</summary>
    private bool UpdateBossEntries()
    {
        // Clears the marks first; the loop below sets them again for bosses still among the
        // targets, and RemoveBossesGone drops entries left unmarked.
        foreach (BossStatusMessageClass entry in m_BossStatusMessages)
            entry.Existed = false;
        foreach (LivingObject? target in m_TargetObjectList)
        {
            if (!target.IsAlive() || target.LivingData is null)
                return false;
            if (target.LivingObjectType != LivingObjectTypes.Monster)
                continue;
            if (target is not MonsterObject monster || monster.MonsterData?.Record is not { } record)
                return false;
            // Only bosses outside the two realms tested by IsRealm get a state line.
            if (IsRealm(record.Realm) || record.Type != E_MOB_TYPE.BOSS)
                continue;
            BossStatusMessageClass? known = m_BossStatusMessages.Find(e => e.Boss == monster);
            if (known is not null)
            {
                known.Existed = true;
                continue;
            }
            UI_PlayerStatus_Message? line = m_PlayerStateMessageProto.IsAlive()
                ? Instantiate(m_PlayerStateMessageProto.SceneObject, Transform, worldPositionStays: false).GetComponent<UI_PlayerStatus_Message>()
                : null;
            m_BossStatusMessages.Add(new BossStatusMessageClass { Boss = monster, PlayerStatusMessage = line, Existed = true });
        }
        return true;
    }

    private void RemoveBossesGone()
    {
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (int i = m_BossStatusMessages.Count - 1; i >= 0; i--)
        {
            BossStatusMessageClass entry = m_BossStatusMessages[i];
            if (entry.Existed || !entry.PlayerStatusMessage.IsAlive())
                continue;
            Destroy(entry.PlayerStatusMessage.SceneObject);
            m_BossStatusMessages.RemoveAt(i);
        }
    }

    private static bool IsRealm(int realm) => realm is (int)E_REALM.EMPIRE or (int)E_REALM.ALLIANCE;

    /// <summary>Anchors <paramref name="outTransform"/> at the screen point of a world position; z is the depth in front of the camera.</summary>
    public Vector3 CalcPosition(Camera? cam, Vector3 worldPosition, RectTransform outTransform)
    {
        // The transform stays untouched, and the negative z reads as a point behind the camera.
        if (!cam.IsAlive())
            return new Vector3(0, 0, -1);
        Vector3 viewport = cam.WorldToViewportPoint(worldPosition);
        // Viewport coordinates and anchors are both fractions, so no pixel conversion is needed:
        // (0.5, 0.5) pins the rect to the centre of its parent. Equal minimum and maximum anchors
        // make it a point, not a stretch.
        var anchor = new Vector2(viewport.X, viewport.Y);
        outTransform.AnchorMin = anchor;
        outTransform.AnchorMax = anchor;
        return viewport;
    }

    public void OnShowCombo()
    {
        if (m_PlayerStateMessage.IsAlive())
            m_PlayerStateMessage.ShowCombo();
    }

    /// <summary>
    /// Ignores states without a description. A text for the player ends here even if a gauge could
    /// show it; any other actor gets its visible gauge first and its boss line as the fallback.
    /// </summary>
    public void OnStateAdded(StateData? stateData, LivingObject? targetObject)
    {
        if (stateData is null || !targetObject.IsAlive() || string.IsNullOrEmpty(stateData.Desc))
            return;
        if (m_PlayerStateMessage.IsAlive() && targetObject == CharacterManager.Player)
        {
            m_PlayerStateMessage.ShowStateDesc(stateData.Desc);
            if (!m_playerStateMessagePlaced)
            {
                m_PlayerStateMessage.Transform.SetParent(Transform, worldPositionStays: false);
                m_playerStateMessagePlaced = true;
            }
            return;
        }
        for (int i = 0; i < m_uiGaugeList.Count; i++)
        {
            UI_Gauge gauge = m_uiGaugeList[i];
            // Skipping hidden gauges lets a boss, whose gauge is hidden, fall through to its own
            // line below.
            if (!gauge.IsVisible)
                continue;
            // Gauges from here on are spare and have no target to compare.
            if (i >= m_TargetObjectList.Count)
                break;
            if (m_TargetObjectList[i] == targetObject)
            {
                gauge.ShowStateDesc(stateData.Desc);
                return;
            }
        }
        BossStatusMessageClass? boss = m_BossStatusMessages.Find(e => e.Boss == targetObject);
        UI_PlayerStatus_Message? line = boss?.PlayerStatusMessage;
        if (line.IsAlive())
            line.ShowStateDesc(stateData.Desc);
    }
}
