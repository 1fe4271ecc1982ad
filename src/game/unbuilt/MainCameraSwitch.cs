namespace Ostrel;

public class MainCameraSwitch
{
    public void SetCullingMaskOff(bool off)
    {
    }
}
