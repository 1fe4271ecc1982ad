/*
 * Draws the source image through a material that receives the tint colour and density, or copies
 * it unchanged when the shader cannot be found. The material is created on the first image and
 * kept, while color and density are plain fields that callers may fill from PresetColor.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel.ImageEffect;

/// <summary>
/// A full-screen tint: the picture is filtered toward a colour by a density, keeping its brightness. Twenty preset
/// colours (warming and cooling filters, hues, sepia, deep tones, underwater) serve <see cref="CameraEffector"/>.
/// </summary>
[Authored]
public class PhotoFilter : Behaviour, IImageEffect
{
    public enum PresetType
    {
        Warming85 = 0,
        WarmingLBA = 1,
        Warming81 = 2,
        Cooling80 = 3,
        CoolingLBB = 4,
        Cooling82 = 5,
        Red = 6,
        Orange = 7,
        Yellow = 8,
        Green = 9,
        Cyan = 10,
        Blue = 11,
        Violet = 12,
        Magenta = 13,
        Sepia = 14,
        DeepRed = 15,
        DeepBlue = 16,
        DeepEmerald = 17,
        DeepYellow = 18,
        Underwater = 19,
    }

    /// <summary>
    /// Indexed by the numeric value of PresetType, so the order must match the enum: Sepia = 14
    /// picks the fifteenth entry, (0.675, 0.478, 0.2). A new preset needs an entry at the same
    /// position.
    /// </summary>
    private static readonly Color[] s_presets =
    [
        new(0.925f, 0.541f, 0f), new(0.98f, 0.541f, 0f), new(0.922f, 0.694f, 0.075f),
        new(0f, 0.427f, 1f), new(0f, 0.365f, 1f), new(0f, 0.71f, 1f),
        new(0.918f, 0.102f, 0.102f), new(0.953f, 0.518f, 0.09f), new(0.976f, 0.89f, 0.11f),
        new(0.098f, 0.788f, 0.098f), new(0.114f, 0.796f, 0.918f), new(0.114f, 0.208f, 0.918f),
        new(0.608f, 0.114f, 0.918f), new(0.89f, 0.094f, 0.89f), new(0.675f, 0.478f, 0.2f),
        new(1f, 0f, 0f), new(0f, 0.133f, 0.804f), new(0f, 0.549f, 0f),
        new(1f, 0.835f, 0f), new(0f, 0.761f, 0.694f),
    ];

    private static readonly int s_tint = Shader.PropertyToID("_TintColor");
    private static readonly int s_density = Shader.PropertyToID("_Density");

    public Color color = s_presets[(int)PresetType.Warming85];

    public float density = 0.35f;

    private Material? m_material;

    public static Color PresetColor(PresetType type) => s_presets[(int)type];

    public void OnRenderImage(RenderTarget source, RenderTarget? destination)
    {
        // While the shader is missing the field stays null, so the lookup is tried again on every
        // image.
        m_material ??= CameraShaders.Find(CameraShaders.PHOTO_FILTER_SHADER_NAME) is { } shader ? new Material(shader, "PhotoFilter") : null;
        if (m_material is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        // Sent on every image, so a change to color or density shows in the next one drawn without
        // rebuilding the material.
        m_material.SetColor(s_tint, color);
        m_material.SetFloat(s_density, density);
        Graphics.Blit(source, destination, m_material);
    }
}
