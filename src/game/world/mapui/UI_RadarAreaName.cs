/*
 * Keeps the area label in step with the player. Start takes the player from CharacterManager,
 * subscribes to its area change event, then calls the handler once with the current area so the
 * label is filled before any change arrives. The handler repaints text, colour and icons from its
 * arguments alone. OnDestroy unsubscribes from the player remembered in m_player, whichever player
 * the manager holds by then.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The radar's label: the name of the player's area in its colour, and one of four icons for what may happen there.</summary>
[Authored]
public class UI_RadarAreaName : UIBase
{
    public enum BattleIconTypes
    {
        Battle = 0,
        Caution = 1,
        Limited = 2,
        Safety = 3,
        /// <summary>
        /// Sizes the icon array and names no icon of its own.
        /// </summary>
        Max = 4,
    }

    public Label? m_AreaNameText;
    public Image?[] m_BattleIcons = new Image?[(int)BattleIconTypes.Max];

    private CharacterObject? m_player;

    protected override void Start()
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        m_player = player;
        player!.OnAreaChangedEvent += OnAreaChanged;
        var areas = AreaManager.instance;
        OnAreaChanged(player, areas.IsAlive() ? areas!.GetArea(player.AreaID) : null);
    }

    protected override void OnDestroy()
    {
        if (m_player.IsAlive())
            m_player!.OnAreaChangedEvent -= OnAreaChanged;
        m_player = null;
    }

    public void OnAreaChanged(CharacterObject character, Area? area)
    {
        var areas = AreaManager.instance;
        var naming = areas.IsAlive() ? areas!.AreaNaming : null;
        var color = naming.IsAlive() ? naming!.GetColor(area, character) : Color.White;
        if (m_AreaNameText.IsAlive())
        {
            m_AreaNameText!.Text = area.IsAlive() && area!.AreaData is { } row ? row.AreaName : SceneName();
            m_AreaNameText.Color = color;
        }
        var chosen = IconFor(area, character);
        for (int i = 0; i < m_BattleIcons.Length; i++)
        {
            var icon = m_BattleIcons[i];
            if (!icon.IsAlive())
                continue;
            // The enum value doubles as the array index: Limited (2) enables slot 2 and turns the
            // other slots off.
            icon!.Enabled = i == (int)chosen;
            icon.Color = color;
        }
    }

    /// <summary>
    /// The realm relation matters for sanctuaries and caution areas alone; any other state gives
    /// Battle, even to a friend. A caution area whose realm is not the viewer's friend also gives
    /// Battle.
    /// </summary>
    public static BattleIconTypes IconFor(Area? area, LivingObject viewer)
    {
        bool friendly = RealmDataTable.instance.GetRelation(Area.GetRealm(area), viewer.Realm) == RealmRelations.Friend;
        return Area.GetAreaState(area) switch
        {
            AreaStateTypes.Sanctuary => friendly ? BattleIconTypes.Safety : BattleIconTypes.Limited,
            AreaStateTypes.Caution => friendly ? BattleIconTypes.Caution : BattleIconTypes.Battle,
            _ => BattleIconTypes.Battle,
        };
    }

    private static string SceneName()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes!.m_curSceneData is { } scene ? scene.SceneName : "";
    }
}
