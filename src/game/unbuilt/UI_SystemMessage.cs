/*
 * Offers a static system message with a queue flag; both cases currently do nothing.
 */
namespace Ostrel;

public class UI_SystemMessage : UIBase
{
    public static void Show(string message, bool useQueue)
    {
    }
}
