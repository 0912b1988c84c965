/*
 * Checks painted text from two sides: the pixels of the finished image, and whether a label draws
 * a text painted ahead or paints it again. The first test paints marked-up text directly and
 * counts pixels near each colour. The two label tests build a label on a canvas, have a text
 * painted ahead, ask TextPainter.IsPainted about the label's job, then draw a frame and compare
 * TextPainter.Count with its earlier value. An EngineRun is opened first in each test and stays
 * open until the test ends.
 */
using SkiaSharp;
using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class TextTests
{
    /// <summary>How many pixels of the painted text are close to a colour.</summary>
    static int Count(SKImage image, SKColor color)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var count = 0;
        // The alpha floor leaves out faint edge pixels, and each channel must differ by less than
        // 40: against pure red, (216, 39, 39) counts and (215, 0, 0) does not.
        foreach (var pixel in bitmap.Pixels)
            if (
                pixel.Alpha > 200
                && Math.Abs(pixel.Red - color.Red) < 40
                && Math.Abs(pixel.Green - color.Green) < 40
                && Math.Abs(pixel.Blue - color.Blue) < 40
            )
                count++;
        return count;
    }

    [Fact]
    public void A_strike_takes_the_colour_that_stood_where_it_began_while_its_letters_keep_their_own()
    {
        using var run = new EngineRun();
        // White and black both lie outside the tolerance of red and green, so neither style colour
        // can be counted as a tag colour.
        var style = new TextStyle(64, SKColors.White, TextAlign.Center, 0, SKColors.Black, 0, false, 1);
        var image = TextPainter
            .Paint("<color=#FF0000><s><color=#00FF00>888</color></s></color>", style, 300, 100, 1)!
            .Value.Ink.Image;

        Assert.True(Count(image, new SKColor(255, 0, 0)) > 50, "the strike is not red");
        Assert.True(Count(image, new SKColor(0, 255, 0)) > 200, "the letters are not green");
    }

    [Fact]
    public void A_hidden_labels_text_is_painted_ahead_at_the_size_it_will_show_at()
    {
        using var run = new EngineRun();
        var canvas = Tarvo.Engine.Tests.Ui.UiKit.Canvas();
        var box = Tarvo.Engine.Tests.Ui.UiKit.Box("Name", canvas, new(300, 80), picture: false);
        var label = box.Node.AddComponent<Tarvo.Engine.Ui.Label>();
        label.Text = "Shuffle";
        // Hidden before the first step, so that the step does not paint the text and the check
        // below finds it unpainted.
        box.Node.SetActive(false);
        run.Step();
        var job = label.AheadJob()!.Value;
        Assert.False(TextPainter.IsPainted(job));

        var ahead = Tarvo.Engine.Ui.TextsAhead.Paint([label]);
        run.Host.StepUntil(() => ahead.IsCompleted);
        Assert.True(TextPainter.IsPainted(job));

        // Shown, it draws the text painted ahead rather than painting another.
        var kept = TextPainter.Count;
        // The counter was read after the painting ahead, so a change from here on would mean that
        // showing the label painted again.
        box.Node.SetActive(true);
        run.Step();
        run.Host.Png();
        Assert.Equal(kept, TextPainter.Count);
    }

    [Fact]
    public void A_count_paints_its_next_value_ahead_and_draws_it_without_painting_again()
    {
        using var run = new EngineRun();
        var canvas = Tarvo.Engine.Tests.Ui.UiKit.Canvas();
        var box = Tarvo.Engine.Tests.Ui.UiKit.Box("Count", canvas, new(200, 80), picture: false);
        var label = box.Node.AddComponent<Tarvo.Engine.Ui.Label>();
        label.Text = "265";
        run.Step();
        run.Host.Png();

        label.PaintAhead("264");
        run.Step(2);
        // The label still holds "265" here, so the job for the coming value is its current job
        // with the text swapped.
        var next = label.AheadJob()!.Value with { Text = "264" };
        Assert.True(TextPainter.IsPainted(next));

        var kept = TextPainter.Count;
        label.Text = "264";
        run.Step();
        run.Host.Png();
        Assert.Equal(kept, TextPainter.Count);
    }
}
