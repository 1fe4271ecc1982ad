/*
 * Extends UIBase with an empty body; the field map popup is a separate type.
 */
namespace Ostrel;

public class UI_WorldMap : UIBase
{
}
