/*
 * Defines the alert window by type alone, with UIBase supplying every member.
 */
namespace Ostrel;

public class UI_AlertWindow : UIBase;
