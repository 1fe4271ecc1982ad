/*
 * Prepares what a monster can be created from: table rows in a temporary folder, a registered
 * model template per row, and a MonsterManager on a scene object. The three are tied by the prefab
 * file name, which a row holds and under which its template is registered. Tests take placements
 * from Placement, create through Manager, and dispose the fixture to release the table folder.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>
/// A monster table of three kinds on disk (a field boss among them, under the boss controller as the sample field
/// boss is), a bare model template for each, and the root's monster manager.
/// </summary>
public sealed class MonsterFixture : IDisposable
{
    public const int Wolf = 2001;
    public const int Boar = 2002;
    public const int FieldBoss = 2901;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time the
    /// rows are written.
    /// </summary>
    private readonly TableFolder m_tables = new();

    public MonsterFixture()
    {
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = Wolf, Name = "들늑대", PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.MONSTER, Scale = 1.5f },
            new() { Index = Boar, Name = "갈기멧돼지", PrefabFileName = "Boar_Maned", Type = E_MOB_TYPE.MONSTER, Scale = 1f },
            new() { Index = FieldBoss, Name = "서리갈기 군주", PrefabFileName = "Boss_Frostmane", Type = E_MOB_TYPE.FIELD_BOSS, Scale = 1f, AIScriptFile = nameof(BossMonsterController) },
        });
        foreach (var prefab in new[] { "Wolf_Grey", "Boar_Maned", "Boss_Frostmane" })
        {
            var template = SceneObject.CreateTemplate(prefab);
            // The model needs this child: a created monster reports it as its BaseObject.
            new SceneObject("Object").Transform.SetParent(template.Transform, false);
            BuiltInResources.Register(LivingObjectAppearance.MONSTER_PREFAB_PATH + prefab, template);
        }
        Manager = new SceneObject("GameApp").AddComponent<MonsterManager>();
    }

    public MonsterManager Manager { get; }

    public string Folder => m_tables.Path;

    /// <summary>
    /// The position follows from the id, so id 3 stands at (3, 0, 6) and monsters with different
    /// ids never share a place.
    /// </summary>
    public static MapObjectData Placement(int id, int monsterIndex = Wolf) => new()
    {
        ID = id,
        Active = true,
        MapObjectType = MapObjectData.DataType.Monster,
        ObjectID = monsterIndex,
        ZoneID = -1,
        Position = new System.Numerics.Vector3(id, 0, 2 * id),
        Scale = System.Numerics.Vector3.One,
    };

    public void Dispose() => m_tables.Dispose();
}
