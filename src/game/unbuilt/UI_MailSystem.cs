/*
 * Gives the mail view a type of its own, with UIBase supplying its members.
 */
namespace Ostrel;

public class UI_MailSystem : UIBase;
