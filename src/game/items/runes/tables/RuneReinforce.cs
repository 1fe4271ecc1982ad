/*
 * Describes one step up in a rune's level. RuneDataTable finds it by grade and starting level and
 * derives each grade's highest step from these rows; GetChanceMaterial then picks the chance for
 * the material's grade.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One reinforce step of a rune grade: its gold cost and its chance by the material rune's grade, in percent.</summary>
[Table("TBL_RUNE_REINFORCE")]
public class RuneReinforce
{
    [CSVFieldInfo("index")]
    public int Index { get; set; }

    /// <summary>The rune level the step starts from.</summary>
    [CSVFieldInfo("level")]
    public int Level { get; set; }

    /// <summary>
    /// The grade of the rune being reinforced, not of the material.
    /// </summary>
    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    [CSVFieldInfo("tier")]
    public int Tier { get; set; }

    [CSVFieldInfo("cost")]
    public int Cost { get; set; }

    [CSVFieldInfo("chance_material_1")]
    public int ChanceMaterial01 { get; set; }

    [CSVFieldInfo("chance_material_2")]
    public int ChanceMaterial02 { get; set; }

    [CSVFieldInfo("chance_material_3")]
    public int ChanceMaterial03 { get; set; }

    [CSVFieldInfo("chance_material_4")]
    public int ChanceMaterial04 { get; set; }

    [CSVFieldInfo("chance_material_5")]
    public int ChanceMaterial05 { get; set; }

    [CSVFieldInfo("chance_material_6")]
    public int ChanceMaterial06 { get; set; }

    /// <summary>
    /// Takes the material rune's grade, 1 to 6, which picks the column of the same number; any
    /// other grade throws, with a key such as "GetChanceMaterial.7".
    /// </summary>
    public int GetChanceMaterial(int materialGrade) => materialGrade switch
    {
        1 => ChanceMaterial01,
        2 => ChanceMaterial02,
        3 => ChanceMaterial03,
        4 => ChanceMaterial04,
        5 => ChanceMaterial05,
        6 => ChanceMaterial06,
        _ => throw new DataNotFoundException(typeof(RuneReinforce), "GetChanceMaterial." + materialGrade),
    };
}
