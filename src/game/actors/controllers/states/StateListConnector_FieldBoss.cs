/*
 * Subscribes to the boss at once if the field has one, and otherwise on the creation event that
 * brings it.
 */
using Hearth;

namespace Ostrel;

/// <summary>Watches the field's boss, waiting for the monster manager to create it when it does not exist yet.</summary>
public class StateListConnector_FieldBoss(IStateListner parent) : StateListConnector(parent)
{
    private static MonsterObject? FieldBoss => FieldManager.instance.IsAlive() ? FieldManager.instance.FieldBoss : null;

    public override void Activate()
    {
        var boss = FieldBoss;
        if (boss.IsAlive())
        {
            Subscribe(boss);
            return;
        }
        // With neither a boss nor a living monster manager there is nothing to wait on, so
        // Activate ends without a subscription.
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive())
            return;
        Action<MonsterObject>? waiting = null;
        waiting = monster =>
        {
            // FieldBoss is read again for each created monster; others leave the handler waiting.
            if (monster != FieldBoss)
                return;
            Subscribe(monster);
            monsters.OnMonsterCreated -= waiting;
        };
        monsters.OnMonsterCreated += waiting;
    }

    public override void Deactivate()
    {
        var boss = FieldBoss;
        if (boss.IsAlive())
            Unsubscribe(boss);
    }
}
