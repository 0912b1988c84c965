/*
 * Blocks cars through its collider while a count of guests of its colour runs down. Init sets
 * picture and shape, then UpdateConeInfo sets place, colour and count. ReduceConeValue lowers the
 * stored count at once and plays the countdown as a tween sequence, and when the count has reached
 * zero the end of that sequence calls Deactivate. Deactivate frees the way, tells listeners,
 * shrinks the cone and destroys its node.
 */
using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Physics;
using Tarvo.Engine.Tweens;
using Tarvo.Kit.Vfx;

namespace VekTarvo.Game.Obstacle;

/// <summary>A cone that blocks cars until enough guests of its colour have left, counting down one step at a time.</summary>
public sealed class Cone : Component, IHittable
{
    const float StepInterval = 0.2f;
    const float StepPunch = 0.15f;
    const float StepPunchDuration = 0.1f;
    const float ShrinkDuration = 0.5f;

    public event Action<Cone>? OnDeactivate;

    public Collider m_Collider { get; set; } = null!;
    public SpriteRenderer m_ConeSR { get; set; } = null!;
    public TextRenderer m_CountTxt { get; set; } = null!;

    ConeInfo m_ConeInfo = new();
    int m_ConeValue;
    ObjectColor m_ConeColor;
    bool m_HasLuckyItem;
    /// <summary>
    /// Set once by Deactivate and not cleared, so removal runs a single time and later reductions
    /// are ignored.
    /// </summary>
    bool removing;

    public int ConeValue
    {
        get => m_ConeValue;
        set => m_ConeValue = Math.Max(0, value);
    }

    public ObjectColor ConeColor => m_ConeColor;
    public bool HasLuckyItem => m_HasLuckyItem;
    /// <summary>
    /// Follows the collider, not the count: the cone still blocks while the countdown to zero is
    /// playing.
    /// </summary>
    public bool IsBlocking => m_Collider.Enabled;

    public void Init(ConeTypeConfig? config, Vector2[] colliderPoints)
    {
        if (config is not null)
            m_ConeSR.Sprite = Library.Sprite(config.coneSprite);
        m_Collider.Points = colliderPoints;
    }

    public void UpdateConeInfo(ConeInfo coneInfo)
    {
        m_ConeInfo = coneInfo;
        Node.Position = coneInfo.conePosition;
        m_ConeColor = coneInfo.coneColor;
        m_HasLuckyItem = coneInfo.hasLuckyItem;
        ConeValue = coneInfo.coneValue;
        UpdateTextCountDisplay(m_ConeValue);
    }

    public ConeInfo GetConeInfo() => m_ConeInfo;

    public void PerformHit(Vector2 collisionNormal) { }

    /// <summary>Guests of a colour left: the stored value drops at once, the shown number counts down step by step.</summary>
    public void ReduceConeValue(ObjectColor color, int amount)
    {
        if (color != m_ConeColor || m_ConeValue == 0 || removing)
            return;
        var before = m_ConeValue;
        // Held at zero: with 2 left and 5 leaving, the cone counts 1, 0 and is then removed.
        var after = Math.Max(0, before - amount);
        ConeValue = after;
        // Keeps the record in step, so GetConeInfo gives the current count.
        m_ConeInfo.coneValue = after;
        var remove = before - amount <= 0;
        // Completes a countdown still running, so its callbacks do not mix with the new one. The
        // sequence is keyed by the cone and the scale tweens by its node, so each can be killed
        // apart.
        Tweens.Kill(this, complete: true);
        var sequence = Tweens.Sequence(this);
        sequence.SetId(this);
        for (var i = 0; i < before - after; i++)
        {
            // A local for each pass, because the callbacks run later and would otherwise share the
            // loop variable. From 5 with 3 leaving they show 4, 3 and 2, at 0.2 s steps.
            var shown = before - 1 - i;
            sequence.AppendInterval(StepInterval);
            sequence.AppendCallback(() =>
            {
                Tweens.Kill(Node);
                // A punch cut short leaves the scale off one, so it is put back before the next
                // punch starts.
                Node.LocalScale = Vector3.One;
                Node.PunchScale(new Vector3(StepPunch, StepPunch, 0), StepPunchDuration, 10, 1);
                UpdateTextCountDisplay(shown);
            });
        }
        sequence.OnComplete(() =>
        {
            if (remove)
                Deactivate();
        });
    }

    public void Deactivate()
    {
        if (removing)
            return;
        removing = true;
        // Switched off before the event, so listeners already find IsBlocking false and the way is
        // open during the shrink.
        m_Collider.Enabled = false;
        OnDeactivate?.Invoke(this);
        // Ends the last step's punch, which would otherwise work on the same scale as the shrink.
        Tweens.Kill(Node);
        Node.ScaleTo(0, ShrinkDuration)
            .SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                // The effect is given the node, so it must be triggered before the node is
                // destroyed.
                if (VFXManager.HasInstance)
                    VFXManager.Instance!.TriggerHitCollisionFX(Node);
                Node.Destroy();
            });
    }

    public void UpdateTextCountDisplay(int value) =>
        m_CountTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);

    protected override void Destroyed()
    {
        // OnGuestsLeft is reached through the type and can outlive the cone; without this it would
        // go on calling a destroyed cone.
        ParkingSpaceManager.OnGuestsLeft -= ReduceConeValue;
        OnDeactivate = null;
    }
}
