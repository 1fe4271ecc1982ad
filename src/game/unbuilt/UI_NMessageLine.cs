/*
 * Offers a one-line message through a static call, with no box object or answer returned.
 */
namespace Ostrel;

public class UI_NMessageLine : UIBase
{
    public static void Show(string message)
    {
    }
}
