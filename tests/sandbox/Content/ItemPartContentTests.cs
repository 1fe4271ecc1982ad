using Hearth;
using Ostrel.Content;
using Ostrel.Content.Characters;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// Every model part that an equipment row of the item table names is packed for each class that may wear it: a
/// weapon for its own class, a hood for every class, each armour piece for the classes of its set.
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
        Assert.Contains(rows, row => row["prefab_name"] == "Top_Chain");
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

    /// <summary>
    /// Taking an armour piece off puts the class's own back: every class, and every bot that looks like one, names
    /// its own item for the top, bottoms, gloves and shoes, of that slot's sub type and with a part of its class.
    /// </summary>
    [Fact]
    public void EveryFigureNamesItsOwnClothesForEachSlotThatArmourCovers()
    {
        var items = Table("TBL_ITEM").ToDictionary(row => row["item_index"]);
        var packed = ClassModels.Archive().Assets.Select(asset => asset.Path).ToHashSet(StringComparer.Ordinal);
        var classes = Table("TBL_CHARACTER").ToDictionary(row => row["character_index"]);
        var figures = classes.Values.Select(row => (Who: row["character_index"], Class: row["character_index"],
                Slots: new[] { row["ref_item_index_uppper"], row["ref_item_index_lower"], row["ref_item_index_glove"], row["ref_item_index_shoe"] }))
            .Concat(Table("TBL_BOT").Where(row => row["character_index"] != "0").Select(row => (Who: "bot " + row["bot_index"], Class: row["character_index"],
                Slots: new[] { row["upper"], row["lower"], row["glove"], row["shoe"] })))
            .ToList();
        Assert.Contains(figures, figure => figure.Who.StartsWith("bot ", StringComparison.Ordinal));
        string[] subTypes = ["21", "22", "23", "24"];
        var faults = new List<string>();
        foreach (var (who, classIndex, slots) in figures)
        {
            string folder = "/" + classes[classIndex]["prefab_name"].ToLowerInvariant() + "/";
            for (int i = 0; i < slots.Length; i++)
            {
                if (!items.TryGetValue(slots[i], out var row) || row["sub_type"] != subTypes[i] || row["prefab_name"].Length == 0)
                    faults.Add($"{who} slot {subTypes[i]}: {slots[i]}");
                else if (!packed.Any(path => path.EndsWith(folder + row["prefab_name"].ToLowerInvariant() + ".prefab", StringComparison.Ordinal)))
                    faults.Add($"{who} slot {subTypes[i]}: {row["prefab_name"]} not packed");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The hood and the top of a set that every class may wear are cut to each class, so that the class shows in its
    /// outline whatever it wears: each class's part holds a mesh of its own.
    /// </summary>
    [Fact]
    public void EachClassWearsItsOwnCutOfTheCommonHoodsAndTops()
    {
        var assets = ClassModels.Archive().Assets.ToDictionary(asset => asset.Path, asset => asset.Asset, StringComparer.Ordinal);
        foreach (var set in ArmourSet.All.Where(set => set.ClassName is null))
            foreach (var part in new[] { "Hood_" + set.Name, set.Part(ArmourSet.Piece.Top) })
            {
                var meshes = ClassLook.All.Select(look =>
                {
                    var path = assets.Keys.Single(key => key.EndsWith("/" + look.Prefab.ToLowerInvariant() + "/" + part.ToLowerInvariant() + ".prefab", StringComparison.Ordinal));
                    return ((SceneObject)assets[path]).GetComponent<Hearth.Rendering.SkinnedMeshRenderer>()!.SharedMesh!.Name;
                }).ToList();
                Assert.True(meshes.Distinct().Count() == ClassLook.All.Length, part + ": " + string.Join(", ", meshes));
            }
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
