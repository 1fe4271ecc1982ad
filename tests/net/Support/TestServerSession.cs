using QarnLib;

namespace Net.Tests;

/// <summary>An accepted session with fresh keys whose first frame, the passport, leaves in plain.</summary>
public sealed class TestServerSession : Session
{
    private bool _passportSent;

    public TestServerSession() => Cipher = new NewXorEncryption();

    public override void Encrypt(byte[] buffer, int startPos, int bufferLen)
    {
        if (!_passportSent && buffer[startPos + 2] == (byte)PredefineCommand.Passport && buffer[startPos + 3] == 0)
        {
            _passportSent = true;
            return;
        }
        base.Encrypt(buffer, startPos, bufferLen);
    }
}
