using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dungeons;

/// <summary>The arena's start wait: "곧 시작합니다" in big letters for its last three seconds.</summary>
public static class WaitNextWaveLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UI_WaitNextWave.ARENA_LAYOUT, Build, Sample) with { OverWorld = true };

    private static SceneObject Build()
    {
        var root = Overlay<UI_WaitNextWave>(UIFrame.Layer.USER, wait =>
        {
            var area = Node("Wait");
            area.Rect().Pin(new Vector2(0.5f, 0.6f), new Vector2(560, 140));
            // The words stand on the dark band of the banners over the field, which comes and goes with them.
            var words = OutcomeWord(area, "Animation", "곧 시작합니다", Theme.GoldBright, Theme.FontSize.Display * 2);
            words.SetActive(false);
            wait.m_animationObject = words;
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static void Sample(SceneObject copy) => copy.GetComponent<UI_WaitNextWave>()!.m_animationObject!.SetActive(true);
}
