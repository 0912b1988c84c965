namespace VekTarvo.Game;

/// <summary>Something a blocked car bumps into.</summary>
public interface IHittable
{
    void PerformHit(Vector2 collisionNormal);
}
