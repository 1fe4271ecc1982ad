/*
 * Gives static entry points for changing a character's look; neither one alters the object passed
 * in.
 */
namespace Ostrel;

public partial class CharacterManager
{
    public static void UpdateForm(CharacterObject character, int faceIndex, int hairIndex)
    {
    }
}

public partial class CharacterManager
{
    public static void EquipRimEffect(Hearth.SceneObject characterPart)
    {
    }
}
