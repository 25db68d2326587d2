using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>What rows and columns share: dealing out the room along their axis.</summary>
public abstract class LinearLayout(Alignment align) : LayoutGroup(align)
{
    private float _gap = 20;
    private Slot[] _slots = [];

    [Field, MainField]
    public float Gap
    {
        get => _gap;
        set => SetLayoutValue(ref _gap, value);
    }

    /// <summary>Lets every child grow alike.</summary>
    [Field]
    public bool Even
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    private protected float Gaps => Math.Max(0, Items.Count - 1) * _gap;

    /// <summary>One slot for each item, for the caller to fill in before <see cref="Deal"/>.</summary>
    private protected Span<Slot> Slots()
    {
        if (_slots.Length < Items.Count)
            _slots = new Slot[Items.Count * 2];
        return _slots.AsSpan(0, Items.Count);
    }

    private protected Slot SlotFor(UiRect item, Extent wanted, float limit) =>
        new()
        {
            Wanted = wanted,
            Limit = limit,
            Grow = item.Grow == 0 && Even ? 1 : item.Grow,
        };

    /// <summary>Sets the length of each slot and returns their sum.</summary>
    private protected static float Deal(Span<Slot> slots, float room)
    {
        Extent steady = default;
        Extent growing = default;
        foreach (var slot in slots)
        {
            if (slot.Grow > 0)
                growing += slot.Wanted;
            else
                steady += slot.Wanted;
        }

        var steadyShare = ShareOfSlack(steady, room - growing.Min);
        var growingShare = ShareOfSlack(growing, room - steady.Preferred);
        foreach (ref var slot in slots)
            slot.Length = float.Lerp(
                slot.Wanted.Min,
                slot.Wanted.Preferred,
                slot.Grow > 0 ? growingShare : steadyShare
            );

        if (room > steady.Preferred + growing.Preferred)
            Expand(slots, room - steady.Preferred);

        var total = 0f;
        foreach (var slot in slots)
            total += slot.Length;
        return total;
    }

    private static float ShareOfSlack(Extent wanted, float room) =>
        room >= wanted.Preferred ? 1 : Scalar.InverseLerp(wanted.Min, wanted.Preferred, room);

    // Growing slots share the room by weight; one that wants more than its share keeps what it wants and drops out.
    private static void Expand(Span<Slot> slots, float room)
    {
        for (var settled = false; !settled; )
        {
            var weights = 0f;
            foreach (var slot in slots)
                weights += slot.Grow;

            settled = true;
            var perWeight = room / weights;
            foreach (ref var slot in slots)
            {
                if (slot.Grow == 0)
                    continue;
                var share = perWeight * slot.Grow;
                slot.Length = MathF.Max(slot.Wanted.Preferred, MathF.Min(share, slot.Limit));
                if (slot.Length != share)
                    (room, slot.Grow, settled) = (room - slot.Length, 0, false);
            }
        }
    }

    /// <summary>An item's stretch of the axis, margin included.</summary>
    private protected struct Slot
    {
        public Extent Wanted;
        public float Limit;
        public float Grow;
        public float Length;
    }
}
