/*
 * Starts three hosts in one process to check that event listeners do not outlive their run.
 */
using Tarvo.Headless;
using Tarvo.Kit.Core;

namespace Tarvo.Tests.Kit.Core;

[Collection("engine")]
public sealed class RunResetTests
{
    [Fact]
    public void EveryRunStartsWithAnEmptyEventBusNotOnlyTheFirst()
    {
        var heard = 0;
        for (var run = 0; run < 3; run++)
        {
            using var host = new HeadlessHost();
            host.Start();
            // Broadcasting before registering means only a listener left from an earlier run could
            // be heard.
            ListenerManager.Instance.BroadCast(ListenType.StartGame);
            ListenerManager.Instance.Register(ListenType.StartGame, _ => heard++);
        }
        Assert.Equal(0, heard);
    }
}
