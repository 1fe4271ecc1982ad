/*
 * Gives the party status view its own type and leaves its members to UIBase.
 */
namespace Ostrel;

public class UI_PartyStatus : UIBase;
