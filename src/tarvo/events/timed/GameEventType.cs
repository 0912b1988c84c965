namespace Tarvo.Events.Timed;

/// <summary>The kinds of timed event; keys the stored windows, the event look-up and the icons.</summary>
public enum GameEventType
{
    LevelRace = 0,
    CoinBlitz = 1,
}
