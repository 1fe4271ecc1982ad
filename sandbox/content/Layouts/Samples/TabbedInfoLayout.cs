using System.Numerics;
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A popup whose tabs are built when it opens, each showing its own page.</summary>
public static class TabbedInfoLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_TabbedInfo", Build, Sample);

    private static SceneObject Build() =>
        Popup<SampleTabbedInfo>(width: 640, info => Column(Theme.Space.L,
            Title("캐릭터 정보"),
            info.m_tabs = TabControl(new Vector2(576, 380), 144,
                ("능력치", () => Lines(("생명력", "48,920"), ("공격력", "12,480"), ("방어력", "8,215"), ("명중", "1,340"), ("회피", "960"),
                    ("치명타 확률", "18.5%"), ("치명타 피해", "165%"), ("공격 속도", "112%"), ("이동 속도", "105%"))),
                ("장비", () => Lines(("무기", "수호자의 장검 +7"), ("방패", "떡갈나무 방패 +3"), ("투구", "강철 투구 +5"), ("갑옷", "수호자의 판금 갑옷 +6"),
                    ("장갑", "가죽 장갑 +2"), ("신발", "바람의 장화 +4"), ("목걸이", "달빛 목걸이"), ("반지", "붉은 마노 반지"), ("세트 효과", "2/4"))),
                ("칭호", () => Lines(("현재 칭호", "은빛 늑대의 수호자"), ("획득한 칭호", "12개"))))),
            info => info.OnClickClose).Animated();

    /// <summary>Height of one line of a page: a body line with room above and below it.</summary>
    private const float LineHeight = 32;

    /// <summary>
    /// A page of named figures: one line each, the name in muted ink on the left and its figure bright on the right,
    /// every other line on a faint stripe so that the eye keeps to its line across the page.
    /// </summary>
    private static Hearth.UI.Image Lines(params (string Name, string Value)[] lines)
    {
        var page = Panel([.. lines.Select((line, i) => (Component)Line(line.Name, line.Value, striped: i % 2 == 0))]);
        var group = page.SceneObject.GetComponent<Hearth.UI.ColumnLayout>()!;
        group.Padding = new Hearth.UI.RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.M, Theme.Space.M);
        group.Spacing = 0;
        return page;
    }

    private static Hearth.UI.RowLayout Line(string name, string value, bool striped)
    {
        var figure = Label(value, color: Theme.GoldBright);
        figure.FontStyle = Hearth.UI.FontStyle.Bold;
        var line = Row(Theme.Space.L, Label(name, color: Theme.TextMuted).Flexible(), figure).Sized(height: LineHeight);
        line.Padding = new Hearth.UI.RectOffset(Theme.Space.M, Theme.Space.M, 0, 0);
        if (striped)
            Picture(line.SceneObject, Sprites.UiSpriteCatalog.Scrim, Theme.Hex(0xffffff, 0.045f));
        return line;
    }

    private static void Sample(SceneObject copy)
    {
    }
}
