/*
 * Provides the lobby page as a bare UIPageBase subtype with no members of its own.
 */
namespace Ostrel;

public class UIPage_Lobby : UIPageBase;
