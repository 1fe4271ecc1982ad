using System.Numerics;
using Hearth;
using Hearth.Physics;
using Share;

namespace Ostrel;

/// <summary>
/// The part objects actually loaded for one character model, and the head position that the scene's listener
/// follows once it is attached to the player.
/// </summary>
public class CharacterPartsGameObjectInformation
{
    public const string SKINNED_MESH_NAME = "SkinnedMesh";
    public const string HEAD_DUMMY_NAME = "HeadPositionDummy";

    private readonly LivingObject m_Owner;
    private SceneObject? m_BaseGameObject;
    private readonly SceneObject m_SkinnedMeshGameObject;
    private SceneObject? m_FaceGameObject;
    private SceneObject? m_HairGameObject;
    private readonly SceneObject?[] m_PartObjects;
    private Transform? m_HeadTransform;

    public CharacterPartsGameObjectInformation(LivingObject owner)
    {
        m_Owner = owner;
        m_SkinnedMeshGameObject = new SceneObject(SKINNED_MESH_NAME);
        m_PartObjects = new SceneObject?[(int)E_CHARACTER_EQUIP_SLOT.MAX];
    }

    public LivingObject Owner => m_Owner;

    public SceneObject? BaseGameObject
    {
        get => m_BaseGameObject;
        set => m_BaseGameObject = value;
    }

    /// <summary>The holder the part meshes hang from; other players are shown and hidden by its activity.</summary>
    public SceneObject SkinnedMeshGameObject => m_SkinnedMeshGameObject;

    /// <summary>Setting a face also places the head dummy.</summary>
    public SceneObject? FaceGameObject
    {
        get => m_FaceGameObject;
        set
        {
            m_FaceGameObject = value;
            UpdateHeadTransform();
        }
    }

    public SceneObject? HairGameObj
    {
        get => m_HairGameObject;
        set => m_HairGameObject = value;
    }

    public SceneObject?[] PartObjects => m_PartObjects;

    /// <summary>The head dummy, or the owner's own transform before the first face part.</summary>
    public Transform HeadTransform => m_HeadTransform.IsAlive() ? m_HeadTransform! : m_Owner.Transform;

    /// <summary>Puts the head dummy on top of the owner's capsule, creating it the first time.</summary>
    public void UpdateHeadTransform()
    {
        if (!m_HeadTransform.IsAlive())
        {
            var dummy = new SceneObject(HEAD_DUMMY_NAME);
            m_HeadTransform = dummy.Transform;
            m_HeadTransform.SetParent(m_Owner.Transform, worldPositionStays: true);
        }
        var capsule = m_Owner.GetComponent<CapsuleCollider>();
        if (capsule.IsAlive())
            m_HeadTransform!.LocalPosition = new Vector3(0f, capsule.Height, 0f);
    }
}
