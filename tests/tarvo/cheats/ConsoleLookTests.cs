namespace Tarvo.Tests.Cheats;

[Collection("engine")]
public sealed class ConsoleLookTests
{
    [Fact]
    public void TheConsoleDrawsItsListDetailAndResult()
    {
        using var run = new ConsoleRun();
        run.Shot("cheat-button");
        run.Open();
        run.Step(2);
        run.Shot("cheat-list");
        run.Choose("ExampleMethodA");
        run.Step(2);
        run.Shot("cheat-detail");
        run.Choose("ShowCurrentFrameRate");
        run.Run();
        run.Step(2);
        run.Shot("cheat-result");
    }
}
