/*
 * Takes part as a singleton ITable whose LoadPool returns without reading rows.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class AirborneDataTable : Singleton<AirborneDataTable>, ITable
{
    public void LoadPool() { }
}
