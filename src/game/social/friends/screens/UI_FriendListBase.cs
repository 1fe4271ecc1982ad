using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A friend list on screen: a recycling view of slots drawn from one list of <see cref="FriendManager"/>, redrawn
/// from the top at every change of it, with the count against the list's maximum.
/// </summary>
[Authored]
public class UI_FriendListBase : Behaviour
{
    public const string COUNT_FORMAT = "친구 {0}/{1}";

    public UI_FriendScrollViewTemplate? m_uiScrollView;
    [OptionalReference] public Label? m_countText;

    /// <summary>The message and picture shown in place of the slots while the list holds no one.</summary>
    [OptionalReference] public SceneObject? m_emptyObject;

    [NotAuthored] public List<UI_FriendSlot?> m_friendSlots = [];

    // Growing the cells redraws them, and a redraw asks for cells again.
    private bool m_growing;

    // The view's size at the last redraw: a tab just shown is laid out a frame later, and its cells follow.
    private System.Numerics.Vector2 m_drawnViewSize;

    protected static FriendManager Friends => FriendManager.instance;

    public virtual int GetCount() => 0;

    public virtual int GetMax() => 0;

    public virtual FriendInformation? GetFriendInfo(int indexData) => null;

    public virtual void OnUpdateView() => OnUpdateView(true);

    protected override void OnCreate()
    {
        if (m_uiScrollView.IsAlive())
            m_uiScrollView.SetUpdateRectDelegate(OnUpdateScrollView);
        Listen(true);
    }

    protected override void OnDestroy() => Listen(false);

    /// <summary>Starts or stops following the model list this view shows.</summary>
    protected virtual void Listen(bool listen)
    {
    }

    /// <summary>Hooks the list's click handlers to one slot's events.</summary>
    protected virtual void BindSlot(UI_FriendSlot slot)
    {
    }

    protected override void LateUpdate()
    {
        var view = m_uiScrollView.IsAlive() && m_uiScrollView.m_rectViewPort.IsAlive() ? m_uiScrollView.m_rectViewPort.Rect.Size : default;
        if (view != m_drawnViewSize)
            OnUpdateView(false);
    }

    public void OnUpdateView(bool resetScroll)
    {
        EnsureSlots();
        if (m_uiScrollView.IsAlive() && m_uiScrollView.m_rectViewPort.IsAlive())
            m_drawnViewSize = m_uiScrollView.m_rectViewPort.Rect.Size;
        if (m_uiScrollView.IsAlive())
        {
            if (resetScroll)
                m_uiScrollView.ScrollToTop();
            m_uiScrollView.Resize(GetCount());
            m_uiScrollView.UpdateRect(true);
        }
        if (m_emptyObject.IsAlive())
            m_emptyObject.SetActive(GetCount() == 0);
        if (m_countText.IsAlive() && SceneObject.ActiveInHierarchy && Enabled)
            m_countText.Text = string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, GetCount(), GetMax());
    }

    public void OnUpdateScrollView(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_friendSlots.Count || !m_uiScrollView.IsAlive())
            return;
        var slot = m_friendSlots[indexUI];
        if (slot.IsAlive())
            slot.UpdateView(GetFriendInfo(indexData), m_uiScrollView.ViewType);
    }

    public void OnClickVisit(long userNo, long serial) => PacketFlow_Friend.Send_CS_CharacterPublicInfo(userNo, serial);

    /// <summary>
    /// The view grows as many cells as its height holds once laid out (a tab not shown yet has no height); each new
    /// cell's slot is hooked up once.
    /// </summary>
    private void EnsureSlots()
    {
        if (m_growing || !m_uiScrollView.IsAlive() || !SceneObject.ActiveInHierarchy)
            return;
        m_growing = true;
        ScreenLayout.LayOutNow(Transform);
        m_uiScrollView.Initialize();
        var cells = m_uiScrollView.m_cellRectList;
        for (int i = m_friendSlots.Count; i < cells.Count; i++)
        {
            var slot = cells[i].IsAlive() ? cells[i].GetComponent<UI_FriendSlot>() : null;
            m_friendSlots.Add(slot);
            if (slot.IsAlive())
                BindSlot(slot);
        }
        m_growing = false;
    }
}
