namespace Ostrel;

public class UI_ItemDevelopment : UIBase
{
    public enum DevTypes
    {
        Levelup = 0,
        Upgrade = 1,
        Compose = 2,
        OverLevel = 3,
    }
}
