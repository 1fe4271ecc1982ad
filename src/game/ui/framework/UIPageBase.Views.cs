using Ostrel.DataTypes;

namespace Ostrel;

public partial class UIPageBase
{
    public enum ShortcutTypes
    {
        Exit = 0,
        Option = 1,
        Mail = 2,
    }

    /// <summary>The currencies the top bar shows for pages of the class, in display order.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class CurrencyView(params CurrencyType[] currencyTypes) : Attribute
    {
        public CurrencyType[] CurrencyTypes { get; } = currencyTypes;
    }

    /// <summary>The shortcut buttons the top bar shows for pages of the class.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class ShortcutView(params ShortcutTypes[] shortcutTypes) : Attribute
    {
        public ShortcutTypes[] ShortcutTypes { get; } = shortcutTypes;
    }
}
