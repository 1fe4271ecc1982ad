/*
 * Holds preview objects and a UI flag that change only through their setters. Enabled reads false
 * even after Enable, which ignores its arguments.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public class PreviewController
{
    public void Update()
    {
    }

    public void FixedUpdate()
    {
    }

    public void Disable()
    {
    }

    public void Enable(SceneObject? previewObject, Camera? camera, Transform? cameraContainer, PreviewStyles? style, AnimState animationState, bool skillAnimationOn)
    {
    }

    public SceneObject? PreviewObject { get; set; }

    public SceneObject? OriginalPreviewObject { get; set; }

    public bool BlockAutoHideUi { get; set; }

    public bool Enabled => false;
}
