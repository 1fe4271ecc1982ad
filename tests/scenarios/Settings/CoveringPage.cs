namespace Ostrel.Scenarios.Settings;

/// <summary>A page over the whole screen, as the menu and most feature pages are: it hides the world and the static layer.</summary>
public sealed class CoveringPage : UIPageBase;
