/*
 * Types the vigor condition held by VigorInformation and passed to VigorManager; it carries no
 * data.
 */
namespace Ostrel;

public class VigorConditionData;
