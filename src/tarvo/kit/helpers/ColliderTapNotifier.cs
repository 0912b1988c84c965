/*
 * Turns a pointer press that lands on a collider into an event carrying that collider. Create
 * settles which collider to watch, Update tests a new press against its world points, and Notify
 * raises the event, also for callers that have no press to report. Without a collider, neither
 * raises anything.
 */
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Physics;

namespace Tarvo.Kit.Helpers;

/// <summary>Reports presses on its 2D collider.</summary>
public sealed class ColliderTapNotifier : Component
{
    public Collider? object2DCollider;
    Action<Collider>? notify;

    /// <summary>Raised with the collider when it is pressed.</summary>
    public event Action<Collider> OnNotify
    {
        add
        {
            Action<Collider>? seen,
                next = notify;
            // If another thread swaps the field between the read and the exchange, the exchange
            // stores nothing and returns the newer list, from which the next pass combines, so no
            // handler is lost.
            do
            {
                seen = next;
                next = Interlocked.CompareExchange(ref notify, (Action<Collider>)Delegate.Combine(seen, value), seen);
            } while (next != seen);
        }
        remove
        {
            Action<Collider>? seen,
                next = notify;
            do
            {
                seen = next;
                next = Interlocked.CompareExchange(ref notify, (Action<Collider>?)Delegate.Remove(seen, value), seen);
            } while (next != seen);
        }
    }

    protected override void Create()
    {
        // A collider assigned beforehand wins over the node's own.
        object2DCollider ??= Node.GetComponent<Collider>();
        if (object2DCollider is null)
            Log.Error("ColliderTapNotifier: no 2D collider found on " + Node.Name);
    }

    protected override void Update()
    {
        // The press on the collider itself, as the engine's press message for colliders would report it.
        if (!Pointer.Began || Pointer.BeganOverUi || object2DCollider is null)
            return;
        var world = Camera.ScreenToWorld(Pointer.Position);
        if (object2DCollider.Exists && World2D.Contains(object2DCollider.WorldPoints, world))
            Notify();
    }

    public void Notify()
    {
        if (object2DCollider is not null)
            notify?.Invoke(object2DCollider);
    }
}
