using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The HUD's short system messages: a new one rises into the bottom slot, older ones move up a slot per new message,
/// the oldest fades out at the top, and each fades out by itself 4 seconds after it arrived.
/// </summary>
[Authored]
public class UI_Alarm_Message : UIBase
{
    /// <summary>The slots' spacing in the layout, which the enter and fade-out moves cover.</summary>
    private const float MOVE_DISTANCE = 26;
    private const float MOVE_DURATION = 0.5f;
    private const float LIFETIME = 4;

    public List<RectTransform?> m_Messages = [];
    public List<Label?> m_Texts = [];

    private int m_currentNum;
    /// <summary>The highest slot index: slots and lines run 0 to this.</summary>
    public int m_totalCount = 3;
    private int m_RemoveIndex;
    private readonly List<Vector2> m_FirstAnchoredPos = [];
    private readonly List<Sequence?> m_TweenSequences = [];
    private readonly List<int> m_CurrentPosIndex = [];
    private readonly List<bool> m_IsRemove = [];
    private readonly List<TickTimer> tickTimer = [];

    public int RemoveIndex => m_RemoveIndex;

    /// <summary>The slot line i occupies.</summary>
    public int SlotOf(int line) => m_CurrentPosIndex[line];

    public bool IsRemoving(int line) => m_IsRemove[line];

    public override void OnAwake() => MessagesReset();

    public void MessagesReset()
    {
        m_FirstAnchoredPos.Clear();
        m_TweenSequences.Clear();
        m_CurrentPosIndex.Clear();
        m_IsRemove.Clear();
        tickTimer.Clear();
        for (int i = 0; i < m_Messages.Count; i++)
        {
            RectTransform? line = m_Messages[i];
            if (line.IsAlive())
                line!.SceneObject.SetActive(false);
            if (i < m_Texts.Count && m_Texts[i].IsAlive())
                m_Texts[i]!.Text = "";
            m_FirstAnchoredPos.Add(line.IsAlive() ? line!.AnchoredPosition : Vector2.Zero);
            m_TweenSequences.Add(null);
            m_CurrentPosIndex.Add(0);
            m_IsRemove.Add(false);
            tickTimer.Add(new TickTimer());
        }
    }

    /// <summary>Shows a message, in red when <paramref name="type"/> is true.</summary>
    public void AddMessage(string value, bool type)
    {
        if (m_currentNum >= m_Messages.Count || !m_Messages[m_currentNum].IsAlive())
            return;
        Label? text = m_currentNum < m_Texts.Count ? m_Texts[m_currentNum] : null;
        if (text.IsAlive())
            text!.Text = (type ? "<color=#FF4747>" : "<color=#FFFFFF>") + value + "</color>";
        RemainingMove();
        addMove(m_currentNum);
        m_currentNum = Next(m_currentNum);
    }

    /// <summary>Fades out the oldest visible message in place.</summary>
    public void RemoveMessage()
    {
        if (m_RemoveIndex < m_Messages.Count)
            RemoveMove(m_RemoveIndex, false);
        m_RemoveIndex = Next(m_RemoveIndex);
    }

    protected override void Update()
    {
        for (int i = 0; i < tickTimer.Count; i++)
        {
            if (!tickTimer[i].Tick() || m_IsRemove[i])
                continue;
            RemoveMove(i, false);
            m_RemoveIndex = Next(i);
        }
    }

    protected override void OnDestroy()
    {
        foreach (Sequence? sequence in m_TweenSequences)
            sequence?.Kill();
    }

    /// <summary>Every shown line moves up a slot; the one reaching the top fades out, the one wrapping past it goes.</summary>
    private void RemainingMove()
    {
        int highest = -1;
        for (int i = 0; i < m_Messages.Count; i++)
        {
            RectTransform? line = m_Messages[i];
            if (!line.IsAlive() || !line!.SceneObject.ActiveSelf)
                continue;
            if (m_TweenSequences[i] is { IsPlaying: true } running && !m_IsRemove[i])
            {
                running.Kill();
                line.AnchoredPosition = m_FirstAnchoredPos[m_CurrentPosIndex[i]];
                SetAlpha(i, 1);
            }
            int slot = m_CurrentPosIndex[i] == m_totalCount ? 0 : m_CurrentPosIndex[i] + 1;
            m_CurrentPosIndex[i] = slot;
            if (slot == 0)
            {
                line.SceneObject.SetActive(false);
            }
            else if (slot == m_totalCount)
            {
                RemoveMove(i, true);
            }
            else
            {
                // A fade-out still under way runs on: a faded line keeps moving up with the others.
                m_TweenSequences[i] = Tweens.Sequence().Append(line.DOAnchorPos(m_FirstAnchoredPos[slot], MOVE_DURATION));
                if (slot > highest)
                {
                    highest = slot;
                    m_RemoveIndex = i;
                }
            }
        }
    }

    /// <summary>Brings a line in from below the bottom slot, fading it in.</summary>
    private void addMove(int i)
    {
        RectTransform line = m_Messages[i]!;
        m_TweenSequences[i]?.Kill();
        m_IsRemove[i] = false;
        line.SceneObject.SetActive(true);
        SetAlpha(i, 0);
        m_CurrentPosIndex[i] = 0;
        Vector2 bottom = m_FirstAnchoredPos[0];
        line.AnchoredPosition = bottom - new Vector2(0, MOVE_DISTANCE);
        m_TweenSequences[i] = Tweens.Sequence()
            .Append(line.DOAnchorPos(bottom, MOVE_DURATION))
            .Join(FadeTo(i, 1))
            .OnStart(() => line.SceneObject.SetActive(true));
        tickTimer[i].SetTimer(LIFETIME);
    }

    /// <summary>Fades a line out while it rises; it stays active until its slot wraps.</summary>
    private void RemoveMove(int i, bool isTop)
    {
        RectTransform? line = m_Messages[i];
        if (!line.IsAlive())
            return;
        m_TweenSequences[i]?.Kill();
        m_IsRemove[i] = true;
        Vector2 start = m_FirstAnchoredPos[m_CurrentPosIndex[i]] - (isTop ? new Vector2(0, MOVE_DISTANCE) : Vector2.Zero);
        line!.AnchoredPosition = start;
        m_TweenSequences[i] = Tweens.Sequence()
            .Append(line.DOAnchorPos(start + new Vector2(0, MOVE_DISTANCE), MOVE_DURATION))
            .Join(FadeTo(i, 0))
            .OnStart(() => line.SceneObject.SetActive(true));
    }

    private int Next(int index) => index >= m_totalCount ? 0 : index + 1;

    private CanvasGroup? Group(int i)
    {
        RectTransform? line = m_Messages[i];
        return line.IsAlive() ? line!.GetComponent<CanvasGroup>() : null;
    }

    private void SetAlpha(int i, float alpha)
    {
        CanvasGroup? group = Group(i);
        if (group.IsAlive())
            group!.Alpha = alpha;
    }

    private Tween FadeTo(int i, float alpha)
    {
        CanvasGroup? group = Group(i);
        return group.IsAlive() ? group!.DOFade(alpha, MOVE_DURATION) : Tweens.Sequence().AppendInterval(MOVE_DURATION);
    }
}
