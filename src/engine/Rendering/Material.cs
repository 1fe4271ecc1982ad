using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// A shader with its values: properties by name or id, keywords and a queue. Renderers share one material unless a
/// caller asks a renderer for its own copy.
/// </summary>
public sealed class Material
{
    private readonly PropertyBlock m_properties = new();
    private readonly HashSet<string> m_keywords = new(StringComparer.Ordinal);
    private int? m_renderQueue;
    private Shader m_shader;

    public Material(Shader shader, string name = "")
    {
        m_shader = shader;
        Name = name.Length > 0 ? name : shader.Name;
    }

    /// <summary>A material for the shader of that name; an unknown name is an error, not a silent default.</summary>
    public Material(string shaderName)
        : this(Shader.Find(shaderName) ?? throw new ArgumentException($"no shader named '{shaderName}'", nameof(shaderName)))
    {
    }

    /// <summary>A copy with the same shader, values and keywords.</summary>
    public Material(Material source)
    {
        m_shader = source.m_shader;
        Name = source.Name;
        m_properties.CopyFrom(source.m_properties);
        m_keywords.UnionWith(source.m_keywords);
        m_renderQueue = source.m_renderQueue;
    }

    public string Name { get; set; }

    /// <summary>Bumped by every change, so the renderer can keep bound state between draws.</summary>
    public int Version { get; private set; }

    public Shader Shader
    {
        get => m_shader;
        set { m_shader = value; Version++; }
    }

    public int PassCount => m_shader.PassCount;

    /// <summary>The shader's queue unless set on the material.</summary>
    public int DrawQueue
    {
        get => m_renderQueue ?? m_shader.DrawQueue;
        set { m_renderQueue = value; Version++; }
    }

    /// <summary>The queue set on the material itself, or none when it takes the shader's.</summary>
    internal int? DrawQueueOverride => m_renderQueue;

    public PropertyBlock Properties => m_properties;

    public IReadOnlyCollection<string> Keywords => m_keywords;

    /// <summary>The shader's tag of that name, or an empty text.</summary>
    public string GetTag(string tag) => m_shader.Tags.GetValueOrDefault(tag, "");

    public void EnableKeyword(string keyword)
    {
        if (m_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (m_keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => m_keywords.Contains(keyword);

    /// <summary>Whether the material holds a value of that name or its shader declares one.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public bool HasProperty(int id) => m_properties.Has(id) || m_shader.HasProperty(id);

    public void SetFloat(string name, float v) => SetFloat(Shader.PropertyToID(name), v);

    public void SetFloat(int id, float v) => Set(id, PropertyValue.Of(v));

    public float GetFloat(string name) => m_properties.GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => m_properties.GetFloat(id);

    public void SetVector(string name, Vector4 v) => SetVector(Shader.PropertyToID(name), v);

    public void SetVector(int id, Vector4 v) => Set(id, PropertyValue.Of(v));

    public Vector4 GetVector(string name) => m_properties.GetVector(Shader.PropertyToID(name));

    public Vector4 GetVector(int id) => m_properties.GetVector(id);

    public void SetColor(string name, Color c) => SetColor(Shader.PropertyToID(name), c);

    public void SetColor(int id, Color c) => Set(id, PropertyValue.Of(c));

    public Color GetColor(string name) => m_properties.GetColor(Shader.PropertyToID(name));

    public Color GetColor(int id) => m_properties.GetColor(id);

    public void SetTexture(string name, Texture? t) => SetTexture(Shader.PropertyToID(name), t);

    public void SetTexture(int id, Texture? t) => Set(id, PropertyValue.Of(t));

    public Texture? GetTexture(string name) => m_properties.GetTexture(Shader.PropertyToID(name));

    public Texture? GetTexture(int id) => m_properties.GetTexture(id);

    public void SetMatrix(string name, Matrix4x4 m) => SetMatrix(Shader.PropertyToID(name), m);

    public void SetMatrix(int id, Matrix4x4 m) => Set(id, PropertyValue.Of(m));

    public Matrix4x4 GetMatrix(string name) => m_properties.GetMatrix(Shader.PropertyToID(name));

    public Matrix4x4 GetMatrix(int id) => m_properties.GetMatrix(id);

    /// <summary>The main colour ("_Color").</summary>
    public Color Color
    {
        get => GetColor(ShaderIds.Color);
        set => SetColor(ShaderIds.Color, value);
    }

    /// <summary>The main texture ("_MainTex").</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderIds.MainTex);
        set => SetTexture(ShaderIds.MainTex, value);
    }

    /// <summary>Tiling of the main texture ("_MainTex_ST" x, y).</summary>
    public Vector2 MainTextureScale
    {
        get => HasProperty(ShaderIds.MainTexST) ? new Vector2(GetVector(ShaderIds.MainTexST).X, GetVector(ShaderIds.MainTexST).Y) : Vector2.One;
        set
        {
            var offset = MainTextureOffset;
            SetVector(ShaderIds.MainTexST, new Vector4(value, offset.X, offset.Y));
        }
    }

    /// <summary>Offset of the main texture ("_MainTex_ST" z, w).</summary>
    public Vector2 MainTextureOffset
    {
        get => HasProperty(ShaderIds.MainTexST) ? new Vector2(GetVector(ShaderIds.MainTexST).Z, GetVector(ShaderIds.MainTexST).W) : Vector2.Zero;
        set
        {
            var scale = MainTextureScale;
            SetVector(ShaderIds.MainTexST, new Vector4(scale, value.X, value.Y));
        }
    }

    private void Set(int id, PropertyValue v)
    {
        m_properties.Set(id, v);
        Version++;
    }
}
