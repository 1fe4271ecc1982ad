/*
 * Describes a monster that looks like a user: equipment parts are integers, while face and hair
 * are strings.
 */
namespace Ostrel;

public class UserAppearanceMonsterData
{
    /// <summary>
    /// A computed constant like the parts below, so instances cannot be told apart by it.
    /// </summary>
    public int CharacterIndex => 0;

    public int Top => 0;

    public int Helmet => 0;

    public int Shoes => 0;

    public int Glove => 0;

    public int Weapon => 0;

    public int Bottom => 0;

    public string Face => "";

    public string Hair => "";
}
