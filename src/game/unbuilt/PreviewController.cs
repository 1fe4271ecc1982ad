namespace Ostrel;

public class PreviewController
{
    public void Update()
    {
    }

    public void FixedUpdate()
    {
    }

    public void Disable()
    {
    }
}
