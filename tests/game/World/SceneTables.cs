using Ostrel.DataTypes;

namespace Ostrel.Tests.World;

/// <summary>Writes a map table into the test's data folder and reads it in, as start-up's table patch would leave it.</summary>
public static class SceneTables
{
    public static SceneDataTable Write(params SceneData[] rows)
    {
        TableHelper.WriteBinary(rows.ToList());
        var table = Singleton<SceneDataTable>.instance;
        table.LoadPool();
        return table;
    }
}
