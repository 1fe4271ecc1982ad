using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Share;

namespace Ostrel.Tests.World;

/// <summary>
/// A zone of a map: when the player counts as standing in it, when a boss battle is on there, and when its monsters
/// count as cleared.
/// </summary>
public sealed class ZoneTests : EngineTest, IDisposable
{
    private readonly MonsterFixture m_monsters;
    private readonly ZoneManager m_zones;
    private readonly CharacterObject m_player;

    public ZoneTests()
    {
        m_monsters = new MonsterFixture();
        Monsters(E_MOB_TYPE.MONSTER);
        m_zones = new SceneObject("Zones").AddComponent<ZoneManager>();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        m_player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        new SceneObject("Scenes").AddComponent<SceneManager>().m_stageState = SceneManager.StageState.Playing;
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        // Clearing the characters looks up the scene they stand in.
        SceneTables.Write();
        CharacterManager.ClearCharacterList();
        m_monsters.Dispose();
        Dispose();
    }

    /// <summary>A zone at the origin built as the map's zone template is: the inner sphere, and the chase sphere on a child.</summary>
    private Zone NewZone(int id = 1, int radius = 10, int chase = 20)
    {
        var zone = new SceneObject("Zone").AddComponent<Zone>();
        zone.m_collider = Sphere(zone.SceneObject);
        var outer = new SceneObject("Chase");
        outer.Transform.SetParent(zone.Transform, false);
        zone.m_chaseCollider = Sphere(outer);
        outer.AddComponent<ChaseZoneCollider>().m_zone = zone;
        zone.SetZoneData(new ZoneData { ID = id, Active = true, ZoneRadius = radius, ChaseRadius = chase });
        m_zones.ZoneList.Add(zone);
        return zone;
    }

    private static SphereCollider Sphere(SceneObject owner)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        var body = owner.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return sphere;
    }

    private void PlayerAt(float x)
    {
        m_player.Transform.Position = new Vector3(x, 0f, 0f);
        Host.StepFrames(2);
    }

    /// <summary>The wolf as <paramref name="wolf"/>, with the AI that its kind runs, and the boar as a plain monster.</summary>
    private static void Monsters(E_MOB_TYPE wolf) => TableHelper.WriteBinary(new List<MonsterDataRecord>
    {
        new()
        {
            Index = MonsterFixture.Wolf, Name = "들늑대", PrefabFileName = "Wolf_Grey", Type = wolf, Scale = 1f,
            AIScriptFile = wolf == E_MOB_TYPE.BOSS ? nameof(BossMonsterController) : nameof(MonsterController),
        },
        new() { Index = MonsterFixture.Boar, Name = "갈기멧돼지", PrefabFileName = "Boar_Maned", Type = E_MOB_TYPE.MONSTER, Scale = 1f, AIScriptFile = nameof(MonsterController) },
    });

    private MonsterObject Monster(Zone zone, int placement, int index = MonsterFixture.Wolf)
    {
        var monster = m_monsters.Manager.CreateMonster(index, MonsterFixture.Placement(placement, index), false)!;
        // The fixture's rows carry no health, and a monster without any counts as dead.
        monster.LivingData!.MaxHealth.Value = monster.LivingData.Health.Value = 100f;
        Host.StepFrames(1);
        zone.AttachMonster(monster);
        return monster;
    }

    private void Kill(MonsterObject monster)
    {
        monster.SetAiState(AIStateTypes.Die);
        Host.StepFrames(1);
    }

    [Fact]
    public void ThePlayerStandsInTheZoneFromCrossingItsInnerRadiusUntilLeavingItsChaseRadius()
    {
        var zone = NewZone(radius: 10, chase: 20);
        var seen = new List<(float, bool)>();
        foreach (float x in new[] { 30f, 15f, 9f, 15f, 19f, 21f, 15f })
        {
            PlayerAt(x);
            seen.Add((x, zone.IsPlayerInZone));
        }
        Assert.Equal([(30f, false), (15f, false), (9f, true), (15f, true), (19f, true), (21f, false), (15f, false)], seen);
        Assert.Empty(m_zones.CurPlayerZoneList);
        Assert.Equal(Zone.ZoneState.None, zone.CurrentZoneState);
    }

    [Theory]
    // Inside the inner radius the battle starts of itself; between the radii only with the boss as the player's target.
    [InlineData(5f, false, true)]
    [InlineData(15f, false, false)]
    [InlineData(15f, true, true)]
    [InlineData(25f, true, false)]
    public void ABossBattleStartsNearTheZonesMiddleOrOnTheBossAsTargetAndEndsWithTheBoss(float distance, bool targeted, bool battle)
    {
        Monsters(E_MOB_TYPE.BOSS);
        var zone = NewZone(radius: 10, chase: 20);
        var boss = Monster(zone, 3);
        Assert.Same(boss, zone.BossObject);
        // A boss stands hidden until it is woken.
        ((BossMonsterController)boss.Controllers!.NController!).ActiveBoss();
        PlayerAt(5f);
        Assert.True(zone.IsPlayerInZone);
        zone.IsBossBattle = false;

        m_player.Transform.Position = new Vector3(distance, 0f, 0f);
        ((PlayerController)m_player.Controllers!.NController!).m_targetManual = targeted ? boss : null;
        zone.OnZoneStateChanged();
        Assert.Equal(battle, zone.IsBossBattle);

        m_player.Transform.Position = new Vector3(5f, 0f, 0f);
        zone.OnZoneStateChanged();
        Assert.True(zone.IsBossBattle);
        Kill(boss);
        zone.OnZoneStateChanged();
        Assert.False(zone.IsBossBattle);
    }

    [Fact]
    public void TheFieldBossBattleCountsOnlyWhileTheFieldBossStandsAndThePlayerIsInItsZone()
    {
        var field = new SceneObject("Field").AddComponent<FieldManager>();
        var zone = NewZone(radius: 10, chase: 20);
        var boss = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3, MonsterFixture.Wolf), false)!;
        boss.LivingData!.MaxHealth.Value = boss.LivingData.Health.Value = 100f;
        Host.StepFrames(1);
        zone.AttachFieldBoss(boss);
        PlayerAt(5f);
        zone.OnZoneStateChanged();
        Assert.True(field.AllowFieldBossBattle);

        // A field boss whose object is gone no longer lets the battle count, though the zone still names it.
        EngineObject.Destroy(boss.SceneObject);
        Host.StepFrames(1);
        zone.OnZoneStateChanged();
        Assert.False(field.AllowFieldBossBattle);
    }

    [Fact]
    public void AZoneIsClearedOnceEveryMonsterSwitchedOnHasDiedAndARespawnStartsItOver()
    {
        var meadow = NewZone(1);
        var other = NewZone(2);
        var wolf = Monster(meadow, 3);
        var otherWolf = Monster(meadow, 4);
        Monster(other, 5);
        var boar = Monster(other, 6, MonsterFixture.Boar);
        Assert.Equal([meadow, meadow, other], m_zones.GetZonesByMonsterIndex(MonsterFixture.Wolf));

        // A switched-off zone hides what it holds and what joins it; the hidden count as neither standing nor dead.
        other.SetZoneActive(false);
        var late = Monster(other, 7, MonsterFixture.Boar);
        Assert.False(boar.SceneObject.ActiveSelf || late.SceneObject.ActiveSelf);
        Assert.Equal(0, other.GetActiveMonsterCount());

        Kill(wolf);
        Assert.False(meadow.IsClearMonster);
        Assert.Equal(1, meadow.GetActiveMonsterCount());
        Kill(otherWolf);
        Assert.True(meadow.IsClearMonster);
        Assert.Equal([other], m_zones.GetZonesByMonsterIndex(MonsterFixture.Wolf));

        meadow.RespawnAllMonster(null);
        Host.StepFrames(1);
        Assert.False(meadow.IsClearMonster);
        Assert.Equal(2, meadow.GetActiveMonsterCount());
        Assert.Equal([meadow, meadow, other], m_zones.GetZonesByMonsterIndex(MonsterFixture.Wolf));
    }
}
