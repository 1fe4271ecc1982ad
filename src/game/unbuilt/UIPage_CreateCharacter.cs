/*
 * Keeps character page settings in static fields, so they outlast any one page instance.
 */
namespace Ostrel;

public class UIPage_CreateCharacter : UIPageBase
{
    public static int VisibleRealmIndex;

    public static CharacterPageOpenType OpenType;

    public enum CharacterPageOpenType
    {
        Create = 0,
        CharacterManage = 1,
    }
}
