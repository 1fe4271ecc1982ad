/*
 * Connects the character view to item development by tab type and reports two constant level-up
 * flags.
 */
namespace Ostrel;

public class UI_CharacterInfo : UIBase
{
    public void ShowUIItemDevelopment(UI_ItemDevelopment.DevTypes devType)
    {
    }

    public bool IsViewLeveUp => false;

    public bool IsExistLeveUpMainItem => false;
}
