namespace Ostrel.Tests.Actors;

/// <summary>A test that creates characters from the model kit: the character list starts and ends empty.</summary>
public abstract class CharacterTest : EngineTest, IDisposable
{
    protected CharacterTest()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        CharacterManager.ClearCharacterList();
    }

    void IDisposable.Dispose()
    {
        CharacterManager.ClearCharacterList();
        Dispose();
    }
}
