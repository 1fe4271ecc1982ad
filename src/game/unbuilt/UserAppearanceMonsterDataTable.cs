/*
 * Holds appearance rows by integer key in a singleton; LoadPool leaves the dictionary untouched.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class UserAppearanceMonsterDataTable : Singleton<UserAppearanceMonsterDataTable>, ITable
{
    public void LoadPool() { }

    /// <summary>
    /// Starts empty, so use TryGetValue; indexing a missing key throws.
    /// </summary>
    public Dictionary<int, UserAppearanceMonsterData> Items { get; } = [];
}
