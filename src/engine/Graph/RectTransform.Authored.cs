using Hearth.Assets;
using Hearth.Graph;

namespace Hearth.UI;

/// <summary>
/// A rectangle's anchors, anchored position, size delta and pivot travel with copies and archives. They are set
/// together and applied once, since each setter on its own would recompute the local position from a half-set rectangle.
/// </summary>
public partial class RectTransform : IAuthoredState
{
    public void WriteAuthoredState(AssetWriter writer)
    {
        writer.WriteVector2(m_anchorMin);
        writer.WriteVector2(m_anchorMax);
        writer.WriteVector2(AnchoredPosition);
        writer.WriteVector2(m_sizeDelta);
        writer.WriteVector2(m_pivot);
    }

    public void ReadAuthoredState(AssetReader reader) =>
        SetRectangle(reader.ReadVector2(), reader.ReadVector2(), reader.ReadVector2(), reader.ReadVector2(), reader.ReadVector2());

    public void CopyAuthoredStateFrom(Component original)
    {
        var source = (RectTransform)original;
        SetRectangle(source.m_anchorMin, source.m_anchorMax, source.AnchoredPosition, source.m_sizeDelta, source.m_pivot);
    }

    private void SetRectangle(System.Numerics.Vector2 anchorMin, System.Numerics.Vector2 anchorMax,
        System.Numerics.Vector2 anchoredPosition, System.Numerics.Vector2 sizeDelta, System.Numerics.Vector2 pivot)
    {
        m_anchorMin = anchorMin;
        m_anchorMax = anchorMax;
        m_anchoredPosition = anchoredPosition;
        m_sizeDelta = sizeDelta;
        m_pivot = pivot;
        Apply();
    }
}
