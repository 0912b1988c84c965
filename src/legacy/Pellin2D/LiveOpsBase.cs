/*
 * Forms a singleton base for timed live operations. The constraint makes a derived class pass
 * itself as T, as RaceLiveOps does, so the singleton is typed to that class.
 */
using Tarvo.Kit.Core;

namespace Pellin2D.Scripts;

/// <summary>The earlier build's base of a timed live operation; it counts no time and sends no event.</summary>
public abstract class LiveOpsBase<T> : SingletonComponent<T>
    where T : LiveOpsBase<T>
{
    public const float TimeStep = 5.0f;

    public float currentTime;

    protected LiveOpsBase()
        : base() { }

    public bool IsActive => default;

    public string? KeySaveTime => default;

    public string? FinishLiveOpsSaveKey => default;

    /// <summary>
    /// Virtual, so a derived operation can supply its own key; otherwise it reads as the enum's
    /// zero value.
    /// </summary>
    public virtual AeLiveOpsKey LiveOpsKey => default;

    public virtual int TotalMilestones => default;

    public virtual AeLiveOpsCurrency LiveOpsCurrency => default;

    /// <summary>
    /// Does not call base.Update, so the inherited body is skipped.
    /// </summary>
    protected override void Update() { }

    public void CheckCountTimePlay() { }

    public void SaveDataTimePlay() { }

    public void SendEventLiveOpsStart() { }

    public void SendEventLiveOpsCompleted() { }

    public void SendEventLiveOpsMileStone() { }
}
