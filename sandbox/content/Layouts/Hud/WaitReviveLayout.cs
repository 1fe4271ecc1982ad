using System.Numerics;
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>The weekday dungeon's revival wait: big digits counting down, and the two ways out under them.</summary>
public static class WaitReviveLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_WaitRevive", Build, Sample);

    /// <summary>Digits 0 to 9: a longer wait shows nothing until it falls below ten.</summary>
    private const int DigitCount = 10;

    private static SceneObject Build() =>
        Popup<UI_WaitRevive>(width: 480, wait =>
        {
            var digits = Node("Digits");
            digits.Rect().Sized(-1, 140);
            wait.m_numberObjects = [.. Enumerable.Range(0, DigitCount).Select(n =>
                (SceneObject?)CountDownLayout.Number(n.ToString(System.Globalization.CultureInfo.InvariantCulture), n, digits))];
            return Column(Theme.Space.M,
                Title("잠시 후 부활합니다"),
                digits.Rect(),
                Row(Button("요일 던전", wait.OnGotoWeekDayDungeonUI).Named("ToDungeonPage"), PrimaryButton("필드로", wait.OnGotoField).Named("ToField")));
        }).Animated();

    private static void Sample(SceneObject copy) => copy.GetComponent<UI_WaitRevive>()!.m_numberObjects[5]!.SetActive(true);
}
