/*
 * Runs the rune shop's product page around two filter values and RuneShopManager. A shape or
 * symbol choice ends in OnUpdateDataSource, which asks the manager for the matching list and shows
 * it; the manager's onUpdateDataSource event, heard only while the page is enabled, leads to the
 * same place. A clock task ticks every second to refresh the countdown, ask for the free renewal
 * and retry a list that had no slots. Purchases go from a product cell through a confirmation box
 * to the manager, and m_payPopup remembers that box so that expiry can close it.
 */
using Ostrel.DataTypes;
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using NNetwork;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The rune tab of the shop: the rune shop's assortment narrowed by shape and symbol, the time left until the next
/// renewal, the paid renewal button, and purchase and detail on each product. One free renewal is asked for each
/// time the assortment expires; a purchase confirmation still open then is withdrawn.
/// </summary>
public class UI_Shop_Rune : UI_ShopContentBase
{
    public const string NOTICE_TITLE = "알림";
    public const string RENEW_TEXT = "즉시갱신";
    public const string RENEWING_TEXT = "갱신중";
    public const string NEXT_RENEW_FORMAT = "다음 상점 갱신 {0:00}:{1:00}:{2:00}";
    public const string RENEWED_TEXT = "룬 상품 목록이 갱신되었습니다.";
    public const string NOT_ENOUGH_RUBY_TEXT = "루비가 부족합니다";
    public const string NOT_ENOUGH_HONOR_TEXT = "명예 포인트가 부족합니다.";
    public const string SYNC_TITLE = "비용 동기화";
    public const string SYNC_TEXT = "클라이언트에 문제가 있어, 현재 표시되는 가격과 다른 가격을 안내해 드립니다.";
    public const string CONFIRM_TITLE = "확인";
    public const string BUY_SUFFIX = "을 구매하시겠습니까?";
    public const string ALL_SHAPES = "모양";
    public const string ALL_SYMBOLS = "무늬";
    public const string UNKNOWN_SHAPE = "Unknown Rune Shape";

    public UI_ScrollViewTemplate? m_uiScrollView;
    public Button? m_renewButton;
    public UI_PriceIcon? m_priceIcon;
    public Label? m_refreshPrice;
    public Label? m_refreshButtonText;
    public Label? m_nextRefreshTime;
    public SceneObject[] m_shapeFilterSelectTags = [];
    public Label? m_shapeFilterText;
    public Label? m_symbolFilterText;
    public SceneObject? m_shapeFilter;
    public UI_RuneSymbolFilter? m_symbolFilter;
    public Button? m_shapeFilterButton;
    public Button? m_symbolFilterButton;

    [NotAuthored] public int m_selectedShapeType;
    [NotAuthored] public int m_selectedSymbolType;
    [NotAuthored] public RuneShopDisplayDataSource? m_dataSource;
    /// <summary>
    /// True while a free renewal may still be asked for. It drops once one is sent and rises again
    /// only when UpdateTime sees an expiry not yet passed, so the one-second clock cannot ask
    /// repeatedly.
    /// </summary>
    [NotAuthored] public bool m_isWaitUpdateTime = true;
    /// <summary>
    /// The open purchase confirmation, or null when none is pending.
    /// </summary>
    [NotAuthored] public UI_NMessageBox? m_payPopup;

    private FrameTask? m_clock;
    /// <summary>
    /// Cells below this index have been visited for wiring; zero also tells the clock that the list
    /// has no slots yet.
    /// </summary>
    private int m_wiredSlots;

    private static RuneShopManager Shop => RuneShopManager.instance;

    public override void OnAwake() => WireSlots();

    /// <summary>
    /// Gives the list the slots its viewport holds and hands each new one the two click handlers. A list made before
    /// its screen was laid out has no size yet, so its layout is computed here from the outermost rectangle above it.
    /// </summary>
    private void WireSlots()
    {
        if (!m_uiScrollView.IsAlive())
            return;
        var view = m_uiScrollView!;
        if (view.m_cellRectList.Count == 0)
            ScreenLayout.LayOutNow(view.Transform);
        view.Initialize();
        // Starts after the wired cells because the slots add handlers instead of replacing them:
        // with 6 wired and 8 present only cells 6 and 7 are visited, while a second pass over cell
        // 0 would make one tap call OnClickSlot twice.
        for (int i = m_wiredSlots; i < view.m_cellRectList.Count; i++)
        {
            if (view.m_cellRectList[i].IsAlive() && view.m_cellRectList[i].GetComponent<IScrollViewSlot>() is { } slot)
            {
                slot.SetOnClickSlot(OnClickSlot);
                slot.SetOnClickSlotSub(OnClickViewDetail);
            }
        }
        m_wiredSlots = view.m_cellRectList.Count;
    }

    /// <summary>Shows the list, first making the slots it still lacks.</summary>
    private void ShowList(RuneShopDisplayDataSource source)
    {
        if (!m_uiScrollView.IsAlive())
            return;
        m_uiScrollView.SceneObject.SetActive(true);
        WireSlots();
        m_uiScrollView.SetDataSource(source);
        m_uiScrollView.ScrollToTop();
        m_uiScrollView.UpdateRect(true);
    }

    public override void Initialize(int tabIndex)
    {
        // The lists have to exist before shape 0 is chosen, since the filter ignores an index it
        // has no list for.
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.Initialize();
        OnClickShapeFilter(0);
    }

    protected override void OnEnable()
    {
        // Each subscription here has its counterpart in OnDisable; without it the next opening
        // would react twice to a single event.
        Shop.onUpdateDataSource += OnUpdateDataSource;
        Shop.onSyncRenewPrice += OnSyncRenewPrice;
        if (m_renewButton.IsAlive())
            m_renewButton.OnClick.AddListener(OnClickRenew);
        if (m_shapeFilterButton.IsAlive())
            m_shapeFilterButton.OnClick.AddListener(ShowShapeFilter);
        if (m_symbolFilterButton.IsAlive())
            m_symbolFilterButton.OnClick.AddListener(ShowSymbolFilter);
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.onClickFilter = OnClickSymbolFilter;
        m_clock = StartTask(CoClock());
    }

    protected override void OnDisable()
    {
        Shop.onUpdateDataSource -= OnUpdateDataSource;
        Shop.onSyncRenewPrice -= OnSyncRenewPrice;
        if (m_renewButton.IsAlive())
            m_renewButton.OnClick.RemoveListener(OnClickRenew);
        if (m_shapeFilterButton.IsAlive())
            m_shapeFilterButton.OnClick.RemoveListener(ShowShapeFilter);
        if (m_symbolFilterButton.IsAlive())
            m_symbolFilterButton.OnClick.RemoveListener(ShowSymbolFilter);
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.onClickFilter = null;
        // CoClock never ends by itself, so it has to be stopped here.
        StopTask(m_clock);
        m_clock = null;
    }

    private IEnumerator CoClock()
    {
        while (true)
        {
            // A list that arrived before the screen had its size gets its slots once it has one.
            if (m_dataSource is { } shown && m_wiredSlots == 0)
                ShowList(shown);
            UpdateTime();
            yield return new WaitSeconds(1f);
        }
    }

    public void ShowShapeFilter()
    {
        // Toggles its own panel and closes the other, so opening one does not leave both on
        // screen.
        if (m_shapeFilter.IsAlive())
            m_shapeFilter.SetActive(!m_shapeFilter.ActiveSelf);
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.SceneObject.SetActive(false);
    }

    public void ShowSymbolFilter()
    {
        if (m_shapeFilter.IsAlive())
            m_shapeFilter.SetActive(false);
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.SceneObject.SetActive(!m_symbolFilter.SceneObject.ActiveSelf);
    }

    /// <summary>The shape buttons: 0 for every shape, 1 to 3 for the attack, buff and defence runes.</summary>
    public void OnClickShapeFilter(int index)
    {
        for (int i = 0; i < m_shapeFilterSelectTags.Length; i++)
            if (m_shapeFilterSelectTags[i].IsAlive())
                m_shapeFilterSelectTags[i].SetActive(i == index);
        if (m_shapeFilter.IsAlive())
            m_shapeFilter.SetActive(false);
        // Must precede the call below, which ends in m_symbolFilter.SetSymbolFilter(0) and selects
        // the entry in whichever list is shown by then.
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.SetShapeFilter(index);
        // Turns a button number into an item sub-type: 0 stays 0 and button 2 becomes 62. The
        // results for 1 to 3 must match the three RUNE_OF values, or SetShapeFilter throws.
        SetShapeFilter(index == 0 ? 0 : index + 60);
    }

    public void SetShapeFilter(int shape)
    {
        string label = shape switch
        {
            0 => ALL_SHAPES,
            (int)E_ITEM_SUB_TYPE.RUNE_OF_ATTACK => "공격",
            (int)E_ITEM_SUB_TYPE.RUNE_OF_BUFF => "특수공격",
            (int)E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE => "방어",
            _ => throw new InvalidOperationException(UNKNOWN_SHAPE),
        };
        if (m_shapeFilterText.IsAlive())
            m_shapeFilterText.Text = label;
        // Stored before the symbol is reset, because that reset already requests the list by both
        // filter values. The old symbol is not carried over, as the new shape's list may not hold
        // it.
        m_selectedShapeType = shape;
        SetSymbolFilter(0);
    }

    public void OnClickSymbolFilter(int symbolType)
    {
        SetSymbolFilter(symbolType);
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.SceneObject.SetActive(false);
    }

    public void SetSymbolFilter(int symbolType)
    {
        m_selectedSymbolType = symbolType;
        if (m_symbolFilter.IsAlive())
            m_symbolFilter.SetSymbolFilter(symbolType);
        // Symbol 0 stands for all; a number without a table row leaves the label blank.
        if (m_symbolFilterText.IsAlive())
            m_symbolFilterText.Text = symbolType == 0 ? ALL_SYMBOLS : RuneCategoryDataTable.instance.GetData(symbolType)?.Name ?? "";
        OnUpdateDataSource();
    }

    public void OnUpdateDataSource()
    {
        // A null answer keeps the list shown so far; onUpdateDataSource brings control back here,
        // and the request is repeated with the filter values of that moment.
        if (Shop.RequestShopItems(m_selectedShapeType, m_selectedSymbolType) is { } source)
        {
            m_dataSource = source;
            ShowList(source);
        }
        UpdateView();
    }

    public void UpdateView()
    {
        if (m_refreshButtonText.IsAlive())
            m_refreshButtonText.Text = RENEW_TEXT;
        var table = RuneShopDataTable.instance;
        // With repeatable renewals the price label is written; otherwise the button carries the
        // count against the limit, as in 1/3, and the price label is left as it is.
        if (table.IsRenewRepeat())
        {
            if (m_refreshPrice.IsAlive())
                m_refreshPrice.Text = Shop.RenewPrice.ToString(CultureInfo.InvariantCulture);
        }
        else if (m_refreshButtonText.IsAlive())
            m_refreshButtonText.Text = RENEW_TEXT + string.Format(CultureInfo.InvariantCulture, " {0}/{1}", Shop.GetRenewCount(), table.GetRenewLimitCount());
        UpdateTime();
    }

    /// <summary>Both times are UTC: the server clock and the assortment's expiry.</summary>
    public void UpdateTime()
    {
        var network = NetworkManager.instance;
        if (!network.IsAlive())
            return;
        var now = network.serverTime.GetCurrentTime();
        var expiry = Shop.ExpiredTime;
        // At the exact expiry the countdown still shows 00:00:00; only a later time counts as
        // expired.
        if (now > expiry)
        {
            if (m_nextRefreshTime.IsAlive())
                m_nextRefreshTime.Text = RENEWING_TEXT;
            if (!m_isWaitUpdateTime)
                return;
            Shop.FreeRenew();
            m_isWaitUpdateTime = false;
            // The box offers a product of the expired list, so it is closed. OnOK is taken off
            // first so that nothing run by the closing can still buy, and the notice appears only
            // when a box was open.
            if (m_payPopup.IsAlive())
            {
                m_payPopup.OnOK = null;
                m_payPopup.OnClickCancel();
                m_payPopup = null;
                UI_NMessageBox.Show(NOTICE_TITLE, RENEWED_TEXT);
            }
            return;
        }
        m_isWaitUpdateTime = true;
        var left = expiry - now;
        // One hour, five minutes and nine seconds left give 01:05:09.
        if (m_nextRefreshTime.IsAlive())
            m_nextRefreshTime.Text = string.Format(CultureInfo.InvariantCulture, NEXT_RENEW_FORMAT, left.Hours, left.Minutes, left.Seconds);
    }

    public void OnClickRenew()
    {
        // A balance equal to the price is enough.
        if (Shop.RenewPrice > UserDataStorage.AccountInfo.Value.SelectedCharacterCash)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, NOT_ENOUGH_RUBY_TEXT);
            return;
        }
        Shop.RenewItemList();
    }

    /// <summary>The server asks another price than the one shown: nothing is renewed without the player's OK.</summary>
    public void OnSyncRenewPrice()
    {
        var box = UI_NMessageBox.ShowPay(SYNC_TITLE, SYNC_TEXT, Shop.RenewPrice, PriceType.Cash);
        if (box.IsAlive())
            box.OnOK = Shop.SendRenew;
    }

    public void OnClickSlot(int dataIndex)
    {
        if (m_dataSource?.GetDisplayData(dataIndex) is not { } item)
            return;
        var table = RuneShopDataTable.instance;
        int price = table.GetProductPrice();
        if (UserDataStorage.AccountInfo.Value.SelectedCharacter?.Honor < price)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, NOT_ENOUGH_HONOR_TEXT);
            return;
        }
        // The product index is copied now: the list may be replaced while the box is open, and
        // dataIndex could then point at another product.
        int product = item.ProductIndex;
        m_payPopup = UI_NMessageBox.ShowPay(CONFIRM_TITLE, (item.ItemData?.ItemName ?? "") + BUY_SUFFIX, price, table.GetProductPriceType());
        if (!m_payPopup.IsAlive())
            return;
        // Both answers drop the reference, so a later expiry does not try to cancel a box already
        // answered.
        m_payPopup.OnOK = () =>
        {
            Shop.BuyRune(product);
            m_payPopup = null;
        };
        m_payPopup.OnCancel = () => m_payPopup = null;
    }

    public void OnClickViewDetail(int dataIndex)
    {
        // Also requires the item's table row, which the popup's rune is built from; without it the
        // tap does nothing.
        if (m_dataSource?.GetDisplayData(dataIndex) is not { ItemData: { } row } item)
            return;
        var rune = ItemClientData.Create(row, item.OptionIndexes, new byte[4], 1);
        UI_RewardPopupUtility.ShowPopup(rune);
    }
}
