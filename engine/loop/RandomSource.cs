namespace Millhaven.Engine;

/// <summary>Seeded random numbers, so that a run can be repeated.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random _random = new(seed);

    public float Range(float min, float max) => min + ((max - min) * _random.NextSingle());

    /// <summary>An integer from <paramref name="min"/> toward <paramref name="max"/>, which is left out.</summary>
    public int Range(int min, int max) => min + (int)(((long)max - min) * _random.NextDouble());

    public bool Chance(float probability) => _random.NextSingle() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    public Quaternion Rotation() => Turn.Euler(Range(-180f, 180f), Range(-180f, 180f), Range(-180f, 180f));
}
