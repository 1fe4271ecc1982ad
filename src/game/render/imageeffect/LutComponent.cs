using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// The stack's colour table: the settings' table when it has the shape of one (its height the square root of its
/// width), else a generated identity table of 16, blended in by the contribution.
/// </summary>
public class LutComponent : PostProcessBaseComponent
{
    public const int IDENTITY_LUT_SIZE = 16;
    private const string GRADING_KEYWORD = "ENABLE_COLOR_GRADING";
    private static readonly int s_lutTex = Shader.PropertyToID("_LutTex");
    private static readonly int s_lutParams = Shader.PropertyToID("_LutParams");

    private LUTSettingsSerializedData m_lutSettings;
    private CpuTexture? m_identityLut;
    private Material? m_uberMaterial;
    private bool validUserLutSize;
    private Texture? m_appliedTexture;

    public LutComponent(LUTSettingsSerializedData settings) => m_lutSettings = settings;

    public LUTSettingsSerializedData LutSettings
    {
        get => m_lutSettings;
        set => m_lutSettings = value;
    }

    public bool ValidUserLutSize => validUserLutSize;

    /// <summary>The identity table of the given size, made again when missing or of another size.</summary>
    public Texture GetIdentityLut(int size)
    {
        if (m_identityLut == null || m_identityLut.Height != size)
            m_identityLut = GenerateIdentityLut(size);
        return m_identityLut;
    }

    /// <summary>
    /// N slices of N x N side by side: the blue index picks the slice, red runs across it and green up it; each
    /// texel holds its own indices divided by N - 1.
    /// </summary>
    public static CpuTexture GenerateIdentityLut(int dim)
    {
        var colors = new Color[dim * dim * dim];
        float oneOver = 1f / (dim - 1);
        for (int i = 0; i < dim; i++)
            for (int j = 0; j < dim; j++)
                for (int k = 0; k < dim; k++)
                    colors[i + j * dim + k * dim * dim] = new Color(i * oneOver, k * oneOver, j * oneOver, 1f);
        var texture = new CpuTexture(dim * dim, dim) { Name = "Identity LUT", Bilinear = true };
        for (int n = 0; n < colors.Length; n++)
        {
            // Position r + b * N + g * N * N: column r + b * N of row g.
            int x = n % (dim * dim), y = n / (dim * dim);
            texture.SetPixel(x, y, colors[n]);
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A table is usable when its height is the integer square root of its width (256 x 16, 1024 x 32).</summary>
    public bool ValidDimensions(Texture? texture)
    {
        validUserLutSize = texture != null && texture.Height == (int)MathF.Sqrt(texture.Width);
        return validUserLutSize;
    }

    public override void Init(Material? uberMaterial)
    {
        base.Init(uberMaterial);
        if (uberMaterial == null)
            return;
        m_uberMaterial = uberMaterial;
        m_uberMaterial.DisableKeyword(GRADING_KEYWORD);
    }

    public override void OnDisable()
    {
        m_identityLut = null;
        m_uberMaterial = null;
    }

    public override void Reset()
    {
        if (m_uberMaterial == null)
            return;
        if (!m_lutSettings.enabled)
        {
            Init(m_uberMaterial);
            return;
        }
        m_uberMaterial.EnableKeyword(GRADING_KEYWORD);
        ApplyTable();
    }

    public override void Prepare(Texture source, Material? uberMaterial)
    {
        m_uberMaterial = uberMaterial;
        // A table swapped while the stage stays on (a cutscene's look, and its restoring) shows at once.
        if (m_uberMaterial != null && !ReferenceEquals(m_lutSettings.texture, m_appliedTexture))
            ApplyTable();
    }

    private void ApplyTable()
    {
        var user = m_lutSettings.texture;
        m_appliedTexture = user;
        var lut = user != null && ValidDimensions(user) ? user : GetIdentityLut(IDENTITY_LUT_SIZE);
        m_uberMaterial!.SetTexture(s_lutTex, lut);
        m_uberMaterial.SetVector(s_lutParams, new Vector4(1f / lut.Width, 1f / lut.Height, lut.Height - 1f, m_lutSettings.contribution));
    }
}
