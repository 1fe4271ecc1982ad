using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The quest page: every quest by kind, opened on the tracked quest's tab when one is tracked.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.QuestTicket)]
public class UIPage_Quest : UIPageBase
{
    public const string TITLE = "퀘스트";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        // Loaded at once, so that whoever opened the page can hand its screen a tab to start on.
        UI_QuestPage? screen = LoadUI<UI_QuestPage>();
        var quests = QuestManager.instance;
        if (screen.IsAlive() && quests.IsAlive() && quests!.UserTargetQuest?.QuestGroupData is { } tracked)
            screen.ReserveOpenQuest(tracked);
    }
}
