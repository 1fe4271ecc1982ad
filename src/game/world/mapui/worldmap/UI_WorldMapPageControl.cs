/*
 * Scrolls between pages placed by the layout and chooses the signs that suit a page. The click
 * handlers work out the nearest page from the contents' position, pick a target and hand it to
 * MoveScroll, whose task eases the contents there. ProcessPageSetting compares a page's realm with
 * the account's, which OnCreate reads once, and ProcessWarEffect reacts when m_currPage enters or
 * leaves a war page. A move refreshes neither signs nor effect by itself; that takes a call to
 * those two methods.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// A paged, horizontally scrolling district view: left and right buttons, the realm and risk signs of the page shown,
/// and a war effect that comes in on a war page and slides away when the view leaves it.
/// </summary>
[Authored]
public class UI_WorldMapPageControl : Behaviour
{
    public const float WAR_EFFECT_Y_ON = 400.0f;
    public const float WAR_EFFECT_Y_OFF = -4000.0f;

    private const float SCROLL_SECONDS = 0.3f;
    private const float WAR_EFFECT_OFF_SECONDS = 5f;
    /// <summary>
    /// Must equal the name of the coroutine method, since the task is started and stopped by this
    /// string.
    /// </summary>
    private const string OFF_WAR_EFFECT_TASK = "CO_OffWarEffect";

    /// <summary>One page as the layout sets it.</summary>
    [Authored]
    public class DistrictData
    {
        public float RectXPosition;
        public WorldMapDistrictData.RiskLevel riskLevel = WorldMapDistrictData.RiskLevel.Normal;
        public E_REALM realmFor;
        public bool LeftButtonShow;
        public bool RightButtonShow;
        public bool LeftRealmShow;
        public bool RightRealmShow;
    }

    public RectTransform? m_contentsRect;
    public DistrictData[] m_pageDistrictList = [];
    public Button? m_btnToLeft;
    public Button? m_btnToRight;
    public Image? m_imgRealmLeft;
    public Image? m_imgRealmRight;
    public Image? m_imgBlockAccess;
    public Image? m_realmEmpire;
    public Image? m_realmAlliance;
    public Image? m_imgRealmSignEmpire;
    public Image? m_imgRealmSignAlliance;
    public Image? m_imgRealmRiskNormal;
    public Image? m_imgRealmRiskConflict;
    public Image? m_imgRealmRiskEnemy;
    public RectTransform? m_fxWarEffect;

    [NotAuthored] public int m_currPage;
    [NotAuthored] public E_REALM m_accountRealm;
    [NotAuthored] public bool m_currPageIsWar;

    protected override void OnCreate()
    {
        // No account or no chosen realm gives 0. An alliance account opens on the last page, any
        // other on page 0; the page is set before the two calls below because ProcessWarEffect
        // reads m_currPage.
        m_accountRealm = (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);
        if (m_accountRealm == E_REALM.ALLIANCE && m_pageDistrictList.Length > 0)
        {
            m_currPage = m_pageDistrictList.Length - 1;
            SetContentsX(m_pageDistrictList[m_currPage].RectXPosition);
        }
        ProcessWarEffect(m_currPage);
        ProcessPageSetting(m_currPage);
    }

    private float ContentsX => m_contentsRect.IsAlive() ? m_contentsRect!.AnchoredPosition.X : 0f;

    private void SetContentsX(float x)
    {
        if (m_contentsRect.IsAlive())
            m_contentsRect!.AnchoredPosition = new Vector2(x, m_contentsRect.AnchoredPosition.Y);
    }

    /// <summary>The page nearest the contents' position; a tie keeps the earlier page.</summary>
    public int GetCurrentPage()
    {
        // The search starts from the contents' width, so a page at least that far away is not
        // considered, and page 0 is the answer when none is nearer. With a width of 2400, pages at
        // 0, -800 and -1600 and the contents at -500, the distances are 500, 300 and 1100, which
        // gives page 1.
        float best = m_contentsRect.IsAlive() ? MathF.Abs(m_contentsRect!.SizeDelta.X) : 0f;
        int page = 0;
        for (int i = 0; i < m_pageDistrictList.Length; i++)
        {
            float distance = MathF.Abs(CalcDistanceToPage(i));
            if (distance < best)
            {
                best = distance;
                page = i;
            }
        }
        return page;
    }

    /// <summary>
    /// Signed: negative when the page's x lies below the contents' x. An invalid page number gives
    /// the contents' width.
    /// </summary>
    public float CalcDistanceToPage(int pageNum)
    {
        if (!UtilCode.CheckListIndexIsValid(m_pageDistrictList.Length, pageNum))
            return m_contentsRect.IsAlive() ? m_contentsRect!.SizeDelta.X : 0f;
        return m_pageDistrictList[pageNum].RectXPosition - ContentsX;
    }

    public void OnClick_MoveLeft()
    {
        m_currPage = GetCurrentPage();
        float distance = CalcDistanceToPage(m_currPage);
        // With pages at 0 and -800 and the contents at -500, page 1 is nearest at distance -300,
        // so the move goes to page 0. At -900 the distance is 100 and the view first settles on
        // page 1. Less than one unit away counts as being on the page.
        MoveScroll(distance <= 0f || MathF.Abs(distance) < 1f ? m_currPage - 1 : m_currPage);
    }

    public void OnClick_MoveRight()
    {
        m_currPage = GetCurrentPage();
        float distance = CalcDistanceToPage(m_currPage);
        MoveScroll(distance >= 0f || MathF.Abs(distance) < 1f ? m_currPage + 1 : m_currPage);
    }

    public void MoveScroll(int nextPage)
    {
        // This check also stops moves past either end, as the click handlers may pass -1 or the
        // page count.
        if (!UtilCode.CheckListIndexIsValid(m_pageDistrictList.Length, nextPage))
            return;
        // Ends a scroll still under way, so that two tasks do not both set the contents' x; the
        // new one starts from wherever the contents are.
        StopAllTasks();
        StartTask(CO_MoveScrollAnimation(nextPage));
        m_currPage = nextPage;
    }

    private System.Collections.IEnumerator CO_MoveScrollAnimation(int nextPage)
    {
        float from = ContentsX;
        float to = m_pageDistrictList[nextPage].RectXPosition;
        float start = Time.GameTime;
        while (Time.GameTime - start < SCROLL_SECONDS)
        {
            float eased = UtilCode.Interpolation_Sin90(0f, 1f, (Time.GameTime - start) / SCROLL_SECONDS);
            SetContentsX(from + (to - from) * eased);
            yield return null;
        }
        // The loop ends once the time is up, usually with its last step short of the goal, so the
        // exact position is set here.
        SetContentsX(to);
    }

    public void ProcessPageSetting() => ProcessPageSetting(GetCurrentPage());

    public void ProcessPageSetting(int pageIndex)
    {
        if (!UtilCode.CheckListIndexIsValid(m_pageDistrictList.Length, pageIndex))
            return;
        var d = m_pageDistrictList[pageIndex];
        Show(m_btnToLeft, d.LeftButtonShow);
        Show(m_imgRealmLeft, d.LeftRealmShow);
        Show(m_btnToRight, d.RightButtonShow);
        Show(m_imgRealmRight, d.RightRealmShow);
        // A page for neither realm is not hostile to a known realm. An account with no known realm
        // treats every page as hostile, but the realm signs and the access block stay off for it.
        bool enemy = m_accountRealm switch
        {
            E_REALM.ALLIANCE => d.realmFor == E_REALM.EMPIRE,
            E_REALM.EMPIRE => d.realmFor == E_REALM.ALLIANCE,
            _ => true,
        };
        bool known = m_accountRealm is E_REALM.EMPIRE or E_REALM.ALLIANCE;
        Show(m_realmEmpire, m_accountRealm == E_REALM.ALLIANCE && enemy);
        Show(m_realmAlliance, m_accountRealm == E_REALM.EMPIRE && enemy);
        Show(m_imgBlockAccess, known && enemy);
        Show(m_imgRealmSignEmpire, m_accountRealm == E_REALM.EMPIRE && !enemy);
        Show(m_imgRealmSignAlliance, m_accountRealm == E_REALM.ALLIANCE && !enemy);
        bool war = d.riskLevel == WorldMapDistrictData.RiskLevel.War;
        // Exactly one of the three risk signs is shown: a hostile page gets the enemy sign
        // whatever its risk level.
        Show(m_imgRealmRiskNormal, !enemy && !war);
        Show(m_imgRealmRiskConflict, !enemy && war);
        Show(m_imgRealmRiskEnemy, enemy);
    }

    private static void Show(Component? piece, bool shown)
    {
        if (piece.IsAlive())
            piece!.SceneObject.SetActive(shown);
    }

    public void ProcessWarEffect() => ProcessWarEffect(GetCurrentPage());

    /// <summary>Follows the current page; the argument is not read.</summary>
    public void ProcessWarEffect(int pageIndex)
    {
        bool war = UtilCode.CheckListIndexIsValid(m_pageDistrictList.Length, m_currPage)
            && m_pageDistrictList[m_currPage].riskLevel == WorldMapDistrictData.RiskLevel.War;
        // Acts only on a change, so repeated calls on one page neither restart the effect nor
        // start a second slide.
        if (war == m_currPageIsWar)
            return;
        m_currPageIsWar = war;
        if (!war)
        {
            StartTask(OFF_WAR_EFFECT_TASK);
            return;
        }
        // Coming back to a war page during the slide must stop it, or it would go on moving the
        // effect and then hide it.
        StopTask(OFF_WAR_EFFECT_TASK);
        if (!m_fxWarEffect.IsAlive())
            return;
        // Switched off first so that switching it on is a real activation, even if the slide had
        // left it active.
        m_fxWarEffect!.SceneObject.SetActive(false);
        m_fxWarEffect.AnchoredPosition = new Vector2(0f, WAR_EFFECT_Y_ON);
        m_fxWarEffect.SceneObject.SetActive(true);
    }

    private System.Collections.IEnumerator CO_OffWarEffect()
    {
        float start = Time.GameTime;
        while (true)
        {
            // Capped at 1, so the last step lands exactly on the off position before the object is
            // hidden. Halfway, after 2.5 seconds, y is 400 - 4400 x 0.5 = -1800.
            float ratio = MathF.Min((Time.GameTime - start) / WAR_EFFECT_OFF_SECONDS, 1f);
            if (m_fxWarEffect.IsAlive())
                m_fxWarEffect!.AnchoredPosition = new Vector2(0f, WAR_EFFECT_Y_ON + (WAR_EFFECT_Y_OFF - WAR_EFFECT_Y_ON) * ratio);
            if (ratio >= 1f)
            {
                if (m_fxWarEffect.IsAlive())
                    m_fxWarEffect!.SceneObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }
}
