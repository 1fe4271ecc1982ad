/*
 * Shows the recent and remembered killers in two scroll views and starts a revenge trip to the
 * chosen remembered target. OnAwake builds the cells, attaches the draw callbacks and binds to the
 * shared RevengeInformation; OnUpdateRevengeInfo then resizes both views, whose callbacks fill
 * each cell by index. Cell events come back to the OnClick methods, which change the selection,
 * send packets or open a message box. LateUpdate repeats the refresh when the viewport changes
 * size, and OnDestroy undoes the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The revenge screen: the recent killers, the remembered targets with their count, the price of a revenge trip and
/// the button that follows the selected target into its field.
/// </summary>
public sealed class UI_Revenge : UIBase
{
    public enum UIType
    {
        Popup = 0,
        Page = 1,
    }

    public const string NOTICE_TITLE = "알림";
    public const string MEMORY_FULL_TEXT = "더 이상 등록할 수 없습니다.\n이미 등록되어 있는 상대를 정리 후 다시 시도해주세요.";
    public const string CONFIRM_TITLE = "확인";
    public const string REMOVE_MEMORY_TEXT = " (을)를\n상대를 기억에서 삭제하시겠습니까?";
    /// <summary>
    /// Groups thousands and writes at least two digits: 1500 gives "1,500", 5 gives "05".
    /// </summary>
    public const string COST_FORMAT = "{0:0,0}";
    public const string REMAIN_MEMORY_FORMAT = "{0}/{1}";
    public const string PRICE_KEY = "RevengePriceCoin";

    public UIType m_uiType = UIType.Page;
    public UI_ScrollViewTemplate? recentKillersScrollView;
    public UI_ScrollViewTemplate? memorizedKillersScrollView;
    public Label? cost;
    public Label? remainMemory;
    public Button? tryRevenge;

    /// <summary>
    /// The draw callbacks index this list with the view's cell index, so its order has to follow
    /// the view's own cell list.
    /// </summary>
    [NotAuthored] public List<UI_RevengeListItem_Recent> recentKillerItems = [];
    [NotAuthored] public List<UI_RevengeListItem_Memory> memorizedKillerItems = [];
    /// <summary>
    /// 0 means no target is chosen. OnClick_ListItem sets it, the remembered cells are drawn with
    /// it, and OnClick_Revenge reads it.
    /// </summary>
    [NotAuthored] public long m_SelectedCharacterNumber;

    // Growing the cells lays the screen out, and a layout may ask for cells again.
    private bool m_growing;

    // The lists' size at the last refresh.
    private Vector2 m_drawnViewSize;

    private static SourceValue<RevengeInformation> Revenge => UserDataStorage.RevengeInfo;

    /// <summary>
    /// Counts as 0 when the config row is missing.
    /// </summary>
    public static int Price => ClientConfigDataTable.instance.Get(PRICE_KEY)?.IntValue ?? 0;

    public override void OnAwake()
    {
        // Nothing is chosen yet, so the button starts disabled; OnClick_ListItem enables it.
        SetRevengeInteractable(false);
        // The cells come before the callbacks and the binding, because a draw for a cell not yet
        // in the lists is ignored.
        EnsureCells();
        Prepare(recentKillersScrollView, OnUpdateView_RecentKillers);
        Prepare(memorizedKillersScrollView, OnUpdateView_MemorizedKillers);
        SourceValueManager<RevengeInformation>.Bind(OnUpdateRevengeInfo, Revenge, true);
        Revenge.Value.RequestUpdateIfDirty();
        if (cost.IsAlive())
            cost!.Text = string.Format(CultureInfo.InvariantCulture, COST_FORMAT, Price);
    }

    protected override void OnDestroy()
    {
        foreach (var cell in recentKillerItems)
        {
            if (!cell.IsAlive())
                continue;
            // Mirrors the subscriptions made in EnsureCells; an event added there needs its
            // removal here.
            Disconnect(cell);
            cell.OnAddMemoryEvent -= OnClick_AddMemory;
        }
        foreach (var cell in memorizedKillerItems)
        {
            if (!cell.IsAlive())
                continue;
            Disconnect(cell);
            cell.OnRemoveMemoryEvent -= OnClick_RemoveMemory;
        }
        SourceValueManager<RevengeInformation>.Unbind(OnUpdateRevengeInfo);
        base.OnDestroy();
    }

    private void Connect(UI_RevengeListItem cell)
    {
        cell.OnShowInfoEvent += OnClick_ShowInfo;
        cell.OnClickListItem += OnClick_ListItem;
    }

    private void Disconnect(UI_RevengeListItem cell)
    {
        cell.OnShowInfoEvent -= OnClick_ShowInfo;
        cell.OnClickListItem -= OnClick_ListItem;
    }

    /// <summary>
    /// Makes the cells that the lists' laid-out size needs and connects the new ones: a screen just shown is laid out
    /// a frame after it is made, and its lists grow their cells then.
    /// </summary>
    private void EnsureCells()
    {
        if (m_growing)
            return;
        m_growing = true;
        // The layout pass gives the views their real size before their cells are counted; an
        // inactive screen skips it and can grow its cells on a later refresh.
        if (SceneObject.ActiveInHierarchy)
            ScreenLayout.LayOutNow(Transform);
        foreach (var cell in NewCells(recentKillersScrollView, recentKillerItems))
        {
            Connect(cell);
            cell.OnAddMemoryEvent += OnClick_AddMemory;
        }
        foreach (var cell in NewCells(memorizedKillersScrollView, memorizedKillerItems))
        {
            Connect(cell);
            cell.OnRemoveMemoryEvent += OnClick_RemoveMemory;
        }
        // Stored after growing, so LateUpdate stays quiet until the size changes again.
        m_drawnViewSize = ViewSize();
        m_growing = false;
    }

    private static List<T> NewCells<T>(UI_ScrollViewTemplate? view, List<T> known) where T : UI_RevengeListItem
    {
        if (!view.IsAlive())
            return [];
        view!.Initialize();
        var added = new List<T>();
        // Starting at the known count keeps connected cells from being returned and subscribed
        // twice: with 8 known and 11 in the view, only 8, 9 and 10 are examined.
        for (int i = known.Count; i < view.m_cellRectList.Count; i++)
        {
            var cell = view.m_cellRectList[i].IsAlive() ? view.m_cellRectList[i].GetComponent<T>() : null;
            if (!cell.IsAlive())
                continue;
            known.Add(cell!);
            added.Add(cell!);
        }
        return added;
    }

    /// <summary>
    /// The recent list's viewport is measured on behalf of both lists; without one the size is
    /// zero.
    /// </summary>
    private Vector2 ViewSize() =>
        recentKillersScrollView.IsAlive() && recentKillersScrollView.m_rectViewPort.IsAlive() ? recentKillersScrollView.m_rectViewPort.Rect.Size : default;

    protected override void LateUpdate()
    {
        // The refresh runs EnsureCells, which stores the new size, so one size change does not
        // refresh on every frame.
        if (ViewSize() != m_drawnViewSize)
            OnUpdateRevengeInfo(Revenge.Value, ParameterType.None);
    }

    private static void Prepare(UI_ScrollViewTemplate? view, UI_ScrollViewTemplate.OnUpdateRectDelegate callback)
    {
        if (!view.IsAlive())
            return;
        view!.Resize(0);
        view.UpdateRect(true);
        // Attached last, so the emptying pass above runs before this screen's callback is in
        // place.
        view.SetUpdateRectDelegate(callback);
    }

    private void SetRevengeInteractable(bool interactable)
    {
        if (tryRevenge.IsAlive())
            tryRevenge!.Interactable = interactable;
    }

    public void OnUpdateRevengeInfo(RevengeInformation revenge, ParameterType param)
    {
        Debug.Log("OnUpdateRevengeInfo");
        // Cells are grown before the views are resized, so that the draws that follow find a cell
        // for each index.
        EnsureCells();
        Refresh(recentKillersScrollView, revenge.RecentKillers.Count);
        Refresh(memorizedKillersScrollView, revenge.MemoryKillers.Count);
        if (remainMemory.IsAlive())
            remainMemory!.Text = string.Format(CultureInfo.InvariantCulture, REMAIN_MEMORY_FORMAT, revenge.MemoryKillers.Count, RevengeInformation.MAX_MEMORY);
        // This does not loop with the answer's own notification: the request clears the dirty flag
        // and stamps the time before sending, so an unchanged list waits 60 seconds.
        revenge.RequestUpdateIfDirty();
    }

    private static void Refresh(UI_ScrollViewTemplate? view, int count)
    {
        if (!view.IsAlive())
            return;
        view!.Resize(count);
        view.UpdateRect(true);
    }

    public void OnUpdateView_RecentKillers(int indexUI, int indexData)
    {
        var list = Revenge.Value.RecentKillers;
        if (indexUI < 0 || indexUI >= recentKillerItems.Count || !recentKillerItems[indexUI].IsAlive())
            return;
        // An index past the list, or a character whose summary is not known yet, gives null, and
        // the cell is updated with that rather than keeping its former character.
        var info = indexData >= 0 && indexData < list.Count ? Revenge.Value.GetKillerInfo(list[indexData]) : null;
        // Passes 0 as the chosen number, since only remembered targets can be chosen.
        recentKillerItems[indexUI].UpdateView(info, 0);
    }

    public void OnUpdateView_MemorizedKillers(int indexUI, int indexData)
    {
        var list = Revenge.Value.MemoryKillers;
        if (indexUI < 0 || indexUI >= memorizedKillerItems.Count || !memorizedKillerItems[indexUI].IsAlive())
            return;
        var info = indexData >= 0 && indexData < list.Count ? Revenge.Value.GetKillerInfo(list[indexData]) : null;
        memorizedKillerItems[indexUI].UpdateView(info, m_SelectedCharacterNumber);
    }

    public void OnClick_ShowInfo(long userNumber, long characterNumber) => PacketFlow_Friend.Send_CS_CharacterPublicInfo(userNumber, characterNumber);

    /// <summary>Only a remembered target can be chosen; choosing the chosen one again lets it go.</summary>
    public void OnClick_ListItem(long characterNumber)
    {
        if (!Revenge.Value.IsInMemory(characterNumber))
            return;
        // Choosing 42 and then 57 moves the choice to 57 with the button still enabled; 57 once
        // more resets it to 0 and disables the button.
        if (m_SelectedCharacterNumber == characterNumber)
        {
            m_SelectedCharacterNumber = 0;
            SetRevengeInteractable(false);
        }
        else
        {
            m_SelectedCharacterNumber = characterNumber;
            SetRevengeInteractable(true);
        }
        // The cells learn of the new choice only by being drawn again.
        Refresh(memorizedKillersScrollView, Revenge.Value.MemoryKillers.Count);
    }

    public void OnClick_AddMemory(long characterNumber)
    {
        // With 5 targets remembered nothing is sent, even for a character already among them.
        // Below that the list is not changed here, only the request goes out.
        if (Revenge.Value.MemoryKillers.Count >= RevengeInformation.MAX_MEMORY)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, MEMORY_FULL_TEXT);
            return;
        }
        PacketFlow_PVP.CS_RevengeMemoryAdd(characterNumber);
    }

    public void OnClick_RemoveMemory(long characterNumber)
    {
        string nick = Revenge.Value.GetKillerInfo(characterNumber)?.CharacterNickName ?? "";
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, nick + REMOVE_MEMORY_TEXT);
        // The removal is sent only on OK, for the character captured when the box was opened,
        // whatever is selected by then.
        if (box.IsAlive())
            box!.OnOK = () => PacketFlow_PVP.CS_RevengeMemoryRemove(characterNumber);
    }

    public void OnClick_Revenge()
    {
        // Stops silently without a choice, without a record of the target, or when the scene table
        // rejects the map it was last seen in.
        if (m_SelectedCharacterNumber <= 0 || Revenge.Value.GetKillerInfo(m_SelectedCharacterNumber) is not { } target
            || !SceneDataTable.instance.CheckRevenge(target.sceneIndex))
            return;
        // A missing account or realm counts as 0 coins, so any positive price is refused. The
        // price is only compared here, not deducted.
        long coins = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Coin ?? 0;
        if (coins < Price)
        {
            var texts = TextDataTable.instance;
            UI_NMessageBox.Show(texts.GetText(TextEnum.MSG_TITLE_WARNING), texts.GetText(TextEnum.MSG_FAIL_GOLD));
            return;
        }
        var scenes = SceneManager.instance;
        // The trip's target is recorded only when the follow request is accepted; otherwise the
        // earlier value stays.
        if (scenes.IsAlive() && scenes!.RequestFollow(target.gameServerIndex, target.UserNumber, target.CharacterNumber, E_FIELD_JOIN_TYPE.REVENGE))
            Revenge.Value.RevengeTargetCharacterNumber = target.CharacterNumber;
    }

    /// <summary>
    /// Null while there is no live UI manager, which is why callers use a conditional call.
    /// </summary>
    private static UIPageController? Pages
    {
        get
        {
            var manager = UIManager.instance;
            return manager.IsAlive() ? manager!.PageController : null;
        }
    }

    public void OnClick_Close()
    {
        // A page first steps the page controller back; as page or popup, the frame is then deleted
        // if it is still alive.
        if (m_uiType == UIType.Page)
            Pages?.BackTo();
        var manager = UIManager.instance;
        if (manager.IsAlive() && uiFrame.IsAlive())
            manager!.Delete(uiFrame);
    }

    public void OnClick_Back() => Pages?.BackTo();

    /// <summary>
    /// Hands the press to the top bar's previous button, and returns true even when there is no
    /// manager or bar to take it.
    /// </summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.uiGameSystemTopBar?.OnClickPrevButton();
        return true;
    }
}
