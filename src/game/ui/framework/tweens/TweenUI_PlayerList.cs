/*
 * Builds one slide per sprite from a template and shows them in turn. OnCreate fills players; Play
 * then starts a task that ticks once a second and calls NextPlay when loofSeconds reaches
 * DeleySpace. NextPlay and PrevPlay can also be called directly, and share m_currentIndex and
 * loofSeconds with the task, so a manual step restarts the count.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A slideshow: one slide per image, each opened in turn and left after a number of seconds counted from the end of
/// its open animation.
/// </summary>
[Authored]
public class TweenUI_PlayerList : Behaviour
{
    public const string SLIDE_TEMPLATE = "Cutscene/IntroTutorial/TutorialIntro/LodingImgBox";

    public bool loop = true;

    /// <summary>Seconds a slide stays.</summary>
    public int DeleySpace;

    public List<Sprite> Images = [];

    private List<TweenUI_Player> players = [];
    private int m_currentIndex;
    /// <summary>
    /// Whole seconds counted for the current slide; set back to 0 on each step and again when the
    /// open tween completes.
    /// </summary>
    private int loofSeconds;

    public event Action<int> OnPlayOpenEvent = static _ => { };

    public int DisplayImageCount { get; set; }

    public int CurrentIndex => m_currentIndex;

    protected override void OnCreate()
    {
        m_currentIndex = 0;
        loofSeconds = 0;
        SetLocalPlayers();
    }

    public void SetLocalPlayers()
    {
        players = [];
        foreach (Sprite image in Images)
            AddPlayer(image);
        DisplayImageCount = Images.Count;
    }

    public void AddPlayer(Sprite imageSprite)
    {
        SceneObject? template = GameResourceManager.LoadFromResources<SceneObject>(SLIDE_TEMPLATE);
        if (!template.IsAlive())
        {
            Debug.LogErrorFormat("Can't find the slide template {0}", SLIDE_TEMPLATE);
            return;
        }
        SceneObject slide = EngineObject.Instantiate(template, Transform);
        Image? image = slide.GetComponent<Image>() ?? slide.GetComponentInChildren<Image>(includeInactive: true);
        if (image.IsAlive())
            image.Sprite = imageSprite;
        TweenUI_Player? player = slide.GetComponent<TweenUI_Player>();
        // Only slides with a player are listed, so m_currentIndex counts players and not entries
        // of Images.
        if (player.IsAlive())
            players.Add(player);
    }

    public void Play() => StartTask(CoPlay());

    private IEnumerator CoPlay()
    {
        PlayOpen();
        do
        {
            // With DeleySpace 3 and a slide that opens in half a second, the count restarts at 0
            // and the third tick after that moves on.
            yield return new WaitSeconds(1);
            loofSeconds++;
            if (loofSeconds >= DeleySpace)
                NextPlay();
        }
        while (loop);
    }

    public void PlayOpen()
    {
        // Raised before the range check, so listeners hear index 0 even when there are no slides.
        OnPlayOpenEvent(m_currentIndex);
        if (m_currentIndex >= players.Count)
            return;
        // The slide stays open: the count of its seconds starts when it has come in.
        players[m_currentIndex].PlayOpen()?.OnComplete(() => loofSeconds = 0);
    }

    public void PlayClose()
    {
        if (m_currentIndex < players.Count)
            players[m_currentIndex].PlayClose();
    }

    public void NextPlay()
    {
        // Also keeps the remainder below from dividing by zero.
        if (players.Count == 0)
            return;
        loofSeconds = 0;
        // Must run before the index moves, because PlayClose acts on the current slide.
        PlayClose();
        // Wraps at the end: with 4 slides, index 3 goes to 4 % 4 = 0.
        m_currentIndex = (m_currentIndex + 1) % players.Count;
        PlayOpen();
    }

    public void PrevPlay()
    {
        if (players.Count == 0)
            return;
        loofSeconds = 0;
        PlayClose();
        // Wraps the other way: with 4 slides, index 0 goes to 3.
        m_currentIndex = m_currentIndex == 0 ? players.Count - 1 : m_currentIndex - 1;
        PlayOpen();
    }
}
