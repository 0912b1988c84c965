/*
 * Picks one of two anchor nodes by the guest's state and asks the effects manager for a bubble at
 * the place that anchor has at the moment of the call.
 */
using Tarvo.Engine;
using Tarvo.Kit.Vfx;

namespace VekTarvo.Game.Character;

/// <summary>Where a guest's emoji shows, by its state; the effects draw the bubble.</summary>
public sealed class GuestEmojiBehaviour : Component, IEmojiable
{
    public Node m_EmojiPosTF { get; set; } = null!;
    public Node m_EmojiSitPosTF { get; set; } = null!;
    public Node EmojiPositionTF { get; private set; } = null!;

    State m_GuestState;

    public void UpdateEmojiState(State state)
    {
        m_GuestState = state;
        EmojiPositionTF = state == State.Waiting ? m_EmojiPosTF : m_EmojiSitPosTF;
    }

    public void ShowEmoji()
    {
        // The cast goes by number, so State and GuestState must keep matching values. Until the
        // first UpdateEmojiState the standing point is used.
        if (VFXManager.HasInstance)
            VFXManager.Instance!.TriggerGuestEmoji(
                (GuestState)m_GuestState,
                (EmojiPositionTF ?? m_EmojiPosTF).Position
            );
    }
}
