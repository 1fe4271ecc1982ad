using System.Reflection.Emit;

namespace QarnLib;

/// <summary>The creator of the message class T.</summary>
public sealed class PacketCreatorAdapter<T> : PacketCreator where T : Packet, new()
{
    // The class's constructor, called straight: a plain new T() in this code, which every message class shares, goes
    // through the runtime's activator for each message. Made at the first message of the class that is read.
    private static Func<T>? s_make;

    public override Packet Create(byte[] buffer) => PacketMaker.Deserialize<T>(buffer);

    internal override Packet Create(byte[] buffer, SerializerReader reader)
    {
        var packet = (s_make ??= Constructor())();
        reader.Restart(buffer, PacketMaker.FrameLength(buffer));
        packet.Serialize(reader);
        return packet;
    }

    private static Func<T> Constructor()
    {
        var method = new DynamicMethod("New" + typeof(T).Name, typeof(T), [typeof(object)], typeof(T).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, typeof(T).GetConstructor(Type.EmptyTypes)!);
        il.Emit(OpCodes.Ret);
        // Bound to a target, so that the call needs no shuffling of arguments.
        return method.CreateDelegate<Func<T>>(new object());
    }
}
