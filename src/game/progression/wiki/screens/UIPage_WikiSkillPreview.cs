using Hearth;

namespace Ostrel;

/// <summary>The collection book's skill preview page: the skills of the dressing model's weapon, played on a training monster.</summary>
public class UIPage_WikiSkillPreview : UIPageBase
{
    public const string m_Title = "스킬 미리보기";

    public override string GetTitleText() => m_Title;

    public override bool BackCulling => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        var view = LoadUI<UI_PictorialBook_SkillView>();
        if (!view.IsAlive())
            return;
        var manager = UIManager.instance;
        var book = manager.IsAlive() ? manager!.GetLoadedUI<UI_PictorialBook>() : null;
        view!.SelectSkillSlotIndex = book.IsAlive() ? book!.LastSelectedSkillSlotIndex : 0;
    }

    /// <summary>Leaving the page ends the preview: its actors go and the camera returns to the dressing model.</summary>
    protected override void OnClose()
    {
        var view = GetUI<UI_PictorialBook_SkillView>();
        if (view.IsAlive())
            view!.Close();
    }
}
