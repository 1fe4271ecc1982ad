/*
 * Passes clicks on a list entry to the ListControl on its parent object, and lets the entry's
 * background be recoloured and restored.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One child of a <see cref="ListControl"/>: a background that shows the selection, and the owner's id.</summary>
[Authored]
public class ListItem : Behaviour, IPointerClickHandler
{
    public Image? m_ItemBackImage;

    private Color m_ItemDefalutColor = Color.White;

    public int m_ID { get; set; }

    protected override void OnCreate()
    {
        // The colour the image has at creation is kept as the normal one, so InitItemColor can
        // undo ChangeItemColor.
        if (m_ItemBackImage.IsAlive())
            m_ItemDefalutColor = m_ItemBackImage.Color;
    }

    /// <summary>
    /// Looked up on each use, so an item moved under another list reports to that one. Without a
    /// live parent it is null and clicks do nothing.
    /// </summary>
    private ListControl? Owner => Transform.Parent is { } parent && parent.IsAlive() ? parent.GetComponent<ListControl>() : null;

    public void OnClick()
    {
        ListControl? list = Owner;
        if (list.IsAlive())
            list.SelectItem(this);
    }

    public void OnPointerClick(PointerEventData data)
    {
        ListControl? list = Owner;
        if (data.Button == PointerButton.Right && list.IsAlive())
            list.OnRightClickItem(this);
    }

    public void InitItemColor() => ChangeItemColor(m_ItemDefalutColor);

    public void ChangeItemColor(Color color)
    {
        if (m_ItemBackImage.IsAlive())
            m_ItemBackImage.Color = color;
    }
}
