namespace Ostrel.Platform;

/// <summary>A named place in the game where the offerwall may show content.</summary>
public sealed class OfferwallPlacement(string name)
{
    public string Name { get; } = name;

    public void Request() => OfferwallSdk.RequestContent(Name);

    public void Show() => OfferwallSdk.ShowContent(Name);
}
