using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>The name floating over an NPC, with the icon of an acceptable quest and the mark of a talk quest.</summary>
[Authored]
public class NPCNameTag : Behaviour
{
    public const string TEMPLATE_PATH = "UI/Prefab/NPCNameTag";

    [NotAuthored] public LivingObject? m_owner;
    [OptionalReference]
    public UIEffectLoader? m_activeEffect;
    [NotAuthored] public WorldText? m_name;
    public SpriteQuad? m_questMarkRenderer;
    /// <summary>Metres above the owner's collider.</summary>
    public float m_adjustHeight = 0.1f;
    public NameTagLook m_look = new() { m_size = 28f, m_color = new(255, 222, 140, 255) };

    // The scene text is made with the tag rather than kept in its template.
    protected override void OnCreate()
    {
        if (m_name.IsAlive())
            return;
        m_name = m_look.CreateText(Transform);
    }

    /// <summary>Stands the tag over the owner's collider and names it.</summary>
    public void SetObject(LivingObject owner)
    {
        m_owner = owner;
        float height = 0f;
        Collider? first = owner.GetComponent<Collider>();
        if (first is CapsuleCollider capsule && capsule.IsAlive())
            height = capsule.Height;
        else if (first is BoxCollider box && box.IsAlive())
            height = box.Center.Y + box.Size.Y * 0.5f;
        Transform.Position = owner.Transform.Position + Vector3.UnitY * (height + m_adjustHeight);
        if (!m_name.IsAlive())
            return;
        if (owner is NPCObject npc)
            m_name.Text = npc.NPCData?.NPCName ?? "";
        else if (owner.LivingData is not null)
            m_name.Text = owner.LivingData.Name;
        else
            m_name.Text = owner.SceneObject.Name;
    }

    public void SetActiveName(bool active)
    {
        if (m_name.IsAlive())
            m_name.SceneObject.SetActive(active);
    }

    public void SetActiveIcon(bool active)
    {
        if (m_activeEffect.IsAlive())
            m_activeEffect.SceneObject.SetActive(active);
    }

    /// <summary>The sprite is always taken, none clearing it; the active state only when it differs.</summary>
    public void SetActiveQuestMark(bool active, Sprite? sprite)
    {
        if (!m_questMarkRenderer.IsAlive())
            return;
        if (m_questMarkRenderer.SceneObject.ActiveSelf != active)
            m_questMarkRenderer.SceneObject.SetActive(active);
        m_questMarkRenderer.Sprite = sprite;
    }
}
