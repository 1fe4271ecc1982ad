/*
 * LoadPool completes at once and leaves the table as it was.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class EffectExpressionDataTable : Singleton<EffectExpressionDataTable>, ITable
{
    public void LoadPool() { }
}
