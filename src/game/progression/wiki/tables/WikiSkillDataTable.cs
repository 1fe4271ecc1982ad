using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The preview skills by class; the file is read on the first request.</summary>
public class WikiSkillDataTable : Singleton<WikiSkillDataTable>
{
    private Dictionary<int, WikiSkillData>? wikiSkillDic;

    static WikiSkillDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public WikiSkillData? Get(int characterIndex)
    {
        if (wikiSkillDic is null)
        {
            // A second row of a class is left out: the book previews one row a class.
            wikiSkillDic = [];
            foreach (var row in TableHelper.ReadBinary<WikiSkillData>())
                wikiSkillDic.TryAdd(row.Index, row);
        }
        return wikiSkillDic.GetValueOrDefault(characterIndex);
    }
}
