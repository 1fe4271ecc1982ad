using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Intro;

/// <summary>The start-up scene's notice: a message and the one button that closes it.</summary>
public static class IntroMessageBoxLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_IntroMessageBox", Build, Sample);

    private static SceneObject Build()
    {
        var root = Popup<UI_IntroMessageBox>(width: 620, box => Column(Theme.Space.L,
            Title("알림"),
            box.txtMessage = Paragraph().Named("Message"),
            // The box wires its button itself as it starts.
            Row(box.btnClose = PrimaryButton("확인", box.btnClose_Click).Unwired().Named("Close"))));
        // The notices come over the key art and the slide show, which stay in view behind the same light veil as the
        // server choice's.
        root.Veiled(DummyLoginLayout.StartUpVeil);
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var box = copy.GetComponent<UI_IntroMessageBox>()!;
        box.UpdateView("접속에 실패하였습니다.\r\nWIFI 또는 모바일 데이터가 활성화 되어 있는지 확인해주세요.\r\n접속을 재시도하겠습니다.\r\n(1-2)");
    }
}
