namespace Ostrel.Sandbox.Game;

/// <summary>
/// The regeneration of everyone in the server's fields: a tick every few seconds while the fields run, after which
/// each character whose hit points rose is heard of in its field.
/// </summary>
public sealed class RecoveryHandlers(GameActor actor) : GameFeature(actor)
{
    private ITimer? _regenTimer;

    /// <summary>Regeneration asks nothing of the client: the server ticks it on its own.</summary>
    public override void Register()
    {
    }

    /// <summary>Starts the ticks; the fields start them as they start holding monsters.</summary>
    public void Start() =>
        _regenTimer ??= World.Clock.CreateTimer(_ => Regenerate(), null, HealthRecovery.REGEN_INTERVAL, HealthRecovery.REGEN_INTERVAL);

    public void Stop()
    {
        _regenTimer?.Dispose();
        _regenTimer = null;
    }

    /// <summary>Sets a character's hit points in its field, as blows would leave it; the field hears the new figure.</summary>
    public void Wound(Player player, uint hp)
    {
        lock (World.Sync)
        {
            player.Hp = hp;
            HealthRecovery.TellHp(player);
        }
    }

    private void Regenerate()
    {
        lock (World.Sync)
        {
            foreach (var room in Actor.Fields)
                foreach (var player in room.Players)
                    if (HealthRecovery.Regenerate(player))
                        HealthRecovery.TellHp(player);
        }
    }
}
