/*
 * Extends UIBase with an empty body, so the event menu has inherited members only.
 */
namespace Ostrel;

public class UI_EventMenu : UIBase
{
}
