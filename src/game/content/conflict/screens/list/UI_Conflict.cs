using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The conflict schedule: one item per scheduled conflict, asking for a new list when the first one's time runs out.</summary>
[Authored]
public class UI_Conflict : UIBase
{
    public UI_ScrollViewTemplate? m_scrollView;

    private readonly List<UI_Conflict_Item> m_scrollItemUI = [];

    public IReadOnlyList<UI_Conflict_Item> Items => m_scrollItemUI;

    public override void OnAwake()
    {
        EnsureItems();
        m_scrollView?.SetUpdateRectDelegate(OnScrollUpdate);
        UserDataStorage.ConflictInfo.AddListenerDelegate(UpdateView, true, ParameterType.None);
    }

    /// <summary>A list that arrived before the screen was laid out gets its cards now.</summary>
    protected override void Start()
    {
        base.Start();
        UpdateView(UserDataStorage.ConflictInfo.Value, ParameterType.None);
    }

    /// <summary>
    /// Grows the pool to as many cards as the laid-out viewport holds (it has no size before its first layout) and
    /// takes each new card's item.
    /// </summary>
    private void EnsureItems()
    {
        if (!m_scrollView.IsAlive())
            return;
        var view = m_scrollView!;
        if (SceneObject.ActiveInHierarchy)
            ScreenLayout.LayOutNow(view.Transform);
        view.Initialize();
        var cells = view.m_cellRectList;
        for (int i = m_scrollItemUI.Count; i < cells.Count; i++)
        {
            var item = cells[i].IsAlive() ? cells[i].GetComponent<UI_Conflict_Item>() : null;
            if (item is not null)
                m_scrollItemUI.Add(item);
        }
    }

    protected override void OnDestroy() => UserDataStorage.ConflictInfo.RemoveListenerDelegate(UpdateView);

    protected override void Update()
    {
        var info = UserDataStorage.ConflictInfo.Value;
        if (info.GetCount() > 0 && info.Get(0).RemainTime <= 0f)
            RequestNewList();
    }

    /// <summary>Empties the schedule and asks the server for a new one; the empty list keeps this from repeating.</summary>
    public static void RequestNewList()
    {
        UserDataStorage.ConflictInfo.Value.Clear();
        PacketFlow_Conflict.Send_CS_ConflictFieldList(true);
    }

    public void UpdateView(ConflictInformation info, ParameterType param1)
    {
        if (!m_scrollView.IsAlive())
            return;
        EnsureItems();
        int count = info.GetCount();
        m_scrollView!.Resize(count, count);
        m_scrollView.UpdateRect(true);
    }

    public void OnScrollUpdate(int indexUI, int indexData)
    {
        var info = UserDataStorage.ConflictInfo.Value;
        if (indexUI >= 0 && indexUI < m_scrollItemUI.Count && indexData >= 0 && indexData < info.GetCount())
            m_scrollItemUI[indexUI].UpdateView(info.Get(indexData));
    }

    public override bool OnDownBackButton()
    {
        var ui = UIManager.instance;
        var topBar = ui.IsAlive() ? ui!.GetLoadedUI<UI_GameSystemTopBar>() : null;
        topBar?.OnClickPrevButton();
        return true;
    }
}
