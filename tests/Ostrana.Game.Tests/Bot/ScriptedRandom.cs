namespace Ostrana.Game.Tests.Bot;

/// <summary>Answers <see cref="Random.Next(int, int)"/> with the queued values, then with a seeded generator.</summary>
internal sealed class ScriptedRandom(params int[] values) : Random(7)
{
    private readonly Queue<int> _values = new(values);

    public override int Next(int minValue, int maxValue)
    {
        if (_values.Count == 0)
        {
            return base.Next(minValue, maxValue);
        }

        var value = _values.Dequeue();
        Assert.InRange(value, minValue, maxValue - 1);
        return value;
    }
}
