/*
 * Hops to a random spot nearby each time it is enabled, so that a reused item starts afresh. The
 * node slides along the floor while the picture alone rises and falls. Once the room is finished,
 * OnUpdate calls Collect and, after the landing and collectDelay, moves the item to the leader. It
 * despawns on arrival; its flight speed and reach come from the loot manager.
 */
using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Drops;

/// <summary>An item that hops out of an enemy, lies on the floor, and flies to the leader when the room is cleared.</summary>
public sealed class Loot : Component
{
    private const float DropRange = 1.5f;
    private const float DropSpeed = 3;
    private const float CollectEffectTime = 2;

    /// <summary>The frames of its animation.</summary>
    public List<Sprite> sourceImage = [];
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The seconds for which it lies at least.</summary>
    public float collectDelay;
    public bool playFrameAnimationOnStart;
    public Node? SFX_Collect;

    [Inject]
    private readonly LootManager _lootManager = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    /// <summary>
    /// Read once at creation, because a hop that is cut short can leave the picture at another
    /// height.
    /// </summary>
    private float _restHeight;
    private float _landsAt;
    private int _firstFrame;
    private bool _isCollecting;

    /// <summary>
    /// The subscription ends when the item is disabled, so a reused one does not take icons from
    /// its former possession.
    /// </summary>
    public void SetPossession(Possession possession) =>
        possession.Icon.Subscribe(icon => spriteRenderer.sprite = icon).UntilDisabled(this);

    public void Collect()
    {
        // OnUpdate calls this every frame once the room is finished; without the flag each call
        // would order another despawn.
        if (_isCollecting)
            return;

        _isCollecting = true;
        // Takes the item away after a while even if it never reaches a leader.
        _combatManager.Despawn(Node, _lootManager.destroyTimeAfterCollect);
    }

    protected override void OnCreated() => _restHeight = spriteRenderer.Node.LocalPosition.Y;

    protected override void OnEnabled()
    {
        _isCollecting = false;
        // A random first frame keeps items that fall together from moving in step.
        _firstFrame = Dice.Range(0, sourceImage.Count);
        Drop();
    }

    protected override void OnUpdate()
    {
        if (playFrameAnimationOnStart && sourceImage.Count > 1)
        {
            // With an interval of 0.1, a clock at 2.35 and first frame 3, this gives 3 + 23 = 26,
            // which is picture 2 of 8.
            var frame = _firstFrame + (int)(GameTime.Now / _lootManager.frameAnimationInterval);
            spriteRenderer.sprite = sourceImage[frame % sourceImage.Count];
        }
        if (_adventureModel.IsRoomFinished.Value)
            Collect();
        if (
            _isCollecting
            && GameTime.Now >= _landsAt + collectDelay
            && _adventureModel.CatLeader.Value.OrNull() is { } leader
        )
            FlyTo(leader.Node.Position);
    }

    private void Drop()
    {
        // An offset of 0.9 and 1.2 is 1.5 long: the slide takes 0.5 seconds, and the picture rises
        // 0.75 above its rest height in the first half and bounces down in the second.
        var offset = new Vector3(Dice.Range(-DropRange, DropRange), 0, Dice.Range(-DropRange, DropRange));
        var time = offset.Length() / DropSpeed;
        var picture = spriteRenderer.Node;
        picture.LocalPosition = picture.LocalPosition with { Y = _restHeight };
        _landsAt = GameTime.Now + time;
        Node.TweenMove(Node.Position + offset, time).UntilDisabled(this);
        Tween
            .Sequence()
            .Append(picture.TweenLocalY(_restHeight + offset.Length() / 2, time / 2))
            .Append(picture.TweenLocalY(_restHeight, time / 2).Eased(Ease.OutBounce))
            .UntilDisabled(this);
    }

    private void FlyTo(Vector3 leader)
    {
        Node.Position = Vectors.MoveTowards(Node.Position, leader, _lootManager.collectingSpeed * GameTime.Delta);
        if (Vector3.Distance(Node.Position, leader) >= _lootManager.destroyDistance)
            return;

        if (SFX_Collect is not null)
            _combatManager.Despawn(_combatManager.Spawn(SFX_Collect, Node.Position, Node.Rotation), CollectEffectTime);
        _combatManager.Despawn(Node);
    }
}
