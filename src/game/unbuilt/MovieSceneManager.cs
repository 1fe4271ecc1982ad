namespace Ostrel;

public class MovieSceneManager : SingletonBehaviour<MovieSceneManager>
{
    public static bool IsMovieSceneMode => false;

    public ScreenFader? ScreenFader => null;

    public void ForceEnd()
    {
    }

    public void SetToBlack()
    {
    }
}
