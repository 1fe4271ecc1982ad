/*
 * Extends UIBase with an empty body, so character battle info keeps no data here.
 */
namespace Ostrel;

public class UI_CharacterBattleInfo : UIBase
{
}
