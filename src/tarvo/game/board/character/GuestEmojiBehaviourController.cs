/*
 * Adds up frame time in Tick and, each time the wait has passed, asks one guest of the list given
 * to Init to show its emoji. The queue manager supplies only the number of places in the line,
 * which bounds the random pick.
 */
using Tarvo.Engine;

namespace VekTarvo.Game.Character;

/// <summary>Every few seconds a random guest near the head of the line shows an emoji, while the level is undecided.</summary>
public sealed class GuestEmojiBehaviourController(GuestsQueueManager queue, float minimum, float maximum)
{
    readonly float m_MinEmojiTime = minimum;
    readonly float m_MaxEmojiTime = maximum;
    readonly GuestsQueueManager m_GuestQueueManager = queue;
    float m_NextEmojiTime = maximum;
    float m_EmojiElapsed;
    List<Guest>? m_GuestsList;

    public float MinEmojiTime => m_MinEmojiTime;

    public void Init(List<Guest> guests)
    {
        m_GuestsList = guests;
        m_NextEmojiTime = m_MaxEmojiTime;
    }

    public void Tick(GameResult result)
    {
        m_EmojiElapsed += Time.DeltaTime;
        if (m_NextEmojiTime >= m_EmojiElapsed)
            return;
        // The clock starts again below even when the level is decided, so a decided level only
        // skips the emoji.
        if (result == GameResult.None)
            TriggerEmoji();
        m_EmojiElapsed = 0;
    }

    public void TriggerEmoji()
    {
        if (m_GuestsList is not { Count: > 0 } guests)
            return;
        // The pick is bounded by the places in the line, so guests further back than that stay
        // quiet. With 3 guests and 10 places, a pick of 7 is clamped to 2, the last guest.
        var index = Chance.Range(0, Math.Max(1, m_GuestQueueManager.TotalQueuePositions));
        guests[Math.Clamp(index, 0, guests.Count - 1)].TriggerEmoji();
    }

    public void Dispose() => m_GuestsList = null;
}
