/*
 * Keeps the bar in step with UIPageController. Initialize resets the shortcuts and subscribes to
 * page changes; each change then runs OnUIPageChanged, which sets the back button, the bar's
 * visibility and the shortcuts from the page it is handed. A content limit update redraws the
 * shortcuts alone, for the page that is current at that moment. Until Initialize has run, m_pages
 * is null, so no page change arrives and the back and exit steps that go through the controller do
 * nothing.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using ShortcutTypes = Ostrel.UIPageBase.ShortcutTypes;

namespace Ostrel;

/// <summary>
/// The bar over every page: current and previous titles, the back button, the currencies and the exit, option and
/// mail shortcuts. It follows page changes: each page says whether it shows the bar, its back button and which
/// shortcuts.
/// </summary>
[Authored]
[UIPrefabPath("UI/Prefab/UI_GameSystemTopBar")]
public partial class UI_GameSystemTopBar : UIBase
{
    private const string OPTION_LAYOUT = "UI_OptionSystem";

    public UI_CurrencyCollection? m_uiCurrencyCollection;
    public Label? m_txtPageCurrentTitle;
    public Label? m_txtPagePrevTitle;
    public SceneObject? m_btnPrevious;
    /// <summary>
    /// Indexed by the numeric value of ShortcutTypes. A slot may be null and the array may be
    /// shorter than the enum, so code that picks a button by type checks the length and the slot
    /// first.
    /// </summary>
    public UI_ButtonState?[] m_ShortcutButtons = [];
    public CanvasGroup? m_CanvasGroup;

    /// <summary>
    /// A do-nothing first subscriber. It keeps OnPreviousClick from being null once the other
    /// subscribers have left, so OnClickPrevButton can invoke the event without a check.
    /// </summary>
    private static readonly Action<UI_GameSystemTopBar, PrevEventArgs> s_noOpPrevious = static (_, _) => { };

    private UIPageController? m_pages;
    /// <summary>
    /// Holds one delegate so that OnDisable removes the same listener that OnEnable added.
    /// </summary>
    private readonly Action<IndicatorState> m_mailListener;

    public UI_GameSystemTopBar() => m_mailListener = UpdateMailStatus;

    public event Action<UI_GameSystemTopBar, PrevEventArgs> OnPreviousClick = s_noOpPrevious;

    public UI_CurrencyCollection? currencyCollection => m_uiCurrencyCollection;

    public void Initialize()
    {
        foreach (UI_ButtonState? button in m_ShortcutButtons)
        {
            if (!button.IsAlive())
                continue;
            button.SetNormalButton();
            button.SetActive(false);
        }
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
        {
            m_pages = manager.PageController;
            // The page subscription lasts from here to OnDestroy, not from enable to disable. Hide
            // deactivates the object, and the bar must still hear the next page change to be shown
            // again.
            m_pages.OnUIPageChaged += OnUIPageChanged;
        }
        SourceValueManager<ContentLimitInformation>.Bind(OnUpdateContentLimit, UserDataStorage.ContentLimitInfo, false);
        if (m_uiCurrencyCollection.IsAlive())
            m_uiCurrencyCollection.Initialize();
    }

    protected override void OnEnable() => IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Mail, m_mailListener, true);

    protected override void OnDisable() => IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.Mail, m_mailListener);

    protected override void OnDestroy()
    {
        // Unsubscribes from the controller remembered in Initialize, and only while the UI manager
        // is still alive.
        if (m_pages is not null && UIManager.instance.IsAlive())
            m_pages.OnUIPageChaged -= OnUIPageChanged;
        SourceValueManager<ContentLimitInformation>.Unbind(OnUpdateContentLimit);
    }

    private UIPageBase? CurrentPage => m_pages?.CurrentPage;

    public void OnUIPageChanged(UIPageBase? currentPage, int currentPageCount)
    {
        UpdateButtons(currentPage, currentPageCount);
        UpdateVisible(currentPage, currentPageCount);
        UpdateShortcuts(currentPage);
    }

    public void UpdateButtons(UIPageBase? currentPage, int currentPageCount)
    {
        // Comparing with true makes a missing page count as one without a back button;
        // UpdateVisible treats a missing page the same way and hides the bar.
        if (m_btnPrevious.IsAlive())
            m_btnPrevious.SetActive(currentPage?.ShowBackButton == true);
    }

    public void UpdateVisible(UIPageBase? currentPage, int currentPageCount)
    {
        if (currentPage?.ShowTopBar == true)
            Show();
        else
            Hide();
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateShortcuts(UIPageBase? currentPage)
    {
        // Hides the whole row before showing the listed buttons, so nothing stays on from the page
        // before. A null page or a null list therefore ends with no shortcuts.
        foreach (UI_ButtonState? button in m_ShortcutButtons)
        {
            if (button.IsAlive())
                button.SetActive(false);
        }
        if (currentPage?.GetViewingShortcutTypes() is not { } shown)
            return;
        foreach (ShortcutTypes type in shown)
        {
            int index = (int)type;
            // A type without a slot is passed over: with three buttons, a type whose value is 3
            // fails the length check and the loop goes on.
            if (index < m_ShortcutButtons.Length && m_ShortcutButtons[index] is { } button && button.IsAlive())
                button.SetActive(true);
        }
    }

    /// <summary>
    /// The new limits are not read here; the current page is asked again for its shortcut list.
    /// </summary>
    public void OnUpdateContentLimit(ContentLimitInformation contentLimitInfo, ParameterType param1) => UpdateShortcuts(CurrentPage);

    public void UpdateMailStatus(IndicatorState indicatorState)
    {
        int index = (int)ShortcutTypes.Mail;
        if (index < m_ShortcutButtons.Length && m_ShortcutButtons[index] is { } mail && mail.IsAlive())
            mail.SetIndicatorState(indicatorState);
    }

    public void SetTitleTexts(string current, string prev)
    {
        SetCurrentTitleText(current);
        if (m_txtPagePrevTitle.IsAlive())
            m_txtPagePrevTitle.Text = prev;
    }

    public void SetCurrentTitleText(string current)
    {
        if (m_txtPageCurrentTitle.IsAlive())
            m_txtPageCurrentTitle.Text = current;
    }

    /// <summary>A screen may take the step itself; otherwise the page's own back action, else one page back.</summary>
    public void OnClickPrevButton()
    {
        var args = new PrevEventArgs();
        // Subscribers run one after another on the same args object before this call returns, so
        // Cancel can be read right after it. The last value written is the one that counts.
        OnPreviousClick(this, args);
        if (args.Cancel)
            return;
        if (CurrentPage?.OnPrevEvent is { } pageBack)
        {
            pageBack();
            return;
        }
        m_pages?.BackTo();
    }

    /// <summary>From the lobby the exit goes on to the last field, or to the first field of the realm.</summary>
    public void OnClickExitButton()
    {
        // Going back to the first page happens in whatever scene the press comes from; outside the
        // lobby that is the whole effect.
        m_pages?.BackToFirst();
        SceneManager? scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !scenes.IsLobbyScene(scenes.m_curSceneData))
            return;
        // A missing last field becomes id 0, which is the request for the realm's first field.
        GameApp.LoadFieldBySceneID(scenes.Sequence.GetLastField()?.SceneID ?? 0);
    }

    public void OnClickSetting()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.NewAsync(OPTION_LAYOUT, null);
    }

    public void OnClickMail() => MailShortcut.Open();

    public void Fade(FadeDirections dir, float duration)
    {
        // Only the alpha is animated: Out ends at 0 and other directions at 1. The bar stays
        // active, and whether it takes presses is set separately through SetInteractable.
        if (m_CanvasGroup.IsAlive())
            m_CanvasGroup.DOAlpha(dir == FadeDirections.Out ? 0 : 1, duration);
    }

    public void SetInteractable(bool interactable)
    {
        if (m_CanvasGroup.IsAlive())
            m_CanvasGroup.Interactable = interactable;
    }
}
