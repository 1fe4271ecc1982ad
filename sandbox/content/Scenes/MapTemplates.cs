using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.Layouts;

namespace Ostrel.Content.Scenes;

/// <summary>
/// The templates the map managers copy for the rows of a map: the zone (its inner trigger, its chase trigger and a
/// marker on the ground) and the event objects the event-object table names: a portal to another scene, a gate that
/// opens when a map event switches it off, and a standing stone that reports the player walking past it.
/// </summary>
public static class MapTemplates
{
    public const string ArchiveName = "map_templates";

    private const string Folder = AssetContent.Prefix + "eventobject/";

    public const string PortalPrefab = "Portal";
    public const string GatePrefab = "Gate";
    public const string MarkerPrefab = "Marker";

    private static readonly Color32 PortalStone = new(96, 90, 110);
    private static readonly Color32 PortalGlow = new(120, 190, 255);
    private static readonly Color32 LockRed = new(190, 60, 50);
    private static readonly Color32 GateWood = new(104, 70, 42);
    private static readonly Color32 GateIron = new(70, 70, 76);
    private static readonly Color32 MarkerStone = new(150, 146, 132);
    private static readonly Color32 MarkerRune = new(240, 200, 110);

    public static PackedArchive Archive()
    {
        var lit = new Material("Hearth/Lit") { Name = "map_templates_lit" };
        var assets = new List<(string Path, object Asset)>
        {
            (Folder + "map_templates_lit.material", lit),
            (AssetContent.Prefix + "gameobject/prefab/zone.prefab", Zone()),
            (AssetContent.Prefix + "gameobject/prefab/waypointnode.prefab", FieldRoads.NodeTemplate()),
        };
        void Add(string name, Mesh mesh) => assets.Add((Folder + mesh.Name + ".mesh", mesh));
        var ring = PortalRing();
        var glow = PortalField();
        var bars = LockBars();
        Add("ring", ring);
        Add("glow", glow);
        Add("lock", bars);
        EffectShaders.EnsureRegistered();
        var light = new Material(EffectShaders.MESH_COLOR_SHADER_NAME) { Name = "map_templates_portal_light" };
        light.SetColor("_Color", new Color(1f, 1f, 1f, 0.85f));
        assets.Add((Folder + light.Name + ".material", light));
        var pulse = PortalPulse();
        assets.Add((Folder + pulse.Name + ".clip", pulse));
        assets.Add((Folder + PortalPrefab.ToLowerInvariant() + ".prefab", Portal(ring, glow, bars, lit, light, pulse)));
        var gate = GateMesh();
        Add("gate", gate);
        assets.Add((Folder + GatePrefab.ToLowerInvariant() + ".prefab", Gate(gate, lit)));
        var marker = MarkerMesh();
        Add("marker", marker);
        assets.Add((Folder + MarkerPrefab.ToLowerInvariant() + ".prefab", Marker(marker, lit)));
        return new PackedArchive(ArchiveName, assets);
    }

    /// <summary>The zone: its inner sphere on the zone's own object, the chase sphere on a child, each with a still body.</summary>
    public static SceneObject Zone()
    {
        var zoneObject = SceneObject.CreateTemplate("Zone");
        zoneObject.Layer = ProjectLayers.Map_Effect;
        var zone = zoneObject.AddComponent<Zone>();
        zone.m_collider = Sphere(zoneObject);
        var chase = SceneObject.CreateTemplate("Chase");
        chase.Layer = ProjectLayers.Map_Effect;
        chase.Transform.SetParent(zoneObject.Transform, false);
        zone.m_chaseCollider = Sphere(chase);
        chase.AddComponent<ChaseZoneCollider>().m_zone = zone;
        return zoneObject;
    }

    // A still body, so that the trigger hears characters and the view sphere, which carry none.
    private static SphereCollider Sphere(SceneObject owner)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1f;
        var body = owner.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return sphere;
    }

    private static SceneObject Portal(Mesh ring, Mesh glow, Mesh bars, Material lit, Material light, AnimationClip pulse)
    {
        var root = TriggerObject(PortalPrefab, new Vector3(3f, 4f, 1.5f), new Vector3(0f, 2f, 0f));
        var portal = root.AddComponent<PortalEventObject>();
        Visual(root, "Frame", ring, lit);
        var field = Visual(root, "Glow", glow, light);
        // A light of the map's effects: the water's mirror leaves it out, so that its pulse, which changes its mesh
        // every frame, does not make the mirror draw again every frame.
        field.Layer = ProjectLayers.Map_Effect;
        field.GetComponent<MeshRenderer>()!.CastShadows = false;
        field.AddComponent<MeshAnimationController>().m_vertexColor = PortalGlow;
        field.AddComponent<ClipPlayer>().Clip = pulse;
        portal.m_startObject = field;
        var gateLock = Visual(root, "Lock", bars, lit);
        portal.m_GateLock = gateLock;
        portal.m_levelText = LevelSign(gateLock);
        gateLock.SetActive(false);
        root.AddComponent<AttachOnFloor>();
        return root;
    }

    /// <summary>
    /// A dark plate hung on the bars, on the side the portal faces, naming the level the destination asks for; it comes
    /// and goes with the lock it hangs from.
    /// </summary>
    private static Label LevelSign(SceneObject gateLock)
    {
        // The portal faces along its forward axis and a canvas reads from behind its own: a holder turns the plate round.
        var holder = SceneObject.CreateTemplate("LevelSign");
        holder.Transform.SetParent(gateLock.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, 2.9f, 0.3f);
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var sign = SceneObject.CreateTemplate("Canvas", typeof(RectTransform));
        sign.Transform.SetParent(holder.Transform, false);
        sign.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)sign.Transform;
        rect.SizeDelta = LevelSignSize;
        rect.LocalScale = new Vector3(LEVEL_SIGN_METRES_PER_UNIT);
        var plate = UiChild(sign, "Plate").AddComponent<Image>();
        plate.Color = Theme.PanelDeep;
        plate.RaycastTarget = false;
        var label = UiChild(sign, "Level").AddComponent<Label>();
        label.FontSize = 48f;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.GoldBright;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        // A little in front of the plate, which would otherwise hide it in the depth buffer.
        label.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        return label;
    }

    /// <summary>The plate in canvas units, drawn at a centimetre a unit: 1.8 m by 0.7 m.</summary>
    private static readonly Vector2 LevelSignSize = new(180f, 70f);

    private const float LEVEL_SIGN_METRES_PER_UNIT = 0.01f;

    /// <summary>A child filling its canvas.</summary>
    private static SceneObject UiChild(SceneObject parent, string name)
    {
        var child = SceneObject.CreateTemplate(name, typeof(RectTransform));
        child.Transform.SetParent(parent.Transform, false);
        var rect = (RectTransform)child.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return child;
    }

    private static SceneObject Gate(Mesh gate, Material lit)
    {
        var root = TriggerObject(GatePrefab, new Vector3(4f, 3f, 1f), new Vector3(0f, 1.5f, 0f));
        var eventObject = root.AddComponent<EventObject>();
        eventObject.m_startObject = Visual(root, "Shut", gate, lit);
        root.AddComponent<AttachOnFloor>();
        return root;
    }

    private static SceneObject Marker(Mesh marker, Material lit)
    {
        var root = TriggerObject(MarkerPrefab, new Vector3(6f, 4f, 6f), new Vector3(0f, 2f, 0f));
        var eventObject = root.AddComponent<EventObject>();
        eventObject.m_startObject = Visual(root, "Stone", marker, lit);
        root.AddComponent<AttachOnFloor>();
        return root;
    }

    private static SceneObject TriggerObject(string name, Vector3 size, Vector3 center)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = ProjectLayers.Map_Effect;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
        var body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return root;
    }

    private static SceneObject Visual(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var renderer = SceneObject.CreateTemplate(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Transform.SetParent(parent.Transform, false);
        return renderer.SceneObject;
    }

    /// <summary>Two pillars and a lintel of dark stone.</summary>
    private static Mesh PortalRing() => new MeshBuilder()
        .Box(new Vector3(-1.5f, 1.8f, 0f), new Vector3(0.6f, 3.6f, 0.7f), PortalStone)
        .Box(new Vector3(1.5f, 1.8f, 0f), new Vector3(0.6f, 3.6f, 0.7f), PortalStone)
        .Box(new Vector3(0f, 3.8f, 0f), new Vector3(3.8f, 0.5f, 0.8f), PortalStone)
        .Box(new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.2f, 1.4f), PortalStone)
        .Build("portal_ring");

    /// <summary>The pale light between the pillars.</summary>
    private static Mesh PortalField() => new MeshBuilder()
        .Box(new Vector3(0f, 1.8f, 0f), new Vector3(2.4f, 3.2f, 0.08f), PortalGlow)
        .Build("portal_glow");

    /// <summary>The light between the pillars swelling and ebbing, by its colour power, once every few seconds.</summary>
    private static AnimationClip PortalPulse()
    {
        var clip = new AnimationClip("portal_pulse") { WrapMode = WrapMode.Loop };
        var power = new AnimationCurve(new Keyframe(0f, PORTAL_POWER_LOW), new Keyframe(1.4f, PORTAL_POWER_HIGH), new Keyframe(2.8f, PORTAL_POWER_LOW));
        clip.SetCurve("", typeof(MeshAnimationController), nameof(MeshAnimationController.m_colorPower), power);
        return clip;
    }

    public const float PORTAL_POWER_LOW = 0.7f;
    public const float PORTAL_POWER_HIGH = 1.35f;

    /// <summary>Red bars across the opening while the player's level is too low.</summary>
    private static Mesh LockBars()
    {
        var builder = new MeshBuilder();
        for (var i = -1; i <= 1; i++)
            builder.Box(new Vector3(i * 0.7f, 1.8f, 0.1f), new Vector3(0.12f, 3.2f, 0.12f), LockRed);
        return builder.Box(new Vector3(0f, 2.4f, 0.1f), new Vector3(2.4f, 0.12f, 0.12f), LockRed).Build("portal_lock");
    }

    /// <summary>A barred wooden gate between two posts.</summary>
    private static Mesh GateMesh()
    {
        var builder = new MeshBuilder()
            .Box(new Vector3(-2f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), GateIron)
            .Box(new Vector3(2f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), GateIron);
        for (var i = 0; i < 6; i++)
            builder.Box(new Vector3(-1.45f + i * 0.58f, 1.3f, 0f), new Vector3(0.4f, 2.6f, 0.16f), GateWood);
        return builder.Box(new Vector3(0f, 2.1f, -0.1f), new Vector3(3.6f, 0.2f, 0.1f), GateIron).Build("gate");
    }

    /// <summary>A standing stone with a glowing band.</summary>
    private static Mesh MarkerMesh() => new MeshBuilder()
        .Stone(new Vector3(0f, 1.2f, 0f), new Vector3(1f, 2.6f, 0.8f), 5, MarkerStone)
        .Box(new Vector3(0f, 1.6f, 0f), new Vector3(1.05f, 0.15f, 0.85f), MarkerRune)
        .Build("marker_stone");
}
