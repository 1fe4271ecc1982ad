using Hearth;
using Ostrel.Content.Layouts.Rewards;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Mail;

/// <summary>The popups around the mailbox: what a receive-all brought, and writing a message to a friend.</summary>
public static class MailPopupLayouts
{
    public static LayoutRecipe RewardList { get; } =
        LayoutRecipe.Of("UI_MailRewardListPopup", BuildRewardList, static copy => RewardSamples.Fill(copy.GetComponent<UI_MailRewardListPopup>()!.m_ListView!, 7));

    public static LayoutRecipe Write { get; } = LayoutRecipe.Of("UI_WriteMail", BuildWrite, MailSamples.FillWrite);

    private static SceneObject BuildRewardList() =>
        Popup<UI_MailRewardListPopup>(width: 600, popup => Column(Theme.Space.L,
            Title("우편 보상"),
            Caption("우편에서 다음 보상을 받았습니다.", TextAnchor.MiddleCenter),
            Row(popup.m_ListView = RewardPieces.Grid(columns: 5, rowsShown: 3).Named("Rewards")),
            Row(PrimaryButton("확인", popup.OnClick_Close))),
            close: popup => popup.OnClick_Close);

    private static SceneObject BuildWrite() =>
        Popup<UI_WriteMail>(width: 640, box => Column(Theme.Space.L,
            Title("쪽지 보내기"),
            box.m_uiInput = Input("보낼 내용을 입력하세요. (최대 200자)", lines: 4).Named("Message"),
            Row(Theme.Space.L,
                Button("취소", box.OnClick_Close),
                PrimaryButton("보내기", box.OnClick_Send))),
            close: box => box.OnClick_Close);
}
