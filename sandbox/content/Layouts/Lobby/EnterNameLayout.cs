using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Lobby;

/// <summary>The name dialog of a new character: the name, a notice for a realm new to the account, Cancel and OK.</summary>
public static class EnterNameLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UI_EnterName.UI_NAME, Build, Sample);

    private static SceneObject Build() =>
        Popup<UI_EnterName>(width: 560, dialog => Column(Theme.Space.L,
            Title("캐릭터 이름"),
            Paragraph("새 캐릭터의 이름을 정해 주세요.\n한글, 영문, 숫자로 2자에서 10자까지 쓸 수 있습니다."),
            (dialog.txtName = Input("이름을 입력하세요").Named("NameInput")),
            Alert(dialog),
            Row(Theme.Space.L,
                dialog.btnCancel = Button("취소", dialog.btnCancel_Click).Unwired().Named("NameCancel"),
                dialog.btnOk = PrimaryButton("확인", dialog.btnOk_Click).Unwired().Named("NameOk"))));

    private static Label Alert(UI_EnterName dialog)
    {
        var alert = Caption("처음 만나는 진영입니다. 이 캐릭터로 진영에 들어섭니다.", TextAnchor.MiddleCenter).Named("Alert");
        alert.Color = Theme.GoldBright;
        dialog.m_AlertText = alert.SceneObject;
        return alert;
    }

    private static void Sample(SceneObject copy)
    {
        var dialog = copy.GetComponent<UI_EnterName>()!;
        // A name a player might choose, as long as names may be.
        dialog.txtName!.Text = "새벽을가르는은빛기사";
        dialog.ShowAlertText(true);
    }
}
