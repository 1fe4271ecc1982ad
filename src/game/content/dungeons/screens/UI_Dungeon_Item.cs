/*
 * Draws one dungeon entry of a list and opens its entry screen when clicked. UpdateView with an
 * entry binds the item to a map and decides whether it may be entered; from then on the listener
 * added in OnAwake looks that map up again whenever the dungeon data changes. OnClickEnter relies
 * on the map index and the permission stored by that drawing, so an item not yet bound does not
 * react.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One dungeon of the list: picture, name, best stars, recommended power, ticket cost, lock and new mark.</summary>
[Authored]
public class UI_Dungeon_Item : UIBase
{
    public const string TITLE_FORMAT = "{0}";

    public Label? m_title;
    public Label? m_lockMessage;
    public Label? m_ticketForEnter;
    public Label? m_difficulty;
    public Label? m_attackPoint;
    public Label? m_defensePoint;
    public Image?[] m_stars = new Image?[3];
    public Image? m_thumbnail;
    public Image? m_lockIcon;
    public Image? m_lockButton;
    public SceneObject? m_NewIndicator;

    [NotAuthored] public int m_mapIndex;
    /// <summary>
    /// Holds the result of the last full drawing. It starts false, so clicks are ignored until an
    /// entry has been shown.
    /// </summary>
    [NotAuthored] public bool m_canEnter;

    public int MapIndex => m_mapIndex;

    /// <summary>
    /// Listens from awake until OnDestroy, not just while enabled, so both calls must name the same
    /// handler.
    /// </summary>
    public override void OnAwake() => UserDataStorage.IndunInfo.AddListenerDelegate(UpdateView, false, ParameterType.None);

    protected override void OnDestroy()
    {
        UserDataStorage.IndunInfo.RemoveListenerDelegate(UpdateView);
        base.OnDestroy();
    }

    private void UpdateView(IndunInformation indunInfo, ParameterType parameter) => UpdateView(indunInfo);

    /// <summary>
    /// Map index 0 means that no dungeon is bound yet, and the change is ignored. An index without
    /// an entry leaves the last drawing in place.
    /// </summary>
    public void UpdateView(IndunInformation indunInfo)
    {
        if (m_mapIndex != 0 && indunInfo.GetEntryInfoByMapIndex(m_mapIndex) is { } entry)
            UpdateView(entry);
    }

    /// <summary>
    /// Binds the item to the entry's dungeon before looking up its rows. If a row or scene is
    /// missing, the new index stays but the labels and m_canEnter keep their earlier values.
    /// </summary>
    public void UpdateView(IndunInformation.Entry entry)
    {
        m_mapIndex = entry.DungeonIndex;
        if (!UI_Dungeon.RowsOf(entry, out var row, out var scene))
            return;
        UI_DungeonEnter.ShowPicture(m_thumbnail, scene, SceneObject);
        if (m_title.IsAlive())
            m_title!.Text = string.Format(CultureInfo.InvariantCulture, TITLE_FORMAT, scene.SceneName);
        UI_DungeonEnter.ShowStars(m_stars, entry.MaxStars);
        UI_DungeonEnter.DrawRecommendation(row, m_difficulty, m_attackPoint, m_defensePoint);
        if (m_ticketForEnter.IsAlive())
            m_ticketForEnter!.Text = row.TicketCountPerEnter.ToString(UI_DungeonEnter.NUMBER_FORMAT, CultureInfo.InvariantCulture);
        // Both the quest condition and the level condition must hold. The lock icon, lock button
        // and message share this one result, and the reason is written only when the item is
        // locked.
        m_canEnter = IndunPlayer.IsOpenByQuests(row) && row.IsAvailableOnLevel(IndunPlayer.Level);
        m_lockIcon?.SceneObject.SetActive(!m_canEnter);
        m_lockButton?.SceneObject.SetActive(!m_canEnter);
        m_lockMessage?.SceneObject.SetActive(!m_canEnter);
        if (!m_canEnter && m_lockMessage.IsAlive())
            m_lockMessage!.Text = IndunPlayer.LockReason(row);
        UpdateIndicator();
    }

    /// <summary>
    /// Takes the badge data by the rule's type, Party or other. The mark is hidden when the rule
    /// row or the badge data is missing, since a null result does not equal true.
    /// </summary>
    public void UpdateIndicator()
    {
        bool shown = false;
        if (IndunRuleDataTable.instance.GetItemFromPool(m_mapIndex) is { } row)
        {
            DungeonIndicatorInformation? badge = row.Type == IndunRuleData.IndunType.Party
                ? IndicatorManager.DungeonEliteIndicatorInformation
                : IndicatorManager.DungeonIndicatorInformation;
            shown = badge?.IsNewDungeon(m_mapIndex) == true;
        }
        m_NewIndicator?.SetActive(shown);
    }

    public void OnClickEnter()
    {
        if (!m_canEnter)
            return;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.CheckPlayerBattleMode())
            return;
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        // The page type follows the manager's current elite mode, not this item's own rule row.
        if (IndunManager.instance.IsEliteDungeon)
            ui!.PageController.Open<UIPage_EliteDungeonEnter>(true);
        else
            ui!.PageController.Open<UIPage_DungeonEnter>(true);
        // The page is opened first, then an already loaded entry screen is reused or a new one
        // made. Init comes last and gives that screen this item's dungeon.
        var enter = ui.GetLoadedUI<UI_DungeonEnter>();
        if (!enter.IsAlive())
            enter = ui.New<UI_DungeonEnter>();
        if (enter.IsAlive())
            enter!.Init(UI_DungeonEnter.UIType.Page, m_mapIndex);
    }
}
