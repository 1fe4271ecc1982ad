namespace Ostrel;

/// <summary>The base of the view models that list cells show.</summary>
public class ViewData;
