using Hearth;
namespace Ostrel;

/// <summary>Told when an actor's model comes into or goes out of the camera's view.</summary>
public interface IVisibleListner
{
    void OnInvisible();

    void OnVisible();
}
