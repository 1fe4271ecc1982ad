using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Named sprites prepared with the asset; the name table is built on first use.</summary>
[Authored]
public class SpriteContainer : Behaviour
{
    public string sourcePath = "";
    public Sprite[] spriteList = [];
    public string[] nameList = [];

    private Dictionary<string, int>? nameIndexTable;

    /// <summary>A repeated name fails with a duplicate key.</summary>
    public void Build()
    {
        if (nameIndexTable is not null)
            return;
        var table = new Dictionary<string, int>();
        for (var i = 0; i < nameList.Length; i++)
            table.Add(nameList[i], i);
        nameIndexTable = table;
    }

    public Sprite GetSprite(int index) => spriteList[index];

    public Sprite? GetSprite(string name)
    {
        Build();
        return nameIndexTable!.TryGetValue(name, out var index) ? spriteList[index] : null;
    }
}
