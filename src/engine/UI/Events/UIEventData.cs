namespace Hearth.UI;

/// <summary>An event of the UI event system; a handler that sets <see cref="Used"/> consumes it.</summary>
public class UIEventData
{
    public UIEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    /// <summary>The object the event system has selected when the event was raised.</summary>
    public SceneObject? SelectedObject => EventSystem.CurrentSelectedObject;
}
