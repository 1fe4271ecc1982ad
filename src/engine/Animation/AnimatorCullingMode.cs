namespace Hearth.Animation;

public enum AnimatorCullingMode
{
    AlwaysAnimate,

    /// <summary>Stands still while none of the renderers below it was drawn in the last frame.</summary>
    CullCompletely,
}
