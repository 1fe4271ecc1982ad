/*
 * Forms a separate NController type with no added state or behaviour.
 */
namespace Ostrel;

public class SkillWikiPreviewController : NController
{
}
