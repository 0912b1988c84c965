namespace VekTarvo.Game;

/// <summary>The outcome of a car's path test: free with a path, or blocked with what and where.</summary>
public struct TryMoveResult
{
    public bool CanMove;
    public Vector2 Direction;
    public Vector2 From;
    public IHittable? Block;
    public Vector2 CollisionPoint;
    public float DistanceHit;
    public List<Vector2> MovePath;

    public override readonly string ToString() =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "Can Move: {0} \n Direction: {1} \n From: {2} \n Hit: {3} \n Move Path: {4}",
            CanMove,
            Direction,
            From,
            Block,
            string.Join(", ", MovePath ?? [])
        );
}
