/*
 * Receives area enter, exit and update calls for a character; the bodies are empty, so the order
 * of calls does not matter.
 */
namespace Ostrel;

public class AreaEntrance
{
    public void ClearCharacterAreaData(CharacterObject character)
    {
    }

    public void ResendCurrentAreaToServer()
    {
    }

    public void OnEnterArea(Area area, CharacterObject character)
    {
    }

    public void OnExitArea(Area area, CharacterObject character)
    {
    }

    public void UpdateCurrentArea(CharacterObject character, bool showEnterAreaUI, bool forceUpdate)
    {
    }
}
