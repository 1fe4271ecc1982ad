using Hearth;
using Hearth.Graph;
using Hearth.Physics;

namespace Ostrel;

/// <summary>A volume that starts its tutorial, without the server's start handshake, the first time the player walks in.</summary>
[Authored]
public class TutorialAreaCollider : Behaviour, ITriggerHandler
{
    [NotAuthored] public bool m_CanPlay = true;

    /// <summary>The tutorial to start; set by the scene that holds the volume.</summary>
    public int m_TutorialIndex = -1;

    public void OnTriggerEnter(Collider other)
    {
        if (!m_CanPlay)
            return;
        // Only the local player's own body counts; monsters and other players pass through.
        var player = CharacterManager.Player;
        var body = other.AttachedBody;
        var owner = body.IsAlive() ? body!.SceneObject : other.SceneObject;
        var character = owner.GetComponent<CharacterObject>();
        if (!player.IsAlive() || !character.IsAlive() || !ReferenceEquals(character, player))
            return;
        m_CanPlay = false;
        var manager = TutorialManager.instance;
        if (manager.IsAlive())
            manager!.RaiseIntroTutorialTriggered(m_TutorialIndex, true);
    }
}
