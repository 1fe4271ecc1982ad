using Hearth;

namespace Ostrel;

/// <summary>Deletes a one-shot popup through the UI registry once its close animation has ended.</summary>
internal static class PopupRemoval
{
    public static void Delete(UIBase popup)
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(popup.uiFrame);
    }
}
