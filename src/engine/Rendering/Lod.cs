namespace Hearth.Rendering;

/// <summary>
/// One level of detail: its renderers are drawn while the group's height on screen, as a share of the screen's height,
/// is at least <paramref name="ScreenRelativeTransitionHeight"/> (and below the previous level's).
/// </summary>
public sealed record Lod(float ScreenRelativeTransitionHeight, Renderer[] Renderers);
