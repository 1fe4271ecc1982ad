using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A flash of one colour over a whole element: up from transparent over the open time, back down over the close
/// time, then the flash removes itself.
/// </summary>
[Authored]
public class TweenUIFader : Behaviour
{
    public const string OBJECT_NAME = "TweenUIFader";

    public TweenParam_Color OpenParam;
    public TweenParam_Color CloseParam;
    public Color Color = Color.White;
    public Image? flashImage;
    public bool autoPlay = true;
    public bool dontDestroy;

    /// <summary>Run when the open tween starts; cleared once it ends.</summary>
    [NotAuthored] public Action? OnPlayOpen;

    private Color Transparent => Color.WithAlpha(0);

    /// <summary>A flash stretched over <paramref name="target"/>; with <see cref="autoPlay"/> it opens on its first frame.</summary>
    public static TweenUIFader Open(Transform target)
    {
        var node = new SceneObject(OBJECT_NAME, typeof(RectTransform), typeof(Image));
        var rect = (RectTransform)node.Transform;
        rect.SetParent(target, worldPositionStays: false);
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.LocalScale = System.Numerics.Vector3.One;
        Image image = node.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.Color = Color.Clear;
        TweenUIFader fader = node.AddComponent<TweenUIFader>();
        fader.flashImage = image;
        return fader;
    }

    public static TweenUIFader Open(Transform parent, Color color, float openDuration, float closeDuration)
    {
        TweenUIFader fader = Open(parent);
        fader.Color = color;
        fader.OpenParam.Duration = openDuration;
        fader.CloseParam.Duration = closeDuration;
        return fader;
    }

    protected override void Start()
    {
        if (autoPlay)
            Open();
    }

    public void Open()
    {
        // A flash still running ends first; whatever its ends started is dropped with it.
        Tweens.Kill(this, complete: true);
        Tweens.Kill(this);
        if (!flashImage.IsAlive())
            return;
        flashImage.Color = OpenParam.Duration != 0 ? Transparent : Color;
        flashImage.DOColor(Color, OpenParam.Duration).SetDelay(OpenParam.Delay).SetTarget(this)
            .OnStart(() => OnPlayOpen?.Invoke())
            .OnComplete(() =>
            {
                Close();
                OnPlayOpen = null;
            });
    }

    public void Close()
    {
        if (!flashImage.IsAlive())
            return;
        flashImage.DOColor(Transparent, CloseParam.Duration).SetDelay(CloseParam.Delay).SetTarget(this)
            .OnComplete(() =>
            {
                if (!dontDestroy)
                    EngineObject.Destroy(SceneObject);
            });
    }

    public void Play() => Open();

    public void DoOnce() => Open();

    public void DoOnceClose() => Close();

    /// <summary>Only keeps a fader made later from opening by itself: nothing that runs is stopped.</summary>
    public void Stop() => autoPlay = false;

    protected override void OnDestroy() => Tweens.Kill(this);
}
