using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Kit.Core;

namespace Tarvo.Kit.Vfx;

/// <summary>A pool of one particle effect.</summary>
public sealed class VFXPool : GenericPool<ParticleSystem>
{
    /// <summary>Ready once the pool is made and has a template to build from.</summary>
    public bool IsBuilt => Pool is not null && Templates.Has(objectToPool.Path);
}
