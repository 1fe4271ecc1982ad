using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Sits on a layer node of the canvas and lists its sub-layer nodes, indexed by <see cref="UIFrame.SubLayer"/>.</summary>
[Authored]
public class UILayer : Behaviour
{
    public RectTransform?[] subLayers = [];

    public RectTransform?[] SubLayers => subLayers;
}
