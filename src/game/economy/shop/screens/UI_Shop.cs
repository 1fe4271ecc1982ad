using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Ostrel.Platform;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The shop screen: a tab per row of the tab table and, below them, the selected tab's content. Tabs of one display
/// type share one content, made the first time such a tab is selected.
/// </summary>
public class UI_Shop : UIBase
{
    public const int CONTENT_KINDS = 4;
    public const string LIST_LAYOUT = UIManager.PREFAB_CONTAIN_PATH + "/UI_Shop_List";
    public const string RUNE_LAYOUT = UIManager.PREFAB_CONTAIN_PATH + "/UI_Shop_Rune";

    public UI_TabControl_Dynamic? m_uiTab;
    public Transform? m_contentTransform;
    public BoxOpenDirector? m_boxOpenDirector = new();

    [NotAuthored] public UI_ShopContentBase?[] m_ShopContents = [];

    public override void OnAwake()
    {
        if (m_uiTab.IsAlive())
        {
            m_uiTab!.OnSelectTabEvent += OnSelectTab;
            var tabs = ShopDisplayTabDataTable.instance;
            m_uiTab.ResizeTabCount(tabs.DataCount);
            for (int i = 0; i < tabs.DataCount; i++)
                m_uiTab.SetTabName(i, tabs.GetData(i)!.Name);
        }
        m_ShopContents = new UI_ShopContentBase?[CONTENT_KINDS];
        if (m_uiTab.IsAlive() && m_uiTab!.SelectedIndex != 0)
            m_uiTab.SelectTabView(0);
        OfferwallHandler.instance.RequestPlacementEnterShop();
    }

    protected override void OnDestroy()
    {
        if (m_uiTab.IsAlive())
            m_uiTab!.OnSelectTabEvent -= OnSelectTab;
        m_boxOpenDirector?.OnDestroy();
        m_boxOpenDirector = null;
    }

    protected override void OnEnable()
    {
        PacketFlow_Shop.OnItemPurchaseCompleted += OnShopPurchaseCompleted;
        PacketFlow_Shop.OnItemPurchaseFailed += OnShopPurchaseFailed;
        if (IndicatorManager.ShopIndicatorInformation is { } badge)
            badge.OnNeedToCheckFreeItem += UpdateTabIndicator;
        UpdateTabIndicator();
    }

    protected override void OnDisable()
    {
        PacketFlow_Shop.OnItemPurchaseCompleted -= OnShopPurchaseCompleted;
        PacketFlow_Shop.OnItemPurchaseFailed -= OnShopPurchaseFailed;
        if (IndicatorManager.ShopIndicatorInformation is { } badge)
            badge.OnNeedToCheckFreeItem -= UpdateTabIndicator;
    }

    /// <summary>Acts like the top bar's back button.</summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager!.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar!.OnClickPrevButton();
        return true;
    }

    public void OnSelectTab(int tabIndex)
    {
        var content = GetOrNewContent(tabIndex);
        if (content.IsAlive())
            content!.Initialize(tabIndex);
        EnableContent(tabIndex);
    }

    /// <summary>The content of the tab's display type, made under the content area the first time it is needed.</summary>
    public UI_ShopContentBase? GetOrNewContent(int tabIndex)
    {
        if (ShopDisplayTabDataTable.instance.GetData(tabIndex) is not { } row || row.DisplayType < 0 || row.DisplayType >= m_ShopContents.Length)
            return null;
        if (!m_ShopContents[row.DisplayType].IsAlive() && m_contentTransform.IsAlive() && UIManager.instance.IsAlive())
        {
            string path = row.DisplayType == ShopDisplayTabData.DISPLAY_TYPE_RUNE ? RUNE_LAYOUT : LIST_LAYOUT;
            var copy = UIManager.instance!.CreateAndAttachToUILayer(path, m_contentTransform!);
            if (copy.IsAlive())
                m_ShopContents[row.DisplayType] = copy!.GetComponent<UI_ShopContentBase>();
        }
        return m_ShopContents[row.DisplayType];
    }

    /// <summary>Shows the content of the tab's display type and hides the others.</summary>
    public void EnableContent(int tabIndex)
    {
        if (ShopDisplayTabDataTable.instance.GetData(tabIndex) is not { } row)
            return;
        for (int i = 0; i < m_ShopContents.Length; i++)
        {
            if (m_ShopContents[i].IsAlive())
                m_ShopContents[i]!.SceneObject.SetActive(i == row.DisplayType);
        }
    }

    /// <summary>A red dot on each tab that holds a free product to take now.</summary>
    public void UpdateTabIndicator()
    {
        if (!m_uiTab.IsAlive() || IndicatorManager.ShopIndicatorInformation is not { } badge)
            return;
        var tabs = ShopDisplayTabDataTable.instance;
        for (int i = 0; i < m_uiTab!.TabButtonList.Length; i++)
        {
            if (tabs.GetData(i) is { } row && m_uiTab.TabButtonList[i].IsAlive())
                m_uiTab.TabButtonList[i].SetTagAttention(badge.HasFreeItemInTab(row.TabIndex));
        }
    }

    /// <summary>A bought box opens on the table of cards.</summary>
    public void OnShopPurchaseCompleted(SC_ShopBuyProduct packet)
    {
        if (ShopDisplayDataTable.instance.GetData(packet.shopProductIndex) is { HasOpenAnimation: true })
            m_boxOpenDirector?.StartDirection(packet.shopProductIndex, packet.invenItemArr);
    }

    /// <summary>A refused purchase ends a box opening that was waiting on it to buy again.</summary>
    public void OnShopPurchaseFailed(E_RESULT result) => m_boxOpenDirector?.OnBuyAgainFailed();
}
