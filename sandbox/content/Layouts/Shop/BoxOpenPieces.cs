using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Shop;

/// <summary>
/// The 3D pieces of a screen's box opening, kept as inactive templates under the screen's layout: the table of one
/// card, the table of eleven, and the face painter whose 4 x 4 grid of item slots every card's back shows a cell of.
/// The tables stand far below the world and look at their cards through an orthographic camera of their own, so the
/// cards sit at fixed places of the screen: <see cref="CardScreenPoint"/> says where.
/// </summary>
public static class BoxOpenPieces
{
    public const float CardWidth = 1.8f;
    public const float CardHeight = 2.7f;

    /// <summary>Half the height the table cameras see, in metres.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>How far in front of its camera a table lays its cards.</summary>
    public const float CardDistance = 10f;

    /// <summary>The one card of the single table is drawn larger.</summary>
    public const float SingleCardScale = 1.4f;

    public static readonly Vector3 TablePlace = new(0, -500, 0);
    public static readonly Vector3 PainterPlace = new(0, -800, 0);

    /// <summary>Where the eleven table's positions lie on its camera's view: six above, five below.</summary>
    public static readonly Vector2[] ElevenCards = [.. Enumerable.Range(0, 11).Select(i => i < 6
        ? new Vector2(-6f + 2.4f * i, 1.7f)
        : new Vector2(-4.8f + 2.4f * (i - 6), -1.7f))];

    public static readonly Vector2[] OneCard = [new(0, 0.4f)];

    /// <summary>Seconds before a card is dealt: one after another.</summary>
    public static float ShowDelay(int position) => 0.1f + 0.08f * position;

    /// <summary>The pixel of a window (y down) at which a card of a table shows.</summary>
    public static Vector2 CardScreenPoint(Vector2 card, float width, float height)
    {
        float metre = height / (2 * ViewHalfHeight);
        return new Vector2(width / 2 + card.X * metre, height / 2 - card.Y * metre);
    }

    /// <summary>The templates the director copies, under an inactive holder of <paramref name="root"/>.</summary>
    public static void Attach(SceneObject root, BoxOpenDirector director)
    {
        var holder = Node("BoxOpenTemplates");
        holder.AddComponent<LayoutHint>().IgnoreLayout = true;
        holder.Transform.SetParent(root.Transform, worldPositionStays: false);
        holder.SetActive(false);
        var materials = new Materials();
        director.m_boxOpenDirectionPrefab_1 = Table("BoxOpenDirection_1", OneCard, SingleCardScale, 1.0f, materials);
        director.m_boxOpenDirectionPrefab_11 = Table("BoxOpenDirection_11", ElevenCards, 1f, 1.4f, materials);
        director.m_cardRenderTexturePrefab = Painter();
        foreach (var template in (Component[])[director.m_boxOpenDirectionPrefab_1, director.m_boxOpenDirectionPrefab_11, director.m_cardRenderTexturePrefab])
            template.Transform.SetParent(holder.Transform, worldPositionStays: false);
    }

    /// <summary>
    /// For the gallery: the table of eleven under <paramref name="overlay"/>, a card of each grade given dealt face down
    /// in its glow, as the overlay first shows over them. The gallery draws every screen over a backdrop of its own, so
    /// the table's camera draws into a picture laid under the overlay's buttons instead of into the window.
    /// </summary>
    public static void DealSample(SceneObject overlay, IReadOnlyList<int> grades)
    {
        var template = Table("BoxOpenDirection_11", ElevenCards, 1f, 1.4f, new Materials());
        var table = EngineObject.Instantiate(template.SceneObject).GetComponent<BoxOpenDirection>()!;
        EngineObject.DestroyImmediate(template.SceneObject);
        table.Transform.SetParent(overlay.Transform, worldPositionStays: false);
        // The canvas scales its screens to the window; the table keeps its own metres.
        table.Transform.LocalScale = new Vector3(1f / overlay.Transform.LossyScale.X);
        table.Transform.Position = TablePlace;
        table.SceneObject.SetActive(true);
        for (int i = 0; i < table.m_cards.Length && i < grades.Count; i++)
        {
            var card = table.m_cards[i];
            card.Initialize();
            card.IsNoUse = false;
            table.ChooseCardElement(card, grades[i]);
            card.SetActiveBack(false);
        }
        var picture = new RenderTarget(Math.Max(1, Graphics.ScreenWidth), Math.Max(1, Graphics.ScreenHeight), depthBits: 24, RenderTargetFormat.Default) { Name = "BoxOpenSample" };
        table.m_camera!.TargetTexture = picture;
        var backdrop = Node("Table", typeof(RawImage));
        backdrop.Transform.SetParent(overlay.Transform, worldPositionStays: false);
        backdrop.Transform.SetAsFirstSibling();
        backdrop.AddComponent<LayoutHint>().IgnoreLayout = true;
        backdrop.Rect().Stretch();
        var image = backdrop.GetComponent<RawImage>()!;
        image.Texture = picture;
        image.RaycastTarget = false;
    }

    /// <summary>What one layout's pieces share: each card type's frame, the back, the glow and sparks, and the turn.</summary>
    private sealed class Materials
    {
        public readonly Material[] Frames = [Frame(1, "box_open_frame"), Frame(5, "box_open_frame_5"), Frame(6, "box_open_frame_6")];
        public readonly Material Back = new("Hearth/Unlit") { Name = "box_open_back" };
        public readonly Material Glow = new("Hearth/Transparent") { Name = "box_open_glow" };
        public readonly Material Cloth = new("Hearth/Unlit") { Name = "box_open_cloth" };
        public readonly AnimatorController Turn = TurnController();

        private static Material Frame(int grade, string name)
        {
            var material = new Material("Hearth/Unlit") { Name = name };
            material.SetColor("_Color", Theme.Grade(grade));
            return material;
        }
    }

    private static SceneObject Object3D(string name, Transform parent, Vector3 position)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    private static BoxOpenDirection Table(string name, Vector2[] places, float scale, float uiShowTime, Materials materials)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Transform.LocalPosition = TablePlace;
        var table = root.AddComponent<BoxOpenDirection>();
        table.m_uiShowTime = uiShowTime + ShowDelay(places.Length - 1);
        var camera = Object3D("Camera", root.Transform, Vector3.Zero).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.07f, 0.06f, 0.09f, 1f);
        camera.Depth = 50;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = CardDistance * 2;
        table.m_camera = camera;
        var cloth = Object3D("Cloth", root.Transform, new Vector3(0, 0, CardDistance * 1.5f)).AddComponent<MeshRenderer>();
        cloth.Mesh = ClothMesh();
        cloth.SharedMaterial = materials.Cloth;
        table.m_cards = [.. places.Select((place, i) => Position(root.Transform, i, place, scale))];
        var pool = Object3D("CardPool", root.Transform, new Vector3(0, 0, -CardDistance));
        table.m_cardPoolTransform = pool.Transform;
        var elements = Object3D("CardElements", root.Transform, Vector3.Zero);
        elements.SetActive(false);
        table.m_cardElement1_4 = CardElement("CardElement", BoxOpenCardElement.TYPE_NORMAL, materials, Sounds.SoundContent.ButtonClick, elements.Transform);
        table.m_cardElement5 = CardElement("CardElement_5", BoxOpenCardElement.TYPE_GRADE_5, materials, Sounds.SoundContent.CoinGet, elements.Transform);
        table.m_cardElement6 = CardElement("CardElement_6", BoxOpenCardElement.TYPE_GRADE_6, materials, Sounds.SoundContent.LevelUp, elements.Transform);
        root.SetActive(false);
        return table;
    }

    /// <summary>A card position: its anchor, which a tap hits through its box, hidden until it is dealt.</summary>
    private static BoxOpenCard Position(Transform table, int index, Vector2 place, float scale)
    {
        var anchor = Object3D("Card_" + index, table, new Vector3(place.X, place.Y, CardDistance));
        anchor.Transform.LocalScale = new Vector3(scale);
        anchor.AddComponent<BoxCollider>().Size = new Vector3(CardWidth, CardHeight, 0.2f);
        return new BoxOpenCard { m_cardTransform = anchor.Transform, m_showDelay = ShowDelay(index), m_openDelay = 0.1f };
    }

    /// <summary>
    /// A card visual: a frame in the colours of its grades facing the camera and, behind it, the back that shows the
    /// item, both on a pivot that the turn spins half round; the glow stands behind the card while it is closed.
    /// </summary>
    private static BoxOpenCardElement CardElement(string name, int type, Materials materials, string sound, Transform parent)
    {
        var root = Object3D(name, parent, Vector3.Zero);
        var element = root.AddComponent<BoxOpenCardElement>();
        element.m_cardType = type;
        var pivot = Object3D("Pivot", root.Transform, Vector3.Zero);
        var front = Object3D("Front", pivot.Transform, new Vector3(0, 0, -0.01f)).AddComponent<MeshRenderer>();
        front.Mesh = FrontMesh();
        front.SharedMaterial = materials.Frames[type];
        var back = Object3D("Back", pivot.Transform, new Vector3(0, 0, 0.01f)).AddComponent<MeshRenderer>();
        var backMesh = BackMesh();
        back.Mesh = backMesh;
        back.SharedMaterial = materials.Back;
        element.m_meshBack = back;
        element.m_meshFilterBack = backMesh;
        var glow = Object3D("Glow", root.Transform, new Vector3(0, 0, 0.05f)).AddComponent<MeshRenderer>();
        glow.Mesh = GlowMesh(Theme.Grade(type switch { BoxOpenCardElement.TYPE_GRADE_6 => 6, BoxOpenCardElement.TYPE_GRADE_5 => 5, _ => 3 }));
        glow.SharedMaterial = materials.Glow;
        element.m_glowEffect = glow.SceneObject;
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = materials.Turn;
        element.m_animator = animator;
        var sparks = Sparks(root.Transform, materials.Glow, Theme.Grade(type == BoxOpenCardElement.TYPE_NORMAL ? 3 : type + 4), type == BoxOpenCardElement.TYPE_NORMAL ? (short)16 : (short)40);
        element.m_openEffects = [new BoxOpenCardElement.OpenEffect { m_effect = sparks, m_delay = 0.2f, m_PositionZ = -0.3f }];
        element.m_openSounds = [new BoxOpenCardElement.OpenSound { m_audioKey = sound, m_delay = 0.1f }];
        return element;
    }

    /// <summary>
    /// The face-down side, facing the camera (towards -z), in the grade's colour that its material tints it with: a
    /// narrow rim, a dark field inside a thin line, and a jewel of nested diamonds in the middle with a small one in
    /// each corner of the field.
    /// </summary>
    private static Mesh FrontMesh()
    {
        float w = CardWidth / 2, h = CardHeight / 2;
        var rim = new Color32(255, 255, 255, 255);
        var line = new Color32(120, 104, 92, 255);
        var field = new Color32(70, 60, 80, 255);
        var shade = new Color32(150, 132, 120, 255);
        var builder = new Scenes.MeshBuilder();
        void Panel(float x, float y, float z, Color32 color) =>
            builder.Quad(new Vector3(-x, -y, z), new Vector3(-x, y, z), new Vector3(x, y, z), new Vector3(x, -y, z), color);
        void Diamond(float cx, float cy, float x, float y, float z, Color32 color) =>
            builder.Quad(new Vector3(cx, cy - y, z), new Vector3(cx - x, cy, z), new Vector3(cx, cy + y, z), new Vector3(cx + x, cy, z), color);
        Panel(w, h, 0f, rim);
        Panel(w * 0.9f, h * 0.93f, -0.001f, line);
        Panel(w * 0.86f, h * 0.9f, -0.002f, field);
        Diamond(0f, 0f, w * 0.5f, h * 0.42f, -0.003f, rim);
        Diamond(0f, 0f, w * 0.38f, h * 0.32f, -0.004f, field);
        Diamond(0f, 0f, w * 0.24f, h * 0.2f, -0.005f, shade);
        Diamond(0f, 0f, w * 0.1f, h * 0.08f, -0.006f, rim);
        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            Diamond(x * w * 0.6f, y * h * 0.7f, w * 0.09f, h * 0.07f, -0.003f, shade);
        var mesh = builder.Build("box_open_card_front");
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The cloth the cards are dealt on, filling the camera's view at any screen shape: dark teal felt under a pool of
    /// lamplight over the middle rows, darkening to the edges, so the cards lie on a table and not in a void.
    /// </summary>
    private static Mesh ClothMesh()
    {
        const int Columns = 32, Rows = 18;
        float halfHeight = ViewHalfHeight * 1.5f, halfWidth = halfHeight * 2.5f;
        var lit = new Vector3(44, 78, 78);
        var dusk = new Vector3(22, 40, 44);
        var edge = new Vector3(6, 9, 11);
        var vertices = new List<Vector3>();
        var colours = new List<Color32>();
        for (int row = 0; row <= Rows; row++)
        {
            for (int column = 0; column <= Columns; column++)
            {
                float u = column / (float)Columns * 2 - 1, v = row / (float)Rows * 2 - 1;
                vertices.Add(new Vector3(u * halfWidth, v * halfHeight, 0));
                // The pool of light is wide and low, as a lamp over a long table throws it.
                float d = MathF.Sqrt(u * u * 1.4f + v * v * 2.2f);
                var c = d < 0.6f ? Vector3.Lerp(lit, dusk, d / 0.6f) : Vector3.Lerp(dusk, edge, MathF.Min(1, (d - 0.6f) / 0.8f));
                colours.Add(new Color32((byte)c.X, (byte)c.Y, (byte)c.Z, 255));
            }
        }
        var triangles = new List<int>();
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int a = row * (Columns + 1) + column, b = a + Columns + 1;
                triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }
        var mesh = new Mesh("box_open_cloth")
        {
            Vertices = [.. vertices],
            Normals = [.. vertices.Select(_ => -Vector3.UnitZ)],
            Colors = [.. colours],
            Uv = [.. vertices.Select(_ => Vector2.Zero)],
        };
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The back: four corners facing away from the camera, so that the turn brings it round unmirrored. In order they
    /// take the texture's bottom left, top right, bottom right and top left.
    /// </summary>
    private static Mesh BackMesh()
    {
        float w = CardWidth / 2, h = CardHeight / 2;
        var mesh = new Mesh("box_open_card_back")
        {
            Vertices = [new(w, -h, 0), new(-w, h, 0), new(-w, -h, 0), new(w, h, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [new(255, 255, 255, 255), new(255, 255, 255, 255), new(255, 255, 255, 255), new(255, 255, 255, 255)],
            Uv = BoxOpenCardElement.CellUv(0),
        };
        mesh.Triangles = [0, 1, 2, 0, 3, 1];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The glow: a halo round the card's edge, strongest against it and fading out to nothing, so that neighbouring
    /// cards stand apart on the dark table instead of meeting in solid bands of colour.
    /// </summary>
    private static Mesh GlowMesh(Color tint)
    {
        float w = CardWidth / 2, h = CardHeight / 2;
        const float reach = 0.26f;
        byte r = (byte)(tint.R * 255), g = (byte)(tint.G * 255), b = (byte)(tint.B * 255);
        var inner = new Color32(r, g, b, 190);
        var outer = new Color32(r, g, b, 0);
        // Corners from the bottom left round the card, the inner ring first, then the outer.
        Vector3[] ring = [new(-w, -h, 0), new(-w, h, 0), new(w, h, 0), new(w, -h, 0)];
        Vector3[] halo = [new(-w - reach, -h - reach, 0), new(-w - reach, h + reach, 0), new(w + reach, h + reach, 0), new(w + reach, -h - reach, 0)];
        var triangles = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int next = (i + 1) % 4;
            // The band between two corners, wound as the card's own quads so that it faces the camera.
            triangles.AddRange([i, 4 + i, 4 + next, i, 4 + next, next]);
        }
        var mesh = new Mesh("box_open_card_glow")
        {
            Vertices = [.. ring, .. halo],
            Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 8)],
            Colors = [inner, inner, inner, inner, outer, outer, outer, outer],
        };
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Rests face down in "card_idle"; "card_out" spins the pivot half round and it stays turned.</summary>
    private static AnimatorController TurnController()
    {
        var controller = new AnimatorController("BoxOpenCard");
        controller.AddParameter(BoxOpenCardElement.OPEN_TRIGGER, AnimatorControllerParameterType.Trigger);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var idle = new AnimationClip(BoxOpenCardElement.CLOSED_STATE) { Length = 1f, WrapMode = WrapMode.Loop };
        idle.SetCurve("Pivot", typeof(Transform), "localEulerAngles.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f)));
        machine.AddState(BoxOpenCardElement.CLOSED_STATE, idle);
        machine.DefaultState = BoxOpenCardElement.CLOSED_STATE;
        var turn = new AnimationClip("card_open") { Length = 0.4f, WrapMode = WrapMode.ClampForever };
        turn.SetCurve("Pivot", typeof(Transform), "localEulerAngles.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 180f)));
        turn.SetCurve("Pivot", typeof(Transform), "localPosition.z", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, -0.6f), new Keyframe(0.4f, 0f)));
        machine.AddState("card_open", turn);
        machine.Find(BoxOpenCardElement.CLOSED_STATE)!.AddTransition("card_open").AddCondition(AnimatorConditionMode.If, 0f, BoxOpenCardElement.OPEN_TRIGGER);
        return controller;
    }

    /// <summary>A burst of sparks thrown out in front of the card as it turns.</summary>
    private static SceneObject Sparks(Transform parent, Material material, Color color, short count)
    {
        var obj = Object3D("Sparks", parent, Vector3.Zero);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.Duration = 0.6f;
        system.Main.PlayOnAwake = true;
        system.Main.StartLifetime = new MinMaxCurve(0.35f, 0.6f);
        system.Main.StartSpeed = new MinMaxCurve(1.5f, 3.5f);
        system.Main.StartSize = new MinMaxCurve(0.08f, 0.2f);
        system.Main.StartColor = color;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new Burst(0f, count));
        system.Shape.ShapeType = ParticleSystemShapeType.Sphere;
        system.Shape.Radius = 0.4f;
        obj.AddComponent<ParticleSystemRenderer>().SharedMaterial = material;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The face painter: its camera draws only the slots' canvas, into the texture it is given.</summary>
    private static CardRenderTexture Painter()
    {
        var root = SceneObject.CreateTemplate("CardRenderTexture");
        root.Transform.LocalPosition = PainterPlace;
        var painter = root.AddComponent<CardRenderTexture>();
        var camera = Object3D("Camera", root.Transform, Vector3.Zero).AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.16f, 0.13f, 0.2f, 1f);
        camera.CullingMask = 0;
        camera.Enabled = false;
        painter.m_renderTextureCamera = camera;
        var canvasNode = Node("Canvas", typeof(Canvas));
        canvasNode.Transform.SetParent(root.Transform, worldPositionStays: false);
        canvasNode.GetComponent<Canvas>()!.RenderMode = RenderMode.ScreenSpaceCamera;
        const float cell = CardRenderTexture.TEXTURE_SIZE / (float)BoxOpenCardElement.CELLS_PER_ROW;
        var slots = new List<UI_ItemSlotHolder>();
        for (int i = 0; i < BoxOpenCardElement.CELLS_PER_ROW * BoxOpenCardElement.CELLS_PER_ROW; i++)
        {
            int column = i % BoxOpenCardElement.CELLS_PER_ROW, row = i / BoxOpenCardElement.CELLS_PER_ROW;
            var holder = ItemPieces.Holder(ITEMSLOT_HOLDER_TYPE.REWARD, ITEMSLOT_VIEW_TYPE.FULL, new Vector2(Theme.Size.Slot, Theme.Size.Slot));
            var rect = (RectTransform)holder.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(Theme.Size.Slot, Theme.Size.Slot);
            rect.AnchoredPosition = new Vector2(cell * (column + 0.5f), -cell * (row + 0.5f));
            rect.LocalScale = new Vector3(cell * 0.84f / Theme.Size.Slot);
            holder.SceneObject.Name = "Slot_" + i;
            holder.Transform.SetParent(canvasNode.Transform, worldPositionStays: false);
            slots.Add(holder);
        }
        painter.m_itemSlots = [.. slots];
        root.SetActive(false);
        return painter;
    }
}
