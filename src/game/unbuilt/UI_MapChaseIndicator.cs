/*
 * Shows or hides a chase text chosen by TextType, through methods with empty bodies.
 */
namespace Ostrel;

public class UI_MapChaseIndicator : UIBase
{
    public enum TextType
    {
        /// <summary>
        /// The sole member is 3, so a default TextType of 0 matches no name.
        /// </summary>
        Tracking = 3,
    }

    public void Show(TextType type)
    {
    }

    public void Hide()
    {
    }
}
