/*
 * Takes camera requests on one shared instance; IsFadingBackground stays false even after
 * DoFadingBackground(true).
 */
namespace Ostrel;

public class CameraController : SingletonBehaviour<CameraController>
{
    public bool IsFadingBackground => false;

    public void DoFadingBackground(bool active)
    {
    }

    public void SetOnCameraToBackward(float velocity, bool force)
    {
    }
}
