/*
 * Shows the pictures of one ping command and returns itself to its radar when its time is up.
 * Enabling the object starts the timer for Stop, and SetActionCommand picks the pictures from the
 * authored list. Stop is the single way back: the timer reaches it, and so does a command without
 * pictures.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>One ping on the conflict radar; it hands itself back to the radar three seconds after it shows.</summary>
[Authored]
public class UI_ConflictRadarPing : Behaviour
{
    public const float AUTO_STOP_INTERVAL = 3.0f;

    /// <summary>The pictures of one ping command.</summary>
    [Authored]
    public struct PingEffectSpriteInfo
    {
        public ConflictActionCmd Command;
        public Sprite? CenterImage;
        public Sprite? Image1;
        public Sprite? Image2;
    }

    [NotAuthored] public UI_ConflictRadar? m_ParentRadar;
    public Image? m_PingCenterImage;
    public Image? m_PingImage1;
    public Image? m_PingImage2;
    public PingEffectSpriteInfo[] m_PingEffectSpriteInfos = [];

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnEnable() => Invoke(nameof(Stop), AUTO_STOP_INTERVAL);

    public PingEffectSpriteInfo? GetPingEffectSpriteInfo(ConflictActionCmd command)
    {
        foreach (var info in m_PingEffectSpriteInfos)
        {
            if (info.Command == command)
                return info;
        }
        return null;
    }

    public void SetActionCommand(ConflictActionCmd command)
    {
        // A command without an entry ends the ping at once, so it may already be back with the
        // radar when this method returns.
        if (GetPingEffectSpriteInfo(command) is not { } info)
        {
            Stop();
            return;
        }
        SetSprite(m_PingCenterImage, info.CenterImage);
        SetSprite(m_PingImage1, info.Image1);
        SetSprite(m_PingImage2, info.Image2);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image.IsAlive())
            image!.Sprite = sprite;
    }

    public void Stop()
    {
        // Drops the pending timer call, so a ping stopped early is not returned a second time.
        CancelInvoke(nameof(Stop));
        if (m_ParentRadar.IsAlive())
            m_ParentRadar!.ReturnPing(this);
    }
}
