namespace Velmora.Core.Data;

/// <summary>A weighted pool to draw from, with or without putting the item back.</summary>
public sealed class WeightRandom<T>(SeededRandom? random = null)
{
    private readonly SeededRandom? _random = random;
    private readonly List<Item> _list = [];
    private float _max;

    public int Count => _list.Count;

    public void AddItem(T item, float weight)
    {
        _list.Add(new Item(item, weight));
        _max += weight;
    }

    /// <summary>A drawn item; nothing only when the pool is empty.</summary>
    public T? GetRandomItem() => Draw() is >= 0 and var index ? _list[index].Value : default;

    /// <summary>A drawn item, which leaves the pool; nothing only when the pool is empty.</summary>
    public T? GetRandomItemAndRemove()
    {
        var index = Draw();
        if (index < 0)
            return default;

        var (value, weight) = _list[index];
        _list.RemoveAt(index);
        _max -= weight;
        return value;
    }

    private int Draw()
    {
        var drawn = (0f, _max).RandomInRange(_random);
        var sum = 0f;
        for (var index = 0; index < _list.Count; index++)
        {
            sum += _list[index].Weight;
            if (drawn <= sum)
                return index;
        }

        // After removals, rounding can leave the total above the sum of the weights that remain.
        return _list.Count - 1;
    }

    private readonly record struct Item(T Value, float Weight);
}
