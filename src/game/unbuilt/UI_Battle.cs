/*
 * Defines the battle view by type alone, adding nothing to UIBase.
 */
namespace Ostrel;

public class UI_Battle : UIBase;
