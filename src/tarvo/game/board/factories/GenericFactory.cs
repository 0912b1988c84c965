using Tarvo.Engine;

namespace VekTarvo.Game;

/// <summary>A pooled maker of one kind of board object: taken objects are active, returned ones wait inactive under the holder.</summary>
public abstract class GenericFactory<T> : Component
    where T : Component
{
    const int InitialCapacity = 10;
    const int MaxKept = 10000;

    /// <summary>Products made ahead in one frame while the game loads.</summary>
    const int WarmPerFrame = 16;

    public string m_ProductPf { get; set; } = "";
    public Node m_ProductPoolHolder { get; set; } = null!;
    public bool collectionCheck { get; set; } = true;

    Stack<T>? m_ProductPool;

    // The pool's members, so that the check against a second return does not search the stack.
    readonly HashSet<T> pooled = [];

    /// <summary>
    /// How many products are made ahead, a few each frame while the game loads, so that the first full board
    /// takes them from the pool rather than making hundreds in its first frame.
    /// </summary>
    public int WarmCount { get; set; }

    public bool HasPool => m_ProductPool is not null;

    public virtual async Task OnInited()
    {
        CreatePool();
        WarmUp().Forget();
        await Wait.NextFrame();
    }

    async Task WarmUp()
    {
        var made = 0;
        while (made < WarmCount && this.Alive())
        {
            for (var i = 0; i < WarmPerFrame && made < WarmCount; i++, made++)
            {
                var product = Make();
                product.Node.SetActive(false);
                m_ProductPool!.Push(product);
                pooled.Add(product);
            }
            await Wait.NextFrame();
        }
    }

    protected void CreatePool() => m_ProductPool ??= new Stack<T>(InitialCapacity);

    public T GetProduct()
    {
        CreatePool();
        T? product = null;
        while (m_ProductPool!.Count > 0 && !product.Alive())
        {
            product = m_ProductPool.Pop();
            pooled.Remove(product);
        }
        product ??= Make();
        product.Node.SetParent(m_ProductPoolHolder, false);
        product.Node.SetActive(true);
        return product;
    }

    T Make()
    {
        var node =
            Templates.Instantiate(m_ProductPf, m_ProductPoolHolder)
            ?? throw new InvalidOperationException($"No template is registered under \"{m_ProductPf}\".");
        return node.GetComponent<T>()
            ?? throw new InvalidOperationException($"\"{m_ProductPf}\" makes no {typeof(T).Name}.");
    }

    public virtual void Release(T product)
    {
        CreatePool();
        if (!product.Alive())
            return;
        if (collectionCheck && pooled.Contains(product))
        {
            Log.Error($"{typeof(T).Name} \"{product.Node.Name}\" was returned to its pool twice.");
            return;
        }
        product.Node.SetActive(false);
        product.Node.SetParent(m_ProductPoolHolder, false);
        if (m_ProductPool!.Count >= MaxKept)
            product.Node.Destroy();
        else
        {
            m_ProductPool.Push(product);
            pooled.Add(product);
        }
    }

    public void ClearPool()
    {
        if (m_ProductPool is null)
            return;
        foreach (var product in m_ProductPool)
            if (product.Alive())
                product.Node.Destroy();
        m_ProductPool.Clear();
        pooled.Clear();
    }

    public Type GetProductType() => typeof(T);
}
