/*
 * Works out a frame name from the clock and the move and sit flags, and puts the matching sprite
 * from the colour's folder on the target. The setters and Update all end in Refresh, so a change
 * shows at once and the frames advance without further calls. Until both a target and a folder are
 * set, Refresh does nothing.
 */
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game.Character;

/// <summary>The guest's animation: idle and walking frames of its colour, or seated; mirrored to face right.</summary>
public sealed class GuestLook : Component
{
    const int IdleFrames = 4;
    const int WalkFrames = 6;
    const float IdleRate = 4f;
    /// <summary>
    /// Frames per second: at clock 0.6 the walk has reached 7, which wraps round its 6 frames to
    /// Walk1.
    /// </summary>
    const float WalkRate = 12f;

    public SpriteRenderer? Target { get; set; }
    public string? Folder { get; private set; }
    public bool Move { get; private set; }
    public bool Sit { get; private set; }
    public Vector2 Facing { get; private set; } = new(-1, 0);

    float clock;
    string? shown;

    public void Restart(string? folder)
    {
        Folder = folder;
        Move = Sit = false;
        clock = 0;
        Refresh();
    }

    public void SetMove(bool value)
    {
        Move = value;
        Refresh();
    }

    public void SetSit(bool value)
    {
        Sit = value;
        Refresh();
    }

    public void SetFacing(float horizontal, float vertical)
    {
        Facing = new(horizontal, vertical);
        Refresh();
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Refresh();
    }

    /// <summary>The picture name the guest shows now.</summary>
    public string Frame =>
        Sit ? "Seated"
        : Move ? "Walk" + (int)(clock * WalkRate) % WalkFrames
        : "Idle" + (int)(clock * IdleRate) % IdleFrames;

    void Refresh()
    {
        if (Target is null || Folder is null)
            return;
        var frame = Frame;
        // The library is asked for a sprite only when the frame name changes, not on each update.
        if (frame != shown)
        {
            shown = frame;
            Target.Sprite = Library.Sprite(Folder + "/" + frame);
        }
        // Headings within 0.1 of vertical stay unmirrored.
        Target.FlipX = !Sit && Facing.X > 0.1f;
    }
}
