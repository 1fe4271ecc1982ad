namespace QarnLib;

/// <summary>A value record that travels inside a vector and serializes its own fields, in its own order.</summary>
public interface ISerializer<T> where T : struct
{
    void Serialize(Serializer se);
}
