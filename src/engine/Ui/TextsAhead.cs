using Tarvo.Engine.Graphics;

namespace Tarvo.Engine.Ui;

/// <summary>
/// Paints, on a worker, the texts of labels that are not on screen yet, and the digits in each of their looks, so
/// that the first frame of a level or a screen does not stop to outline letters. Outlining the letters a look has
/// not drawn before costs up to a millisecond a text, and a level's first frame shows several new texts at once.
/// </summary>
public static class TextsAhead
{
    /// <summary>The letters of every count, level and price, painted in each look so that any number finds them drawn.</summary>
    const string Digits = "0123456789";

    public static Task Paint(IEnumerable<Label> labels)
    {
        var texts = new List<TextJob>();
        var letters = new List<TextJob>();
        var looks = new HashSet<(TextStyle, int)>();
        foreach (var label in labels)
        {
            if (label.IsDestroyed || label.AheadJob() is not { } job)
                continue;
            texts.Add(job);
            if (looks.Add((job.Style, (int)MathF.Round(job.Scale * 100))))
                // A box that holds the digits on one line at the look's own size: a smaller one would shrink them.
                letters.Add(
                    job with
                    {
                        Text = Digits,
                        Width = job.Style.Size * Digits.Length + job.Style.Outline * 2,
                        Height = job.Style.Size * job.Style.LineSpacing * 1.5f,
                    }
                );
        }
        return TextPainter.PaintAhead(texts, letters);
    }
}
