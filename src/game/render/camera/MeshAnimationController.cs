using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

/// <summary>
/// Turns animatable values of an effect mesh (a vertex colour, a colour power, a cell of a sprite-sheet texture) into mesh data, so
/// animation clips can drive effects whose shaders read vertex colours and texture coordinates. Writes only on change.
/// </summary>
[Authored]
public class MeshAnimationController : Behaviour
{
    private Color32[]? m_colorArray;
    private Vector2[] m_uv1OriArray = [];
    private Vector2[]? m_uv1Array;
    private Vector2[]? m_uv2Array;

    /// <summary>Channels are clamped to [0, 1] on use, so the default is opaque white.</summary>
    public Color m_vertexColor = new(255f, 255f, 255f, 255f);

    /// <summary>Handed to the shader as x of the second texture coordinates.</summary>
    public float m_colorPower = 1f;

    /// <summary>Sprite-sheet columns and rows.</summary>
    public Vector2 m_textureTiles = Vector2.One;

    /// <summary>Cell number from 1, left to right from the top row; truncated on use.</summary>
    public float m_textureTileIndex = 1f;

    /// <summary>Written to every vertex as its second texture coordinates; x is replaced by the colour power.</summary>
    public Vector2 m_uv2 = Vector2.One;

    private Vector2 m_textureTilesSetted = Vector2.One;
    private int m_textureTileIndexSetted = 1;
    private Color m_vertexColorSetted = new(255f, 255f, 255f, 255f);
    private float m_colorPowerSetted = 1f;
    private bool m_isInit;
    private Mesh? m_mesh;
    private int m_vertexCount;

    public Mesh? AnimatedMesh => m_mesh;

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer.IsAlive() && renderer!.Mesh is { } shared)
        {
            m_mesh = OwnCopy(shared);
            renderer.Mesh = m_mesh;
        }
        m_vertexCount = m_mesh?.Vertices.Length ?? 0;
        m_uv1OriArray = m_mesh is null ? [] : (Vector2[])m_mesh.Uv.Clone();
        m_isInit = false;
    }

    protected override void OnEnable() => m_isInit = false;

    protected override void LateUpdate()
    {
        if (m_mesh is null)
            return;
        ChangeColor();
        ChangeTiles();
        ChangeColorPower();
        m_isInit = true;
    }

    private void ChangeColor()
    {
        if (m_isInit && m_vertexColor == m_vertexColorSetted)
            return;
        m_colorArray ??= Ostrel.EffectManager.GetColorArray(m_vertexCount);
        var color = new Color32(ToByte(m_vertexColor.R), ToByte(m_vertexColor.G), ToByte(m_vertexColor.B), ToByte(m_vertexColor.A));
        Array.Fill(m_colorArray, color);
        m_mesh!.Colors = CopyInto(m_mesh.Colors, m_colorArray);
        m_vertexColorSetted = m_vertexColor;
    }

    private void ChangeTiles()
    {
        int index = (int)m_textureTileIndex;
        if (m_isInit && m_textureTiles == m_textureTilesSetted && index == m_textureTileIndexSetted)
            return;
        m_uv1Array ??= Ostrel.EffectManager.GetVector2Array(m_vertexCount);
        int cols = Math.Max(1, (int)m_textureTiles.X);
        int column = (index - 1) % cols;
        int row = (index - 1) / cols;
        float tx = m_textureTiles.X;
        float ty = m_textureTiles.Y;
        int count = Math.Min(m_uv1Array.Length, m_uv1OriArray.Length);
        for (int i = 0; i < count; i++)
        {
            var original = m_uv1OriArray[i];
            m_uv1Array[i] = new Vector2(column / tx + original.X / tx, (ty - 1 - row) / ty + original.Y / ty);
        }
        m_mesh!.Uv = CopyInto(m_mesh.Uv, m_uv1Array);
        m_textureTilesSetted = m_textureTiles;
        m_textureTileIndexSetted = index;
    }

    private void ChangeColorPower()
    {
        if (m_isInit && m_colorPowerSetted == m_colorPower)
            return;
        m_uv2Array ??= Ostrel.EffectManager.GetVector2Array(m_vertexCount);
        m_uv2.X = m_colorPower;
        Array.Fill(m_uv2Array, m_uv2);
        m_mesh!.Uv2 = CopyInto(m_mesh.Uv2, m_uv2Array);
        m_colorPowerSetted = m_colorPower;
    }

    /// <summary>
    /// The shared scratch array copied into the mesh's own storage, reused once it has the right length, so that an
    /// effect animated every frame allocates nothing; handing it back to the mesh marks the mesh changed.
    /// </summary>
    private static T[] CopyInto<T>(T[] own, T[] scratch)
    {
        if (own.Length != scratch.Length)
            own = new T[scratch.Length];
        scratch.CopyTo(own, 0);
        return own;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static Mesh OwnCopy(Mesh shared)
    {
        var copy = new Mesh(shared.Name)
        {
            Vertices = (Vector3[])shared.Vertices.Clone(),
            Normals = (Vector3[])shared.Normals.Clone(),
            Uv = (Vector2[])shared.Uv.Clone(),
            Uv2 = (Vector2[])shared.Uv2.Clone(),
            Colors = (Color32[])shared.Colors.Clone(),
            Triangles = (int[])shared.Triangles.Clone(),
            Bounds = shared.Bounds,
        };
        copy.MarkDynamic();
        return copy;
    }
}
