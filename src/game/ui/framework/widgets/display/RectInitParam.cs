using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Places its own rectangle when it starts, stretched over its parent at the authored position and size.</summary>
[Authored]
public class RectInitParam : Behaviour
{
    public Vector2 anchoredPosition;
    public Vector2 size;
    public Vector2 anchorMin;
    public Vector2 anchorMax;

    protected override void Start()
    {
        if (Transform is not RectTransform rect)
            return;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
    }
}
