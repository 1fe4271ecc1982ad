/*
 * Places a name mark above an actor once, when SetObject is called; nothing here follows the owner
 * afterwards, so a moving owner needs another call. The two toggles switch the label and icon
 * objects separately and leave the mark itself active.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.UI;

namespace Ostrel;

/// <summary>A name mark standing over an actor's head: its icon and its name.</summary>
public class UI_PlayQuestNPCMark : UIBase
{
    public const float UPDATE_TIME = 0.2f;
    public const float ADJUST_HEIGHT = 0.6f;

    [NotAuthored] public SceneObject? m_owner;
    public Image? m_icon;
    public Label? m_name;
    public float m_adjustHeight = 0.1f;

    /// <summary>Stands over the owner's collider, or at its feet without one, and takes its name.</summary>
    public void SetObject(SceneObject owner)
    {
        m_owner = owner;
        float height = 0;
        CapsuleCollider? capsule = owner.GetComponent<CapsuleCollider>();
        BoxCollider? box = owner.GetComponent<BoxCollider>();
        // The capsule wins when the owner has both colliders. A box is measured to its top edge:
        // centre 1 and size 2 give 2, and the default margin of 0.1 puts the mark 2.1 above the
        // owner's position.
        if (capsule.IsAlive())
            height = capsule!.Height;
        else if (box.IsAlive())
            height = box!.Center.Y + box.Size.Y * 0.5f;
        Transform.Position = owner.Transform.Position + new Vector3(0, height + m_adjustHeight, 0);
        if (m_name.IsAlive())
            m_name!.Text = NameOf(owner);
    }

    private static string NameOf(SceneObject owner)
    {
        // NPC data is asked first, then living data; the scene object's own name is the last
        // resort.
        NPCObject? npc = owner.GetComponent<NPCObject>();
        if (npc.IsAlive() && npc!.NPCData is { } data)
            return data.NPCName;
        LivingObject? actor = owner.GetComponent<LivingObject>();
        if (actor.IsAlive() && actor!.LivingData is { } living)
            return living.Name;
        return owner.Name;
    }

    public void SetActiveName(bool on)
    {
        if (m_name.IsAlive())
            m_name!.SceneObject.SetActive(on);
    }

    public void SetActiveIcon(bool on)
    {
        if (m_icon.IsAlive())
            m_icon!.SceneObject.SetActive(on);
    }
}
