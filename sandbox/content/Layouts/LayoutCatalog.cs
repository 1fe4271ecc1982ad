using Ostrel.Content.Layouts.Intro;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.Content.Layouts.Samples;

namespace Ostrel.Content.Layouts;

/// <summary>Every layout the content build checks and the gallery draws; a new screen adds its recipe to <see cref="All"/>.</summary>
public static class LayoutCatalog
{
    /// <summary>The game's layouts, published to the client.</summary>
    public static IReadOnlyList<LayoutRecipe> All { get; } =
    [
        StandardBoxLayout.Recipe,
        HelpBoxLayout.Recipe,
        HelpBoxLayout.Small,
        SelectAnswerLayout.Recipe,
        MessageReadLayout.Recipe,
        MailWriteBoxLayout.Recipe,
        IntroMessageBoxLayout.Recipe,
        DummyLoginLayout.Recipe,
    ];

    /// <summary>Layouts of stand-in classes that show the whole kit at work; checked and drawn, never published.</summary>
    public static IReadOnlyList<LayoutRecipe> Samples { get; } =
    [
        MessageBoxLayout.Recipe,
        WriteBoxLayout.Recipe,
        MailPageLayout.Recipe,
        BagPageLayout.Recipe,
        SettingsPopupLayout.Recipe,
    ];

    public static IEnumerable<LayoutRecipe> Everything => All.Concat(Samples);
}
