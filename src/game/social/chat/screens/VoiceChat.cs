using Hearth;
namespace Ostrel;

/// <summary>Voice chat; not offered yet, so it does nothing.</summary>
public class VoiceChat : Singleton<VoiceChat>
{
}
