using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using VekGameKit.UI;

namespace Tarvo.Tests.UI;

/// <summary>A windowless run with the interface root laid out and the test elements registered.</summary>
public sealed class UiGame : IDisposable
{
    public HeadlessHost Host { get; } = new(assetsFolder: TestAssets.Folder, width: 540, height: 960);
    public BaseUIManager Manager { get; }
    public List<string> Logs { get; } = [];

    public UiGame()
    {
        Host.Start();
        Log.AddSink((_, message) => Logs.Add(message));
        UIRoot.Register();
        TestElements.Register();
        Manager = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
        Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime));

    /// <summary>Runs a task of the manager to its end, stepping frames while it waits.</summary>
    public T Run<T>(Task<T> task)
    {
        Host.StepUntil(() => task.IsCompleted, 600);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Clicks the centre of a node's rectangle, as a player would.</summary>
    public void Click(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var (min, size) = rect.Rect;
        Host.Click(Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }

    public void Shot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Dispose() => Host.Dispose();
}
