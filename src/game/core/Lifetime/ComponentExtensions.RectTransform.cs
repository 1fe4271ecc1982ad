using Hearth;
using Hearth.UI;

namespace Ostrel;

public static partial class ComponentExtensions
{
    /// <summary>The component's transform when it is a UI rectangle, else null.</summary>
    public static RectTransform? rectTransform(this Component cp) => cp.Transform as RectTransform;
}
