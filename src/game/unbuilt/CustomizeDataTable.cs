/*
 * Joins the other tables under ITable; loading it has no effect.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class CustomizeDataTable : Singleton<CustomizeDataTable>, ITable
{
    public void LoadPool() { }
}
