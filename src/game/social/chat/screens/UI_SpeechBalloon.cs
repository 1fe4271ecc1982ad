using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>A line of chat shown for a few seconds above the actor who said it, hidden while it is far or behind the camera.</summary>
public class UI_SpeechBalloon : UIBase
{
    public const string CULLING_DISTANCE_CONFIG = "SpeechBalloonCullingDistance";

    /// <summary>Room around the text inside the background.</summary>
    public const float PADDING = 20f;

    /// <summary>How far below the gauge bar's point the balloon stands.</summary>
    public const float GAUGE_OFFSET = -0.2f;

    public static readonly Color OWN_COLOR = new(165 / 255f, 121 / 255f, 72 / 255f, 230 / 255f);
    public static readonly Color OTHER_COLOR = new(79 / 255f, 163 / 255f, 0, 230 / 255f);

    public Image? m_imgBack;
    public Image? m_imgArrow;
    public ChatTextBox? m_txtMessage;

    private LivingObject? m_targetObject;
    private RectTransform? m_rt;
    private readonly TickTimer m_lifeTick = new();
    private UI_Chat? m_uiChat;
    private float m_CullingDistance = 100f;

    public LivingObject? Speaker => m_targetObject;

    public float CullingDistance => m_CullingDistance;

    public bool IsShown => m_imgBack.IsAlive() && m_imgBack.SceneObject.ActiveSelf;

    public float RemainSeconds => m_lifeTick.RemainTimeSecond();

    public void ShowMessage(string text, LivingObject speaker, UI_Chat chat, float seconds)
    {
        m_uiChat = chat;
        m_rt = thisRect;
        if (m_txtMessage.IsAlive())
            m_txtMessage.SetMessage(text);
        m_targetObject = speaker;
        float width = m_txtMessage.IsAlive() ? m_txtMessage.Width : 0, height = m_txtMessage.IsAlive() ? m_txtMessage.Height : 0;
        if (m_imgBack.IsAlive())
            ((RectTransform)m_imgBack.Transform).SizeDelta = new Vector2(width + PADDING, height + PADDING);
        if (m_txtMessage.IsAlive())
            m_txtMessage.SetRectSize(width, height);
        var color = speaker == CharacterManager.Player ? OWN_COLOR : OTHER_COLOR;
        if (m_imgBack.IsAlive())
            m_imgBack.Color = color;
        if (m_imgArrow.IsAlive())
            m_imgArrow.Color = color;
        m_lifeTick.SetTimer(seconds);
        Enabled = true;
        if (ClientConfigDataTable.instance.Get(CULLING_DISTANCE_CONFIG) is { } row)
            m_CullingDistance = row.FloatValue;
        CheckVisible();
    }

    /// <summary>The speaker's scene object, or none when the speaker is gone.</summary>
    public SceneObject? GetSpeakerObject() => m_targetObject.IsAlive() ? m_targetObject.SceneObject : null;

    protected override void LateUpdate()
    {
        if (m_lifeTick.Tick())
        {
            Enabled = false;
            if (m_uiChat.IsAlive())
                m_uiChat.RemoveChatBalloon(this);
            return;
        }
        CheckVisible();
    }

    /// <summary>
    /// Stands the balloon where the speaker's gauge bar sits, lowered a little, or hides it when that is behind the
    /// camera or too far. The point follows the speaker's body, as the gauge bar's does.
    /// </summary>
    public void CheckVisible()
    {
        if (!m_targetObject.IsAlive())
        {
            SetShown(false);
            return;
        }
        var camera = Camera.Main;
        var player = CharacterManager.Player;
        if (!camera.IsAlive() || !player.IsAlive())
        {
            SetShown(false);
            return;
        }
        var point = camera.WorldToViewportPoint(UtilCode.UI.GetBaseObjectGaugeBarWorldPosition(m_targetObject, GAUGE_OFFSET));
        if (point.Z < 0 || Vector3.Distance(m_targetObject.Transform.Position, player.Transform.Position) > m_CullingDistance)
        {
            SetShown(false);
            return;
        }
        if (m_rt.IsAlive())
            m_rt.AnchorMin = m_rt.AnchorMax = new Vector2(point.X, point.Y);
        SetShown(true);
    }

    private void SetShown(bool shown)
    {
        if (m_imgBack.IsAlive())
            m_imgBack.SceneObject.SetActive(shown);
        if (m_imgArrow.IsAlive())
            m_imgArrow.SceneObject.SetActive(shown);
        if (m_txtMessage.IsAlive())
            m_txtMessage.SceneObject.SetActive(shown);
    }
}
