/*
 * Supplies the page tests with concrete pages whose overrides append to Calls as the controller
 * invokes them. The lettered pages differ just in class, which is what the stack tells pages apart
 * by, and OpenPage also turns back culling off.
 */
namespace Ostrel.Tests.UI;

/// <summary>A page that records its life cycle and the previous title it was shown with.</summary>
public class PageProbe : UIPageBase
{
    public List<string> Calls { get; } = [];

    public string? PrevTitleWhenShown { get; private set; }

    /// <summary>
    /// The last letter of the class name serves as title, so PageA gives "A".
    /// </summary>
    public override string GetTitleText() => GetType().Name[^1..];

    protected override void OnOpen()
    {
        base.OnOpen();
        Calls.Add("open");
    }

    protected override void OnShow()
    {
        base.OnShow();
        Calls.Add("show");
        // Read during the show itself, which reveals whether the stack was already up to date at
        // that moment.
        PrevTitleWhenShown = m_parent?.GetPrevTitleText();
    }

    protected override void OnHide() => Calls.Add("hide");

    protected override void OnClose() => Calls.Add("close");
}

public class PageA : PageProbe;

public class PageB : PageProbe;

public class PageC : PageProbe;

public class PageD : PageProbe;

public class OpenPage : PageProbe
{
    public override bool BackCulling => false;
}
