/*
 * Gives another quest talk view its own type, with its members inherited from UIBase.
 */
namespace Ostrel;

public class UI_Quest_TalkMin : UIBase;
