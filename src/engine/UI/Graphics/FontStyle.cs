/*
 * Selects regular or bold text, which Label passes on in its TextSettings.
 */
namespace Hearth.UI;

public enum FontStyle { Normal, Bold }
