using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>The screen lock: a dim veil over the whole screen that takes every touch, and a turning wait mark on a round plate.</summary>
public static class ScreenLockLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_ScreenLock), Build, _ => { });

    private static SceneObject Build() =>
        Overlay<UI_ScreenLock>(UIFrame.Layer.SYSTEM, screenLock =>
        {
            var veil = Node("Veil");
            var image = Picture(veil, UiSpriteCatalog.Scrim, Theme.Backdrop.WithAlpha(0.5f));
            image.RaycastTarget = true;
            veil.Rect().Stretch();
            // The wait mark turns on a dark round plate of its own, so that it reads over any screen, a bright one too.
            var plate = Node("Plate");
            Picture(plate, UiSpriteCatalog.IconButtonFrame);
            plate.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(136, 136));
            plate.Transform.SetParent(veil.Transform, worldPositionStays: false);
            var spinner = Node("Timer");
            screenLock.m_timerObject = Picture(spinner, "spinner");
            spinner.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(112, 112));
            spinner.Transform.SetParent(veil.Transform, worldPositionStays: false);
            return image;
        });
}
