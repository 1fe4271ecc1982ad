using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// An item picture made of decorations: it collects every expression decoration below it, hands each the same
/// item on every refresh, and raises one click for the item from any decoration that carries a button.
/// </summary>
[Authored]
public abstract class ItemDecoratedWidget : Behaviour
{
    [NotAuthored] public UI_ItemExpression[] m_decorators = [];

    protected ItemClientData? m_cacheItemClientData;

    // A widget built under a hidden parent is only created when it is first shown; what it was handed before then
    // is drawn at that moment, not left to the layout's sample picture.
    private bool m_created;
    private bool m_shownBeforeCreation;

    public event Action<ItemClientData?> onClick = ItemWidgetEvents.NoItem;

    public ItemClientData? itemClientData => m_cacheItemClientData;

    protected override void OnCreate()
    {
        m_created = true;
        Init();
        if (m_shownBeforeCreation)
        {
            m_shownBeforeCreation = false;
            UpdateView(m_cacheItemClientData);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var button in ItemWidgetEvents.Buttons(GetComponentsInChildren<UI_ItemExpression>(true)))
            button.OnClick.RemoveAllListeners();
    }

    public void Init()
    {
        m_decorators = GetComponentsInChildren<UI_ItemExpression>(true);
        foreach (var button in ItemWidgetEvents.Buttons(m_decorators))
            button.OnClick.AddListener(OnClickItem);
    }

    public void UpdateView(ItemClientData? itemClientData)
    {
        m_cacheItemClientData = itemClientData;
        if (!m_created)
            m_shownBeforeCreation = true;
        foreach (var decorator in m_decorators)
        {
            if (decorator.IsAlive())
                decorator.UpdateView(itemClientData);
        }
    }

    public void OnClickItem() => onClick(m_cacheItemClientData);

    /// <summary>Collects the decorations again, for those added to the layout while authoring it.</summary>
    public void UpdateDeco_OnEditor() => Init();
}
