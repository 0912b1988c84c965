namespace Tarvo.Levels.Grading;

/// <summary>Games won out of games played, with the 95 % interval of the share won.</summary>
public readonly record struct Rate(int Wins, int Games)
{
    const double Z = 1.959964;

    public double Share => Games == 0 ? 0 : Wins / (double)Games;

    /// <summary>The Wilson score interval, which stays inside 0 to 1 and holds at 0 and all wins.</summary>
    public (double Low, double High) Interval
    {
        get
        {
            if (Games == 0)
                return (0, 1);
            double n = Games,
                p = Share,
                z2 = Z * Z;
            var centre = (p + z2 / (2 * n)) / (1 + z2 / n);
            var half = Z * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n)) / (1 + z2 / n);
            return (Math.Max(0, centre - half), Math.Min(1, centre + half));
        }
    }

    public static Rate operator +(Rate a, Rate b) => new(a.Wins + b.Wins, a.Games + b.Games);

    public override string ToString()
    {
        var (low, high) = Interval;
        return $"{Share * 100, 3:F0} % ({low * 100:F0}–{high * 100:F0})";
    }
}
