/*
 * Provides a singleton rule table whose LoadPool reads nothing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class PartyRuleDataTable : Singleton<PartyRuleDataTable>, ITable
{
    public void LoadPool() { }
}
