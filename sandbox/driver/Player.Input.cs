using Hearth;

namespace Ostrel.Driver;

public sealed partial class Player
{
    /// <summary>How long a click waits for its target to appear.</summary>
    public const double AppearTimeout = 5;

    /// <summary>
    /// Clicks what <paramref name="target"/> names (a path or a text): at the centre of the element, once it is on screen
    /// and only if it is the front-most thing there. Press and release come in separate frames.
    /// </summary>
    public void Click(string target)
    {
        var (x, y) = Reachable(target);
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x, y));
    }

    /// <summary>
    /// Clicks what <paramref name="target"/> names as a user's mouse does, for a player whose real window stands where
    /// <see cref="PlayerOptions.WindowAt"/> put it: the display's pointer moves over the element's centre and the left
    /// button goes down and up there through the X server, a frame apart, so every window on the display hears the click
    /// and each client must take it or leave it by itself.
    /// </summary>
    public void ClickOnDisplay(string target)
    {
        if (m_options is not { Window: true, WindowAt: { } origin })
            throw new ScenarioFailure("a click through the display needs a real window placed on the screen");
        var (x, y) = Reachable(target);
        using var pointer = DisplayPointer.Open();
        pointer.MoveTo(origin.X + (int)MathF.Round(x), origin.Y + (int)MathF.Round(y));
        Step();
        pointer.Left(down: true);
        Step();
        pointer.Left(down: false);
        Step();
    }

    /// <summary>
    /// Clicks one element the player picked off the screen, for a row of a list whose recycled rows share their path:
    /// at its centre, only if it is the front-most thing there.
    /// </summary>
    public void Click(ScreenElement element)
    {
        var (x, y) = Front(element);
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x, y));
    }

    /// <summary>
    /// Clicks <paramref name="target"/> twice in quick succession, a frame apart, at the same spot: the second click
    /// lands on whatever is there by then, as a player's double click does.
    /// </summary>
    public void DoubleClick(string target)
    {
        var (x, y) = Reachable(target);
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x, y));
        Send(new PlayerInput(PlayerInputKind.PointerDown, x, y));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x, y));
    }

    /// <summary>
    /// Clicks a point of the window (pixels, y down) where no screen element takes the pointer: on the world the camera
    /// shows there. Press and release come in separate frames.
    /// </summary>
    public void ClickAt(float x, float y)
    {
        if (Session.HitAt(x, y) is { } hit)
            throw new ScenarioFailure($"the point ({x:0},{y:0}) of the world is covered by {hit}");
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x, y));
    }

    /// <summary>Presses and releases a key, in separate frames.</summary>
    public void Press(Key key)
    {
        Send(new PlayerInput(PlayerInputKind.KeyDown, Key: (int)key));
        Send(new PlayerInput(PlayerInputKind.KeyUp, Key: (int)key));
    }

    /// <summary>Holds a key down for <paramref name="seconds"/> of the client's time, then lets it go.</summary>
    public void Hold(Key key, double seconds)
    {
        Send(new PlayerInput(PlayerInputKind.KeyDown, Key: (int)key));
        Wait(seconds);
        Send(new PlayerInput(PlayerInputKind.KeyUp, Key: (int)key));
    }

    /// <summary>
    /// Presses the centre of <paramref name="target"/> and holds the pointer still there for <paramref name="seconds"/>
    /// of the client's time before letting it go, as a long press: the same hold in any length of frames.
    /// </summary>
    public void Hold(string target, double seconds)
    {
        var (x, y) = Reachable(target);
        HoldAt(x, y, seconds);
    }

    /// <summary>A long press on one element the player picked off the screen, only if it is the front-most thing there.</summary>
    public void Hold(ScreenElement element, double seconds)
    {
        var (x, y) = Front(element);
        HoldAt(x, y, seconds);
    }

    private void HoldAt(float x, float y, double seconds)
    {
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        Wait(seconds);
        Send(new PlayerInput(PlayerInputKind.PointerUp, x, y));
    }

    /// <summary>Types text into whatever has the keyboard; Hangul arrives as whole syllables, as an input method sends them.</summary>
    public void Type(string text) => Send(new PlayerInput(PlayerInputKind.Type, Text: text));

    /// <summary>Drags from the centre of <paramref name="target"/> by an offset in pixels (y down), over a few frames.</summary>
    public void Drag(string target, float dx, float dy, int frames = 6)
    {
        var (x, y) = Reachable(target);
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        for (var i = 1; i <= frames; i++)
            Send(new PlayerInput(PlayerInputKind.PointerMove, x + dx * i / frames, y + dy * i / frames));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x + dx, y + dy));
    }

    /// <summary>
    /// Drags from the centre of one element the player picked off the screen by an offset in pixels (y down), over a few
    /// frames, only if it is the front-most thing there.
    /// </summary>
    public void Drag(ScreenElement element, float dx, float dy, int frames = 6)
    {
        var (x, y) = Front(element);
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.PointerDown, x, y));
        for (var i = 1; i <= frames; i++)
            Send(new PlayerInput(PlayerInputKind.PointerMove, x + dx * i / frames, y + dy * i / frames));
        Send(new PlayerInput(PlayerInputKind.PointerUp, x + dx, y + dy));
    }

    /// <summary>Turns the mouse wheel over <paramref name="target"/>; positive notches scroll up.</summary>
    public void Wheel(string target, float notches)
    {
        var (x, y) = Reachable(target);
        Send(new PlayerInput(PlayerInputKind.PointerMove, x, y), new PlayerInput(PlayerInputKind.Wheel, x, y, Wheel: notches));
    }

    /// <summary>The centre of an element picked off the screen, after checking that nothing covers it there.</summary>
    private (float X, float Y) Front(ScreenElement element)
    {
        var (x, y) = (element.CenterX, element.CenterY);
        var hit = Session.HitAt(x, y);
        if (hit is null || !Related(hit, element.Path))
            throw new ScenarioFailure($"{element.Path} is covered by {hit?.ToString() ?? "nothing that takes the pointer"} at ({x:0},{y:0})");
        return (x, y);
    }

    /// <summary>The centre of the target once it is on screen, after checking that nothing covers it there.</summary>
    private (float X, float Y) Reachable(string target)
    {
        var element = Until(screen => screen.Find(target) is not null, AppearTimeout, $"'{target}' to be on screen").Find(target)!;
        var (x, y) = (element.CenterX, element.CenterY);
        var hit = Session.HitAt(x, y);
        if (hit is null)
            throw new ScenarioFailure($"'{target}' ({element.Path}) takes no pointer at ({x:0},{y:0}); the screen shows:\n{Screen}");
        if (!Related(hit, element.Path))
            throw new ScenarioFailure($"'{target}' ({element.Path}) is covered by {hit} at ({x:0},{y:0})");
        return (x, y);
    }

    // The hit may be the element, a part of it (a button's label) or what holds it (the button under a label).
    private static bool Related(string hit, string path) =>
        hit == path || hit.StartsWith(path + "/", StringComparison.Ordinal) || path.StartsWith(hit + "/", StringComparison.Ordinal);

    /// <summary>The path of the front-most element that takes a pointer at a window point (pixels, y down), if any.</summary>
    public string? ElementAt(float x, float y) => Session.HitAt(x, y);

    /// <summary>
    /// Gives raw input events in one frame, wherever they land, as a careless hand on the device does: nothing checks
    /// what is there first.
    /// </summary>
    public void Give(params PlayerInput[] inputs) => Send(inputs);

    private void Send(params PlayerInput[] inputs)
    {
        foreach (var input in inputs)
            Session.Queue(input);
        Step();
    }
}
