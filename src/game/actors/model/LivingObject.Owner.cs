using Hearth;
namespace Ostrel;

public abstract partial class LivingObject
{
    /// <summary>
    /// The character number of the client that simulates the actor in battle-server fields. A change hands the AI
    /// over: it stops here when this client owned the actor and starts when this client becomes its owner.
    /// </summary>
    public long OwnerCharacterNumber
    {
        get => m_OwnerCharacterNumber;
        set
        {
            if (m_OwnerCharacterNumber == value)
                return;
            var controller = m_Controllers?.NController;
            if (IsPlayerOwnerObject() && controller.IsAlive())
                controller.StopAIFunction();
            m_OwnerCharacterNumber = value;
            if (IsPlayerOwnerObject() && controller.IsAlive())
                controller.StartAIFunction();
        }
    }

    /// <summary>Whether this client simulates the actor: always outside battle-server scenes.</summary>
    public bool IsPlayerOwnerObject()
    {
        var scenes = SceneManager.instance;
        // The character manager is static here and always present, so only the scene manager can be missing.
        if (!scenes.IsAlive())
            return false;
        if (!scenes.IsBattleServerUseScene())
            return true;
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return false;
        return m_OwnerCharacterNumber == player.CharacterData.CharacterNumber;
    }
}
