using Hearth;

namespace Ostrel.Content.Characters;

/// <summary>
/// How one class looks: its template name, its colours, and the gear built into its body that shows the class in
/// its outline (a greatsword, a shield and spear, a robe and staff, a bow and quiver, a war hammer, two blades).
/// </summary>
public sealed record ClassLook(string Prefab, string ClassName, Color32 Cloth, Color32 Trim, ClassLook.Gear Kit)
{
    public enum Gear
    {
        Greatsword,
        ShieldAndSpear,
        RobeAndStaff,
        BowAndQuiver,
        Hammer,
        TwinBlades,
    }

    /// <summary>The classes of the character table, by their template names.</summary>
    public static readonly ClassLook[] All =
    [
        new("PC_Warrior", "Warrior", new(150, 38, 34), new(168, 170, 180), Gear.Greatsword),
        new("PC_Guardian", "Guardian", new(44, 70, 140), new(200, 170, 80), Gear.ShieldAndSpear),
        new("PC_Magician", "Magician", new(92, 50, 138), new(220, 190, 110), Gear.RobeAndStaff),
        new("PC_Archer", "Archer", new(58, 108, 54), new(110, 76, 44), Gear.BowAndQuiver),
        new("PC_Titan", "Titan", new(120, 84, 40), new(90, 92, 100), Gear.Hammer),
        new("PC_Blader", "Blader", new(36, 36, 44), new(170, 40, 60), Gear.TwinBlades),
    ];
}
