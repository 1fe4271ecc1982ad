/*
 * Gives the vigor reset view its own type, with UIBase supplying its members.
 */
namespace Ostrel;

public class UI_VigorReset : UIBase;
