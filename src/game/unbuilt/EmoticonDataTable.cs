/*
 * Registers emoticons as an ITable singleton whose load step reads nothing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class EmoticonDataTable : Singleton<EmoticonDataTable>, ITable
{
    public void LoadPool() { }
}
