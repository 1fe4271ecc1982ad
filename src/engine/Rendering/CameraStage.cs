namespace Hearth.Rendering;

/// <summary>Points in a camera's drawing where command buffers run.</summary>
public enum CameraStage
{
    BeforeForwardOpaque,
    AfterForwardOpaque,

    /// <summary>After the opaque scene and the sky, before transparent geometry: where the scene copy is taken.</summary>
    BeforeForwardAlpha,
    AfterForwardAlpha,
    BeforeImageEffects,
    AfterEverything,
}
