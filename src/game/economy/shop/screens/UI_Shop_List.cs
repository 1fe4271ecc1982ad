using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A tab's products in a recycling list, redrawn every second and after every purchase-limit change. A tap buys one
/// unit at once; the server decides whether the price can be paid.
/// </summary>
public class UI_Shop_List : UI_ShopContentBase
{
    public const string NOTICE_TITLE = "알림";
    public const string NO_PRODUCT_TEXT = "존재하지 않는 상품입니다.";
    public const float REFRESH_SECONDS = 1f;

    public UI_ScrollViewTemplate? m_uiScrollView;

    [NotAuthored] public ShopDisplayDataSource? m_dataSource;

    private FrameTask? m_refresh;
    private int m_wiredSlots;

    public override void OnAwake() => PrepareSlots();

    /// <summary>
    /// Gives the list the slots its viewport holds and hands each new one the click handler. A list made before its
    /// screen was laid out has no size yet: it is laid out here once it is, at its first redraw.
    /// </summary>
    private void PrepareSlots()
    {
        if (!m_uiScrollView.IsAlive())
            return;
        var view = m_uiScrollView!;
        if (view.m_cellRectList.Count == 0)
            ScreenLayout.LayOutNow(view.Transform);
        view.Initialize();
        for (int i = m_wiredSlots; i < view.m_cellRectList.Count; i++)
        {
            if (view.m_cellRectList[i].IsAlive() && view.m_cellRectList[i].GetComponent<IScrollViewSlot>() is { } slot)
                slot.SetOnClickSlot(OnClickSlot);
        }
        m_wiredSlots = view.m_cellRectList.Count;
    }

    public override void Initialize(int tabIndex)
    {
        m_dataSource = ShopManager.instance.GetItems(tabIndex);
        m_dataSource.ReAlign();
        if (!m_uiScrollView.IsAlive())
            return;
        m_uiScrollView!.SetDataSource(m_dataSource);
        m_uiScrollView.UpdateRect(false);
    }

    protected override void OnEnable()
    {
        m_dataSource?.ReAlign();
        ShopManager.OnPurchaseInfoChanged += OnUpdateView;
        m_refresh = StartTask(CoUpdateView());
    }

    protected override void OnDisable()
    {
        ShopManager.OnPurchaseInfoChanged -= OnUpdateView;
        StopTask(m_refresh);
        m_refresh = null;
    }

    public void OnUpdateView()
    {
        if (!m_uiScrollView.IsAlive())
            return;
        if (m_wiredSlots == 0)
            PrepareSlots();
        m_uiScrollView!.UpdateRect(false);
    }

    public IEnumerator CoUpdateView()
    {
        while (true)
        {
            OnUpdateView();
            yield return new WaitSeconds(REFRESH_SECONDS);
        }
    }

    /// <summary>
    /// Buys the tapped entry, or the entry shown in its place while its own product waits, unless the purchase would
    /// be more than the player may hold.
    /// </summary>
    public void OnClickSlot(int dataIndex)
    {
        if (m_dataSource?.GetShopDisplayData(dataIndex) is not { } entry)
            return;
        var shop = ShopManager.instance;
        if (!shop.IsPurchasableTime(ShopClock.ServerNow, entry.ProductIndex) && ShopDisplayDataTable.instance.GetData(entry.ToggleProduct) is { } toggle)
            entry = toggle;
        if (entry.ProductData is not { } product)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, NO_PRODUCT_TEXT);
            return;
        }
        if (shop.IsExceed(product))
        {
            shop.ShowExceedPopup(product);
            return;
        }
        PacketFlow_Shop.Send_CS_ShopBuyProduct(entry.ProductIndex, 1, UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);
    }
}
