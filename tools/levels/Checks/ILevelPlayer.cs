using Tarvo.Levels.Rules;

namespace Tarvo.Levels.Checks;

/// <summary>
/// Plays a level by taps alone, as the player would. The game's windowless host can stand behind this in place of
/// the rules model: load a level, tap a point or a belt car, run until nothing moves, read the result.
/// </summary>
public interface ILevelPlayer
{
    void Load(int level);

    void TapAt(Vector2 point);

    /// <summary>Waits until the belt carries the car in view, then taps it.</summary>
    void TapBeltCar(int belt, int index);

    void StepUntilIdle();

    GameResult Result { get; }

    /// <summary>The board in a few words, for telling where a play went wrong: parked colours and guests left.</summary>
    string Describe();
}
