using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>Draws the image on its object in grey while enabled.</summary>
[Authored]
public class UIGrayscale : Behaviour
{
    private const string GRAYSCALE_SHADER = "UI/Default-Grayscale";

    public Shader? shader;

    private Material? grayscaleMat;
    private Image? img;

    protected override void OnCreate()
    {
        img = GetComponent<Image>();
        // A renderer without the grey UI shader leaves the image in colour rather than failing the screen.
        if (Shader.Find(GRAYSCALE_SHADER) is { } grey)
            grayscaleMat = new Material(grey);
    }

    protected override void OnEnable()
    {
        if (img.IsAlive() && grayscaleMat is not null)
            img.Material = grayscaleMat;
    }

    protected override void OnDisable()
    {
        if (img.IsAlive())
            img.Material = null;
    }
}
