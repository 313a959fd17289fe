namespace Solitaire.Launch.Adapter;

public interface ISoundPlayer
{
    /// <summary>An unknown id changes nothing.</summary>
    void Play(string id);

    void Pause();

    void Restart();
}
