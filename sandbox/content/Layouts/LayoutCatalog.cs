using Ostrel.Content.Layouts.Samples;

namespace Ostrel.Content.Layouts;

/// <summary>Every layout the content build publishes and the gallery draws; a new screen adds its recipe here.</summary>
public static class LayoutCatalog
{
    public static IReadOnlyList<LayoutRecipe> All { get; } =
    [
        MessageBoxLayout.Recipe,
        MailPageLayout.Recipe,
        BagPageLayout.Recipe,
        SettingsPopupLayout.Recipe,
    ];
}
