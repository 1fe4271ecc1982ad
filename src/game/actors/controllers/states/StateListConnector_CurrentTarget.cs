/*
 * Hands the listener the states of whatever the local player's controller has auto-targeted.
 * Activate hooks the controller's target event, or waits for the player to be created, and also
 * watches for characters being removed. Both events end in OnAutoTargetChanged, which moves the
 * subscription from the old target to the new one and keeps prevTarget and visible in step.
 */
using Hearth;

namespace Ostrel;

/// <summary>Watches the local player's automatic target, switching as it changes and clearing when it leaves the world.</summary>
public class StateListConnector_CurrentTarget(IStateListner parent) : StateListConnector(parent)
{
    public LivingObject? prevTarget;

    /// <summary>
    /// True from subscribing to a living target until the listener is given null for its list.
    /// </summary>
    public bool visible;

    private static PlayerController? ControllerOf(CharacterObject? player) =>
        player.IsAlive() && player.Controllers?.NController is PlayerController controller && controller.IsAlive() ? controller : null;

    public override void Activate()
    {
        var controller = ControllerOf(CharacterManager.Player);
        if (controller.IsAlive())
        {
            controller.AutoTargetChangedEvent += OnAutoTargetChanged;
        }
        else
        {
            // Declared before it is assigned so that the lambda can name itself and unsubscribe
            // once the player has arrived.
            Action<CharacterObject>? waiting = null;
            waiting = character =>
            {
                if (character != CharacterManager.Player || ControllerOf(character) is not { } found)
                    return;
                found.AutoTargetChangedEvent += OnAutoTargetChanged;
                CharacterManager.OnCharacterCreated -= waiting;
            };
            CharacterManager.OnCharacterCreated += waiting;
        }
        CharacterManager.OnCharacterRemoved += OnCharacterRemoved;
    }

    public override void Deactivate()
    {
        var controller = ControllerOf(CharacterManager.Player);
        if (controller.IsAlive())
            controller.AutoTargetChangedEvent -= OnAutoTargetChanged;
        CharacterManager.OnCharacterRemoved -= OnCharacterRemoved;
    }

    public void OnCharacterRemoved(CharacterObject character)
    {
        // Removal of the watched character is handled as a change to no target, which unsubscribes
        // and clears the listener.
        if (character == prevTarget)
            OnAutoTargetChanged(null);
    }

    public void OnAutoTargetChanged(LivingObject? current)
    {
        // This comes before the equality check, which would return early for an unchanged target
        // and leave a dead actor's states on show.
        if (!prevTarget.IsAlive() && visible)
        {
            Parent.OnStateChanged(null, null);
            visible = false;
        }
        if (current == prevTarget)
            return;
        if (prevTarget.IsAlive())
            Unsubscribe(prevTarget);
        if (current.IsAlive())
        {
            Subscribe(current);
            visible = true;
        }
        else
        {
            Parent.OnStateChanged(null, null);
            visible = false;
        }
        prevTarget = current;
    }
}
