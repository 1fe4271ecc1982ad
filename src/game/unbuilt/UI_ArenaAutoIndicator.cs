/*
 * Defines the arena auto indicator by type alone, adding nothing to UIBase.
 */
namespace Ostrel;

public class UI_ArenaAutoIndicator : UIBase;
