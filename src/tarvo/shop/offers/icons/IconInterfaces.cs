using Tarvo.Engine.Tweens;

namespace VekTarvo.Game;

/// <summary>Something that fades in and out.</summary>
public interface IFadable
{
    Tween FadeIn(float duration, Ease ease);
    Tween FadeOut(float duration, Ease ease);
}

/// <summary>Something that can stand out among its kind.</summary>
public interface IHighlightable
{
    void Highlight();
    void Dehighlight();
}
