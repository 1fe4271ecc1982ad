using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.AssetBuild;
using Ostrel.DataTypes;

namespace Ostrel.Content.Scenes;

/// <summary>
/// "CreateCharacter", the scene behind character selection and creation: a round stone dais on the field at dusk,
/// a broken ring of pillars behind it, the two realms' banners on either hand, firs and rocks around, a low gold sun
/// and a camera that frames the one who will stand on the dais.
/// </summary>
public static class CreateCharacterScene
{
    public const string SceneName = "CreateCharacter";
    public const string ArchiveName = "scene-createcharacter";
    public const string ScenePath = "Assets/Scenes/" + SceneName + Hearth.Scenes.SceneFileSuffix;

    /// <summary>The scene of the realms' lobby maps.</summary>
    public const string LobbySceneName = "Lobby";
    public const string LobbyScenePath = "Assets/Scenes/" + LobbySceneName + Hearth.Scenes.SceneFileSuffix;

    private const string Folder = AssetContent.Prefix + "scene/createcharacter/";

    /// <summary>The dais's top, where the chosen character stands.</summary>
    public const float DaisHeight = 0.45f;

    /// <summary>The classes the collection book stages, and how far either side of the dais's middle its pair stands.</summary>
    private const int WikiClassCount = 6;
    private const float WikiSpread = 1.4f;

    /// <summary>How far to the right of the empire's dais the alliance's stands, out of the empire's view.</summary>
    private const float AllianceStageX = 22f;

    /// <summary>
    /// The banners' poles, short enough that their gold finials stay under the top of the picture from the camera that
    /// frames the realm choice, the class choice and the customisation alike.
    /// </summary>
    private const float BannerPole = 3.6f;

    /// <summary>The lobby's camera before a preview takes it: a little above eye height, looking down at the dais.</summary>
    private static readonly (float Height, float LookAt) LobbyView = (2.6f, 1.5f);

    /// <summary>
    /// The realm choice's camera, the creation scene's own until a class stands on the dais: a little higher and
    /// looking almost level, so that the dais's round top, star and rings lie whole below the two realms' cards, with the
    /// banners beside them and the dusk above.
    /// </summary>
    private static readonly (float Height, float LookAt) RealmChoiceView = (3.2f, 2.9f);

    private static readonly Color32 Stone = new(146, 138, 124);
    private static readonly Color32 StoneTop = new(176, 166, 146);
    private static readonly Color32 StoneDark = new(104, 98, 90);
    private static readonly Color32 Pole = new(70, 52, 36);
    private static readonly Color32 EmpireRed = new(168, 40, 36);
    private static readonly Color32 AllianceBlue = new(44, 86, 168);
    private static readonly Color32 Trim = new(214, 176, 96);
    private static readonly Color32 Flame = new(255, 140, 40);
    private static readonly Color32 FlameCore = new(255, 222, 110);

    public static PackedArchive Archive()
    {
        var assets = new List<(string Path, object Asset)>();
        T Asset<T>(string name, T asset) where T : class
        {
            assets.Add((Folder + name, asset));
            return asset;
        }

        var lit = Asset("createcharacter_lit.material", new Material("Hearth/Lit") { Name = "createcharacter_lit" });
        var sky = Asset("createcharacter_sky.material", Sky());
        var ground = Asset("ground.mesh", FieldGround.Build());
        var dais = Asset("dais.mesh", Dais());
        var pillars = Asset("pillars.mesh", Pillars());
        var banners = Asset("banners.mesh", Banners());
        var props = FieldProps.Rocks().Concat(FieldProps.Trees()).Select(prop => (prop, Asset(prop.Mesh.Name + ".mesh", prop.Mesh))).ToList();

        // The lobby a character returns to from a field is the same stone circle, staged for the lobby's screens.
        List<SceneObject> Roots(bool lobby)
        {
            var centre = FieldGround.On(0f, 0f);
            var alliance = FieldGround.On(AllianceStageX, 0f);
            var camera = Camera(sky, centre, lobby ? LobbyView : RealmChoiceView);
            var roots = new List<SceneObject> { Sun(), camera.Transform.Parent!.SceneObject };
            roots.Add(Placed("Ground", ground, lit, Vector3.Zero));
            roots.Add(Placed("Dais", dais, lit, centre));
            roots.Add(Placed("AllianceDais", dais, lit, alliance));
            roots.Add(Placed("Pillars", pillars, lit, centre));
            roots.Add(Placed("Banners", banners, lit, centre));
            var scenery = SceneObject.CreateTemplate("Scenery");
            foreach (var (prop, mesh) in props)
                Placed(prop.Name, mesh, lit, prop.Position, prop.Yaw).Transform.SetParent(scenery.Transform, false);
            roots.Add(scenery);
            roots.Add(lobby ? LobbyStaging(camera, centre, alliance) : Staging(camera, centre, alliance));
            return roots;
        }

        return new PackedArchive(ArchiveName, assets, [(ScenePath, Roots(lobby: false)), (LobbyScenePath, Roots(lobby: true))]);
    }

    /// <summary>
    /// The lobby's room: the camera's rig, where the character stands on the empire's dais and where the camera looks
    /// at it from, and the two daises for the selection screens.
    /// </summary>
    private static SceneObject LobbyStaging(Camera camera, Vector3 empire, Vector3 alliance)
    {
        var staging = SceneObject.CreateTemplate(Main_Lobby.OBJECT_NAME);
        var main = staging.AddComponent<Main_Lobby>();
        var rig = camera.Transform.Parent!;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        main.m_Properties.m_CameraContainer = rig;
        main.m_Properties.m_Camera = camera;
        main.m_Locations.m_LobbyCharacter = Point(staging, "LobbyCharacter", empire + new Vector3(0f, DaisHeight, 0f), facing);
        main.m_Locations.m_LobbyCameraDefault = Point(staging, "LobbyCamera", rig.LocalPosition, rig.LocalRotation);
        main.m_Locations.m_SelectionCameraDefault = Point(staging, "SelectionCamera", rig.LocalPosition, rig.LocalRotation);
        main.m_Locations.m_SelectionCharacter =
        [
            Point(staging, "SelectionCharacter1", empire + new Vector3(0f, DaisHeight, 0f), facing),
            Point(staging, "SelectionCharacter2", alliance + new Vector3(0f, DaisHeight, 0f), facing),
        ];
        // The collection book's skill preview: the model and the training monster face each other across the dais,
        // one pair of places for each class, with the camera drawn back to take both in.
        var toMonster = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var toModel = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        for (int i = 0; i < WikiClassCount; i++)
        {
            main.m_Locations.m_WikiLocations.m_CharacterLocations.Add(
                Point(staging, "WikiCharacter" + i, empire + new Vector3(-WikiSpread, DaisHeight, 0f), toMonster));
            main.m_Locations.m_WikiLocations.m_MonsterLocations.Add(
                Point(staging, "WikiMonster" + i, empire + new Vector3(WikiSpread, DaisHeight, 0f), toModel));
        }
        main.m_Locations.m_WikiLocations.m_SkillPreviewCamera =
            Point(staging, "WikiSkillCamera", rig.LocalPosition + new Vector3(0f, 0.6f, -2.5f), rig.LocalRotation);
        main.m_PreviewStyles.m_Wiki = BookStyle();
        main.m_PreviewStyles.m_Lobby = LobbyStyle();
        main.m_PreviewStyles.m_Arena = ArenaStyle();
        return staging;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var point = SceneObject.CreateTemplate(name);
        point.Transform.SetParent(parent.Transform, false);
        point.Transform.LocalPosition = position;
        point.Transform.LocalRotation = rotation;
        return point.Transform;
    }

    /// <summary>
    /// The lobby's staging: the camera's rig, and for each realm a place for the camera and a stand point on a dais
    /// (the empire's in the middle, the alliance's off to the right, where the classes of the realm not shown wait).
    /// </summary>
    private static SceneObject Staging(Camera camera, Vector3 empire, Vector3 alliance)
    {
        var staging = SceneObject.CreateTemplate(Main_CreateCharacter.OBJECT_NAME);
        var main = staging.AddComponent<Main_CreateCharacter>();
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var rig = camera.Transform.Parent!;
        main.m_CameraSetting.m_Camera = camera;
        main.m_CameraSetting.m_CameraContaier = rig;
        main.m_Locations.m_CameraRealm1 = Point(staging, "CameraRealm1", rig.LocalPosition, rig.LocalRotation);
        main.m_Locations.m_CameraRealm2 = Point(staging, "CameraRealm2", rig.LocalPosition + (alliance - empire), rig.LocalRotation);
        main.m_Locations.m_CharacterRealm1 = Point(staging, "CharacterRealm1", empire + new Vector3(0f, DaisHeight, 0f), facing);
        main.m_Locations.m_CharacterRealm2 = Point(staging, "CharacterRealm2", alliance + new Vector3(0f, DaisHeight, 0f), facing);
        var skill1 = SkillCameraPoint(staging, "SkillCameraRealm1", empire + new Vector3(0f, DaisHeight, 0f));
        var skill2 = SkillCameraPoint(staging, "SkillCameraRealm2", alliance + new Vector3(0f, DaisHeight, 0f));
        var styles = main.m_PreviewStyles;
        styles.m_Warrior = ChoiceStyle(skill1);
        styles.m_Guardian = ChoiceStyle(skill1);
        styles.m_Magician = ChoiceStyle(skill1);
        styles.m_Archer = ChoiceStyle(skill2);
        styles.m_Titan = ChoiceStyle(skill2);
        styles.m_Blader = ChoiceStyle(skill2);
        styles.m_CustomWarrior = CustomStyle();
        styles.m_CustomGuardian = CustomStyle();
        styles.m_CustomMagician = CustomStyle();
        styles.m_CustomArcher = CustomStyle();
        styles.m_CustomTitan = CustomStyle();
        styles.m_CustomBlader = CustomStyle();
        return staging;
    }

    /// <summary>
    /// Where the camera watches a skill from: ahead of the dais and off to the right, a little above the head, turned
    /// to the character's chest. The preview reads its local values as world ones, so it hangs off the staging root.
    /// </summary>
    private static Transform SkillCameraPoint(SceneObject parent, string name, Vector3 stand)
    {
        var at = stand + new Vector3(2.6f, 1.7f, -4.6f);
        var look = stand + new Vector3(0f, 1.1f, 0f) - at;
        float yaw = MathF.Atan2(look.X, look.Z);
        float pitch = -MathF.Asin(look.Y / look.Length());
        return Point(parent, name, at, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
    }

    /// <summary>
    /// The class choice: the whole figure from a few steps away, a little to the right of the class panel; orbiting
    /// half way round, tilting a little, zooming between knee and full figure, a tap plays an emotion.
    /// </summary>
    private static PreviewStyles ChoiceStyle(Transform skillCamera) => new()
    {
        m_AllowChangeCameraDistance = true,
        m_AllowSwipeAngleX = true,
        m_AllowSwipeAngleY = true,
        m_AllowTouchCharacter = true,
        m_AllowSmoothCameraMovingAtStart = false,
        m_AllowTraceCamera = true,
        m_AllowAutoHideUI = false,
        m_AllowSwipeYWithOneFinger = false,
        m_CameraDistance = new MinMaxContainer(2.6f, 6.5f, 4.8f),
        m_SwipeAngleX = new MinMaxContainer(-35f, 35f, 0f),
        m_SwipeAngleY = new MinMaxContainer(-8f, 25f, 6f),
        m_ViewCenter = new MinMaxContainer(0.35f, 0.85f, 0.5f),
        m_CameraOffset = new Vector2(0.16f, 0.02f),
        m_SkillCameraPos = skillCamera,
    };

    /// <summary>
    /// The collection book: the whole figure with room for the weapon, between the book's list on the left and what
    /// the model wears on the right; orbiting all round to look at the armour from behind, zooming in to the chest.
    /// </summary>
    /// <summary>
    /// The lobby's dashboard: the whole figure on its dais, head to boots with the dais's rim below, to the right of
    /// the dashboard's panel (the camera shifted left).
    /// </summary>
    private static PreviewStyles LobbyStyle()
    {
        var style = CustomStyle();
        style.m_AllowSwipeYWithOneFinger = false;
        style.m_CameraDistance = new MinMaxContainer(2.6f, 7f, 5.4f);
        style.m_SwipeAngleX = new MinMaxContainer(-180f, 180f, 0f);
        style.m_SwipeAngleY = new MinMaxContainer(-8f, 25f, 6f);
        style.m_ViewCenter = new MinMaxContainer(0.35f, 0.85f, 0.5f);
        style.m_CameraOffset = new Vector2(-0.14f, 0f);
        return style;
    }

    /// <summary>
    /// The arena's preparation: the whole figure on its dais, drawn back far enough that it stands in the gap between
    /// the equipment and the match controls, a little right of the screen's middle.
    /// </summary>
    private static PreviewStyles ArenaStyle()
    {
        var style = LobbyStyle();
        style.m_CameraDistance = new MinMaxContainer(4.5f, 9f, 7.6f);
        style.m_CameraOffset = new Vector2(-0.065f, 0f);
        return style;
    }

    private static PreviewStyles BookStyle()
    {
        var style = CustomStyle();
        style.m_AllowSwipeYWithOneFinger = false;
        style.m_CameraDistance = new MinMaxContainer(2.4f, 7f, 5.2f);
        style.m_SwipeAngleX = new MinMaxContainer(-180f, 180f, 0f);
        style.m_SwipeAngleY = new MinMaxContainer(-8f, 25f, 6f);
        style.m_ViewCenter = new MinMaxContainer(0.35f, 0.85f, 0.5f);
        style.m_CameraOffset = new Vector2(-0.08f, 0f);
        return style;
    }

    /// <summary>
    /// Customisation: the figure from the waist up, close enough that the face and hair chosen read at a glance, to
    /// the right of the choices (the camera shifted left) with room above the hair.
    /// </summary>
    private static PreviewStyles CustomStyle() => new()
    {
        m_AllowChangeCameraDistance = true,
        m_AllowSwipeAngleX = true,
        m_AllowSwipeAngleY = true,
        m_AllowTouchCharacter = true,
        m_AllowSmoothCameraMovingAtStart = false,
        m_AllowTraceCamera = true,
        m_AllowAutoHideUI = false,
        m_AllowSwipeYWithOneFinger = true,
        m_CameraDistance = new MinMaxContainer(1.2f, 4.5f, 1.8f),
        m_SwipeAngleX = new MinMaxContainer(-40f, 40f, 0f),
        m_SwipeAngleY = new MinMaxContainer(-10f, 30f, 4f),
        m_ViewCenter = new MinMaxContainer(0.4f, 0.95f, 0.84f),
        m_CameraOffset = new Vector2(-0.16f, 0f),
    };

    /// <summary>
    /// Two round steps of stone, the upper one paved in a ring of flagstones round a paler middle, with two gold rings
    /// and an eight-pointed star of gold let into its top, carved blocks round its rim, and two braziers burning on the
    /// lower step behind it.
    /// </summary>
    private static Mesh Dais()
    {
        var b = new MeshBuilder()
            .Cone(new Vector3(0f, -0.4f, 0f), 2.9f, 0.6f, 24, StoneDark, topRadius: 2.8f)
            .Cone(new Vector3(0f, 0.2f, 0f), 2.8f, 0.02f, 24, StoneDark)
            .Cone(new Vector3(0f, 0.2f, 0f), 2.2f, DaisHeight - 0.2f, 24, Stone, topRadius: 2.15f);
        // The paving: sixteen flagstones in a ring, a shade apart, round the round middle stone.
        const int flags = 16;
        for (var i = 0; i < flags; i++)
        {
            float a0 = i * MathF.Tau / flags, a1 = (i + 1) * MathF.Tau / flags;
            Vector3 At(float a, float r) => new(r * MathF.Cos(a), DaisHeight, r * MathF.Sin(a));
            var tone = i % 2 == 0 ? StoneTop : MeshBuilder.Scaled(StoneTop, 0.9f);
            b.Quad(At(a0, 1.25f), At(a1, 1.25f), At(a1, 2.12f), At(a0, 2.12f), tone);
        }
        b.Cone(new Vector3(0f, DaisHeight, 0f), 1.25f, 0.004f, 24, MeshBuilder.Scaled(StoneTop, 1.06f))
            .Cone(new Vector3(0f, DaisHeight + 0.004f, 0f), 1.95f, 0.006f, 32, Trim, topRadius: 1.95f)
            .Cone(new Vector3(0f, DaisHeight + 0.005f, 0f), 1.88f, 0.006f, 32, StoneTop, topRadius: 1.88f)
            .Cone(new Vector3(0f, DaisHeight + 0.006f, 0f), 1.25f, 0.006f, 32, Trim, topRadius: 1.25f)
            .Cone(new Vector3(0f, DaisHeight + 0.007f, 0f), 1.18f, 0.006f, 32, MeshBuilder.Scaled(StoneTop, 1.06f), topRadius: 1.18f);
        // The star: eight gold points from the middle, the four long ones on the axes.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            var length = i % 2 == 0 ? 1.05f : 0.7f;
            var tip = new Vector3(length * MathF.Cos(a), DaisHeight + 0.014f, length * MathF.Sin(a));
            var side = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * 0.12f;
            var root = new Vector3(0f, DaisHeight + 0.014f, 0f);
            b.Triangle(root + side, tip, root - side, Trim);
        }
        b.Cone(new Vector3(0f, DaisHeight + 0.016f, 0f), 0.2f, 0.006f, 12, MeshBuilder.Scaled(Trim, 0.8f), topRadius: 0.2f);
        // Carved blocks round the upper step's rim, and braziers on the lower step between them.
        for (var i = 0; i < 12; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / 12f;
            b.Box(new Vector3(2.18f * MathF.Cos(a), DaisHeight - 0.12f, 2.18f * MathF.Sin(a)), new Vector3(0.2f, 0.26f, 0.5f), StoneDark,
                yawDegrees: -a * 180f / MathF.PI);
        }
        // Only behind the one who stands there: in front they would stand between the camera and the figure.
        foreach (var degrees in new[] { 45f, 135f })
        {
            var a = degrees * MathF.PI / 180f;
            var at = new Vector3(2.5f * MathF.Cos(a), 0.2f, 2.5f * MathF.Sin(a));
            b.Cone(at, 0.16f, 0.7f, 6, Pole, topRadius: 0.06f)
                .Cone(at + new Vector3(0f, 0.7f, 0f), 0.12f, 0.16f, 8, Trim, topRadius: 0.24f);
            Fire(b, at + new Vector3(0f, 0.84f, 0f));
        }
        return b.Build("createcharacter_dais");
    }

    /// <summary>A brazier's fire: a bed of embers, a tall bright tongue in the middle and three smaller ones round it, leaning out.</summary>
    private static void Fire(MeshBuilder b, Vector3 bowl)
    {
        b.Cone(bowl, 0.2f, 0.08f, 8, Flame, topRadius: 0.16f)
            .Cone(bowl, 0.09f, 0.52f, 5, FlameCore, turnDegrees: 20f);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f + 0.4f;
            var at = bowl + new Vector3(0.1f * MathF.Cos(a), 0f, 0.1f * MathF.Sin(a));
            b.Cone(at, 0.08f, 0.26f + 0.06f * i, 5, i == 1 ? MeshBuilder.Scaled(Flame, 1.1f) : Flame, turnDegrees: 40f * i);
        }
    }

    /// <summary>A half ring of pillars behind the dais, some whole with a cap, some broken off.</summary>
    private static Mesh Pillars()
    {
        var builder = new MeshBuilder();
        float[] heights = [3.6f, 1.4f, 3.6f, 3.6f, 2.1f, 3.6f];
        for (var i = 0; i < heights.Length; i++)
        {
            var angle = MathF.PI * (0.22f + 0.56f * i / (heights.Length - 1));
            var at = new Vector3(MathF.Cos(angle) * 5.6f, 0f, MathF.Sin(angle) * 5.6f);
            var yaw = 90f - angle * 180f / MathF.PI;
            builder.Box(at + new Vector3(0f, 0.15f, 0f), new Vector3(0.95f, 0.3f, 0.95f), StoneDark, yawDegrees: yaw);
            builder.Drum(at + new Vector3(0f, 0.3f, 0f), 0.34f, heights[i], 8, Stone, topRadius: 0.3f);
            if (heights[i] > 3f)
                builder.Box(at + new Vector3(0f, 0.3f + heights[i] + 0.12f, 0f), new Vector3(0.9f, 0.24f, 0.9f), StoneTop, yawDegrees: yaw);
            else
                builder.Stone(at + new Vector3(0.6f, 0.15f, -0.4f), new Vector3(0.7f, 0.4f, 0.6f), i, Stone);
        }
        return builder.Build("createcharacter_pillars");
    }

    /// <summary>
    /// The empire's red banner to the left of the dais, the alliance's blue one to the right, each edged in gold and
    /// bearing its realm's device: the empire's five-pointed star, the alliance's quill.
    /// </summary>
    private static Mesh Banners()
    {
        var builder = new MeshBuilder();
        foreach (var (x, cloth, empire) in new[] { (-3.3f, EmpireRed, true), (3.3f, AllianceBlue, false) })
        {
            var foot = new Vector3(x, 0f, -1.6f);
            builder.Box(foot + new Vector3(0f, BannerPole / 2f, 0f), new Vector3(0.12f, BannerPole, 0.12f), Pole);
            builder.Box(foot + new Vector3(0f, BannerPole - 0.3f, 0f), new Vector3(1.3f, 0.08f, 0.08f), Pole);
            // The cloth hangs from the crossbar: two metres of it, edged in gold down both sides and along its hem.
            float middle = BannerPole - 1.35f;
            builder.Box(foot + new Vector3(0f, middle, -0.08f), new Vector3(1.1f, 2f, 0.04f), cloth);
            builder.Box(foot + new Vector3(0f, middle - 1.03f, -0.08f), new Vector3(1.1f, 0.08f, 0.05f), Trim);
            foreach (var side in new[] { -0.52f, 0.52f })
                builder.Box(foot + new Vector3(side, middle, -0.085f), new Vector3(0.05f, 2f, 0.045f), Trim);
            builder.Cone(foot + new Vector3(0f, BannerPole, 0f), 0.1f, 0.25f, 6, Trim);
            // The device lies just proud of the cloth's face towards the dais.
            var device = foot + new Vector3(0f, middle + 0.2f, -0.08f - 0.021f);
            if (empire)
                Star(builder, device, 0.36f);
            else
                Quill(builder, device, 0.4f);
        }
        return builder.Build("createcharacter_banners");
    }

    /// <summary>A flat gold star of five points at <paramref name="at"/>, facing the dais.</summary>
    private static void Star(MeshBuilder b, Vector3 at, float radius)
    {
        Vector3 Point(int i, float r)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            return at + new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
        }
        for (var i = 0; i < 10; i++)
            Facing(b, at, Point(i, i % 2 == 0 ? radius : radius * 0.42f), Point(i + 1, i % 2 == 1 ? radius : radius * 0.42f), Trim);
    }

    /// <summary>A flat gold quill at <paramref name="at"/>, leaning to the right, with a darker spine.</summary>
    private static void Quill(MeshBuilder b, Vector3 at, float length)
    {
        var up = Vector3.Normalize(new Vector3(0.45f, 1f, 0f));
        var across = new Vector3(up.Y, -up.X, 0f);
        var tip = at + up * length;
        var root = at - up * length;
        var wide = at + up * length * 0.25f;
        Facing(b, root, wide + across * length * 0.3f, tip, Trim);
        Facing(b, root, tip, wide - across * length * 0.22f, Trim);
        var spine = MeshBuilder.Scaled(Trim, 0.6f);
        Facing(b, root - up * length * 0.25f, tip + across * 0.012f, tip - across * 0.012f, spine, lift: 0.002f);
    }

    /// <summary>A triangle turned so that it faces the dais (towards -z), a hair in front of what it lies on.</summary>
    private static void Facing(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Color32 colour, float lift = 0f)
    {
        var shift = new Vector3(0f, 0f, -lift);
        if (Vector3.Cross(c1 - a, c2 - a).Z > 0f)
            (c1, c2) = (c2, c1);
        b.Triangle(a + shift, c1 + shift, c2 + shift, colour);
    }

    private static SceneObject Placed(string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f)
    {
        var renderer = SceneObject.CreateTemplate(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return renderer.SceneObject;
    }

    /// <summary>A low evening sun from behind the camera's left shoulder, warm, with soft shadows.</summary>
    private static SceneObject Sun()
    {
        var sun = SceneObject.CreateTemplate("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.84f, 0.64f);
        sun.Intensity = 1.2f;
        sun.Shadows = LightShadows.Soft;
        sun.ShadowStrength = 0.65f;
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(30f * MathF.PI / 180f, 24f * MathF.PI / 180f, 0f);
        return sun.SceneObject;
    }

    /// <summary>
    /// The main camera, a little above eye height, framing the dais with the pillars behind. It sits at the origin of
    /// its rig, which carries the pose, so that moving the rig moves the view.
    /// </summary>
    private static Camera Camera(Material sky, Vector3 centre, (float Height, float LookAt) view)
    {
        var rig = SceneObject.CreateTemplate("CameraContainer");
        rig.Transform.LocalPosition = centre + new Vector3(0f, view.Height, -9.5f);
        rig.Transform.LookAt(centre + new Vector3(0f, view.LookAt, 0f));
        var camera = SceneObject.CreateTemplate("Main Camera").AddComponent<Camera>();
        camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        camera.FieldOfView = 42f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 400f;
        camera.Transform.SetParent(rig.Transform, false);
        camera.SceneObject.AddComponent<Skybox>().Material = sky;
        return camera;
    }

    /// <summary>A dusk sky: deep blue above, gold at the horizon, with the sun's disc.</summary>
    private static Material Sky()
    {
        var sky = new Material("Hearth/Sky") { Name = "createcharacter_sky" };
        sky.EnableKeyword("PROCEDURAL");
        sky.SetColor("_SkyTop", new Color(0.16f, 0.22f, 0.42f));
        sky.SetColor("_SkyHorizon", new Color(0.96f, 0.68f, 0.42f));
        sky.SetColor("_SkyBottom", new Color(0.3f, 0.26f, 0.22f));
        sky.SetFloat("_SunSize", 1.2f);
        return sky;
    }
}
