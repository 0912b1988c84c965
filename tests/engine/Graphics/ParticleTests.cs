/*
 * Checks how many particles are alive over time, when an effect reports its end, and what it costs
 * to run. Most tests step an EngineRun at sixty frames a second and compare ParticleCount with
 * what the rate, duration and lifetime allow. The allocation test drives ParticleCore by itself,
 * without an engine.
 */
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tests.Ui;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class ParticleTests
{
    [Fact]
    public void ABurstAndARateLetOutTheirCountsAndParticlesDieAtTheEndOfTheirLives()
    {
        using var run = new EngineRun();
        var effect = new Node("Coins").AddComponent<ParticleSystem>();
        effect.Settings = new ParticleSettings
        {
            Bursts = [new Burst(0, 10)],
            Rate = 30,
            Duration = 1,
            Lifetime = 0.5f,
        };
        effect.Play();
        run.Step();
        Assert.Equal(10, effect.ParticleCount);
        run.Step(14);
        // A quarter second in: the burst plus about a quarter of thirty a second, none dead yet.
        Assert.InRange(effect.ParticleCount, 10 + 6, 10 + 9);
        // Now 45 frames, or 0.75 seconds, have passed. The burst lived for 0.5, and half a second
        // of a rate of 30 leaves about 15 alive.
        run.Step(30);
        // The burst has died; only the last half second of the rate is out.
        Assert.InRange(effect.ParticleCount, 13, 16);
        Assert.True(effect.IsEmitting);
        // At 65 frames the duration of one second is over, so nothing new comes out, though the
        // last particles are still alive. Forty frames later they are gone too, and only then does
        // the effect stop playing.
        run.Step(20);
        Assert.False(effect.IsEmitting);
        run.Step(40);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void AFinishedEffectReportsOnceAndGoesBackToItsPoolInactive()
    {
        using var run = new EngineRun();
        var node = new Node("Spark");
        var effect = node.AddComponent<ParticleSystem>();
        effect.Settings = new ParticleSettings
        {
            Bursts = [new Burst(0, 5)],
            Duration = 0.1f,
            Lifetime = 0.2f,
            StopAction = StopAction.Disable,
        };
        var stops = 0;
        effect.Stopped += () => stops++;
        effect.Play();
        // The last particle is gone after at most 0.1 + 0.2 seconds, or 18 frames, so 30 leave
        // time for the report and for a second one that mustn't come.
        run.Step(30);
        Assert.Equal(1, stops);
        Assert.False(node.ActiveSelf);

        // Taken again from the pool: it plays afresh.
        node.SetActive(true);
        effect.Play();
        run.Step();
        // Exactly five shows that the new run starts without leftovers from the first.
        Assert.Equal(5, effect.ParticleCount);
        run.Step(30);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void AnInactiveEffectDoesNotAgeAndClearEmptiesIt()
    {
        using var run = new EngineRun();
        var node = new Node("Confetti");
        var effect = node.AddComponent<ParticleSystem>();
        effect.Settings = new ParticleSettings { Bursts = [new Burst(0, 20)], Lifetime = 0.5f };
        effect.Play();
        run.Step();
        node.SetActive(false);
        // Two seconds is four times the particles' lifetime, so they would all be dead if time
        // passed for an inactive effect.
        run.Step(120);
        node.SetActive(true);
        Assert.Equal(20, effect.ParticleCount);
        effect.Clear();
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void ARunningEffectAllocatesNothingPerFrame()
    {
        // The core is used directly so that only its own allocations are measured, not those of
        // nodes or drawing.
        var core = new ParticleCore(
            new ParticleSettings
            {
                MaxParticles = 200,
                Rate = 400,
                Loop = true,
                Lifetime = new FloatRange(0.2f, 0.6f),
                Speed = new FloatRange(1, 3),
                Gravity = new(0, -9.8f),
                Drag = 0.5f,
                Bursts = [new Burst(0, 50)],
                Colors = [SkiaSharp.SKColors.Red, SkiaSharp.SKColors.Yellow],
            }
        );
        core.Play();
        // A second of warm-up lets one-time allocations happen before the count is taken.
        for (var i = 0; i < 60; i++)
            core.Step(1 / 60f, Vector2.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
            core.Step(1 / 60f, Vector2.Zero);
        // The counter covers this thread alone, so work on other threads can't disturb the
        // equality.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // A rate of 400 with an average life of 0.4 seconds keeps about 160 alive, under the cap
        // of 200, so the steps above were doing real work.
        Assert.InRange(core.Count, 100, 200);
    }

    [Fact]
    public void InterfaceParticlesRunOnRealTimeAndLetClicksThrough()
    {
        using var run = new EngineRun();
        var canvas = UiKit.Canvas();
        var button = UiKit.Box("Button", canvas, new(300, 300));
        var clicks = 0;
        button.AddComponent<Button>().Clicked += () => clicks++;
        var glow = UiKit.Box("Glow", canvas, new(300, 300), picture: false).AddComponent<UiParticles>();
        glow.Settings = new ParticleSettings
        {
            Rate = 60,
            Duration = 1,
            Lifetime = 2,
        };
        // Game time stands still, so any particle that appears must come from real time. Half a
        // second at a rate of 60 gives about 30, and with a lifetime of 2 none has died.
        Time.TimeScale = 0;
        glow.Play();
        run.Step(30);
        Assert.InRange(glow.ParticleCount, 28, 31);
        // The glow has the same size as the button and is on the same canvas, so the click falls
        // on both.
        UiKit.Click(run, button);
        Assert.Equal(1, clicks);
    }
}
