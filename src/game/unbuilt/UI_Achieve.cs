/*
 * Extends UIBase with an empty body, so the achievement view has inherited members only.
 */
namespace Ostrel;

public class UI_Achieve : UIBase
{
}
