using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The box opening's buttons: open all, buy again, close, and the close that stands alone in the centre.</summary>
public class UI_BoxOpen : UIBase
{
    public Button? m_openAllButton;
    public Button? m_buyAgainButton;
    public Button? m_closeButton;
    public Button? m_CloseButtonOnCenterPosition;

    [Hearth.Graph.NotAuthored] public Action onClickOpenAll = static () => { };
    [Hearth.Graph.NotAuthored] public Action onClickBuyAgain = static () => { };
    [Hearth.Graph.NotAuthored] public Action onClickClose = static () => { };

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        Bind(m_openAllButton, OnClickOpenAll);
        Bind(m_buyAgainButton, OnClickBuyAgain);
        Bind(m_closeButton, OnClickClose);
        Bind(m_CloseButtonOnCenterPosition, OnClickClose);
    }

    protected override void OnDisable()
    {
        Unbind(m_openAllButton, OnClickOpenAll);
        Unbind(m_buyAgainButton, OnClickBuyAgain);
        Unbind(m_closeButton, OnClickClose);
        Unbind(m_CloseButtonOnCenterPosition, OnClickClose);
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button.IsAlive())
            button!.OnClick.AddListener(handler);
    }

    private static void Unbind(Button? button, Action handler)
    {
        if (button.IsAlive())
            button!.OnClick.RemoveListener(handler);
    }

    /// <summary>
    /// The cards stand until one of the close buttons closes them: the back key is taken while they do, whichever
    /// screen (the shop's hidden page, the mailbox out of view) lies under them.
    /// </summary>
    public override bool OnDownBackButton() => BoxOpenDirector.IsRunning;

    public void OnClickOpenAll() => onClickOpenAll();

    public void OnClickBuyAgain() => onClickBuyAgain();

    public void OnClickClose() => onClickClose();

    public void SetActiveOpenAllButton(bool show) => SetActive(m_openAllButton, show);

    public void SetActiveBuyAgainButton(bool show) => SetActive(m_buyAgainButton, show);

    public void SetActiveCloseButton(bool show) => SetActive(m_closeButton, show);

    public void SetActiveCloseButtonOnCenterPosition(bool show) => SetActive(m_CloseButtonOnCenterPosition, show);

    private static void SetActive(Button? button, bool show)
    {
        if (button.IsAlive())
            button!.SceneObject.SetActive(show);
    }
}
