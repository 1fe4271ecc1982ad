/*
 * Lays out the UI_Battle overlay page as one row of four tiles between two spacers, each tile
 * calling a click handler of the UI_Battle component that OverlayPage hands to the lambda.
 */
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>The battle menu: infiltration, the arena, the day dungeons and the raid.</summary>
public static class BattleMenuLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Battle", Build, Sample);

    private static SceneObject Build() =>
        OverlayPage<UI_Battle>(battle => Column(Theme.Space.XL,
            Spacer(),
            Row(Theme.Space.XL,
                MenuTile<UI_ButtonState>("flag", "침투", battle.OnClick_Infiltration).Named("Infiltration"),
                MenuTile<UI_ButtonState>("sword", "투기장", battle.OnClick_Arena).Named("Arena"),
                MenuTile<UI_ButtonState>("gift", "요일 던전", battle.OnClick_DayDungeon).Named("DayDungeon"),
                MenuTile<UI_ButtonState>("crown", "레이드", battle.OnClick_Raid).Named("Raid")),
            Spacer()));

    /// <summary>
    /// Empty because the tiles' captions are fixed in Build and no label waits for a text.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
    }
}
