using Hearth;

namespace Ostrel;

/// <summary>Watches the local player, waiting for it when it does not exist yet.</summary>
public class StateListConnector_Player(IStateListner parent) : StateListConnector(parent)
{
    public override void Activate()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
        {
            Subscribe(player);
            return;
        }
        // Stays subscribed until the player arrives, even when the connector is deactivated before.
        Action<CharacterObject>? waiting = null;
        waiting = character =>
        {
            if (character != CharacterManager.Player)
                return;
            Subscribe(character);
            CharacterManager.OnCharacterCreated -= waiting;
        };
        CharacterManager.OnCharacterCreated += waiting;
    }

    public override void Deactivate()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            Unsubscribe(player);
    }
}
