using Hearth;
using Hearth.Rendering;
using Ostrel.ImageEffect;

namespace Ostrel;

/// <summary>
/// Which image effects of a main camera each quality index switches on: bit 0 selects bloom, bit 1 tonemapping with
/// colour grading; any index above 0 keeps the post-processing component itself on. Absent effects are skipped.
/// </summary>
internal static class CameraQualityEffects
{
    public static void Apply(Camera camera, int quality)
    {
        bool stack = quality > 0;
        bool bloom = (quality & 1) != 0;
        bool tonemap = (quality & 2) != 0;
        var obj = camera.SceneObject;
        var uber = obj.GetComponent<CameraPostProcessingUber>();
        if (uber.IsAlive())
        {
            uber!.Enabled = stack;
            uber.BloomOpt.BloomOptSettings.enabled = bloom;
            uber.Tonemapper.TonemapperSettings.enabled = tonemap;
            uber.Lut.LutSettings.enabled = tonemap;
        }
        SetEnabled(obj.GetComponent<TonemappingColorGrading>(), tonemap);
        SetEnabled(obj.GetComponent<BloomKorvo>(), bloom);
        SetEnabled(obj.GetComponent<BloomKorvoOpt>(), bloom);
    }

    public static CameraPostProcessingUber? Uber(Camera? camera)
    {
        if (!camera.IsAlive())
            return null;
        var uber = camera!.SceneObject.GetComponent<CameraPostProcessingUber>();
        return uber.IsAlive() ? uber : null;
    }

    private static void SetEnabled(Behaviour? effect, bool enabled)
    {
        if (effect.IsAlive())
            effect!.Enabled = enabled;
    }
}
