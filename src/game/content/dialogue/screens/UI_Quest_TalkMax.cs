using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The full-screen talk of the dialogue manager: it hands the chain back when it closes and hides the scene behind it.</summary>
[Authored]
public class UI_Quest_TalkMax : UI_TalkMax
{
    public override void OnClose()
    {
        base.OnClose();
        var says = EventSayManager.instance;
        if (says.IsAlive())
            says.EndEventSay(NextIndexOnClose());
    }

    /// <summary>The line the conversation goes on with once the window has closed.</summary>
    protected virtual int NextIndexOnClose() => m_eventSayData?.NextIndex ?? 0;

    public override void Show(bool open)
    {
        base.Show(open);
        if (!open)
            SetSceneCulled(true);
    }

    public override void Hide()
    {
        base.Hide();
        SetSceneCulled(false);
    }

    /// <summary>The device back key skips the run.</summary>
    public override bool OnDownBackButton()
    {
        OnSkipButtonClicked();
        return true;
    }

    private static void SetSceneCulled(bool off)
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes.CameraSwitch.IsAlive())
            scenes.CameraSwitch.SetCullingMaskOff(off);
    }
}
