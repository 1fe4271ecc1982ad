using Hearth;

namespace Ostrel.Content.Characters;

/// <summary>
/// One armour set of the item table as it shows on the body: its cut, its cloth, its trim (edges, bands, emblems) and
/// its metal, and the class that wears it (none for a set that every class may wear). Each of its top, bottoms, gloves
/// and shoes is a part of its own, named after the piece and the set.
/// </summary>
public sealed record ArmourSet(string Name, ArmourSet.Cut Style, Color32 Cloth, Color32 Trim, Color32 Metal, string? ClassName = null)
{
    public enum Cut
    {
        /// <summary>A laced leather jerkin over linen sleeves, breeches and tall boots.</summary>
        Jerkin,
        /// <summary>A long mail coat with steel caps at the shoulders, mail leggings and greaves.</summary>
        Mail,
        /// <summary>Plate with layered pauldrons over a tabard, tassets and sabatons.</summary>
        Plate,
        /// <summary>Heavy rounded plate with a tall gorget and a long surcoat skirt.</summary>
        Bulwark,
        /// <summary>A robe with a wide capelet, a standing collar, bell sleeves and a skirt to the ground.</summary>
        Robe,
        /// <summary>A ranger's vest under a long cloak, a kilt of flaps and wrapped boots.</summary>
        Cloak,
        /// <summary>A great fur mantle with horns at the shoulders, a fur kilt and fur-wrapped fists and feet.</summary>
        Fur,
        /// <summary>A long coat with a high collar, a scarf flying behind, coat tails and strapped boots.</summary>
        Coat,
    }

    public enum Piece
    {
        Top,
        Bottoms,
        Gloves,
        Shoes,
    }

    public static readonly Piece[] Pieces = [Piece.Top, Piece.Bottoms, Piece.Gloves, Piece.Shoes];

    /// <summary>The sets of the item table, their colours those of their hoods and icons.</summary>
    public static readonly ArmourSet[] All =
    [
        new("Leather", Cut.Jerkin, new(112, 78, 48), new(70, 48, 30), new(186, 160, 120)),
        new("Chain", Cut.Mail, new(150, 154, 164), new(96, 100, 110), new(190, 194, 202)),
        new("Forest", Cut.Cloak, new(54, 96, 50), new(176, 140, 70), new(92, 64, 40), "Archer"),
        new("Lion", Cut.Plate, new(150, 38, 34), new(210, 170, 70), new(164, 168, 178), "Warrior"),
        new("Bastion", Cut.Bulwark, new(44, 70, 140), new(200, 200, 210), new(186, 190, 202), "Guardian"),
        new("Star", Cut.Robe, new(92, 50, 138), new(220, 190, 110), new(240, 220, 150), "Magician"),
        new("Giant", Cut.Fur, new(96, 104, 60), new(140, 110, 70), new(214, 204, 180), "Titan"),
        new("Shadow", Cut.Coat, new(40, 40, 50), new(170, 40, 60), new(92, 92, 106), "Blader"),
    ];

    /// <summary>Whether a class may wear the set.</summary>
    public bool WornBy(ClassLook look) => ClassName is null || ClassName == look.ClassName;

    /// <summary>
    /// Whether the piece is cut to each class that wears it: the top of a set that every class may wear, so that each
    /// class's outline shows in it. The other pieces, and every piece of a class's own set, are one mesh.
    /// </summary>
    public bool CutPerClass(Piece piece) => ClassName is null && piece == Piece.Top;

    /// <summary>The part template of one piece of the set, as the item table names it.</summary>
    public string Part(Piece piece) => piece + "_" + Name;

    /// <summary>The part template of a class's own top, worn when no armour top is.</summary>
    public static string DefaultTop(ClassLook look) => "Top_" + look.ClassName + "_Plain";

    /// <summary>
    /// The part template worn when no bottoms, gloves or shoes are: nothing, as the base body's own trousers, bracers
    /// and boots show. Armour bottoms, gloves and shoes go over them.
    /// </summary>
    public static string BarePart(Piece piece) => piece + "_Bare";
}
