/*
 * Singleton movie scene table; its load does nothing and its lookup gives null for every index.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class MovieSceneDataTable : Singleton<MovieSceneDataTable>, ITable
{
    public void LoadPool() { }

    public MovieSceneData? GetMovieSceneFromPool(int index) => null;
}
