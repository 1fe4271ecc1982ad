using Ostrel.DataTypes;

namespace Ostrel;

public class MovieSceneDataTable : Singleton<MovieSceneDataTable>, ITable
{
    public void LoadPool() { }
}
