using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One icon of a buff or state, with its seconds left and stack count when its list shows them.</summary>
public class UI_PlayerBuffListItem : UIBase
{
    public Image? m_imgIcon;
    [OptionalReference] public Label? m_txtRemainTime;
    [OptionalReference] public Label? m_txtStackCount;

    private DateTime m_expireTime;

    public string IconName
    {
        set => SpriteByName.Show(m_imgIcon, value, SceneObject);
    }

    public DateTime ExpireTime
    {
        set => m_expireTime = value;
    }

    public int StackCount
    {
        set
        {
            if (m_txtStackCount.IsAlive())
                m_txtStackCount!.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateRemainTime()
    {
        if (m_txtRemainTime.IsAlive())
            m_txtRemainTime!.Text = RemainTimeText.Of(m_expireTime);
    }
}
