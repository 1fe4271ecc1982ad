/*
 * Gives tests a second popup class distinct from TestPopup.
 */
namespace Ostrel.Tests.UI;

public class OtherPopup : TestPopup;
