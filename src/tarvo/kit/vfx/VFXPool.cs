using Tarvo.Engine;

namespace Tarvo.Kit.Vfx;

/// <summary>
/// A pool of one effect: taking reuses the last released effect or builds a new one from the template and
/// activates it; releasing deactivates it and keeps it, up to a limit.
/// </summary>
public sealed class VFXPool : Component
{
    readonly Stack<SpriteBurst> free = new();

    /// <summary>The effect's template path.</summary>
    public string objectToPool = "";
    public int maxCapacity = 500;

    /// <summary>Ready once the pool has a template to build from.</summary>
    public bool IsBuilt => Templates.Has(objectToPool);

    public int FreeCount => free.Count;

    public SpriteBurst Get()
    {
        while (free.Count > 0)
            if (free.Pop() is { } effect && effect.Alive())
            {
                effect.Node.SetActive(true);
                return effect;
            }
        var node = Templates.Instantiate(objectToPool, Node)!;
        node.SetActive(true);
        return node.GetComponent<SpriteBurst>() ?? node.AddComponent<SpriteBurst>();
    }

    public void Release(SpriteBurst effect)
    {
        if (!effect.Alive() || free.Contains(effect))
            return;
        effect.Node.SetActive(false);
        if (free.Count < maxCapacity)
            free.Push(effect);
        else
            effect.Node.Destroy();
    }
}
