using System.Globalization;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The box opening of one screen (the shop's, the mailbox's): it sets the normal UI aside, deals the received items
/// as cards on a 3D table, and offers buying again or closing once every card is turned. The tables, the face
/// painter and the overlay are made on first use and kept for the screen's life.
/// </summary>
[Authored]
public class BoxOpenDirector
{
    public const string CRUMB_START_EMPTY = "BoxOpenDirector.StartDirection 1";
    public const string CRUMB_START = "BoxOpenDirector.StartDirection 2";
    public const string CRUMB_START_PRODUCT = "BoxOpenDirector.StartDirection 3 : {0}";
    public const string CRUMB_OPENED_ALL_MAIL = "BoxOpenDirector.OnShowOpenedAllUI 1";
    public const string CRUMB_OPENED_ALL_PRODUCT = "BoxOpenDirector.OnShowOpenedAllUI 2";
    public const string CRUMB_BUY_AGAIN = "BoxOpenDirector.BuyAgain";

    /// <summary>The table of a single received item.</summary>
    public BoxOpenDirection? m_boxOpenDirectionPrefab_1;

    /// <summary>The table of two or more received items.</summary>
    public BoxOpenDirection? m_boxOpenDirectionPrefab_11;

    public CardRenderTexture? m_cardRenderTexturePrefab;

    private static bool m_IsRunning;

    private bool m_IsGameSystemTopBarActive;
    private bool m_PadEnabled;
    private BoxOpenDirection? m_boxOpenDirection_1;
    private BoxOpenDirection? m_boxOpenDirection_11;
    private CardRenderTexture? m_cardRenderTexture;
    private UI_BoxOpen? m_uiBoxOpen;
    private BoxOpenDirection? m_currentBoxOpenDirection;
    private uint? m_shopProductIndex;
    // A buy-again purchase is on its way: its reply, or its refusal, decides what comes next.
    private bool m_buyingAgain;
    // The lobby camera was on when a presentation began and this director switched it off.
    private bool m_lobbyCameraSwitchedOff;
    private readonly List<ItemClientData> m_BoughtItems = [];

    static BoxOpenDirector() => Engine.RegisterReset(() => m_IsRunning = false);

    /// <summary>A presentation runs, or a reply that starts one has arrived; the tutorial waits meanwhile.</summary>
    public static bool IsRunning
    {
        get => m_IsRunning;
        set => m_IsRunning = value;
    }

    public event Action OnClose = static () => { };

    /// <summary>Every item this director has revealed since it was made.</summary>
    public IReadOnlyList<ItemClientData> BoughtItems => m_BoughtItems;

    public uint? ShopProductIndex => m_shopProductIndex;

    public BoxOpenDirection? CurrentDirection => m_currentBoxOpenDirection;

    public UI_BoxOpen? Overlay => m_uiBoxOpen;

    public BoxOpenDirection? BoxOpenDirection_1
    {
        get
        {
            if (!m_boxOpenDirection_1.IsAlive())
                m_boxOpenDirection_1 = NewDirection(m_boxOpenDirectionPrefab_1);
            return m_boxOpenDirection_1;
        }
    }

    public BoxOpenDirection? BoxOpenDirection_11
    {
        get
        {
            if (!m_boxOpenDirection_11.IsAlive())
                m_boxOpenDirection_11 = NewDirection(m_boxOpenDirectionPrefab_11);
            return m_boxOpenDirection_11;
        }
    }

    public CardRenderTexture? CardTexture
    {
        get
        {
            if (!m_cardRenderTexture.IsAlive() && m_cardRenderTexturePrefab.IsAlive())
            {
                var copy = EngineObject.Instantiate(m_cardRenderTexturePrefab!.SceneObject);
                copy.SetActive(true);
                m_cardRenderTexture = copy.GetComponent<CardRenderTexture>();
                if (m_cardRenderTexture.IsAlive())
                    m_cardRenderTexture!.Initialize();
            }
            return m_cardRenderTexture;
        }
    }

    public UI_BoxOpen? UIBoxOpen
    {
        get
        {
            if (!m_uiBoxOpen.IsAlive())
            {
                var manager = UIManager.instance;
                m_uiBoxOpen = manager.IsAlive() ? manager!.Open<UI_BoxOpen>() : null;
                if (m_uiBoxOpen.IsAlive())
                {
                    m_uiBoxOpen!.onClickOpenAll = OpenAll;
                    m_uiBoxOpen.onClickBuyAgain = BuyAgain;
                    m_uiBoxOpen.onClickClose = OnClickClose;
                }
            }
            return m_uiBoxOpen;
        }
    }

    private BoxOpenDirection? NewDirection(BoxOpenDirection? template)
    {
        if (!template.IsAlive())
            return null;
        var copy = EngineObject.Instantiate(template!.SceneObject);
        var direction = copy.GetComponent<BoxOpenDirection>();
        if (!direction.IsAlive())
            return null;
        direction!.Initialize(CardTexture);
        direction.OnShowUI = OnShowUI;
        direction.OnShowOpenedAllUI = OnShowOpenedAllUI;
        return direction;
    }

    private static bool OnePageOnStack(UIManager? manager) => manager.IsAlive() && manager!.PageController.PageCount == 1;

    private static UIPageBase? CurrentPage(UIManager? manager) => manager.IsAlive() ? manager!.PageController.CurrentPage : null;

    /// <summary>Deals the received items as cards; <paramref name="productIndex"/> is the shop product, absent for a mailed box.</summary>
    public void StartDirection(uint? productIndex, InvenItem[] items)
    {
        bool buyingAgain = m_buyingAgain;
        m_buyingAgain = false;
        if (items is null || items.Length == 0)
        {
            CrashReporter.LeaveBreadcrumb(CRUMB_START_EMPTY);
            // A bought-again box that dealt nothing ends the presentation it was to continue.
            if (buyingAgain)
                OnClickClose();
            return;
        }
        CrashReporter.LeaveBreadcrumb(CRUMB_START);
        var manager = UIManager.instance;
        if (OnePageOnStack(manager))
        {
            manager!.OffLayerExceptTemprary(UIPageBase.NOT_CULLING_LAYERS);
            manager.OffSubLayerExceptTemprary(UIPageBase.NOT_CULLING_SUB_LAYERS);
            var pad = manager.Get<DirectionPadTouchArea>();
            if (pad.IsAlive())
                m_PadEnabled = pad!.SetEnablePad(false);
        }
        if (manager.IsAlive())
            manager!.ShowBlurScreenShot(false);
        var page = CurrentPage(manager);
        if (page is not null)
            page.Hide();
        var topBar = manager.IsAlive() ? manager!.uiGameSystemTopBar : null;
        m_IsGameSystemTopBarActive = topBar.IsAlive() && topBar!.SceneObject.ActiveSelf;
        if (m_IsGameSystemTopBarActive)
            topBar!.SceneObject.SetActive(false);
        // The shop page has the lobby's camera off already and puts it back when it closes; a camera that was on
        // (a mailbox over the lobby) comes back when the presentation closes.
        var scenes = SceneManager.instance;
        var lobby = scenes.IsAlive() && scenes!.IsLobbyScene() ? Main_Lobby.Find() : null;
        if (lobby.IsAlive())
        {
            var camera = lobby!.Camera;
            if (camera.IsAlive() && camera!.SceneObject.ActiveSelf)
            {
                camera.SceneObject.SetActive(false);
                m_lobbyCameraSwitchedOff = true;
            }
        }
        CrashReporter.LeaveBreadcrumb(string.Format(CultureInfo.InvariantCulture, CRUMB_START_PRODUCT, productIndex));
        m_shopProductIndex = productIndex;
        var overlay = UIBoxOpen;
        if (overlay.IsAlive())
            overlay!.Hide();
        var views = ItemViews(items);
        var painter = CardTexture;
        if (painter.IsAlive())
            painter!.UpdateView(views);
        m_BoughtItems.AddRange(views);
        m_currentBoxOpenDirection = items.Length == 1 ? BoxOpenDirection_1 : BoxOpenDirection_11;
        if (m_currentBoxOpenDirection.IsAlive())
            m_currentBoxOpenDirection!.StartDirection(views);
    }

    /// <summary>One view a received item, in order, the first of the strictly best grade moved to the front.</summary>
    public static List<ItemClientData> ItemViews(IReadOnlyList<InvenItem> items)
    {
        var views = new List<ItemClientData>(items.Count);
        foreach (var item in items)
            views.Add(ItemClientData.Create(item));
        int best = 0;
        for (int i = 1; i < views.Count; i++)
        {
            if (GradeOf(views[i]) > GradeOf(views[best]))
                best = i;
        }
        if (best != 0)
            (views[0], views[best]) = (views[best], views[0]);
        return views;
    }

    /// <summary>The item's grade; an item the table does not know counts as grade 0.</summary>
    public static int GradeOf(ItemClientData view) => view.ItemData is { } row ? row.grade : 0;

    public void OpenAll()
    {
        if (m_currentBoxOpenDirection.IsAlive())
            m_currentBoxOpenDirection!.OpenAll();
    }

    /// <summary>The cards may be tapped: only the open-all button shows.</summary>
    public void OnShowUI()
    {
        var overlay = m_uiBoxOpen;
        if (!overlay.IsAlive())
            return;
        overlay!.Show();
        overlay.SetActiveOpenAllButton(true);
        overlay.SetActiveBuyAgainButton(false);
        overlay.SetActiveCloseButton(false);
        overlay.SetActiveCloseButtonOnCenterPosition(false);
    }

    /// <summary>Every card is open: buy again and close for a shop product, the centre close for a mailed box.</summary>
    public void OnShowOpenedAllUI()
    {
        var overlay = m_uiBoxOpen;
        if (!overlay.IsAlive())
            return;
        overlay!.SetActiveOpenAllButton(false);
        bool product = m_shopProductIndex.HasValue;
        overlay.SetActiveBuyAgainButton(product);
        overlay.SetActiveCloseButton(product);
        overlay.SetActiveCloseButtonOnCenterPosition(!product);
        CrashReporter.LeaveBreadcrumb(product ? CRUMB_OPENED_ALL_PRODUCT : CRUMB_OPENED_ALL_MAIL);
    }

    /// <summary>
    /// Buys the same product once more; its reply starts the next presentation, so the layers, the pad and the
    /// running flag stay as they are. A purchase that cannot be sent, because another awaits its answer, closes the
    /// presentation instead.
    /// </summary>
    public void BuyAgain()
    {
        CrashReporter.LeaveBreadcrumb(CRUMB_BUY_AGAIN);
        if (m_shopProductIndex is not { } product || PacketLock<CS_ShopBuyProduct>.IsLock)
        {
            OnClickClose();
            return;
        }
        HideTableAndOverlay();
        m_buyingAgain = true;
        PacketFlow_Shop.Send_CS_ShopBuyProduct(product, 1, UserDataStorage.AccountInfo.Value.SelectedCharacterNumber);
        var manager = UIManager.instance;
        var page = CurrentPage(manager);
        if (page is not null)
            page.Show();
        var topBar = manager.IsAlive() ? manager!.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar!.SceneObject.SetActive(true);
    }

    /// <summary>The server refused a purchase: a presentation that waited on it to buy again closes as the close button would.</summary>
    public void OnBuyAgainFailed()
    {
        if (!m_buyingAgain)
            return;
        m_buyingAgain = false;
        OnClickClose();
    }

    public void OnClickClose()
    {
        m_buyingAgain = false;
        HideTableAndOverlay();
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.ShowBlurScreenShot(true);
        var page = CurrentPage(manager);
        if (page is not null)
            page.Show();
        var topBar = manager.IsAlive() ? manager!.uiGameSystemTopBar : null;
        if (m_IsGameSystemTopBarActive && topBar.IsAlive())
            topBar!.SceneObject.SetActive(true);
        if (m_BoughtItems.Count > 0)
        {
            var suggestions = EquipDirectlyManager.instance;
            if (suggestions.IsAlive())
                suggestions!.OnItemReceived(EquipDirectlyManager.RewardType.Field, [.. m_BoughtItems]);
        }
        if (OnePageOnStack(manager))
        {
            manager!.RestoreLayer();
            var pad = manager.Get<DirectionPadTouchArea>();
            if (pad.IsAlive())
                pad!.SetEnablePad(m_PadEnabled);
        }
        if (m_lobbyCameraSwitchedOff)
        {
            m_lobbyCameraSwitchedOff = false;
            var scenes = SceneManager.instance;
            var lobby = scenes.IsAlive() && scenes!.IsLobbyScene() ? Main_Lobby.Find() : null;
            var camera = lobby.IsAlive() ? lobby!.Camera : null;
            if (camera.IsAlive())
                camera!.SceneObject.SetActive(true);
        }
        IsRunning = false;
        OnClose();
    }

    private void HideTableAndOverlay()
    {
        if (m_currentBoxOpenDirection.IsAlive())
            m_currentBoxOpenDirection!.SceneObject.SetActive(false);
        if (m_uiBoxOpen.IsAlive())
            m_uiBoxOpen!.Hide();
    }

    /// <summary>The owning screen is going: the tables and the face painter go with it, and the overlay closes.</summary>
    public void OnDestroy()
    {
        if (m_boxOpenDirection_1.IsAlive())
            EngineObject.Destroy(m_boxOpenDirection_1!.SceneObject);
        if (m_boxOpenDirection_11.IsAlive())
            EngineObject.Destroy(m_boxOpenDirection_11!.SceneObject);
        if (m_cardRenderTexture.IsAlive())
            EngineObject.Destroy(m_cardRenderTexture!.SceneObject);
        if (m_uiBoxOpen.IsAlive())
            m_uiBoxOpen!.Close();
        m_boxOpenDirection_1 = m_boxOpenDirection_11 = m_currentBoxOpenDirection = null;
        m_cardRenderTexture = null;
        m_uiBoxOpen = null;
    }
}
