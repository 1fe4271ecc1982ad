/*
 * Holds the widgets of a friend request popup and takes the target to show.
 */
using Hearth.UI;

namespace Ostrel;

public class UI_FriendRequest_Popup : UIBase
{
    public Image? m_imgIcon;

    public Label? m_txtStatus;

    /// <summary>
    /// The array starts empty but its elements may be null, so check each one.
    /// </summary>
    public Label?[] m_txtMyStatus = [];

    public Image?[] m_imgSkills = [];

    public void SetTarget(LivingObject target)
    {
    }
}
