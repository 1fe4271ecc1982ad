using Hearth;
using Hearth.Graph;
using Hearth.Physics;

namespace Ostrel;

/// <summary>
/// The trigger volumes of one area, on the group object that holds them. The local player's crossings go to the area
/// entrance tracker; other characters are placed by the server, except that one standing in its own realm's camp is
/// known to be in it. A player already standing inside when the server first places it (it appears in the camp)
/// is recorded as entering once it is placed, since no crossing follows.
/// </summary>
[Authored]
public class AreaCollider : Behaviour, ITriggerHandler
{
    [NotAuthored] public Area? m_area;

    // The player's body is inside, but entered before the server placed it.
    private bool m_playerWaitingForPlacement;

    protected override void Start() => FindArea();

    /// <summary>The area on the parent, looked up again while the volume has none: touches may come before it starts.</summary>
    private bool FindArea()
    {
        if (!m_area.IsAlive())
        {
            var parent = Transform.Parent;
            m_area = parent.IsAlive() ? parent!.SceneObject.GetComponent<Area>() : null;
        }
        return m_area.IsAlive();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!FindArea())
            return;
        var character = CharacterOf(other);
        if (!character.IsAlive())
            return;
        if (ReferenceEquals(character, CharacterManager.Player))
        {
            if (IsPlacedPlayer(character!))
                Entrance()?.OnEnterArea(m_area!, character!);
            else
                m_playerWaitingForPlacement = true;
            return;
        }
        if (character!.m_characterType != CharacterTypes.Player && AreaManager.IsCamp(m_area, character.Realm))
            character.OnAreaChanged(m_area!.AreaData!.ID);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!m_playerWaitingForPlacement || !FindArea())
            return;
        var character = CharacterOf(other);
        if (!character.IsAlive() || !IsPlacedPlayer(character!))
            return;
        m_playerWaitingForPlacement = false;
        Entrance()?.OnEnterArea(m_area!, character!);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!FindArea())
            return;
        var character = CharacterOf(other);
        if (!character.IsAlive() || !ReferenceEquals(character, CharacterManager.Player))
            return;
        if (m_playerWaitingForPlacement)
        {
            m_playerWaitingForPlacement = false;
            return;
        }
        if (IsPlacedPlayer(character!))
            Entrance()?.OnExitArea(m_area!, character!);
    }

    private static CharacterObject? CharacterOf(Collider other)
    {
        var body = other.AttachedBody;
        var owner = body.IsAlive() ? body!.SceneObject : other.SceneObject;
        return owner.GetComponent<CharacterObject>();
    }

    /// <summary>The local player, once the server has told its controller where it stands.</summary>
    private static bool IsPlacedPlayer(CharacterObject character)
    {
        if (!ReferenceEquals(character, CharacterManager.Player))
            return false;
        var controller = character.Controllers?.NController;
        return controller.IsAlive() && controller!.m_serverPosInit;
    }

    private static AreaEntrance? Entrance()
    {
        var areas = AreaManager.instance;
        return areas.IsAlive() ? areas!.AreaEntrance : null;
    }
}
