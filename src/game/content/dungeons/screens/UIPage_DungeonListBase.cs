using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>What the normal and the elite dungeon lists share: the flag that picks each pair's shown row, then the list.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public abstract class UIPage_DungeonListBase : UIPageBase
{
    protected abstract bool Elite { get; }

    /// <summary>The flag is set before the list's first frame reads it.</summary>
    protected override void OnOpen()
    {
        base.OnOpen();
        IndunManager.instance.IsEliteDungeon = Elite;
        LoadUI<UI_Dungeon>();
    }
}
