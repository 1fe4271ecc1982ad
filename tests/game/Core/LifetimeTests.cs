/*
 * Checks when singletons are constructed and how two data exceptions word their messages. The
 * nested classes record their construction in static fields that last for the whole process, so
 * each of them serves one test only.
 */
namespace Ostrel.Tests.Core;

public class LifetimeTests
{
    private sealed class Counted
    {
        public static int Made;

        public Counted() => Made++;
    }

    private sealed class FailsOnce
    {
        public static bool Failed;

        public FailsOnce()
        {
            if (!Failed)
            {
                // Set before the throw, so the second construction succeeds.
                Failed = true;
                throw new InvalidOperationException();
            }
        }
    }

    [Fact]
    public void ASingletonIsMadeOnceAndKept()
    {
        Counted first = Singleton<Counted>.instance;
        Assert.Same(first, Singleton<Counted>.instance);
        Assert.Equal(1, Counted.Made);
    }

    [Fact]
    public void AFailedConstructionIsTriedAgainOnTheNextAccess()
    {
        // The original exception must come through and must not stick: a failing static
        // initializer would wrap it and fail again on later accesses.
        Assert.Throws<InvalidOperationException>(() => Singleton<FailsOnce>.instance);
        Assert.NotNull(Singleton<FailsOnce>.instance);
    }

    [Fact]
    public void DataNotFoundNamesTheFullTypeThenTheKey()
    {
        Assert.Equal("System.Text.StringBuilder에서 42을 찾을 수 없습니다.",
            new DataNotFoundException(typeof(System.Text.StringBuilder), "42").Message);
        // A text source is used as given, while a Type is written with its full name.
        Assert.Equal("Table/TBL_X에서 row을 찾을 수 없습니다.", new DataNotFoundException("Table/TBL_X", "row").Message);
    }

    [Fact]
    public void DataFormatNamesTheTextAndTheShortTypeName()
    {
        Assert.Equal("Can't convert abc => Int32", new DataFormatException("abc", typeof(int)).Message);
    }
}
