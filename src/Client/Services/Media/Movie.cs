namespace Ironlark.Client;

/// <summary>A full-screen movie: a scene of animated widgets, which has the movie's file name and this component.</summary>
public sealed class Movie : Component
{
    public const string Intro = "intromovie.mp4";

    public float Duration;

    /// <summary>Plays a movie to its end, or until the player touches the screen.</summary>
    public static Routine Play(string name, Action then)
    {
        yield return Scenes.LoadAdditive(name);
        if (Scenes.Find<Movie>().OrLog($"There is no movie named {name}.") is { } movie)
        {
            movie.Node.SetParent(zelGUIResManager.Instance.m_GUIRoot);
            movie.Node.ResetPlacement();
            for (float end = Time.Unscaled + movie.Duration; Time.Unscaled < end && !Input.PointerPressed; )
                yield return Wait.Frame;

            movie.Node.Destroy();
        }

        then();
    }
}
