/*
 * Provides the tutorial table singleton; LoadPool returns without filling anything.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class TutorialDataTable : Singleton<TutorialDataTable>, ITable
{
    public void LoadPool() { }
}
