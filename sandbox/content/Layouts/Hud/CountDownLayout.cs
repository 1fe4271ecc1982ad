using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>The countdown's big numbers in the middle of the screen, and the word that stands for zero.</summary>
public static class CountDownLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_CountDown", Build, Sample) with { OverWorld = true };

    /// <summary>Index = number; zero shows the start word.</summary>
    private static readonly string[] Numbers = ["시작!", "1", "2", "3"];

    private static SceneObject Build()
    {
        var root = Overlay<UI_CountDown>(UIFrame.Layer.USER, countdown =>
        {
            var area = Node("Numbers");
            area.Rect().Pin(new Vector2(0.5f, 0.6f), new Vector2(360, 160));
            // Each number stands on the dark band of the banners over the field, under their crest, so that it reads
            // over grass and sky alike; the band comes and goes with its number.
            countdown.m_numberObjects = [.. Numbers.Select((text, i) => (SceneObject?)BandedNumber(text, i, area))];
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    /// <summary>One big number over the whole of <paramref name="area"/>, hidden until its turn: "Number" and its index.</summary>
    public static SceneObject Number(string text, int index, SceneObject area)
    {
        var number = Label(text, Theme.FontSize.Display * 3, Theme.GoldBright, TextAnchor.MiddleCenter);
        number.FontStyle = FontStyle.Bold;
        number.HorizontalOverflow = LineWrap.Overflow;
        number.SceneObject.AddComponent<Outline>();
        number.SceneObject.Name = "Number" + index;
        number.Transform.SetParent(area.Transform, worldPositionStays: false);
        number.RectTransform.Stretch();
        number.SceneObject.SetActive(false);
        return number.SceneObject;
    }

    private static SceneObject BandedNumber(string text, int index, SceneObject area)
    {
        var number = OutcomeWord(area, "Number" + index, text, Theme.GoldBright, Theme.FontSize.Display * 3);
        number.SetActive(false);
        return number;
    }

    private static void Sample(SceneObject copy) => copy.GetComponent<UI_CountDown>()!.m_numberObjects[3]!.SetActive(true);
}
