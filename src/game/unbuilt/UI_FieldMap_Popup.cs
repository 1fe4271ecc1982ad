namespace Ostrel;

public class UI_FieldMap_Popup : UIBase
{
    public void DrawZoneIndexList(int[] RefZoneIndexList)
    {
    }
}
