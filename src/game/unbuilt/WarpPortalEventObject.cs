/*
 * Represents a portal that an Area can reference as its start or end warp point.
 */
namespace Ostrel;

public class WarpPortalEventObject : EventObject
{
    public bool m_isAreaEndPortal;

    /// <summary>
    /// Not linked to SetActiveEffect: it reads false after either argument.
    /// </summary>
    public bool IsActivePortal => false;

    public void SetActiveEffect(bool active)
    {
    }
}
