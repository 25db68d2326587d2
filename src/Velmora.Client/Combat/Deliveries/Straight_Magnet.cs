using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A caught shot on its way to the catcher.</summary>
public sealed class Straight_Magnet : EffectDelivery
{
    private static readonly Curve AtOnce = Curve.Constant(1);

    /// <summary>The share of the way that lies behind it, over its progress.</summary>
    public Curve curve = AtOnce;
    public float duration = 1;

    [Inject]
    private Container _diContainer = null!;

    private float _elapsed;
    private Node? _copyObj;
    private Vector3 _startPos;

    /// <summary>The shot that was caught, whose look it takes.</summary>
    public Delivery? original { get; set; }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        _elapsed = 0;
        _startPos = Node.Position;
        if (!original.IsAlive())
            return;

        var copy = _diContainer.Instantiate(original, new Placement(Node, _startPos, Quaternion.Identity));
        _copyObj = copy.Node;
        copy.DestroyNow();
    }

    protected override void Tick()
    {
        if (target is not { } catcher)
        {
            Despawn();
            return;
        }

        _elapsed += GameTime.Delta;
        if (_elapsed > duration)
        {
            ApplyEffectToTarget(catcher);
            Despawn();
        }
        else
            Node.Position = Vectors.Lerp(_startPos, catcher.Center, curve.Evaluate(_elapsed / duration));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _copyObj.OrNull()?.Destroy();
        (_copyObj, original) = (null, null);
    }
}
