/*
 * Builds the world map window and scrolls it to the player. OnAwake puts a copy of the realm map
 * prefab under the map node and draws it; Start then sets the scrollbars. This order matters,
 * because GetUserPosition looks for the map that UpdateView has marked as selected. When the
 * prefab or the node is missing, m_uiRealmMap stays null and the scroll is skipped.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The world map: every field map at once, scrolled so that the map the player stands on is in view.</summary>
public class UI_WorldMap : UIBase
{
    public const string REALM_MAP_PREFAB_PATH_ALL = "UI/Atlas/UI_Map/UI_WorldMap/UI_WorldMap_Map/UI_RealmMap";

    public RectTransform? m_realmMapNode;
    public Scrollbar? m_horizontalScrollbar;
    public Scrollbar? m_verticalScrollbar;

    [NotAuthored] public UI_RealmMap? m_uiRealmMap;

    public static string GetRealmMapPrefabPath() => REALM_MAP_PREFAB_PATH_ALL;

    public override void OnAwake()
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(GetRealmMapPrefabPath());
        if (!template.IsAlive() || !m_realmMapNode.IsAlive())
            return;
        var copy = EngineObject.Instantiate(template!, m_realmMapNode);
        m_uiRealmMap = copy.GetComponent<UI_RealmMap>();
        if (m_uiRealmMap.IsAlive())
            m_uiRealmMap!.UpdateView();
    }

    protected override void Start() => SetPositionByUser();

    public void SetPositionByUser()
    {
        if (!m_uiRealmMap.IsAlive())
            return;
        var position = m_uiRealmMap!.GetUserPosition();
        SetScroll(position.X, position.Y);
    }

    /// <summary>
    /// Realm index 2 goes to horizontal 1 and vertical 0; for any other realm, or with no account,
    /// the scroll stays where it is.
    /// </summary>
    public void SetPartPositionByRealm()
    {
        if (UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index == 2)
            SetScroll(1f, 0f);
    }

    private void SetScroll(float horizontal, float vertical)
    {
        if (m_horizontalScrollbar.IsAlive())
            m_horizontalScrollbar!.Value = horizontal;
        if (m_verticalScrollbar.IsAlive())
            m_verticalScrollbar!.Value = vertical;
    }

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    public void OnClick_ButtonClose() => Close();
}
