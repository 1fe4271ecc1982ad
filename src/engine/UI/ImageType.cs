namespace Hearth.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType { Simple, Sliced, Tiled, Filled }

/// <summary>The shape in which a filled image grows.</summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Where the fill starts: horizontal fills Left 0, Right 1; vertical Bottom 0, Top 1; radial fills as named.</summary>
public enum FillOrigin
{
    Left = 0, Right = 1,
    Bottom = 0, Top = 1,
    BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3,
    Radial180Bottom = 0, Radial180Left = 1, Radial180Top = 2, Radial180Right = 3,
    Radial360Bottom = 0, Radial360Right = 1, Radial360Top = 2, Radial360Left = 3,
}
