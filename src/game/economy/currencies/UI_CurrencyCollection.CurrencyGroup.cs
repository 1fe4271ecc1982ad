using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class UI_CurrencyCollection
{
    /// <summary>One kind the bar can show, with its icon.</summary>
    [Authored]
    public sealed class CurrencyGroup
    {
        public CurrencyType m_type;
        public Sprite? m_IconSprite;

        public CurrencyType Type => m_type;

        public Sprite? IconSprite => m_IconSprite;
    }
}
