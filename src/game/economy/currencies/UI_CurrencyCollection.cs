using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The row of currency and ticket counters in the top bar. Each page names the kinds it wants, in order; the bar
/// deals them to its slots, keeps their amounts with the account, counts three ticket refills down every frame, opens
/// the purchase of a kind when its slot is tapped and shows a shortened amount whole while the slot is held.
/// </summary>
[Authored]
public partial class UI_CurrencyCollection : UIBase
{
    private const string SKILL_TOOLTIP_DURATION = "SkillTooltipDuration";

    public CurrencySlot[] m_currencySlots = [];
    public CurrencyGroup[] m_currencyGroup = [];

    private readonly Dictionary<CurrencyType, CurrencyGroup> m_currencyGroupDic = [];

    /// <summary>Real-time seconds of the pending press; -1 while none is pending.</summary>
    private float m_DownStartTime = -1;

    private int m_ToolTipDownIndex;

    /// <summary>Seconds a press lasts before the full amount shows; -1 (no setting) shows it on the next check.</summary>
    private float m_SkillTooltipDuration = -1;

    private UIPageController? m_pages;

    public void Initialize()
    {
        m_currencyGroupDic.Clear();
        foreach (CurrencyGroup group in m_currencyGroup)
            m_currencyGroupDic[group.Type] = group;
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
        {
            m_pages = manager.PageController;
            m_pages.OnUIPageChaged += OnPageChanged;
        }
        UserDataStorage.AccountInfo.AddListenerDelegate(UpdateView, false, ParameterType.None);
        if (ClientConfigDataTable.instance.Get(SKILL_TOOLTIP_DURATION) is { } row)
            m_SkillTooltipDuration = row.FloatValue;
    }

    protected override void OnDestroy()
    {
        if (m_pages is not null && UIManager.instance.IsAlive())
            m_pages.OnUIPageChaged -= OnPageChanged;
        UserDataStorage.AccountInfo.RemoveListenerDelegate(UpdateView);
    }

    protected override void Update()
    {
        UpdateAllCurrencyRemainTime(UserDataStorage.AccountInfo.Value);
        CheckTooltipPress();
    }

    /// <summary>The page stack emptied shows nothing.</summary>
    public void OnPageChanged(UIPageBase? page, int pageCount) => UpdateCurrencyOrder(page?.GetViewingCurrencyTypes() ?? []);

    /// <summary>Slots beyond the kinds are hidden; kinds beyond the slots are not shown.</summary>
    public void UpdateCurrencyOrder(CurrencyType[] types)
    {
        for (int i = 0; i < m_currencySlots.Length; i++)
        {
            CurrencySlot slot = m_currencySlots[i];
            // A kind the layout holds no group for cannot be drawn, so its slot stays hidden.
            if (i < types.Length && m_currencyGroupDic.TryGetValue(types[i], out CurrencyGroup? group))
            {
                slot.SetActive(true);
                slot.UpdateType(group);
            }
            else
            {
                slot.SetActive(false);
            }
        }
        InitializeView();
        AccountInformation? account = UserDataStorage.AccountInfo.Value;
        UpdateAllCurrencyValues(account);
        UpdateAllCurrencyRemainTime(account);
    }

    public void UpdateView(AccountInformation account, ParameterType param1)
    {
        UpdateAllCurrencyValues(account);
        UpdateAllCurrencyRemainTime(account);
    }

    public void UpdateAllCurrencyValues(AccountInformation? account)
    {
        if (account?.SelectedRealm is not { } realm)
            return;
        UpdateCurrencyValue(CurrencyType.Gold, realm.Coin, CurrencySlot.UNLIMITED);
        UpdateCurrencyValue(CurrencyType.CharacterCash, account.SelectedCharacterCash, CurrencySlot.UNLIMITED);
        UpdateCurrencyValue(CurrencyType.Opal, realm.Opal, CurrencySlot.UNLIMITED);
        UpdateCurrencyValue(CurrencyType.UserCash, realm.UserCash, CurrencySlot.UNLIMITED);
        if (account.SelectedCharacter is { } character)
            UpdateCurrencyValue(CurrencyType.HonorPoint, character.Honor, CurrencySlot.UNLIMITED);
        TicketInfos tickets = realm.TicketInfos;
        foreach ((CurrencyType type, E_TICKET_TYPE ticket) in s_countedTickets)
            UpdateCurrencyValue(type, tickets.GetCount(ticket), tickets.GetMaxCount(ticket));
    }

    /// <summary>Asking for the time to the next ticket also lets the tickets refill on the client's clock.</summary>
    public void UpdateAllCurrencyRemainTime(AccountInformation? account)
    {
        if (account?.SelectedRealm is not { } realm)
            return;
        TicketInfos tickets = realm.TicketInfos;
        foreach ((CurrencyType type, E_TICKET_TYPE ticket) in s_timedTickets)
            UpdateCurrencyRemainTime(type, tickets.GetRemainTimeToNext(ticket));
        foreach ((CurrencyType type, E_TICKET_TYPE ticket) in s_timedTickets)
            UpdateCurrencyValue(type, tickets.GetCount(ticket), tickets.GetMaxCount(ticket));
    }

    public void UpdateCurrencyValue(CurrencyType type, long curValue, long maxValue)
    {
        foreach (CurrencySlot slot in m_currencySlots)
        {
            if (slot.Type != type)
                continue;
            slot.CurValue = curValue;
            slot.MaxValue = maxValue;
            slot.UpdateInfo();
        }
    }

    public void UpdateCurrencyRemainTime(CurrencyType type, float remainTime)
    {
        foreach (CurrencySlot slot in m_currencySlots)
        {
            if (slot.Type != type)
                continue;
            slot.RemainTime = remainTime;
            slot.UpdateInfo();
        }
    }

    public void InitializeView()
    {
        foreach (CurrencySlot slot in m_currencySlots)
            slot.Init();
    }

    public void OnClickCurrency(int index)
    {
        if (index < 0 || index >= m_currencySlots.Length)
            return;
        if (PurchaseKey(m_currencySlots[index].Type) is { } key)
            ShopManager.ShowBuyPopup(key);
    }

    public void OnDown(int index)
    {
        m_ToolTipDownIndex = index;
        m_DownStartTime = Time.RealTime;
    }

    public void OnUp()
    {
        m_DownStartTime = -1;
        if (PressedSlot() is { } slot)
            slot.SetTooltipActive(false);
    }

    private void CheckTooltipPress()
    {
        if (m_DownStartTime < 0 || Time.RealTime - m_DownStartTime < m_SkillTooltipDuration)
            return;
        m_DownStartTime = -1;
        if (PressedSlot() is { IsToolTip: true } slot)
            slot.SetTooltipActive(true);
    }

    private CurrencySlot? PressedSlot() =>
        m_ToolTipDownIndex >= 0 && m_ToolTipDownIndex < m_currencySlots.Length ? m_currencySlots[m_ToolTipDownIndex] : null;
}
