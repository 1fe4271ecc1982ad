using Ostrel.DataTypes;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The infiltration list: one row per target map of the selected realm. Starting a row asks for a party match for
/// that map, or offers infiltration tickets when the realm holds none.
/// </summary>
[Authored]
public class UI_Infiltration : UIBase
{
    public enum UIType
    {
        Popup = 0,
        Page = 1,
    }

    public const string NOTICE_TITLE = "알림";
    public const string NO_TICKET_TEXT = "침투 티켓이 부족하여 입장할 수 없습니다.";

    public UI_ScrollViewTemplate? m_scrollView;
    [OptionalReference] public SceneObject? m_previousBtn;

    [NotAuthored] public UI_Infiltration_ListItem[] m_InfiltrationItems = [];
    [NotAuthored] public List<InfiltrationData> avaliableAchieveTypeList = [];
    [NotAuthored] public UIType m_uiType = UIType.Page;

    private static UIPageController? Pages
    {
        get
        {
            var manager = UIManager.instance;
            return manager.IsAlive() ? manager!.PageController : null;
        }
    }

    // The list's size when its slots were last made.
    private Vector2 m_drawnViewSize;

    public override void OnAwake()
    {
        base.OnAwake();
        avaliableAchieveTypeList = [.. InfiltrationDataTable.instance.GetAll()];
        if (!m_scrollView.IsAlive())
            return;
        m_scrollView!.SetUpdateRectDelegate(OnUpdateItem);
        FillList();
    }

    /// <summary>
    /// Makes the slots the list's laid-out size needs, makes this screen the owner of every row widget and sizes the
    /// list to the rows: a screen just made is laid out a frame later, and its list grows its slots then.
    /// </summary>
    private void FillList()
    {
        if (!m_scrollView.IsAlive())
            return;
        Ostrel.UI.SkillScreenLooks.CollectRows<UI_Infiltration_ListItem>(this, m_scrollView);
        m_InfiltrationItems = m_scrollView!.SceneObject.GetComponentsInChildren<UI_Infiltration_ListItem>(includeInactive: true);
        foreach (var item in m_InfiltrationItems)
            item.Owner = this;
        m_drawnViewSize = ViewSize();
        m_scrollView.Resize(avaliableAchieveTypeList.Count);
        m_scrollView.UpdateRect(true);
    }

    private Vector2 ViewSize() =>
        m_scrollView.IsAlive() && m_scrollView!.m_rectViewPort.IsAlive() ? m_scrollView.m_rectViewPort!.Rect.Size : default;

    protected override void LateUpdate()
    {
        if (ViewSize() != m_drawnViewSize)
            FillList();
    }

    /// <summary>The slot's widget shows the row of that number.</summary>
    public void OnUpdateItem(int indexUI, int indexData)
    {
        if (!m_scrollView.IsAlive() || indexUI < 0 || indexUI >= m_scrollView!.m_cellRectList.Count
            || indexData < 0 || indexData >= avaliableAchieveTypeList.Count)
            return;
        var slot = m_scrollView.m_cellRectList[indexUI];
        var item = slot.IsAlive() ? slot.GetComponent<UI_Infiltration_ListItem>() : null;
        if (item.IsAlive())
            item!.UpdateButton(avaliableAchieveTypeList[indexData]);
    }

    /// <summary>One ticket lets the request go; the row's fee is what the badge weighs.</summary>
    public void OnClick_Start(int refMapIndex)
    {
        int tickets = UserDataStorage.AccountInfo.Value?.SelectedRealm?.TicketInfos.GetCount(E_TICKET_TYPE.INFILTRATION) ?? 0;
        if (tickets >= 1)
        {
            StartInfiltration(refMapIndex);
            return;
        }
        var box = UI_NMessageBox.Show(NOTICE_TITLE, NO_TICKET_TEXT);
        if (box.IsAlive())
            box!.OnOK = OnNoTicket;
    }

    public void StartInfiltration(int mapIndex)
    {
        PartyMatchingManager.instance.RequestPartyMatch(PartyMatchingManager.PartyMatchTypes.Infiltration, mapIndex);
        Pages?.BackTo(1);
        Close();
    }

    public void OnNoTicket() => ShopManager.ShowBuyPopup(ShopItemKey.BuyTicketInfiltration);

    public void OnClick_Close()
    {
        if (m_uiType == UIType.Page)
            Pages?.BackTo();
        Close();
    }

    public void OnClick_Back() => Pages?.BackTo();

    public void SetUIType(UIType uiType)
    {
        m_uiType = uiType;
        if (m_previousBtn.IsAlive())
            m_previousBtn!.SetActive(uiType == UIType.Page);
    }

    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.uiGameSystemTopBar?.OnClickPrevButton();
        return true;
    }
}
