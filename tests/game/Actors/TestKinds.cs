namespace Ostrel.Tests.Actors;

/// <summary>A monster that records what the message flow tells it.</summary>
public sealed class TestMonster : MonsterObject
{
    public int Left { get; private set; }

    public List<(LivingObject? Attacker, float Damage)> Hits { get; } = [];

    public override void OnLeave() => Left++;

    public override void OnHit(LivingObject? attackerObject, float damage)
    {
        Hits.Add((attackerObject, damage));
        base.OnHit(attackerObject, damage);
    }
}

/// <summary>A bot that records its spawns and hits.</summary>
public sealed class TestBot : BotObject
{
    public int Spawned { get; private set; }

    public List<(LivingObject? Attacker, float Damage)> Hits { get; } = [];

    public override void OnSpawn() => Spawned++;

    public override void OnHit(LivingObject? attackerObject, float damage)
    {
        Hits.Add((attackerObject, damage));
        base.OnHit(attackerObject, damage);
    }
}
