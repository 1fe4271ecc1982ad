/*
 * Gives developers switches for the debug console, lighting, rendering and sound blocking, with
 * live packet counters. Most click handlers change a value held by Configuration, GameApp or the
 * console and then call RefreshUI, which reads it all back, so the page keeps no state of its own.
 * The counters are apart from this and are redrawn in Update. GameApp may be absent, and the
 * handlers that need it then leave its values alone.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The developer tab: console, lighting, scene texture, frame limit, rapid-sound blocking and the packet counters.</summary>
[Authored]
public class UI_ConfigurationDev : UIBase
{
    public SceneObject? m_CheatBtn;
    public OnOffPair m_fpsButtons = new();
    public OnOffPair m_LightingButtons = new();
    public OnOffPair m_sceneRenderToTextureButtons = new();
    public OnOffPair m_frameLimitOffButtons = new();
    public OnOffPair m_rapidSoundCheck = new();
    public Slider? m_rapidSoundCheckTime;
    public Label? m_txtrapidSoundCheckTime;
    public Label? m_txtKorvoSN;
    public Label? m_txtP1;
    public Label? m_txtP2;
    public Label? m_txtP3;

    /// <summary>Seconds the rapid-sound slider reaches.</summary>
    private const float RAPID_SOUND_MAX_TIME = 2f;

    public override void OnAwake()
    {
        RefreshUI();
        if (m_CheatBtn.IsAlive())
            m_CheatBtn!.SetActive(false);
    }

    protected override void Update()
    {
        // The counters are plain static fields that raise no event, so the labels are rewritten
        // every frame.
        SetText(m_txtP1, Configuration.PacketSendNum);
        SetText(m_txtP2, Configuration.PacketReceiveNum);
        SetText(m_txtP3, Configuration.PacketTimeNum);
    }

    private static void SetText(Label? label, long value)
    {
        if (label.IsAlive())
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshUI()
    {
        var app = GameApp.instance;
        // This pair follows the debug console, not a frame counter; OnClick_ShowFPS toggles the
        // same console.
        m_fpsButtons.Set(NDebugConsole.IsOn());
        m_LightingButtons.Set(Configuration.RealtimeLighting);
        if (m_txtKorvoSN.IsAlive())
            m_txtKorvoSN.Text = PlatformMipo.instance.KorvoSN;
        m_sceneRenderToTextureButtons.Set(app.IsAlive() && app!.m_enableSceneRenderToTexture);
        m_frameLimitOffButtons.Set(Configuration.FrameLimitOff);
        m_rapidSoundCheck.Set(app.IsAlive() && app!.BlockRapidSound);
        // The remaining controls show values held by the app object, so without it they keep their
        // last content.
        if (!app.IsAlive())
            return;
        if (m_rapidSoundCheckTime.IsAlive())
        {
            // The range is set before the value, so the handle is placed on the 0 to 2 second
            // scale. Writing without notice keeps a refresh from coming back as a change by the
            // user.
            m_rapidSoundCheckTime.MinValue = 0f;
            m_rapidSoundCheckTime.MaxValue = RAPID_SOUND_MAX_TIME;
            m_rapidSoundCheckTime.SetValueWithoutNotify(app!.BlockRapidSoundDuration);
        }
        if (m_txtrapidSoundCheckTime.IsAlive())
            m_txtrapidSoundCheckTime.Text = app.BlockRapidSoundDuration.ToString(CultureInfo.InvariantCulture) + "초";
    }

    public void OnClick_OpenCheat()
    {
    }

    public void OnClick_ShowFPS()
    {
        NDebugConsole.ToggleOnOff();
        RefreshUI();
    }

    public void OnClick_Lighting()
    {
        // The setting is negated from its current value, and the refresh reads it back, so the
        // buttons show what the setter kept.
        Configuration.RealtimeLighting = !Configuration.RealtimeLighting;
        RefreshUI();
    }

    public void OnClick_FrameLimitOff()
    {
        Configuration.FrameLimitOff = !Configuration.FrameLimitOff;
        RefreshUI();
    }

    public void OnClick_SceneRenderToTexture()
    {
        var app = GameApp.instance;
        if (!app.IsAlive())
            return;
        app!.m_enableSceneRenderToTexture = !app.m_enableSceneRenderToTexture;
        // Written straight to the preference store and not through SaveInt, so neither SavePrefs
        // nor the initialization check holds it back. The flag is stored as 1 for on and 0 for
        // off.
        Preferences.SetInt(SystemDefine.Config.SCENE_RENDER_TO_TEXTURE, app.m_enableSceneRenderToTexture ? 1 : 0);
        Configuration.UpdateCameraRenderTexture();
        RefreshUI();
    }

    public void OnClick_OldShop()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        // Works as a toggle on the window itself: a loaded shop is deleted, otherwise a new one is
        // made.
        if (manager!.GetLoadedUI<UI_ComboBox_DummyShop>().IsAlive())
            manager.Delete<UI_ComboBox_DummyShop>();
        else
            manager.New<UI_ComboBox_DummyShop>();
        RefreshUI();
    }

    public void OnClick_BlockRapidSound()
    {
        var app = GameApp.instance;
        if (app.IsAlive())
            app!.BlockRapidSound = !app.BlockRapidSound;
        RefreshUI();
    }

    public void OnClick_BlockRapidSoundTime()
    {
        var app = GameApp.instance;
        // Takes the slider's value in seconds as it stands; the refresh then writes it into the
        // text, so 0.5 reads as 0.5초.
        if (app.IsAlive() && m_rapidSoundCheckTime.IsAlive())
            app!.BlockRapidSoundDuration = m_rapidSoundCheckTime.Value;
        RefreshUI();
    }

    public void OnClick_ShareGame()
    {
        PlatformMipo.instance.ShareGame();
        RefreshUI();
    }

    public void OnClick_ShowNotice()
    {
        PlatformMipo.instance.ShowNotice();
        RefreshUI();
    }

    public void OnClick_ShowFAQ()
    {
        PlatformMipo.instance.ShowFAQ();
        RefreshUI();
    }

    public void OnClick_Record()
    {
        PlatformMipo.instance.Record();
        RefreshUI();
    }
}
