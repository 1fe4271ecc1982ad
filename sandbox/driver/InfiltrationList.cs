namespace Ostrel.Driver;

/// <summary>The infiltration list's cards as a player finds them on the screen, by the name of the field each enters.</summary>
public static class InfiltrationList
{
    /// <summary>The card's field name, or none while the list shows no card for that field.</summary>
    public static ScreenElement? RowTitled(Screen screen, string name) =>
        screen.Elements.FirstOrDefault(e => e.Name == "AreaName" && e.Text == name);

    /// <summary>The cards are recycled slots sharing one path: a card's start button is told by where its name stands.</summary>
    public static ScreenElement StartOf(Screen screen, string name)
    {
        var title = RowTitled(screen, name) ?? throw new ScenarioFailure($"the infiltration list shows no '{name}':\n{screen}");
        var card = screen.Elements.First(e => e.IsAt("Content/Slot") && e.HoldsCentreOf(title));
        return screen.Elements.First(e => e.Name == "Start" && e.Kind.Contains("Button", StringComparison.Ordinal) && card.HoldsCentreOf(e));
    }
}
