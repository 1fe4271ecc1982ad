namespace Ostrel.UI;

/// <summary>The root of a slot layout built from a preset; switched off or hidden, it forgets its item.</summary>
public class UI_ItemSlotEx : ItemDecoratedWidget
{
    protected override void OnDisable() => m_cacheItemClientData = null;

    public void RefreshView()
    {
        if (m_cacheItemClientData is not null)
            UpdateView(m_cacheItemClientData);
    }
}
