/*
 * Looks up wiki skills by character index; Get returns null, so callers must check.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class WikiSkillDataTable : Singleton<WikiSkillDataTable>
{
    public WikiSkillData? Get(int characterIndex) => null;
}
