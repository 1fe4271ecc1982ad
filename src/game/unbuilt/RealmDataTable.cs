/*
 * Provides the realm table singleton; calling LoadPool changes nothing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class RealmDataTable : Singleton<RealmDataTable>, ITable
{
    public void LoadPool() { }
}
