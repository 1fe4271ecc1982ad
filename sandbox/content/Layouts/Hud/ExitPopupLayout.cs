using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>The leave button's pause menu: go on, the options, or give up the battle.</summary>
public static class ExitPopupLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Exit_Popup", Build, static _ => { });

    private static Hearth.SceneObject Build() =>
        Popup<UI_Exit_Popup>(width: 420, popup => Column(Theme.Space.M,
            Title("일시 정지"),
            PrimaryButton("계속하기", popup.OnClick_Continue).Named("Continue"),
            Button("환경 설정", popup.OnClick_Option).Named("Option"),
            Button("전투 포기", popup.OnClick_Exit).Named("Exit")));
}
