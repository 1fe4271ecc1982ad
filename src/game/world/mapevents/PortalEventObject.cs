/*
 * Drives a portal from the first GoToScene row filed under EnterPortal: its ActionField is the
 * destination scene, which supplies the level limit for the gate lock. Start binds OnUpdatePortal
 * to the player's level, and OnDestroy undoes that. Neither trigger method calls its base, so
 * walking in raises EnterPortal in place of EnterArea, and walking out raises nothing.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// A portal to another scene: the player walking in raises its EnterPortal events, whose scene move offers the
/// destination. A gate lock with the required level shows while the player's level is below the destination's limit.
/// </summary>
[Authored]
public class PortalEventObject : EventObject
{
    public const string LEVEL_TEXT_FORMAT = "Lv {0}";

    [OptionalReference] public SceneObject? m_GateLock;

    [OptionalReference] public Label? m_levelText;

    [NotAuthored] public bool m_enterPlayer;

    /// <summary>
    /// Set only once the binding is made, so OnDestroy unbinds nothing when Start found no player.
    /// </summary>
    private SourceValue<int>? m_boundLevel;

    protected override void Start()
    {
        base.Start();
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player!.LivingData is not { } data)
            return;
        m_boundLevel = data.LevelChanged;
        SourceValueManager<int>.Bind(OnUpdatePortal, m_boundLevel, true);
    }

    protected override void OnDestroy()
    {
        if (m_boundLevel is not null)
            SourceValueManager<int>.Unbind(OnUpdatePortal);
        m_boundLevel = null;
    }

    /// <summary>
    /// A non-repeating row leaves the handler's list once raised, and from then on it is not found
    /// here.
    /// </summary>
    private MapEventData? FirstSceneMove()
    {
        if (m_eventHandler is null)
            return null;
        foreach (var row in m_eventHandler.GetMapEventDataList(MapEventData.ConditionType.EnterPortal))
            if (row.EventAction == MapEventData.ActionType.GoToScene)
                return row;
        return null;
    }

    /// <summary>The level lock of the destination; a portal that leads nowhere shows none.</summary>
    public void OnUpdatePortal(int level, ParameterType _)
    {
        if (FirstSceneMove() is not { } row || SceneDataTable.instance.Get(row.ActionField) is not { } scene)
            return;
        // The limit itself is enough: with a limit of 30, level 29 shows the lock with "Lv 30" and
        // level 30 hides it.
        bool open = level >= scene.LimitLevel;
        if (m_GateLock.IsAlive())
            m_GateLock!.SetActive(!open);
        if (!open && m_levelText.IsAlive())
            m_levelText!.Text = string.Format(LEVEL_TEXT_FORMAT, scene.LimitLevel);
    }

    public int GetLinkedMapID() => FirstSceneMove()?.ActionField ?? 0;

    public override void OnTriggerEnter(Collider other)
    {
        if (MovieSceneManager.WaitMovieScene)
            return;
        var scenes = SceneManager.instance;
        var player = CharacterManager.Player;
        if (!scenes.IsAlive() || !player.IsAlive())
            return;
        // A scene without data, or whose realm is NONE, lets either realm through.
        if (scenes!.m_curSceneData is { CanEnterRealm: not E_REALM.NONE } scene && scene.CanEnterRealm != player!.Realm)
            return;
        if (scenes.IsPlayerBattleMode || !IsPlayerBody(other))
            return;
        m_enterPlayer = true;
        m_eventHandler?.EnterPortal(player!.LivingData?.Level ?? 0);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (IsPlayerBody(other))
            m_enterPlayer = false;
    }
}
