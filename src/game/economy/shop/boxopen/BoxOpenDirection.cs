using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.TouchControls;

namespace Ostrel.UI;

/// <summary>
/// One card table: its camera, its card positions and the card visuals of each grade band, with a pool of spare
/// visuals. It deals the cards, accepts taps once the overlay shows, and opens the rest on open-all.
/// </summary>
[Authored]
public class BoxOpenDirection : Behaviour
{
    public Camera? m_camera;
    public BoxOpenCard[] m_cards = [];

    /// <summary>Seconds from the start until cards may be tapped and the overlay shows.</summary>
    public float m_uiShowTime = 1f;

    /// <summary>The visual of grades 1 to 4, and of any grade other than 5 and 6.</summary>
    public BoxOpenCardElement? m_cardElement1_4;
    public BoxOpenCardElement? m_cardElement5;
    public BoxOpenCardElement? m_cardElement6;

    /// <summary>Where spare visuals wait.</summary>
    public Transform? m_cardPoolTransform;

    [NotAuthored] public List<BoxOpenCardElement> m_cardElementPool = [];
    [NotAuthored] public CardRenderTexture? m_cardTexture;
    [NotAuthored] public Action OnShowUI = static () => { };
    [NotAuthored] public Action OnShowOpenedAllUI = static () => { };

    private MovieSceneManager? m_cutscenes;
    private bool m_subscribed;

    /// <summary>Taps open cards.</summary>
    public bool IsPossableOpenCard { get; set; }

    public void Initialize(CardRenderTexture? cardTexture)
    {
        m_cardTexture = cardTexture;
        if (m_subscribed)
            return;
        m_subscribed = true;
        TouchGestures.On_SimpleTap += On_SimpleTap;
        m_cutscenes = MovieSceneManager.instance;
        if (m_cutscenes.IsAlive())
        {
            m_cutscenes!.OnMovieSceneBeginEvent += OnMovieSceneBegin;
            m_cutscenes.OnMovieSceneEndEvent += OnMovieSceneEnd;
        }
    }

    protected override void OnDestroy()
    {
        if (!m_subscribed)
            return;
        TouchGestures.On_SimpleTap -= On_SimpleTap;
        if (m_cutscenes.IsAlive())
        {
            m_cutscenes!.OnMovieSceneBeginEvent -= OnMovieSceneBegin;
            m_cutscenes.OnMovieSceneEndEvent -= OnMovieSceneEnd;
        }
        m_subscribed = false;
    }

    public void OnMovieSceneBegin()
    {
        if (m_camera.IsAlive())
            m_camera!.SceneObject.SetActive(false);
    }

    public void OnMovieSceneEnd()
    {
        if (m_camera.IsAlive())
            m_camera!.SceneObject.SetActive(true);
    }

    /// <summary>Deals <paramref name="items"/>: one card a position, as far as there are positions.</summary>
    public void StartDirection(IReadOnlyList<ItemClientData> items)
    {
        SceneObject.SetActive(true);
        StartTask(CO_Reveal());
        PrepareCards(items);
        IsPossableOpenCard = false;
    }

    private void PrepareCards(IReadOnlyList<ItemClientData> items)
    {
        for (int i = 0; i < m_cards.Length; i++)
        {
            var card = m_cards[i];
            card.Initialize();
            if (i < items.Count)
            {
                card.IsNoUse = false;
                ChooseCardElement(card, BoxOpenDirector.GradeOf(items[i]));
                if (m_cardTexture.IsAlive() && m_cardTexture!.CardTexture is { } texture)
                    card.SetBackTexture(texture, i);
                card.SetActiveBack(false);
                StartTask(CO_ShowCard(card));
            }
            if (card.m_cardTransform.IsAlive())
                card.m_cardTransform!.SceneObject.SetActive(false);
        }
    }

    private static IEnumerator CO_ShowCard(BoxOpenCard card)
    {
        yield return new WaitSeconds(card.ShowDelay);
        if (card.m_cardTransform.IsAlive())
            card.m_cardTransform!.SceneObject.SetActive(true);
    }

    private IEnumerator CO_Reveal()
    {
        yield return new WaitSeconds(m_uiShowTime);
        IsPossableOpenCard = true;
        OnShowUI();
        foreach (var card in m_cards)
            card.SetActiveBack(true);
    }

    /// <summary>Gives the position the visual of the grade's type, from the pool or a new copy of its template.</summary>
    public void ChooseCardElement(BoxOpenCard card, int grade)
    {
        int type = BoxOpenCardElement.TypeOfGrade(grade);
        if (card.CardType == type)
            return;
        var withdrawn = card.WithdrawCard();
        var element = m_cardElementPool.Find(e => e.IsAlive() && e.CardType == type);
        if (element.IsAlive())
        {
            m_cardElementPool.Remove(element!);
        }
        else
        {
            var template = type switch
            {
                BoxOpenCardElement.TYPE_GRADE_6 => m_cardElement6,
                BoxOpenCardElement.TYPE_GRADE_5 => m_cardElement5,
                _ => m_cardElement1_4,
            };
            element = template.IsAlive() ? Instantiate(template!) : null;
            if (element.IsAlive())
            {
                element!.SceneObject.SetActive(true);
                element.CardType = type;
            }
        }
        if (element.IsAlive())
            card.SetCardElement(element!);
        if (withdrawn.IsAlive())
        {
            if (m_cardPoolTransform.IsAlive())
                withdrawn!.Transform.SetParent(m_cardPoolTransform!, worldPositionStays: false);
            m_cardElementPool.Add(withdrawn!);
        }
    }

    /// <summary>Every position is open or holds nothing.</summary>
    public bool AllOpened => m_cards.All(card => card.IsNoUse || card.IsOpened);

    public void On_SimpleTap(Gesture gesture)
    {
        if (TutorialManager.IsRunning || !IsPossableOpenCard || !m_camera.IsAlive())
            return;
        var ray = m_camera!.ScreenPointToRay(new Vector3(gesture.Position, 0));
        if (!PhysicsWorld.Raycast(ray, out var hit, float.PositiveInfinity, Layers.All) || !hit.Collider.IsAlive())
            return;
        var hitObject = hit.Collider!.SceneObject;
        foreach (var card in m_cards)
        {
            if (!card.IsHitObject(hitObject))
                continue;
            card.Open();
            if (AllOpened)
                OnShowOpenedAllUI();
            return;
        }
    }

    /// <summary>Opens the closed cards from the last position down, each after its own delay.</summary>
    public void OpenAll() => StartTask(CO_OpenAll());

    private IEnumerator CO_OpenAll()
    {
        for (int i = m_cards.Length - 1; i >= 0; i--)
        {
            var card = m_cards[i];
            if (card.IsNoUse || card.IsOpened)
                continue;
            yield return new WaitSeconds(card.OpenDelay);
            card.Open();
        }
        OnShowOpenedAllUI();
        yield return null;
    }
}
