namespace Ostrel.UI;

/// <summary>An item picture placed straight in a screen's layout; hiding it keeps its item.</summary>
public class UI_ItemThumbnail : ItemDecoratedWidget;
