/*
 * Extends UIBase with an empty body, giving the shop combo box a type only.
 */
namespace Ostrel;

public class UI_ComboBox_DummyShop : UIBase
{
}
