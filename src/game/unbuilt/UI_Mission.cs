/*
 * Extends UIBase with an empty body; it is separate from the UIPage_Mission page type.
 */
namespace Ostrel;

public class UI_Mission : UIBase
{
}
