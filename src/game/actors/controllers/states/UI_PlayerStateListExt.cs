/*
 * Fills a scroll view with the visible states of viewInfo. UpdateView sets the row count, and the
 * scroll view calls back with a row index and a data index for each row to fill. Update refreshes
 * the remaining times between state changes.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The unfolded state list: one scrolling row per visible state, with its icon, description and time left.</summary>
[Authored]
public class UI_PlayerStateListExt : UIBase
{
    public UI_ScrollViewTemplate? scrollView;
    public PlayerStateViewInfo? viewInfo;

    /// <summary>
    /// The scroll view's own row objects, looked up by the indexUI of the callback.
    /// </summary>
    [NotAuthored]
    public UI_PlayerStateListExtItem[] listItems = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!scrollView.IsAlive())
            return;
        scrollView.SetUpdateItemDelegate(OnUpdateView_Scrolltem);
        // Inactive rows are included, since a row left out here could not be filled later.
        listItems = scrollView.SceneObject.GetComponentsInChildren<UI_PlayerStateListExtItem>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (viewInfo.IsAlive())
            viewInfo.OnStateChangedEvent += UpdateView;
        if (scrollView.IsAlive())
            scrollView.ScrollToTop();
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (viewInfo.IsAlive())
            viewInfo.OnStateChangedEvent -= UpdateView;
    }

    protected override void Update()
    {
        foreach (var row in listItems)
            row.UpdateRemainTime();
    }

    public void UpdateView()
    {
        if (!scrollView.IsAlive())
            return;
        // Without a living viewInfo the count is 0, which empties the list.
        scrollView.Resize(viewInfo.IsAlive() ? viewInfo.VisibleStateInfoList.Count : 0);
        scrollView.UpdateRect(true);
    }

    public void OnUpdateView_Scrolltem(int indexUI, int indexData)
    {
        // Both indices are checked against the current sizes, so a callback for a state that has
        // since gone leaves its row untouched.
        if (!viewInfo.IsAlive() || indexUI < 0 || indexUI >= listItems.Length || indexData < 0 || indexData >= viewInfo.VisibleStateInfoList.Count)
            return;
        var row = listItems[indexUI];
        var state = viewInfo.VisibleStateInfoList[indexData];
        row.Icon = state.StateData.IconName;
        row.Desc = state.StateData.Desc;
        row.ExpireTime = state.ExpireTime;
    }
}
