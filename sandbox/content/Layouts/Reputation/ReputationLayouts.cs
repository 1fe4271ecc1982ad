using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Missions;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Reputation;

/// <summary>The toast of a new reputation level: its three bonuses, each with its change.</summary>
public static class ReputationLayouts
{
    public static LayoutRecipe Increase { get; } = LayoutRecipe.Of("UI_Reputation_Increase", BuildIncrease, SampleIncrease);

    private static SceneObject BuildIncrease()
    {
        var root = Popup<UI_Reputation_Increase>(width: 480, toast => Column(Theme.Space.M,
            Label("명성 등급 상승", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter),
            Bonus("공격력", toast.m_attackValue = Value("Attack"), toast.m_attackDeltaValue = Value("AttackDelta")),
            Bonus("방어력", toast.m_defenceValue = Value("Defence"), toast.m_defenceDeltaValue = Value("DefenceDelta")),
            Bonus("생명력", toast.m_hpValue = Value("Hp"), toast.m_hpDeltaValue = Value("HpDelta"))));
        return MissionPieces.Tweened(root, root.GetComponent<UI_Reputation_Increase>()!);
    }

    private static Label Value(string name) => Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft).Named(name).Sized(150);

    private static RowLayout Bonus(string caption, Label value, Label delta) =>
        Row(Theme.Space.M, Label(caption, Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleLeft).Sized(110), value, delta).Named(caption);

    private static void SampleIncrease(SceneObject copy)
    {
        var toast = copy.GetComponent<UI_Reputation_Increase>()!;
        UI_Reputation_Increase.SetStatusValue(toast.m_attackValue, toast.m_attackDeltaValue, 10, 10);
        UI_Reputation_Increase.SetStatusValue(toast.m_defenceValue, toast.m_defenceDeltaValue, 5, 5);
        UI_Reputation_Increase.SetStatusValue(toast.m_hpValue, toast.m_hpDeltaValue, 50, 50);
    }
}
