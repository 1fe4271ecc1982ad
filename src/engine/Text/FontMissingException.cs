namespace Hearth.Text;

/// <summary>No Korean font is installed; the message names the package to install.</summary>
public sealed class FontMissingException(string message) : Exception(message);
