using Hearth;

namespace Ostrel.Content.Characters;

/// <summary>
/// The look of one weapon series of every class: the metal of blades, heads and shield rims, the wood of hafts and
/// limbs, and the cloth of a shield's face. The plain series keeps the class's own colours; each class has a weapon
/// of every grade in every series.
/// </summary>
public sealed record WeaponFinish(string Name, Color32? Metal, Color32? Wood, Color32? Cloth)
{
    public static readonly WeaponFinish Plain = new("", null, null, null);

    /// <summary>Pale ice-blue steel on birch.</summary>
    public static readonly WeaponFinish Frost = new("Frost", new(176, 222, 246), new(214, 222, 230), new(56, 104, 164));

    /// <summary>Violet-black steel on dark wood.</summary>
    public static readonly WeaponFinish Dusk = new("Dusk", new(92, 76, 116), new(52, 38, 46), new(104, 38, 66));

    public static readonly WeaponFinish[] All = [Plain, Frost, Dusk];

    /// <summary>The part template of a class weapon of this series and a grade, as the item table names it.</summary>
    public string Part(ClassLook look, int grade) =>
        Name.Length == 0 ? $"Weapon_{look.ClassName}_{grade:00}" : $"Weapon_{look.ClassName}_{Name}_{grade:00}";
}
