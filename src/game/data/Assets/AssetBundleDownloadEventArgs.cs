using Hearth.UI;

namespace Ostrel;

/// <summary>The outcome of a patch run: any failure sets <see cref="Cancel"/>. Its message boxes go under <see cref="Canvas"/>.</summary>
public class AssetBundleDownloadEventArgs(Canvas? canvas) : EventArgs
{
    public bool Cancel { get; set; }

    public Canvas? Canvas { get; } = canvas;
}
