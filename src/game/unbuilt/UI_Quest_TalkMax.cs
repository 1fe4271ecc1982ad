/*
 * Gives one quest talk view its own type, separate from UI_Quest_TalkMin, with nothing added.
 */
namespace Ostrel;

public class UI_Quest_TalkMax : UIBase;
