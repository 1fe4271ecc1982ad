namespace Ostrel;

/// <summary>A caller's record of one asynchronous load; a caller that no longer wants the result sets <see cref="States.Delete"/>.</summary>
public class ResourceRequest<T>(string path)
{
    public enum States
    {
        Create = 0,
        Delete = 1,
    }

    public string Path { get; } = path;

    public T? Obj { get; set; }

    public States State { get; set; } = States.Create;
}
