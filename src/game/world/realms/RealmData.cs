/*
 * Carries one row of TBL_REALM, with each property bound to its column by the name in its
 * CSVFieldInfo attribute. RealmDataTable reads the rows and keys them by ID. The twenty relation
 * columns are separate properties, and Relations gathers them into an array in which realm n sits
 * at index n - 1. RealmDataTable.LoadRelations walks that array to build its lookup, so the order
 * of the entries decides which realm a value applies to. Each read of Relations builds a new
 * array, so changing an element leaves the row untouched.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One realm: its names, description and icon, and its relation toward every realm numbered 1 to 20.</summary>
[Table("TBL_REALM")]
public class RealmData
{
    /// <summary>The realm's number, equal to its realm enumeration value.</summary>
    [CSVFieldInfo("realm_index", IsPrimaryKey = true)]
    public int ID { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_sub_name")]
    public string SubName { get; set; } = "";

    /// <summary>Shown at character creation.</summary>
    [CSVFieldInfo("text_desc")]
    public string Description { get; set; } = "";

    [CSVFieldInfo("icon")]
    public string Icon { get; set; } = "";

    /// <summary>
    /// This row's stance toward realm 1, read as Relations[0]. Until a value is set it is Enemy,
    /// the enum's zero value; the same holds for the other relation properties.
    /// </summary>
    [CSVFieldInfo("realm_01")]
    public RealmRelations RealmRelation01 { get; set; }

    [CSVFieldInfo("realm_02")]
    public RealmRelations RealmRelation02 { get; set; }

    [CSVFieldInfo("realm_03")]
    public RealmRelations RealmRelation03 { get; set; }

    [CSVFieldInfo("realm_04")]
    public RealmRelations RealmRelation04 { get; set; }

    [CSVFieldInfo("realm_05")]
    public RealmRelations RealmRelation05 { get; set; }

    [CSVFieldInfo("realm_06")]
    public RealmRelations RealmRelation06 { get; set; }

    [CSVFieldInfo("realm_07")]
    public RealmRelations RealmRelation07 { get; set; }

    [CSVFieldInfo("realm_08")]
    public RealmRelations RealmRelation08 { get; set; }

    [CSVFieldInfo("realm_09")]
    public RealmRelations RealmRelation09 { get; set; }

    [CSVFieldInfo("realm_10")]
    public RealmRelations RealmRelation10 { get; set; }

    [CSVFieldInfo("realm_11")]
    public RealmRelations RealmRelation11 { get; set; }

    [CSVFieldInfo("realm_12")]
    public RealmRelations RealmRelation12 { get; set; }

    [CSVFieldInfo("realm_13")]
    public RealmRelations RealmRelation13 { get; set; }

    [CSVFieldInfo("realm_14")]
    public RealmRelations RealmRelation14 { get; set; }

    [CSVFieldInfo("realm_15")]
    public RealmRelations RealmRelation15 { get; set; }

    [CSVFieldInfo("realm_16")]
    public RealmRelations RealmRelation16 { get; set; }

    [CSVFieldInfo("realm_17")]
    public RealmRelations RealmRelation17 { get; set; }

    [CSVFieldInfo("realm_18")]
    public RealmRelations RealmRelation18 { get; set; }

    [CSVFieldInfo("realm_19")]
    public RealmRelations RealmRelation19 { get; set; }

    /// <summary>
    /// Ends up at Relations[19]. A further realm column needs its own property here, an entry at
    /// the end of Relations and a higher RELATION_COLUMNS in RealmDataTable, or lookups toward it
    /// give Enemy.
    /// </summary>
    [CSVFieldInfo("realm_20")]
    public RealmRelations RealmRelation20 { get; set; }

    /// <summary>The relation toward realm 1 to 20, in column order.</summary>
    public RealmRelations[] Relations =>
    [
        RealmRelation01, RealmRelation02, RealmRelation03, RealmRelation04, RealmRelation05,
        RealmRelation06, RealmRelation07, RealmRelation08, RealmRelation09, RealmRelation10,
        RealmRelation11, RealmRelation12, RealmRelation13, RealmRelation14, RealmRelation15,
        RealmRelation16, RealmRelation17, RealmRelation18, RealmRelation19, RealmRelation20,
    ];
}
