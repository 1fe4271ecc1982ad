using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The steps every smithy tab's result presentation shares: the top bar, screen shakes, faders and the result popup.</summary>
internal static class DevelopmentPresentation
{
    /// <summary>Shakes of the owner screen: 90 degrees of randomness, no snapping, fading out.</summary>
    private const float SHAKE_RANDOMNESS = 90f;

    public static UI_GameSystemTopBar? TopBar
    {
        get
        {
            var manager = UIManager.instance;
            return manager.IsAlive() ? manager!.uiGameSystemTopBar : null;
        }
    }

    public static void FadeTopBar(float alpha, float duration)
    {
        var bar = TopBar;
        if (bar.IsAlive() && bar!.m_CanvasGroup.IsAlive())
            bar.m_CanvasGroup!.DOAlpha(alpha, duration);
    }

    public static void SetTopBarInteractable(bool interactable)
    {
        var bar = TopBar;
        if (bar.IsAlive())
            bar!.SetInteractable(interactable);
    }

    public static RectTransform? OwnerRect(UI_CharacterInfo? owner) =>
        owner.IsAlive() ? owner!.Transform as RectTransform : null;

    public static void Shake(UI_CharacterInfo? owner, float duration, Vector3 strength, int vibrato)
    {
        if (OwnerRect(owner) is { } rect)
            rect.DOShakePosition(duration, strength, vibrato, SHAKE_RANDOMNESS, fadeOut: true);
    }

    public static void ShakeLater(UI_CharacterInfo? owner, float delay, float duration, Vector3 strength, int vibrato)
    {
        if (OwnerRect(owner) is { } rect)
            rect.DOShakePosition(duration, strength, vibrato, SHAKE_RANDOMNESS, fadeOut: true).SetDelay(delay);
    }

    /// <summary>
    /// Shows a flying copy and sends it along its local path (then on to its end position), turning it by the added
    /// angles and growing it, each over the path's duration. A path ease of null keeps the tweens' default ease.
    /// </summary>
    public static void Fly(Component? clone, Vector3[] path, Vector3 end, float duration, Ease? pathEase, float endDuration, Ease endEase,
        Vector3 rotate, Ease rotateEase, float scale, Ease scaleEase)
    {
        if (!clone.IsAlive())
            return;
        clone!.SceneObject.SetActive(true);
        var transform = clone.Transform;
        void MoveToEnd()
        {
            if (transform.IsAlive())
                transform.DOLocalMove(end, endDuration).SetEase(endEase);
        }
        if (path.Length > 0)
        {
            var tween = transform.DOLocalPath(path, duration, PathType.Linear).OnComplete(MoveToEnd);
            if (pathEase is { } ease)
                tween.SetEase(ease);
        }
        else
        {
            MoveToEnd();
        }
        transform.DOLocalRotate(rotate, duration, RotateMode.LocalAxisAdd).SetEase(rotateEase);
        transform.DOScale(scale, duration).SetEase(scaleEase);
    }

    /// <summary>Covers the owner screen with a fader image in a starting colour.</summary>
    public static void PlaceFader(Image? fader, UI_CharacterInfo? owner, Color colour)
    {
        if (!fader.IsAlive())
            return;
        fader!.Color = colour;
        fader.SceneObject.SetActive(true);
        if (OwnerRect(owner) is not { } rect || fader.Transform is not RectTransform faderRect)
            return;
        faderRect.Position = rect.Position;
        faderRect.SetSizeWithCurrentAnchors(0, rect.Rect.Width);
        faderRect.SetSizeWithCurrentAnchors(1, rect.Rect.Height);
    }

    public static void Play(SoundManager.SoundKeyDelay sound)
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.PlayUISoundByKey(sound);
    }

    /// <summary>Puts a flying copy of a slot over the slot, at 85 % of its size.</summary>
    public static void PlaceClone(Component? clone, RectTransform? cloneRect, Component? over, Vector3 scale)
    {
        if (!clone.IsAlive())
            return;
        clone!.SceneObject.SetActive(false);
        if (over.IsAlive())
            clone.Transform.Position = over!.Transform.Position;
        if (cloneRect.IsAlive())
            cloneRect!.LocalScale = scale;
    }

    /// <summary>
    /// The item popup of the grown item, made from the owner's template under the owner, without function buttons,
    /// its slot glowing, closed through <paramref name="closed"/>.
    /// </summary>
    public static UI_ItemInfo_Popup? OpenResult(UI_CharacterInfo? owner, long serial, bool fire, UI_ItemInfo_Popup.OnClickCloseDelegate closed)
    {
        if (!owner.IsAlive() || !owner!.m_TemplateItemPopup.IsAlive())
            return null;
        var copy = EngineObject.Instantiate(owner.m_TemplateItemPopup!, owner.Transform, worldPositionStays: false);
        copy.SetActive(true);
        var popup = copy.GetComponent<UI_ItemInfo_Popup>();
        if (!popup.IsAlive())
            return null;
        popup!.UpdateView(serial, false);
        popup.SetActiveitemSlotEffect(true);
        if (fire)
            popup.SetActiveItemSlotFireEffect(true);
        popup.m_clickCloseDelegate = closed;
        var frame = copy.GetComponent<UIFrame>();
        var manager = UIManager.instance;
        if (frame.IsAlive() && manager.IsAlive())
            manager!.SetLayer(frame!);
        return popup;
    }

    /// <summary>Offers the grown item for direct equipping, as a field reward, and announces the new totals.</summary>
    public static void Finish(long serial)
    {
        var suggestions = EquipDirectlyManager.instance;
        if (suggestions.IsAlive() && UserDataStorage.ItemInventoryInfo.Value.GetItemClientData(serial) is { } item)
            suggestions!.OnItemReceived(EquipDirectlyManager.RewardType.Field, [item]);
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
    }

    public static void Show(Component? piece, bool show)
    {
        if (piece.IsAlive())
            piece!.SceneObject.SetActive(show);
    }

    public static void Show(SceneObject? piece, bool show)
    {
        if (piece.IsAlive())
            piece!.SetActive(show);
    }
}
