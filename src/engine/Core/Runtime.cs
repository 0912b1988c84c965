using Tarvo.Engine.Tasks;

namespace Tarvo.Engine;

/// <summary>The frame loop: runs hooks, waits and tweens in a fixed order, and ends a run cleanly.</summary>
public static class Runtime
{
    static readonly Roll<Component> live = new(static c => c.livePlace, static (c, at) => c.livePlace = at);
    static readonly Roll<Component> updates = new(static c => c.updatePlace, static (c, at) => c.updatePlace = at);
    static readonly Roll<Component> lateUpdates = new(static c => c.latePlace, static (c, at) => c.latePlace = at);
    static readonly Roll<Component> fixedUpdates = new(static c => c.fixedPlace, static (c, at) => c.fixedPlace = at);
    static readonly List<Component> startQueue = [];
    static readonly List<Component> startList = [];
    static readonly List<object> destroyQueue = [];
    static readonly List<Action> resets = [];
    static IHost? host;
    static float fixedAccumulator;

    public static IHost Host => host ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool IsRunning => host is not null;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>The thread that runs frames; only it may touch engine state.</summary>
    public static int MainThreadId { get; private set; }

    /// <summary>Raised after each frame's hooks, before drawing.</summary>
    public static event Action? FrameEnded;

    public static void Start(IHost runningHost)
    {
        host = runningHost;
        MainThreadId = Environment.CurrentManagedThreadId;
        MainContext.Install();
        Storage.Files.Start(runningHost.DataFolder);
        Assets.Library.Root = runningHost.AssetsFolder;
        if (runningHost.AudioOutput is { } output)
            output.Attach(Audio.Mixer.Instance);
    }

    /// <summary>Registers work that clears a static at the end of a run, so the next run starts fresh.</summary>
    public static void OnReset(Action reset) => resets.Add(reset);

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public static void Frame(float realDelta)
    {
        Time.Advance(realDelta);
        // The world's framing can follow the game's state (a banner shown or gone) as well as the surface's size.
        Graphics.Camera.Refresh();
        Input.Pointer.Dispatch();
        Input.Keyboard.Dispatch();
        RunStarts();
        Scheduler.ResumeFrame();
        MainContext.TakeArrived();
        Tasks.Wait.CompleteFinished();
        MainContext.Pump();

        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator >= Time.FixedDeltaTime)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            Each(FrameHooks.FixedUpdate);
            Scheduler.ResumeFixed();
        }

        Each(FrameHooks.Update);
        MainContext.Pump();
        Tweens.Tweens.Update();
        Each(FrameHooks.LateUpdate);
        MainContext.Pump();
        FrameEnded?.Invoke();
        FlushDestroys();
        // Between frames no walk is under way, so the holes left by what went can be closed.
        live.Compact();
        Graphics.Renderer.Compact();
        Physics.World2D.Compact();
        Graphics.ScreenCapture.AfterFrame();
    }

    /// <summary>Tells every component that the window gained or lost focus.</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        EachLive(component => component.FocusChanged(focused));
        MainContext.Pump();
    }

    public static void SetPause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        EachLive(component => component.PauseChanged(paused));
        MainContext.Pump();
    }

    /// <summary>Ends the run: destroys everything, waits for pending writes and clears every static.</summary>
    public static void Shutdown()
    {
        foreach (var scene in Scenes.Loaded.ToArray())
            Scenes.Unload(scene);
        FlushDestroys();
        Storage.Files.Drain();
        // The list is kept: statics register their clearing once, from their type's static constructor, and every
        // later run must clear them too.
        foreach (var reset in resets)
            reset();
        live.Clear();
        updates.Clear();
        lateUpdates.Clear();
        fixedUpdates.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        componentStack.Clear();
        nodeStack.Clear();
        Scheduler.Reset();
        Tweens.Tweens.Reset();
        Templates.Reset();
        Scenes.Reset();
        Input.Pointer.Reset();
        Ui.UiCanvas.Reset();
        Graphics.TextPainter.Reset();
        Physics.World2D.Reset();
        Graphics.Renderer.Reset();
        Graphics.ScreenCapture.Reset();
        Graphics.Camera.Reset();
        Audio.Mixer.Instance.Reset();
        Assets.Library.Reset();
        Storage.Preferences.Reset();
        Time.Reset();
        FrameEnded = null;
        IsFocused = true;
        IsPaused = false;
        fixedAccumulator = 0;
        host?.AudioOutput?.Detach();
        host = null;
        MainContext.Uninstall();
        Log.Reset();
    }

    internal static void AwakenTree(Node root)
    {
        foreach (var component in root.Components.ToArray())
            Awaken(component);
        foreach (var child in root.Children.ToArray())
            AwakenTree(child);
    }

    internal static void Awaken(Component component)
    {
        if (component.created || component.IsDestroyed)
            return;
        component.created = true;
        component.frameHooks = FrameHookTable.Of(component.GetType());
        Enrol(component);
        Guard(component, static c => c.Create());
        if (component.IsActiveAndEnabled)
            CallEnable(component);
    }

    internal static void ActiveChanged(Node node, bool active)
    {
        // The lists are copied, as the hooks may change them, onto one shared stack rather than into new arrays:
        // showing or hiding a full board walks a thousand nodes.
        var components = node.Components;
        var from = componentStack.Count;
        for (var i = 0; i < components.Count; i++)
            componentStack.Add(components[i]);
        var to = componentStack.Count;
        for (var i = from; i < to; i++)
        {
            var component = componentStack[i];
            if (!component.created || !component.Enabled)
                continue;
            if (active)
                CallEnable(component);
            else
                CallDisable(component);
        }
        componentStack.RemoveRange(from, componentStack.Count - from);
        var children = node.Children;
        var first = nodeStack.Count;
        for (var i = 0; i < children.Count; i++)
            nodeStack.Add(children[i]);
        var last = nodeStack.Count;
        for (var i = first; i < last; i++)
            if (nodeStack[i].ActiveSelf)
                ActiveChanged(nodeStack[i], active);
        nodeStack.RemoveRange(first, nodeStack.Count - first);
    }

    static readonly List<Component> componentStack = [];
    static readonly List<Node> nodeStack = [];

    internal static void CallEnable(Component component)
    {
        if (component.enabledCalled || !component.created)
            return;
        component.enabledCalled = true;
        if (!component.started)
            startQueue.Add(component);
        Guard(component, static c => c.Enable());
    }

    internal static void CallDisable(Component component)
    {
        if (!component.enabledCalled)
            return;
        component.enabledCalled = false;
        Guard(component, static c => c.Disable());
    }

    internal static void DestroyLater(object target)
    {
        if (target is Node { IsDestroyed: true } or Component { IsDestroyed: true })
            return;
        if (!destroyQueue.Contains(target))
            destroyQueue.Add(target);
    }

    internal static void DestroyNow(object target)
    {
        switch (target)
        {
            case Node node when !node.IsDestroyed:
                if (node.ActiveInHierarchy)
                    ActiveChanged(node, false);
                MarkDestroyed(node);
                node.DetachForDestroy();
                break;
            case Component component when !component.IsDestroyed:
                CallDisable(component);
                component.IsDestroyed = true;
                Guard(component, static c => c.Destroyed());
                component.Node.RemoveComponent(component);
                Unenrol(component);
                break;
        }
    }

    static void MarkDestroyed(Node node)
    {
        foreach (var child in node.Children.ToArray())
            MarkDestroyed(child);
        node.IsDestroyed = true;
        foreach (var component in node.Components.ToArray())
        {
            component.IsDestroyed = true;
            if (component.created)
                Guard(component, static c => c.Destroyed());
            Unenrol(component);
        }
        Tweens.Tweens.KillFor(node);
    }

    static void FlushDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
                DestroyNow(target);
        }
    }

    static void RunStarts()
    {
        if (startQueue.Count == 0)
            return;
        startList.Clear();
        startList.AddRange(startQueue);
        startQueue.Clear();
        foreach (var component in startList)
        {
            // One that went inactive is queued again by its next enable.
            if (component.started || !component.IsActiveAndEnabled)
                continue;
            component.started = true;
            Guard(component, static c => c.Start());
        }
        MainContext.Pump();
    }

    static void Each(FrameHooks kind)
    {
        var roll = kind switch
        {
            FrameHooks.Update => updates,
            FrameHooks.LateUpdate => lateUpdates,
            _ => fixedUpdates,
        };
        roll.Compact();
        // What is added during the walk waits for the next frame; what is removed leaves a hole that is passed by.
        var count = roll.Count;
        for (var i = 0; i < count; i++)
            if (roll[i] is { started: true, IsActiveAndEnabled: true } component)
                Call(component, kind);
    }

    /// <summary>
    /// One frame hook, called straight rather than through a delegate as the other hooks are: it runs for hundreds of
    /// components every frame.
    /// </summary>
    static void Call(Component component, FrameHooks kind)
    {
        try
        {
            if (kind == FrameHooks.Update)
                component.Update();
            else if (kind == FrameHooks.LateUpdate)
                component.LateUpdate();
            else
                component.FixedUpdate();
        }
        catch (Exception error)
        {
            Report(component, error);
        }
    }

    static void Enrol(Component component)
    {
        live.Add(component);
        if ((component.frameHooks & FrameHooks.Update) != 0)
            updates.Add(component);
        if ((component.frameHooks & FrameHooks.LateUpdate) != 0)
            lateUpdates.Add(component);
        if ((component.frameHooks & FrameHooks.FixedUpdate) != 0)
            fixedUpdates.Add(component);
    }

    static void Unenrol(Component component)
    {
        live.Remove(component);
        updates.Remove(component);
        lateUpdates.Remove(component);
        fixedUpdates.Remove(component);
    }

    static void EachLive(Action<Component> hook)
    {
        foreach (var component in live.ToArray())
            if (!component.IsDestroyed)
                Guard(component, hook);
    }

    static void Guard(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception error)
        {
            Report(component, error);
        }
    }

    static void Report(Component component, Exception error) =>
        Log.Exception(error, $"Error in {component.GetType().Name} on \"{component.Node.Name}\"");
}
