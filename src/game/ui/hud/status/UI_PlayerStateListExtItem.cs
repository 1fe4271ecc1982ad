using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One row of the extended state list: the state's icon, its description and its seconds left.</summary>
public class UI_PlayerStateListExtItem : UIBase
{
    public Image? icon;
    public Label? desc;
    public Label? remainTime;

    private DateTime expireTime;

    public string Icon
    {
        set => SpriteByName.Show(icon, value, SceneObject);
    }

    public string Desc
    {
        set
        {
            if (desc.IsAlive())
                desc!.Text = value;
        }
    }

    public DateTime ExpireTime
    {
        set => expireTime = value;
    }

    public void UpdateRemainTime()
    {
        if (remainTime.IsAlive())
            remainTime!.Text = RemainTimeText.Of(expireTime);
    }
}
