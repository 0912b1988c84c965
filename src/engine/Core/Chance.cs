namespace Tarvo.Engine;

/// <summary>The run's random numbers, seeded by the host so that a run can be replayed.</summary>
public static class Chance
{
    static Random random = new(1);

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A number in [0, 1).</summary>
    public static float Value => (float)random.NextDouble();
}
