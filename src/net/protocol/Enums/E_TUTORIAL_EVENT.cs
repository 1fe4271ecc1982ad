/*
 * Lists the actions a tutorial step can take, from speech and popups to scene changes, input
 * masks, scripts and cinematics.
 */
namespace Share;

/// <summary>Steps of a tutorial.</summary>
public enum E_TUTORIAL_EVENT
{
    NONE = 0,
    Say = 1,
    ConfirmPopup = 2,
    MoveScene = 3,
    GameObjectOnOff = 4,
    OnClickButton = 5,
    InputMask = 6,
    AddItem = 7,
    RunScript = 8,
    PlayCinema = 9,
    StopEventSystem = 10,
}
