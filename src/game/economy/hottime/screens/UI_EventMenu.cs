using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The field's event menu: a panel that slides out from the edge while the current map has a hot time, holding the
/// hot-time entry that opens its popup. With no hot time it hides itself and stops listening until shown again.
/// </summary>
public class UI_EventMenu : UIBase
{
    /// <summary>How far the closed panel sits beyond its open place, in layout units.</summary>
    public static float EVENT_ICON_WIDTH = 64;

    public SceneObject? m_promotion1;
    public SceneObject? m_openButton;
    public SceneObject? m_closeButton;
    public float m_slidingTime = 0.5f;
    public Ease m_easeType = Ease.Linear;

    private bool m_listening;
    private Tween? m_slide;

    private static int? CurrentSceneID
    {
        get
        {
            var scenes = SceneManager.instance;
            return scenes.IsAlive() && scenes.m_curSceneData is { } scene ? scene.SceneID : null;
        }
    }

    protected override void OnEnable()
    {
        m_listening = true;
        UserDataStorage.EventHotTimeInfo.AddListenerDelegate(OnChangedHotTime, true, ParameterType.None);
    }

    protected override void OnDisable()
    {
        if (m_listening)
            UserDataStorage.EventHotTimeInfo.RemoveListenerDelegate(OnChangedHotTime);
        m_listening = false;
        StopSlide();
    }

    public void OnChangedHotTime(EventHotTimeInfomation info, ParameterType param)
    {
        if (CurrentSceneID is not { } sceneID)
            return;
        if (info is not null && info.HasActiveHotTimeEventNow(sceneID))
        {
            SetActive(m_promotion1, true);
            SceneObject.SetActive(true);
            if (thisRect.IsAlive())
                thisRect.AnchoredPosition = new Vector2(-EVENT_ICON_WIDTH, thisRect.AnchoredPosition.Y);
            return;
        }
        SetActive(m_promotion1, false);
        SceneObject.SetActive(false);
    }

    public void OnClickOpenButton()
    {
        SetActive(m_openButton, false);
        SetActive(m_closeButton, true);
        Slide(0);
    }

    public void OnClickCloseButton()
    {
        SetActive(m_openButton, true);
        SetActive(m_closeButton, false);
        Slide(-EVENT_ICON_WIDTH);
    }

    public void OnClickHotTimeButton()
    {
        if (CurrentSceneID is { } sceneID)
            UI_HotTimeInfo_Popup.Show(sceneID);
    }

    private void Slide(float x)
    {
        StopSlide();
        if (thisRect.IsAlive())
            m_slide = thisRect.DOAnchorPosX(x, m_slidingTime).SetEase(m_easeType);
    }

    private void StopSlide()
    {
        m_slide?.Kill();
        m_slide = null;
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj.SetActive(active);
    }
}
