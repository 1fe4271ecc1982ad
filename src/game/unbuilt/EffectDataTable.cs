/*
 * Can be loaded through ITable like other tables; the call reads no effects.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class EffectDataTable : Singleton<EffectDataTable>, ITable
{
    public void LoadPool() { }
}
