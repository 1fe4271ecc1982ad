/*
 * Sets up an area manager and feeds it through a real file: rows are written in the binary table
 * format and the manager then loads them as it would a map's areas. Load may be called after
 * construction with any rows, and clears earlier areas first. The static helpers build rows, a
 * current scene and characters of a given realm. Dispose releases the table folder and must run
 * after each test.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.World;

/// <summary>An area manager with its naming on the root, and area rows written as a map's area file.</summary>
public sealed class AreaFixture : IDisposable
{
    public const string MapFile = "Field_Test";

    private readonly TableFolder m_tables = new();

    public AreaFixture()
    {
        var root = new SceneObject("GameApp");
        Naming = root.AddComponent<AreaNaming>();
        Manager = root.AddComponent<AreaManager>();
    }

    public AreaManager Manager { get; }

    public AreaNaming Naming { get; }

    /// <summary>
    /// An empty name becomes the Korean prefix plus the id, and the position follows from the id:
    /// row 3 stands at (30, 0, 0), so different ids never share a spot.
    /// </summary>
    public static AreaData Row(int id, AreaStateTypes state = AreaStateTypes.Battle, E_REALM realm = E_REALM.EMPIRE,
        AreaTypes type = AreaTypes.None, int pathOrder = 0, string name = "", string colliders = "") => new()
    {
        ID = id, AreaName = name.Length > 0 ? name : "지역" + id, State = state, Realm = realm, Type = type, PathOrder = pathOrder,
        ColliderGroupName = colliders, Position = new Vector3(id * 10, 0, 0),
    };

    public void Load(int sceneID, params AreaData[] rows)
    {
        // The folder has to exist before the file is written. The file name joins MapFile and the
        // area suffix, and LoadAreas gets the same MapFile, so both sides must keep using that
        // constant.
        Directory.CreateDirectory(Path.Combine(m_tables.Path, SceneData.MAP_DATA_FOLDER));
        TableHelper.WriteBinary(TableHelper.GetFileName_BIN(SceneData.MAP_DATA_FOLDER, MapFile + AreaManager.AREA_FILE_SUFFIX), rows.ToList());
        Manager.ClearAreas();
        Manager.LoadAreas(new SceneData { SceneID = sceneID, MapObjectFile = MapFile });
    }

    /// <summary>A scene manager standing in a scene of that id that admits the realm (none: both realms).</summary>
    public static SceneManager InScene(int sceneID, E_REALM canEnterRealm)
    {
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // Assigned directly, so the test has a current scene without loading one.
        scenes.m_curSceneData = new SceneData { SceneID = sceneID, CanEnterRealm = canEnterRealm, Type = SceneData.SceneType.Field };
        return scenes;
    }

    public static CharacterObject Character(E_REALM realm)
    {
        var character = new SceneObject("C").AddComponent<CharacterObject>();
        character.m_characterType = CharacterTypes.NetPlayer;
        var data = new CharacterObjectData();
        // The realm reaches the character through its table record, so the record must be set
        // before InitData hands the data over.
        data.SetTableData(new CharacterDataRecord { Realm = (int)realm });
        character.InitData(data, false);
        return character;
    }

    public void Dispose() => m_tables.Dispose();
}
