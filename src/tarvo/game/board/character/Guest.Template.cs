using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game.Character;

/// <summary>The guest's template.</summary>
public static class GuestTemplate
{
    public const string Path = "Prefabs/Game/Guest";

    /// <summary>A guest: its picture, its animation, and the two points where its emoji shows, standing and seated.</summary>
    public static Node Build()
    {
        var root = new Node("Guest");
        var picture = root.AddComponent<SpriteRenderer>();
        picture.SortingLayer = BoardSorting.Guests;
        var look = root.AddComponent<Animator>();
        var emoji = root.AddComponent<GuestEmojiBehaviour>();
        emoji.m_EmojiPosTF = new Node("Emoji", root) { LocalPosition = new(0, 0.45f, 0) };
        emoji.m_EmojiSitPosTF = new Node("EmojiSeated", root) { LocalPosition = new(0, 0.3f, 0) };
        var guest = root.AddComponent<Guest>();
        guest.m_GuestSR = picture;
        guest.m_Animator = look;
        guest.m_GuestEmojiBehaviour = emoji;
        return root;
    }
}
