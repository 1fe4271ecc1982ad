using Hearth;
using System.Globalization;
using Share;

using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The receive and send functions of the game server's actor messages. Every receive function resolves its actor
/// through <see cref="ActorManager"/>; a message about an id that is not registered, or whose actor is gone, is
/// ignored unless a function says otherwise.
/// </summary>
public static partial class PacketFlow_Actor
{
    /// <summary>The server numbers placed objects as scene id × this + map object id.</summary>
    public const int FIELD_OBJECT_INDEX_BASE = 10000;

    private static ActorManager Actors => ActorManager.instance;

    /// <summary>The local player's AI controller when it is the player controller, else null.</summary>
    private static PlayerController? LocalPlayerController()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() && player.Controllers?.NController is PlayerController controller && controller.IsAlive() ? controller : null;
    }

    /// <summary>Clears the player's manual target when it is this actor; true when it was.</summary>
    private static bool ClearManualTargetIf(LivingObject actor)
    {
        var controller = LocalPlayerController();
        if (!controller.IsAlive() || controller.m_targetManual != actor || !controller.m_targetManual.IsAlive())
            return false;
        controller.ClearManualTarget();
        return true;
    }

    internal static void ReleasePlayerReservation()
    {
        var player = CharacterManager.Player;
        if (player.IsAlive())
            player.Controllers?.ReservationController?.ReleaseReservation();
    }

    /// <summary>Stops the field's trace when it follows this actor.</summary>
    internal static void ClearTracingIf(LivingObject actor)
    {
        var field = FieldManager.instance;
        if (field.IsAlive() && field.TraceObject == actor.SceneObject && field.TraceObject.IsAlive())
            field.ClearTracing();
    }

    private static void SetAiState(LivingObject actor, AIStateTypes state)
    {
        var utility = actor.Controllers?.LivingObjectUtilityController;
        if (utility is not null)
            utility.SetAiState(state, false, false);
    }

    private static AIStateTypes AiState(LivingObject actor)
    {
        var controller = actor.Controllers?.NController;
        return controller.IsAlive() ? controller.m_aiState : AIStateTypes.None;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
