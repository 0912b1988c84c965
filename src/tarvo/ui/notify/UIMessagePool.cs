using Tarvo.Engine;
using VekGameKit.UI;

namespace Tarvo.UI.Notify;

/// <summary>
/// The pool of toast strips: taking one reuses the last released strip or builds a new one and activates it;
/// releasing deactivates it.
/// </summary>
public sealed class UIMessagePool : Component
{
    readonly Stack<UIMessage> free = new();

    /// <summary>The strip's template path.</summary>
    public string objectToPool = "";

    public UIMessage Get()
    {
        while (free.Count > 0)
        {
            var strip = free.Pop();
            if (!strip.Alive())
                continue;
            strip.Node.SetActive(true);
            return strip;
        }
        var made =
            Templates.Instantiate(objectToPool, Node)?.GetComponent<UIMessage>()
            ?? throw new MissingReferenceException("Cant found " + objectToPool + " strip. !!!");
        made.Node.SetActive(true);
        return made;
    }

    public void Release(UIMessage strip)
    {
        if (!strip.Alive() || free.Contains(strip))
            return;
        strip.Node.SetActive(false);
        free.Push(strip);
    }

    /// <summary>Destroys the idle strips; one still playing comes back when it ends.</summary>
    public void Clear()
    {
        while (free.Count > 0)
            if (free.Pop() is { } strip && strip.Alive())
                strip.Node.Destroy();
    }

    public int FreeCount => free.Count;
}
