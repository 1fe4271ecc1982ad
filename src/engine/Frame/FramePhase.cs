namespace Hearth;

/// <summary>
/// The parts of a frame, in order. Fixed steps (FixedStep then Physics, as often as the fixed clock needs) come
/// first; then input, the UI's pointer events, Update, tasks and delayed calls, tweens, animation, LateUpdate,
/// drawing, end-of-frame tasks and destruction. Modules plug into a phase with <see cref="Engine.RegisterStage"/>.
/// </summary>
public enum FramePhase
{
    FixedStep,
    Physics,
    Input,
    Pointer,
    Update,
    Tasks,
    Tweens,
    Animation,
    LateUpdate,
    Draw,
    EndOfFrame,
    Destroy,
}
