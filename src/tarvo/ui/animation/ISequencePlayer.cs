namespace Tarvo.UI.Animation;

/// <summary>A player of one animation sequence: play, play with a completion, reset, is-playing and kill.</summary>
public interface ISequencePlayer
{
    bool IsPlaying { get; }

    void Play();

    void Play(Action onComplete);

    /// <summary>Stops the sequence where it stands, so that the next animation starts from there.</summary>
    void ResetToInitial();

    void Kill();
}
