/*
 * Offers a static camera-change event and an instance switch for the culling mask, which changes
 * nothing.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public class MainCameraSwitch
{
    /// <summary>
    /// The empty accessors drop the handler, so subscribing is legal, holds no reference to the
    /// subscriber and never leads to a call.
    /// </summary>
    public static event Action<Camera>? OnMainCameraChangedEvent { add { } remove { } }

    public void SetCullingMaskOff(bool off)
    {
    }
}
