using Ostrel.DataTypes;
using System.Text.RegularExpressions;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The base of every talk window: one dialogue line at a time, with the speaker's name, a portrait and the text typed
/// out at a fixed rate with its rich-text tags kept balanced; the line's voice, a voice mix while a voiced talk shows,
/// the move to the next line of the same form after the line's show time, and pausing.
/// </summary>
[Authored]
public partial class UI_EventSay : UIPopupTweenSeq
{
    public const int WORDS_PER_SEC = 40;
    /// <summary>Seconds per typed character.</summary>
    public const float TIME_PER_WORD = 0.025f;

    // Pairs tags by their first letter, digit, underscore or plus sign only, not by the whole word.
    public const string patternTagName = @"[\w+]";
    public const string patternTagOpen = @"<[\w=#]+>";
    public const string patternTagClose = @"</\w+>";
    public const string patternTag = @"(<[\w=#]+>)|(</\w+>)";

    public static readonly Regex regexTagName = new(patternTagName, RegexOptions.CultureInvariant);
    public static readonly Regex regexTagOpen = new(patternTagOpen, RegexOptions.CultureInvariant);
    public static readonly Regex regexTagClose = new(patternTagClose, RegexOptions.CultureInvariant);
    public static readonly Regex regexTag = new(patternTag, RegexOptions.CultureInvariant);

    /// <summary>A matched pair of tags in the prepared text.</summary>
    public new struct Tag
    {
        public string TagName;
        public Match TagOpen;
        public Match TagClose;
    }

    private readonly Stack<Match> m_tagMatchTempStack = new();
    private readonly Stack<Tag> m_tagTempStack = new();
    private readonly List<Tag> m_tags = [];

    [OptionalReference]
    public Image? m_npcImage;
    public Label? m_npcNameText;
    public Label? m_npcSpeechText;

    protected EventSayData? m_eventSayData;
    protected bool m_showFlag;
    protected bool m_speechFlag;
    protected bool m_pause;
    protected float m_startTime;
    protected float m_deltaTime;
    protected float m_showTime;
    protected string m_speechText = "";
    protected bool paused;
    protected bool playing;
    protected bool m_isFirstSay;
    protected bool m_isLastSay;
    protected bool m_useVoiceSnapShot;
    protected float m_voiceClipLength;

    public EventSayData? CurrentEventSayData => m_eventSayData;

    public bool IsFirstSay => m_isFirstSay;

    public bool IsLastSay => m_isLastSay;

    public bool Paused => paused;

    public bool Playing => playing;

    /// <summary>Counted wraps of the line fitting, plus what it started at.</summary>
    public int MaxWordsPerLine { get; set; }

    /// <summary>The preferred width of a one-line text; 0 otherwise.</summary>
    public float PreferredWidthOfText { get; set; }

    /// <summary>The prepared text: noun-substituted and broken into lines.</summary>
    public string SpeechText => m_speechText;

    /// <summary>The engine's scaled time in seconds.</summary>
    protected static float Now => Time.GameTime;

    public override void Open()
    {
        base.Open();
        Show(true);
    }

    public override void Close()
    {
        base.Close();
        m_showFlag = false;
        EndSaySoundSnapShot();
    }

    public override void OnClose()
    {
        base.OnClose();
        Hide();
    }

    /// <summary>Shows a line: voice, portrait, name and the text, then the window's own handling of it.</summary>
    public virtual void SetData(EventSayData? data)
    {
        if (data is null)
            return;
        m_isLastSay = !HasNextIndex(data);
        m_isFirstSay = m_eventSayData is null;
        m_eventSayData = data;
        if (m_isFirstSay && CheckUseSound())
            StartSaySoundSnapShot();
        PlayVoice(data);
        SetImage(data.IllustrationName);
        SetName(data.Name);
        StartSpeech();
        OnSetNewData();
    }

    private void PlayVoice(EventSayData data)
    {
        m_voiceClipLength = 0f;
        if (string.IsNullOrEmpty(data.SoundKey))
            return;
        var sounds = SoundManager.instance;
        if (!sounds.IsAlive())
            return;
        sounds.PlayUISoundByKey(data.SoundKey, 0.1f, false, (_, loaded) =>
        {
            if (loaded is Hearth.Audio.AudioClip clip)
                m_voiceClipLength = clip.Length + 0.1f + 0.2f;
        }, LOAD_PRIORITY.SOUND);
    }

    public virtual void SetImage(string spriteName)
    {
        if (!m_npcImage.IsAlive())
            return;
        bool show = IsShownName(spriteName);
        m_npcImage.SceneObject.SetActive(show);
        if (!show)
            return;
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
            m_npcImage.Sprite = resources.GetSpriteFromPool(spriteName, SceneObject);
    }

    public void SetName(string name)
    {
        if (!m_npcNameText.IsAlive())
            return;
        bool show = IsShownName(name);
        m_npcNameText.SceneObject.SetActive(show);
        if (show)
            m_npcNameText.Text = name;
    }

    private static bool IsShownName(string? name) => !string.IsNullOrEmpty(name) && name != "0";

    /// <summary>Moves to a line (below 1: the current line's next); false when there is none or it is of another form.</summary>
    public bool SetNext(int nextSayIndex)
    {
        if (m_eventSayData is null)
            return false;
        int index = nextSayIndex < 1 ? m_eventSayData.NextIndex : nextSayIndex;
        if (index < 1)
            return false;
        var next = EventSayDataTable.instance.Get(index);
        if (next is null || next.SayType != m_eventSayData.SayType)
            return false;
        SetData(next);
        return true;
    }

    /// <summary>Whether the line is followed by a line of its own form.</summary>
    public static bool HasNextIndex(EventSayData data)
    {
        if (data.NextIndex == 0)
            return false;
        var next = EventSayDataTable.instance.Get(data.NextIndex);
        return next is not null && next.SayType == data.SayType;
    }

    /// <summary>
    /// The end of the current line's same-form run when the chain ends there, or the first line of the next form when
    /// the chain goes on in another form; 0 without a following line.
    /// </summary>
    public int GetLastSayIndex()
    {
        if (m_eventSayData is null)
            return 0;
        var d = m_eventSayData;
        if (d.NextIndex < 1)
            return 0;
        while (true)
        {
            var n = EventSayDataTable.instance.Get(d.NextIndex);
            if (n is null)
                return 0;
            if (n.NextIndex == 0 || n.SayType != m_eventSayData.SayType)
                return n.Index;
            if (n.NextIndex < 1)
                return 0;
            d = n;
        }
    }

    public void StartSpeech(int eventSayDataIndex)
    {
        Init();
        SetData(EventSayDataTable.instance.Get(eventSayDataIndex));
    }

    /// <summary>Forgets the line at once: text, timers and the current row.</summary>
    public void Init()
    {
        m_showFlag = false;
        m_speechFlag = false;
        m_pause = false;
        m_startTime = 0f;
        m_showTime = 0f;
        m_speechText = "";
        m_eventSayData = null;
        if (m_npcSpeechText.IsAlive())
            m_npcSpeechText.Text = "";
    }

    public void StopSpeech() => m_showFlag = false;

    public virtual void Show(bool open)
    {
        SceneObject.SetActive(true);
        if (CheckUseSound())
            StartSaySoundSnapShot();
    }

    public virtual void Hide()
    {
        SceneObject.SetActive(false);
        EndSaySoundSnapShot();
    }

    public void Pause()
    {
        if (!m_showFlag)
            return;
        m_pause = true;
        m_showFlag = false;
        m_deltaTime = Now - m_startTime;
        Hide();
    }

    public virtual void Resume()
    {
        if (!m_pause)
            return;
        m_pause = false;
        m_showFlag = true;
        m_startTime = Now - m_deltaTime;
        Show(false);
    }

    protected virtual void OnInitStartSpeech()
    {
    }

    protected virtual void OnPostInitStartSpeech()
    {
    }

    protected virtual void OnSetNewData()
    {
    }

    /// <summary>Whether the line or a later line of its same-form run has a voice.</summary>
    private bool CheckUseSound()
    {
        var d = m_eventSayData;
        while (d is not null)
        {
            if (!string.IsNullOrEmpty(d.SoundKey))
                return true;
            if (!HasNextIndex(d))
                return false;
            d = EventSayDataTable.instance.Get(d.NextIndex);
        }
        return false;
    }

    private void StartSaySoundSnapShot()
    {
        if (m_useVoiceSnapShot)
            return;
        m_useVoiceSnapShot = true;
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds.ChangeSnapshot(SoundManager.SnapshotType.VOX, 0.5f);
    }

    private void EndSaySoundSnapShot()
    {
        if (!m_useVoiceSnapShot)
            return;
        m_useVoiceSnapShot = false;
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds.ChangeSnapshot(SoundManager.SnapshotType.Default, 0.5f);
    }
}
