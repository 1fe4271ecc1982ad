/*
 * Draws the visible states of viewInfo as pooled icons in one row. Each state change, and each
 * enabling of the row, runs UpdateView, which asks Fit how many icons to show, has the pool supply
 * them and copies expiry, icon name and stack count into each. Between changes, Update only
 * refreshes the remaining times.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The compact row of state icons, oldest first; what does not fit is cut off or counted in a "+n" label.</summary>
[Authored]
public class UI_PlayerStateList : UIBase
{
    /// <summary>Seconds an unused icon waits in the pool before it is destroyed.</summary>
    public const float ITEM_POOL_LIFETIME = 5f;

    public enum OverflowType
    {
        /// <summary>
        /// With a maximum of 8 and 11 states, 7 icons show and the label reads "+4", taking the
        /// place of the eighth icon.
        /// </summary>
        RemainCount = 0,
        /// <summary>
        /// With a maximum of 8 and 11 states, the 8 oldest show and nothing tells of the other 3.
        /// </summary>
        Cutoff = 1,
        /// <summary>
        /// Ignores MAX_BUFFCOUNT.
        /// </summary>
        Unlimited = 2,
    }

    public UI_PlayerBuffListItem? buffListItemPrefab;
    public Label? remains;
    public int MAX_BUFFCOUNT = 8;
    public OverflowType overflowType = OverflowType.Unlimited;
    public PlayerStateViewInfo? viewInfo;

    [NotAuthored]
    public List<UI_PlayerBuffListItem> stateListItems = [];

    /// <summary>
    /// Stays null without a prefab, in which case UpdateView reserves no icons.
    /// </summary>
    [NotAuthored]
    public PrefabPool<UI_PlayerBuffListItem>? buffListItemPool;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buffListItemPrefab.IsAlive())
            buffListItemPool = new PrefabPool<UI_PlayerBuffListItem>(buffListItemPrefab, ITEM_POOL_LIFETIME);
    }

    protected override void OnEnable()
    {
        if (viewInfo.IsAlive())
            viewInfo.OnStateChangedEvent += UpdateView;
        // Changes made while the row was disabled raised no call here, so the view is rebuilt on
        // enabling.
        UpdateView();
    }

    protected override void OnDisable()
    {
        if (viewInfo.IsAlive())
            viewInfo.OnStateChangedEvent -= UpdateView;
    }

    protected override void Update()
    {
        foreach (var item in stateListItems)
            item.UpdateRemainTime();
    }

    /// <summary>Below 1 the label hides; otherwise it reads "+n" after the icons.</summary>
    public int RemainsCount
    {
        set
        {
            if (!remains.IsAlive())
                return;
            if (value < 1)
            {
                remains.SceneObject.SetActive(false);
                return;
            }
            remains.SceneObject.SetActive(true);
            remains.Text = "+" + value;
            // Moved to the end each time, so the label follows icons that were added after it.
            remains.Transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// Icons are hidden but stay in stateListItems; UpdateView activates them again when states
    /// return.
    /// </summary>
    public void Clear()
    {
        foreach (var item in stateListItems)
            item.SceneObject.SetActive(false);
        RemainsCount = 0;
    }

    /// <summary>How many icons show for <paramref name="count"/> visible states, and how many the label counts.</summary>
    public (int Shown, int Overflow) Fit(int count) => overflowType switch
    {
        OverflowType.RemainCount when count > MAX_BUFFCOUNT => (MAX_BUFFCOUNT - 1, count - (MAX_BUFFCOUNT - 1)),
        OverflowType.RemainCount => (count, 0),
        OverflowType.Unlimited => (count, 0),
        _ => (Math.Min(count, MAX_BUFFCOUNT), 0),
    };

    public void UpdateView()
    {
        if (!viewInfo.IsAlive() || viewInfo.Empty)
        {
            Clear();
            return;
        }
        var visible = viewInfo.VisibleStateInfoList;
        var (shown, overflow) = Fit(visible.Count);
        // The loop below indexes visible by icon position, so it relies on this call leaving no
        // more than shown icons in the list.
        buffListItemPool?.Reserve(stateListItems, shown, Transform);
        for (int i = 0; i < stateListItems.Count; i++)
        {
            var item = stateListItems[i];
            var state = visible[i];
            item.SceneObject.SetActive(true);
            item.ExpireTime = state.ExpireTime;
            item.IconName = state.StateData.IconName;
            item.StackCount = state.stackCount;
        }
        RemainsCount = overflow;
    }
}
