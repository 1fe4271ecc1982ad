/*
 * Turns grading settings into a strip-shaped colour table once per Reset, so that the stack's pass
 * can use a ready table instead of the settings themselves. Reset feeds the settings to the
 * grading material, partly through the static helpers at the end of the class, draws an identity
 * table through it into the internal table and binds the result to the stack's material. Init or
 * Prepare has to supply that material first, or Reset does nothing. Prepare only stores it, so an
 * edited setting shows after the next Reset; BakeLUT reads back what the last draw left.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>The size of a generated colour table.</summary>
public enum ColorGradingPrecision
{
    /// <summary>
    /// The value is the table's height in texels, and its width is the square of that: 16 gives 256
    /// by 16.
    /// </summary>
    Normal = 16,
    High = 32,
}

/// <summary>The grading a generated colour table bakes in: wheels, basic adjustments, a channel mixer and curves.</summary>
[Authored]
public class ColorGradingSettingsSerializedData
{
    /// <summary>
    /// A wheel's tint counts but not its brightness: LiftGammaGain divides by the mean, so a grey
    /// wheel acts like a white one.
    /// </summary>
    [Authored]
    public struct ColorWheelsSettings
    {
        public Color shadows;
        public Color midtones;
        public Color highlights;
    }

    /// <summary>
    /// Neutral values are 0 for temperatureShift, tint, hue and vibrance and 1 for the rest, as in
    /// defaultSettings.
    /// </summary>
    [Authored]
    public struct BasicsSettings
    {
        public float temperatureShift;
        public float tint;
        public float hue;
        public float saturation;
        public float vibrance;
        public float value;
        public float contrast;
        public float gain;
        public float gamma;
    }

    [Authored]
    public struct ChannelMixerSettings
    {
        public int currentChannel;
        /// <summary>
        /// Rows sent as the red, green and blue mixer vectors, in that order; a null array or a
        /// missing row falls back to the identity row when the table is generated.
        /// </summary>
        public Vector3[] channels;
    }

    [Authored]
    public struct CurvesSettings
    {
        [Curve]
        public AnimationCurve master;

        [Curve(1f, 0f, 0f, 1f)]
        public AnimationCurve red;

        [Curve(0f, 1f, 0f, 1f)]
        public AnimationCurve green;

        [Curve(0f, 1f, 1f, 1f)]
        public AnimationCurve blue;
    }

    public bool enabled;

    public ColorGradingPrecision precision;

    [ColorWheelGroup]
    public ColorWheelsSettings colorWheels;

    [IndentedGroup]
    public BasicsSettings basics;

    [ChannelMixer]
    public ChannelMixerSettings channelMixer;

    [IndentedGroup]
    public CurvesSettings curves;

    public bool useDithering;

    public bool showDebug;

    /// <summary>
    /// Builds a new object on each read, so editing the result leaves later defaults alone.
    /// </summary>
    public static ColorGradingSettingsSerializedData defaultSettings
    {
        get
        {
            var white = new Color(1f, 1f, 1f, 1f);
            var settings = new ColorGradingSettingsSerializedData
            {
                enabled = false,
                precision = ColorGradingPrecision.Normal,
                colorWheels = new ColorWheelsSettings { shadows = white, midtones = white, highlights = white },
                basics = new BasicsSettings
                {
                    temperatureShift = 0f, tint = 0f, hue = 0f, saturation = 1f, vibrance = 0f, value = 1f,
                    contrast = 1f, gain = 1f, gamma = 1f,
                },
                channelMixer = new ChannelMixerSettings { currentChannel = 0, channels = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ] },
                useDithering = false,
                showDebug = false,
            };
            // The initializer above leaves the curves unset; this fills them.
            settings.Reset();
            return settings;
        }
    }

    /// <summary>Puts the four curves back to straight lines.</summary>
    public void Reset()
    {
        curves.master = TonemapperSettingsSerializedData.DefaultCurve();
        curves.red = TonemapperSettingsSerializedData.DefaultCurve();
        curves.green = TonemapperSettingsSerializedData.DefaultCurve();
        curves.blue = TonemapperSettingsSerializedData.DefaultCurve();
    }
}

/// <summary>
/// Generates a colour table from grading settings and hands it to the stack's pass, as the stack's own table stage
/// does with a given one.
/// </summary>
public class ColorGradingComponent : PostProcessBaseComponent
{
    private const string GRADING_KEYWORD = "ENABLE_COLOR_GRADING";
    private const int CURVE_WIDTH = 256;

    private ColorGradingSettingsSerializedData m_colorGradingSettings;
    private Shader? m_colorGradingShader;
    private Material? m_colorGradingMaterial;
    private Material? m_uberMaterial;
    private CpuTexture? m_identityLut;
    private RenderTarget? m_internalLut;
    private CpuTexture? m_curveTexture;

    public ColorGradingComponent(ColorGradingSettingsSerializedData settings) => m_colorGradingSettings = settings;

    public ColorGradingSettingsSerializedData ColorGradingSettings
    {
        get => m_colorGradingSettings;
        set => m_colorGradingSettings = value;
    }

    public Material? ColorGradingMaterial
    {
        get
        {
            m_colorGradingShader ??= ImageEffectShaders.Find(ImageEffectShaders.COLOR_GRADING);
            if (m_colorGradingMaterial == null && m_colorGradingShader != null)
                m_colorGradingMaterial = new Material(m_colorGradingShader, "ColorGrading");
            return m_colorGradingMaterial;
        }
    }

    public RenderTarget? InternalLut => m_internalLut;

    public CpuTexture? CurveTexture => m_curveTexture;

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
        // Clearing the tables makes the next enabled Reset build them again; the grading material
        // is kept.
        m_identityLut = null;
        if (m_internalLut != null)
            ReleaseTarget(m_internalLut);
        m_internalLut = null;
        m_curveTexture = null;
        m_uberMaterial = null;
    }

    public override void Prepare(Texture source, Material? uberMaterial) => m_uberMaterial = uberMaterial;

    public override void Reset()
    {
        if (m_uberMaterial == null)
            return;
        var settings = m_colorGradingSettings;
        if (!settings.enabled)
        {
            Init(m_uberMaterial);
            return;
        }
        m_uberMaterial.EnableKeyword(GRADING_KEYWORD);
        var material = ColorGradingMaterial;
        if (material == null)
            return;
        int size = (int)settings.precision;
        // Rebuilt only when missing or when the precision changes, since the size is all it is
        // generated from.
        if (m_identityLut == null || m_identityLut.Height != size)
            m_identityLut = LutComponent.GenerateIdentityLut(size);
        material.SetVector("_UserLutParams", LutParams(m_identityLut));
        material.SetTexture("_UserLutTex", m_identityLut);

        var (lift, gamma, gain) = LiftGammaGain(settings.colorWheels);
        FillCurveTexture(settings.curves);
        var basics = settings.basics;
        material.SetVector("_WhiteBalance", new Vector4(WhiteBalance(basics.temperatureShift, basics.tint), 0f));
        material.SetVector("_Lift", new Vector4(lift, 0f));
        material.SetVector("_Gamma", new Vector4(gamma, 0f));
        material.SetVector("_Gain", new Vector4(gain, 0f));
        // Gamma goes in as its reciprocal, so a setting of 2 is sent as 0.5.
        material.SetVector("_ContrastGainGamma", new Vector4(basics.contrast, basics.gain, 1f / basics.gamma, 0f));
        material.SetFloat("_Vibrance", basics.vibrance);
        material.SetVector("_HSV", new Vector4(basics.hue, basics.saturation, basics.value, 0f));
        var rows = settings.channelMixer.channels ?? [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        material.SetVector("_ChannelMixerRed", new Vector4(Row(rows, 0), 0f));
        material.SetVector("_ChannelMixerGreen", new Vector4(Row(rows, 1), 0f));
        material.SetVector("_ChannelMixerBlue", new Vector4(Row(rows, 2), 0f));
        material.SetTexture("_CurveTex", m_curveTexture);

        if (m_internalLut == null || m_internalLut.Height != size)
            m_internalLut = new RenderTarget(size * size, size, 0) { Name = "Internal LUT", Bilinear = true };
        // The identity table holds the ungraded colours, so drawing it through the grading
        // material stores the graded result for each entry. The draw has to follow the settings
        // above, as it uses the values the material holds at that moment.
        Graphics.Blit(m_identityLut, m_internalLut, material, 0);
        m_uberMaterial.SetTexture("_LutTex", m_internalLut);
        m_uberMaterial.SetVector("_LutParams", LutParams(m_internalLut));
    }

    /// <summary>The generated table read back into a texture of its own, or none when nothing can be read.</summary>
    public CpuTexture? BakeLUT()
    {
        var device = Graphics.Device;
        if (m_internalLut == null || device == null)
            return null;
        var pixels = device.ReadPixels(m_internalLut);
        // Expects four values per texel, 16384 for a table of 256 by 16; any other length counts
        // as a failed read.
        if (pixels.Length != m_internalLut.Width * m_internalLut.Height * 4)
            return null;
        return new CpuTexture(m_internalLut.Width, m_internalLut.Height, pixels) { Name = "Baked LUT" };
    }

    /// <summary>
    /// Texel width, texel height and the highest row index: a table of 256 by 16 gives 1/256, 1/16,
    /// 15 and 1.
    /// </summary>
    private static Vector4 LutParams(Texture lut) => new(1f / lut.Width, 1f / lut.Height, lut.Height - 1f, 1f);

    private static Vector3 Row(Vector3[] rows, int i) => i < rows.Length ? rows[i] : (i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ);

    /// <summary>A wheel's colour over the mean of its red, green and blue; a mean of about 0 is white.</summary>
    private static Vector3 Normalized(Color c)
    {
        float mean = (c.R + c.G + c.B) / 3f;
        // The test avoids dividing by almost 0: black gives (1, 1, 1), while (1, 0.5, 0), with a
        // mean of 0.5, gives (2, 1, 0).
        return MathF.Abs(mean) < 1e-5f ? Vector3.One : new Vector3(c.R, c.G, c.B) / mean;
    }

    /// <summary>
    /// Works on how far each normalized channel lies from the mean, so a grey wheel gives lift 0,
    /// gamma 1 and gain 1. For (1, 0.5, 0) the distances are (1, 0, -1): as shadows they give a
    /// lift of (0.1, 0, -0.1), as midtones a gamma of about (0.71, 1, 1.41), as highlights a gain
    /// of about (1.41, 1, 0.71).
    /// </summary>
    internal static (Vector3 Lift, Vector3 Gamma, Vector3 Gain) LiftGammaGain(ColorGradingSettingsSerializedData.ColorWheelsSettings wheels)
    {
        var shadows = Normalized(wheels.shadows);
        var midtones = Normalized(wheels.midtones);
        var highlights = Normalized(wheels.highlights);
        var lift = (shadows - new Vector3(Mean(shadows))) * 0.1f;
        var g = Exp2((midtones - new Vector3(Mean(midtones))) * 0.5f);
        // The floor of 0.01 keeps the reciprocal at 100 or less.
        var gamma = new Vector3(1f / MathF.Max(0.01f, g.X), 1f / MathF.Max(0.01f, g.Y), 1f / MathF.Max(0.01f, g.Z));
        var gain = Exp2((highlights - new Vector3(Mean(highlights))) * 0.5f);
        return (lift, gamma, gain);
    }

    private static float Mean(Vector3 v) => (v.X + v.Y + v.Z) / 3f;

    private static Vector3 Exp2(Vector3 v) => new(MathF.Pow(2f, v.X), MathF.Pow(2f, v.Y), MathF.Pow(2f, v.Z));

    /// <summary>The white balance that shifts the picture's temperature and tint.</summary>
    internal static Vector3 WhiteBalance(float temperatureShift, float tint)
    {
        // A shift of -1 raises x by 0.1 but +1 lowers it by only 0.05, so the two directions
        // aren't symmetric.
        float x = 0.31271f - temperatureShift * (temperatureShift < 0f ? 0.1f : 0.05f);
        float y = (2.87f * x - 3f * x * x - 0.27509508f) + tint * 0.05f;
        float bigX = x / y;
        float bigZ = (1f - x - y) / y;
        float l = 0.7328f * bigX + 0.4296f - 0.1624f * bigZ;
        float m = -0.7036f * bigX + 1.6975f + 0.0061f * bigZ;
        float s = 0.0030f * bigX + 0.0136f + 0.9834f * bigZ;
        // The dividends are about what l, m and s come to with no shift and no tint, where x is
        // 0.31271 and y about 0.329, so neutral settings give about (1, 1, 1).
        return new Vector3(0.949237f / l, 1.03542f / m, 1.08728f / s);
    }

    private void FillCurveTexture(ColorGradingSettingsSerializedData.CurvesSettings curves)
    {
        m_curveTexture ??= new CpuTexture(CURVE_WIDTH, 1) { Name = "Curve texture", Bilinear = true };
        for (int i = 0; i < CURVE_WIDTH; i++)
        {
            // Dividing by 255 puts the first texel at 0 and the last at 1, so both ends of the
            // curves are stored.
            float t = i / (CURVE_WIDTH - 1f);
            m_curveTexture.SetPixel(i, 0, new Color(Sample(curves.red, t), Sample(curves.green, t), Sample(curves.blue, t), Sample(curves.master, t)));
        }
        m_curveTexture.MarkChanged();
    }

    /// <summary>
    /// A missing curve acts as a straight line, and a result outside 0 to 1 is cut off: 1.3 becomes
    /// 1.
    /// </summary>
    private static float Sample(AnimationCurve? curve, float t) => Math.Clamp(curve?.Evaluate(t) ?? t, 0f, 1f);
}
