/*
 * Singleton message table; Get returns null for every monster ID, so callers must accept a mob
 * without messages.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class MobMessageDataTable : Singleton<MobMessageDataTable>, ITable
{
    public void LoadPool() { }

    public MobMessageData? Get(int monsterID) => null;
}
