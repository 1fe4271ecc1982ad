using Hearth.UI;

namespace Ostrel.UI;

/// <summary>A child with a hit shape of its own, to which a <see cref="HitImageContainer"/> routes presses.</summary>
public interface IHitImageHandler
{
    bool IsHit(PointerEventData eventData);

    void OnPointerDownByHit();

    void OnPointerUpByHit();

    void OnPointerClickByHit();
}
