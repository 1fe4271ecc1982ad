/*
 * Defines the guild page purely as a subtype, with state and behaviour inherited from UIPageBase.
 */
namespace Ostrel;

public class UIPage_Guild : UIPageBase;
