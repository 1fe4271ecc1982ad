using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;

namespace Ostrel;

/// <summary>Keeps an object standing on the map's ground: at creation, at each switch-on and once in the late step after.</summary>
[Authored]
public class AttachOnFloor : Behaviour
{
    // The ray starts this far above the object and reaches this far.
    private const float RAY_RAISE = 100f;
    private const float RAY_LENGTH = 300f;

    /// <summary>Keep the object on the floor every frame.</summary>
    public bool m_isUpdate;

    [NotAuthored] public bool m_isInit;

    protected override void OnCreate() => Attach();

    protected override void OnEnable()
    {
        m_isInit = false;
        Attach();
    }

    protected override void Start() => m_isInit = false;

    protected override void LateUpdate()
    {
        if (!m_isUpdate && m_isInit)
            return;
        Attach();
        m_isInit = true;
    }

    public void Attach()
    {
        var scenes = SceneManager.instance;
        int mask = scenes.IsAlive() ? scenes!.LayerMasks.Map : Layers.GetMask(SceneManager.MAP_LAYER_NAME);
        var origin = Transform.Position + new Vector3(0f, RAY_RAISE, 0f);
        if (PhysicsWorld.Raycast(origin, -Vector3.UnitY, out var hit, RAY_LENGTH, mask))
            Transform.Position = hit.Point;
    }
}
