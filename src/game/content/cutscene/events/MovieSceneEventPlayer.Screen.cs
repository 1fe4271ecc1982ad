using System.Collections;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The events that work on the screen: overlays, UI layers, sounds and music, the audio listener, time scale and effect quality.</summary>
public partial class MovieSceneEventPlayer
{
    public const int FADE_SORT_PRIORITY = 100;
    /// <summary>The manager's own restore of the time scale goes by this name, so it also stops an event's tween still running.</summary>
    public const string TIME_SCALE_TWEEN = MovieSceneManager.TIME_SCALE_TWEEN;

    private static UIManager? UI()
    {
        var ui = UIManager.instance;
        return ui.IsAlive() ? ui : null;
    }

    public void UICinemaMask_Open()
    {
        if (owner.IsAlive())
            owner!.StartCinemaMask();
    }

    public void UICinemaMask_Close()
    {
        if (owner.IsAlive())
            owner!.EndCinemaMask();
    }

    public void UISubtitle_Open(string subtitle)
    {
        var overlay = UI()?.GetOrNew<UI_CinemaSubtitle>();
        if (!overlay.IsAlive())
            return;
        if (!overlay!.opened)
            overlay.Open();
        overlay.Subtitle = subtitle;
    }

    public void UISubtitle_Close()
    {
        var overlay = UI()?.GetLoadedUI<UI_CinemaSubtitle>();
        if (overlay.IsAlive())
            overlay!.Close();
    }

    /// <summary>Names a monster in the manager's boss banner for a while.</summary>
    public void UIBossIntro(uint id, float length)
    {
        var monster = FindMonster(id);
        if (monster is null || !owner.IsAlive())
            return;
        owner!.StartBossIntroUI(monster);
        var manager = owner;
        StartTask(CoAfter(length, () =>
        {
            if (manager.IsAlive())
                manager.EndMovieSceneUI();
        }));
    }

    /// <summary>A banner of its own with a scene's name and sub-name, in the cutscene layer, for a while.</summary>
    public void UIMapIntro(int mapIndex, float duration)
    {
        var scene = SceneDataTable.instance.Get(mapIndex);
        var ui = UI();
        if (scene is null || ui is null)
            return;
        var banner = ui.New<UI_BossIntro>();
        if (!banner.IsAlive())
            return;
        ui.SetLayer(banner!.Transform, UIFrame.Layer.MOVIE_SCENE, UIFrame.SubLayer.NONE);
        banner.SetBossName(scene.SceneName, scene.SceneSubName);
        StartTask(CoMapIntro(banner, duration));
    }

    private static IEnumerator CoMapIntro(UI_BossIntro banner, float duration)
    {
        banner.Open();
        yield return new WaitSeconds(duration);
        if (banner.IsAlive())
            banner.Close();
    }

    /// <summary>A full-screen flash of a colour in the cutscene layer: in, hold, out, then gone. No colour is a transparent flash.</summary>
    public void UIFadeInOut(float inDuration, Ease inEase, float outDuration, Ease outEase, float holdDuration, Color color)
    {
        var ui = UI();
        var fader = ui?.Flash(UIFrame.Layer.MOVIE_SCENE, color, inDuration, outDuration);
        if (!fader.IsAlive())
            return;
        fader!.OpenParam.Ease = inEase;
        fader.CloseParam.Delay = holdDuration;
        fader.CloseParam.Ease = outEase;
        ui!.UpdateSibling(fader.Transform, FADE_SORT_PRIORITY);
    }

    public void UICountDown_Open(int count)
    {
        var countdown = UI()?.GetOrNew<UI_CountDown>();
        if (!countdown.IsAlive())
            return;
        countdown!.Open();
        countdown.StartCount(count, 0);
    }

    /// <summary>Plays the animated UI group recorded under a name, first loading it from a path into the cutscene layer.</summary>
    public void TweenUI_PlayerGroup_Open(string path, string name)
    {
        if (!movieSceneMangedUITweenGroup.TryGetValue(name, out var group) || !group.IsAlive())
        {
            var template = GameResourceManager.LoadAsset<SceneObject>(path);
            var ui = UI();
            if (!template.IsAlive() || ui is null)
                return;
            var copy = EngineObject.Instantiate(template);
            group = copy.GetComponentInChildren<TweenUI_PlayerGroup>(includeInactive: true);
            if (!group.IsAlive())
            {
                EngineObject.Destroy(copy);
                return;
            }
            ui.SetLayer(copy.Transform, UIFrame.Layer.MOVIE_SCENE, UIFrame.SubLayer.NONE);
            ui.UpdateSibling(copy.Transform, 0);
            movieSceneMangedUITweenGroup[name] = group!;
        }
        group!.Play();
    }

    public void UILayerEnable(UIFrame.Layer layer, bool enable)
    {
        var ui = UI();
        if (ui is null)
            return;
        if (enable)
            ui.OnLayer(layer);
        else
            ui.OffLayer(layer);
    }

    public void UISubLayerEnable(UIFrame.SubLayer sublayer, bool enable)
    {
        var ui = UI();
        if (ui is null)
            return;
        if (enable)
            ui.OnSubLayer(sublayer);
        else
            ui.OffSubLayer(sublayer);
    }

    public void UILayerEventEnable(UIFrame.Layer layer, bool enable) => UI()?.EnableLayerEvent(layer, enable);

    public void UISubLayerEventEnable(UIFrame.SubLayer sublayer, bool enable) => UI()?.EnableSubLayerEvent(sublayer, enable);

    public void UIRestoreLayerAll()
    {
        var ui = UI();
        if (ui is null)
            return;
        ui.OnLayerAll();
        ui.OnSubLayerAll();
        ui.EnableLayerEventAll(true);
        ui.EnableSubLayerEventAll(true);
    }

    public void PlayUISound(string audioKey, bool oneShot)
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds!.PlayUISoundByKey(audioKey, 0f, oneShot, null, LOAD_PRIORITY.SOUND);
    }

    public void PlayBGM(string audioSourcePrefab, string audioKey)
    {
        if (owner.IsAlive())
            owner!.PlayBGM(audioSourcePrefab, audioKey);
    }

    public void StopBGM()
    {
        if (owner.IsAlive())
            owner!.StopBGM();
    }

    public void AudioListnerAttachMode(SceneInfoObject.AudioListnerAttachModes mode)
    {
        var scenes = SceneManager.instance;
        var info = scenes.IsAlive() ? scenes!.SceneInfo : null;
        if (info.IsAlive())
            info!.AudioListnerAttachMode = mode;
    }

    /// <summary>Tweens the game's time scale; the manager brings it back to 1 when the cutscene ends.</summary>
    public void TimeScale(float scale, float duration)
    {
        Tweens.Kill(TIME_SCALE_TWEEN);
        Tweens.To(() => Time.TimeScale, value => Time.TimeScale = value, scale, duration).SetId(TIME_SCALE_TWEEN);
    }

    /// <summary>The effect level for the cutscene, applied at once and not written to the device preferences.</summary>
    public void ConfigMaxEffectLevel(Configuration.EffectOption option)
    {
        Configuration.SavePrefs = false;
        try
        {
            Configuration.EffectLevel = option;
        }
        finally
        {
            Configuration.SavePrefs = true;
        }
    }

    /// <summary>Every setting applied again from the device preferences, which undoes a cutscene's effect level.</summary>
    public void RestoreConfiguration()
    {
        if (Configuration.instance.IsAlive())
            Configuration.ApplyLocalConfig();
    }
}
