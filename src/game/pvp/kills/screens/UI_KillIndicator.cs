using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The kill feed: who killed whom, with both realms' icons and the killer's streak, one kill at a time. Kills that
/// arrive while one shows wait in a queue shared by every feed, and the more wait, the shorter each one stays.
/// </summary>
public sealed class UI_KillIndicator : UIPopupTweenSeq
{
    public const string EMPIRE_SPRITE = "Gauge_IconEmpire";
    public const string ALLIANCE_SPRITE = "Gauge_IconAlliance";

    /// <summary>Seconds a waiting kill takes off the display time of the kill on screen.</summary>
    public const float QUEUED_KILL_SHORTENING = 0.2f;

    private const string MISSING_CONFIG_LOG = "Client config row {0} is missing: the kill feed counts it as 0 s";

    public readonly record struct KillingInfo(string KillerName, E_REALM KillerRealm, string VictimName, E_REALM VictimRealm, int KillStreak);

    private static Queue<KillingInfo>? s_KillingInfoQueue;
    private static bool s_IsDisplaying;

    static UI_KillIndicator() => Engine.RegisterReset(static () =>
    {
        s_KillingInfoQueue = null;
        s_IsDisplaying = false;
    });

    public Label? m_KillerNameText;
    public Image? m_KillerRealmImage;
    public Label? m_VictimNameText;
    public Image? m_VictimRealmImage;
    public SceneObject? m_KillStreakObject;
    public Label? m_KillStreakText;

    /// <summary>The streak line's format, with one place for the count.</summary>
    public string m_KillStreakFormat = "{0}연속 처치";

    private FrameTask? m_closeTask;

    public static int QueuedCount => s_KillingInfoQueue?.Count ?? 0;

    public static bool IsDisplaying => s_IsDisplaying;

    /// <summary>Queues one kill, and brings the feed up when none shows.</summary>
    public static void Show(CharacterObject? killerObject, CharacterObject? victimObject, int killStreak)
    {
        var scenes = SceneManager.instance;
        if (!killerObject.IsAlive() || !victimObject.IsAlive() || !scenes.IsAlive() || !scenes.IsBattleScene())
            return;
        s_KillingInfoQueue ??= new Queue<KillingInfo>();
        var killer = killerObject!.CharacterData;
        var victim = victimObject!.CharacterData;
        if (ClientConfigDataTable.instance.Get("KillMessageMaxStack") is { } limit && s_KillingInfoQueue.Count >= limit.IntValue)
            return;
        s_KillingInfoQueue.Enqueue(new KillingInfo(killer?.CharacterNick ?? "", killerObject.Realm, victim?.CharacterNick ?? "", victimObject.Realm, killStreak));
        if (s_IsDisplaying)
            return;
        var ui = UIManager.instance;
        var feed = ui.IsAlive() ? ui.GetOrNew<UI_KillIndicator>() : null;
        if (!feed.IsAlive())
            return;
        feed!.SetKillingInfo();
        feed.Open();
    }

    public static void ClearKillingInfo() => s_KillingInfoQueue?.Clear();

    public override void OnAwake()
    {
        base.OnAwake();
        s_IsDisplaying = true;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.SubscribeSceneLoadStart(OnSceneLoadStart);
    }

    protected override void OnDestroy()
    {
        s_IsDisplaying = false;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.UnsubscribeSceneLoadStart(OnSceneLoadStart);
        base.OnDestroy();
    }

    public void SetKillingInfo()
    {
        if (s_KillingInfoQueue is not { Count: > 0 } queue)
            return;
        var info = queue.Dequeue();
        SetText(m_KillerNameText, info.KillerName);
        SetRealm(m_KillerRealmImage, info.KillerRealm);
        SetText(m_VictimNameText, info.VictimName);
        SetRealm(m_VictimRealmImage, info.VictimRealm);
        bool streak = info.KillStreak >= 2;
        if (streak)
            SetText(m_KillStreakText, string.Format(CultureInfo.InvariantCulture, m_KillStreakFormat, info.KillStreak));
        if (m_KillStreakObject.IsAlive())
            m_KillStreakObject!.SetActive(streak);
    }

    public static string GetRealmSprite(E_REALM realm) => realm switch
    {
        E_REALM.EMPIRE => EMPIRE_SPRITE,
        E_REALM.ALLIANCE => ALLIANCE_SPRITE,
        _ => "",
    };

    private void SetRealm(Image? image, E_REALM realm)
    {
        var resources = GameResourceManager.instance;
        if (image.IsAlive() && resources.IsAlive())
            image!.Sprite = resources!.GetSpriteFromPool(GetRealmSprite(realm), SceneObject);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (m_closeTask is not null)
            StopTask(m_closeTask);
        float delay = RequiredSeconds("KillMessageMaxDisplayTime");
        RequiredSeconds("KillMessageMinDisplayTime");
        m_closeTask = StartTask(CloseAfterDelay(delay));
    }

    /// <summary>The display time, on the real clock, shortened by every kill waiting and never below the minimum.</summary>
    public static float DisplayTime(float delay, int queued) =>
        MathF.Max(ClientConfigDataTable.instance.Get("KillMessageMinDisplayTime")?.FloatValue ?? 0f, delay - QUEUED_KILL_SHORTENING * queued);

    /// <summary>
    /// A display time the configuration must hold; a missing row is logged as an error as each kill opens, and counts
    /// as 0.
    /// </summary>
    private static float RequiredSeconds(string key)
    {
        if (ClientConfigDataTable.instance.Get(key) is { } row)
            return row.FloatValue;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, MISSING_CONFIG_LOG, key));
        return 0f;
    }

    private IEnumerator CloseAfterDelay(float delay)
    {
        float start = Time.RealTime;
        yield return null;
        while (Time.RealTime <= start + DisplayTime(delay, QueuedCount))
            yield return null;
        m_closeTask = null;
        Close(0);
    }

    public override void OnClose()
    {
        base.OnClose();
        if (s_KillingInfoQueue is { Count: > 0 })
        {
            SetKillingInfo();
            Open();
            return;
        }
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui.Delete(uiFrame);
    }

    private void OnSceneLoadStart()
    {
        ClearKillingInfo();
        CloseImmediate();
    }
}
