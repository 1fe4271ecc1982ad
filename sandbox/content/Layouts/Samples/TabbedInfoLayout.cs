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
            info.m_tabs = TabControl(new Vector2(576, 360), 144,
                ("능력치", () => Lines(("생명력", "48,920"), ("공격력", "12,480"), ("방어력", "8,215"), ("명중", "1,340"), ("회피", "960"),
                    ("치명타 확률", "18.5%"), ("치명타 피해", "165%"), ("공격 속도", "112%"), ("이동 속도", "105%"))),
                ("장비", () => Lines(("무기", "수호자의 장검 +7"), ("방패", "떡갈나무 방패 +3"), ("투구", "강철 투구 +5"), ("갑옷", "수호자의 판금 갑옷 +6"),
                    ("장갑", "가죽 장갑 +2"), ("신발", "바람의 장화 +4"), ("목걸이", "달빛 목걸이"), ("반지", "붉은 마노 반지"), ("세트 효과", "2/4"))),
                ("칭호", () => Lines(("현재 칭호", "은빛 늑대의 수호자"), ("획득한 칭호", "12개"))))),
            info => info.OnClickClose).Animated();

    private static Hearth.UI.Image Lines(params (string Name, string Value)[] lines) =>
        Panel([.. lines.Select(line => (Component)Row(Theme.Space.L,
            Label(line.Name, color: Theme.TextMuted).Flexible(),
            Label(line.Value)))]);

    private static void Sample(SceneObject copy)
    {
    }
}
