namespace Ostrel.Driver;

/// <summary>
/// One scene object a screen names in its authored fields: <see cref="Field"/> is the member path inside the screen's
/// component ("m_uiTextTitle", "m_slots[2].holder"), empty for the screen's own object; <see cref="Path"/> is the
/// object's path from its root, as <see cref="ScreenElement.Path"/> gives it.
/// </summary>
public sealed record AuthoredName(string Field, string Path);
