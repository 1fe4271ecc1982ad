namespace Ostrel.DataTypes;

/// <summary>How a package is shown to the player in place of its real lines; several rows share one package index.</summary>
[Table("TBL_REWARD_PACKAGE_SHOW")]
public class RewardPackageShowData
{
    [CSVFieldInfo("package_index")]
    public int Index { get; set; }

    [CSVFieldInfo("name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("icon")]
    public string IconName { get; set; } = "";

    [CSVFieldInfo("grade")]
    public int Grade { get; set; }

    /// <summary>The random reward whose outcomes this entry stands for; 0 for none.</summary>
    [CSVFieldInfo("reward_random")]
    public int RewardRandom { get; set; }

    /// <summary>Display order, ascending.</summary>
    [CSVFieldInfo("sorting_order")]
    public int SortingOrder { get; set; }
}
