using Hearth;
using Ostrel.Content;
using Ostrel.Content.Characters;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// Every model part that an equipment row of the item table names is packed for each class that may wear it: a
/// weapon for its own class, a hood for every class.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ItemPartContentTests : IDisposable
{
    public ItemPartContentTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    [Fact]
    public void EveryEquipmentPartTheItemTableNamesIsInTheClassArchive()
    {
        var classes = Table("TBL_CHARACTER").ToDictionary(row => row["character_index"], row => row["prefab_name"]);
        var packed = ClassModels.Archive().Assets.Select(asset => asset.Path).ToHashSet(StringComparer.Ordinal);
        var rows = Table("TBL_ITEM").Where(row => row["type"] == "2" && row["prefab_name"].Length > 0).ToList();
        Assert.Contains(rows, row => row["prefab_name"] == "Weapon_Archer_Frost_06");
        Assert.Contains(rows, row => row["prefab_name"] == "Hood_Shadow");
        var missing = new List<string>();
        foreach (var row in rows)
        {
            IEnumerable<string> wearers = row["ref_character_index"] == "0" ? classes.Values : [classes[row["ref_character_index"]]];
            foreach (var prefab in wearers)
            {
                string ending = "/" + prefab.ToLowerInvariant() + "/" + row["prefab_name"].ToLowerInvariant() + ".prefab";
                if (!packed.Any(path => path.EndsWith(ending, StringComparison.Ordinal)))
                    missing.Add(row["item_index"] + " " + ending);
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>The rows of a sample table as column-to-cell maps.</summary>
    private static IEnumerable<Dictionary<string, string>> Table(string name)
    {
        var lines = File.ReadAllLines(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", name + ".txt"));
        var columns = lines[0].Split('|');
        return lines.Skip(1).Where(line => line.Length > 0).Select(line =>
        {
            var cells = line.Split('|');
            return columns.Select((column, i) => (column, cell: i < cells.Length ? cells[i] : "")).ToDictionary(p => p.column, p => p.cell);
        });
    }
}
