namespace Tarvo.Engine.Graphics;

/// <summary>A text to paint: its words, its look, the box it is laid out in (reference pixels), and the scale.</summary>
public readonly record struct TextJob(string Text, TextStyle Style, float Width, float Height, float Scale);
