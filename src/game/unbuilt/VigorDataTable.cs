/*
 * Exposes the vigor limit from a singleton table whose LoadPool loads nothing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class VigorDataTable : Singleton<VigorDataTable>, ITable
{
    public void LoadPool() { }

    /// <summary>
    /// Static and zero, so check it before dividing by it.
    /// </summary>
    public static uint MaxVigorPoint => 0;
}
