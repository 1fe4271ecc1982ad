using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The run time of an instanced dungeon with the star rating it would earn now. Every ten seconds of run time it asks
/// the server for its play time, whose answer re-bases the timer, so pauses the server counted are left out.
/// </summary>
[Authored]
public class UI_Timer_Dungeon : UIBase
{
    public const int MAX_STAR_COUNT = 3;
    public const int SYNC_INTERVAL = 10;
    public const string TIME_FORMAT = "{0:00}:{1:00}";
    public const string BAND_FORMAT = "{0:00}:{1:00} 미만\n{2:00}:{3:00} 미만\n{4:00}:{5:00} 이상";

    public Image?[] m_ratingImg = new Image?[MAX_STAR_COUNT];
    public SceneObject? m_ratingInfoObject;
    public Label? m_ratingDesc;
    public Label? m_timerText;

    [NotAuthored] public SceneData? m_curDungeonData;
    [NotAuthored] public IndunRuleData? m_indunRuleData;
    [NotAuthored] public float m_startTime;
    [NotAuthored] public int m_playTime;
    [NotAuthored] public bool m_updateTimer;
    [NotAuthored] public int m_curStarCount = MAX_STAR_COUNT;

    // The last run second at which the play time was asked for, so each multiple of ten asks once.
    private int m_lastSyncAt = -1;

    // The run is over: no later resume starts the timer again.
    private bool m_over;

    protected override void Start()
    {
        base.Start();
        FieldManager.OnDungeonStateChanged += OnDungeonStateChanged;
        FieldManager.OnDungeonPausedEvent += OnDungeonPaused;
        var scenes = SceneManager.instance;
        m_curDungeonData = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        m_indunRuleData = m_curDungeonData is null ? null : IndunRuleDataTable.instance.GetItemFromPool(m_curDungeonData.SceneID);
        if (m_indunRuleData is { } row && m_ratingDesc.IsAlive())
            m_ratingDesc!.Text = BandText(row);
        m_startTime = Time.GameTime;
        m_updateTimer = true;
    }

    protected override void Update()
    {
        if (!m_updateTimer)
            return;
        m_playTime = (int)(Time.GameTime - m_startTime);
        SetDungeonTime((uint)Math.Max(0, m_playTime));
        ShowStars(StarsAt(m_playTime));
        if (m_playTime % SYNC_INTERVAL == 0 && m_playTime != m_lastSyncAt)
        {
            m_lastSyncAt = m_playTime;
            PacketFlow_Indun.CS_IndunPlayPause(false);
        }
    }

    /// <summary>Three stars under the first time, two under the second, one at or over it.</summary>
    public static string BandText(IndunRuleData row) => string.Format(CultureInfo.InvariantCulture, BAND_FORMAT,
        row.ClearTimeMin / 60, row.ClearTimeMin % 60, row.ClearTimeMax / 60, row.ClearTimeMax % 60, row.ClearTimeMax / 60, row.ClearTimeMax % 60);

    /// <summary>Three stars under the first band, two under the second, else one; never below the best rating so far.</summary>
    public int StarsAt(int playTime)
    {
        if (m_indunRuleData is not { } row)
            return MAX_STAR_COUNT;
        int stars = playTime < row.ClearTimeMin ? 3 : playTime < row.ClearTimeMax ? 2 : 1;
        if (UserDataStorage.IndunInfo.Value.GetEntryInfoByMapIndex(row.RefMapIndex) is { } entry && entry.MaxStars > stars)
            stars = entry.MaxStars;
        return stars;
    }

    private void ShowStars(int stars)
    {
        for (int i = 0; i < m_ratingImg.Length; i++)
        {
            if (m_ratingImg[i].IsAlive())
                m_ratingImg[i]!.Enabled = i < stars;
        }
    }

    public void SetDungeonTime(uint elapsedSec)
    {
        if (m_timerText.IsAlive())
            m_timerText!.Text = string.Format(CultureInfo.InvariantCulture, TIME_FORMAT, elapsedSec / 60, elapsedSec % 60);
    }

    public void OnClickTimer() => m_ratingInfoObject?.SetActive(!m_ratingInfoObject.ActiveSelf);

    public void OnDungeonStateChanged(FIELD_STATE state)
    {
        if (state != FIELD_STATE.INDUN_IDLE)
            return;
        m_updateTimer = false;
        m_over = true;
    }

    /// <summary>A resume re-bases the timer on the run seconds the server reports.</summary>
    public void OnDungeonPaused(bool paused, float currentTime)
    {
        if (m_over)
            return;
        m_updateTimer = !paused;
        if (!paused)
            m_startTime = Time.GameTime - currentTime;
    }

    protected override void OnDestroy()
    {
        FieldManager.OnDungeonStateChanged -= OnDungeonStateChanged;
        FieldManager.OnDungeonPausedEvent -= OnDungeonPaused;
        base.OnDestroy();
    }
}
