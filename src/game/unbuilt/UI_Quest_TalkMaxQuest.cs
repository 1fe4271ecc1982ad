/*
 * Derives directly from UIBase, not from UI_Quest_TalkMax, and adds nothing.
 */
namespace Ostrel;

public class UI_Quest_TalkMaxQuest : UIBase;
