/*
 * Builds the wave banner as an overlay: a band with the wave text near the top of a fixed area and
 * the countdown digits below it. Build hands the label and the digit objects to UI_WaveStart, and
 * Sample uses those fields to show wave 2 with one digit on a copy.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Hud;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>The wave banner: "WAVE" and the wave's number on a strip above the countdown's big numbers.</summary>
public static class WaveStartLayout
{
    /// <summary>
    /// The name is a plain string, so renaming the component class leaves it unchanged.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_WaveStart", Build, Sample) with { OverWorld = true };

    /// <summary>
    /// The index is the number shown: entry 3 is "3", and entry 0 is blank to keep the two in step.
    /// </summary>
    private static readonly string[] Numbers = ["", "1", "2", "3"];

    private static SceneObject Build()
    {
        var root = Overlay<UI_WaveStart>(UIFrame.Layer.USER, banner =>
        {
            var area = Node("Banner");
            area.Rect().Pin(new Vector2(0.5f, 0.62f), new Vector2(520, 260));
            // On the dark band of the field's notices, so that the wave's number reads over sunlit grass.
            var strip = BandStrip(out var wave, new Vector2(0.5f, 0.85f), 420, Theme.GoldBright);
            strip.Transform.SetParent(area.Transform, worldPositionStays: false);
            wave.FontSize = Theme.FontSize.Display;
            wave.FontStyle = FontStyle.Bold;
            wave.Text = UI_WaveStart.WAVE_TEXT + "1";
            wave.SceneObject.Name = "WaveIndex";
            banner.m_waveIndex = wave;
            var digits = Node("Numbers");
            digits.Transform.SetParent(area.Transform, worldPositionStays: false);
            digits.Rect().Pin(new Vector2(0.5f, 0.28f), new Vector2(480, 140));
            // Keeps the order of Numbers, so Sample's index 3 switches on the "3".
            banner.m_numberObjects = [.. Numbers.Select((text, i) => (SceneObject?)CountDownLayout.Number(text, i, digits))];
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var banner = copy.GetComponent<UI_WaveStart>()!;
        banner.m_waveIndex!.Text = UI_WaveStart.WAVE_TEXT + "2";
        banner.m_numberObjects[3]!.SetActive(true);
    }
}
