/*
 * Inherits the behaviour of NController unchanged under its own type.
 */
namespace Ostrel;

public class SkillCreatingPreviewController : NController
{
}
