/*
 * Keeps two accounts of a room's reward: the full amounts, which Bank adds to the adventure model
 * when the room is finished, and the pieces, which enemies drop for the eye. RollRoom fills both
 * when a room is created. SpawnItem uses up the pieces as agents die, and SpawnGold throws coins
 * without touching the sum to be paid. What was or was not dropped therefore never changes what is
 * banked.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Drops;

/// <summary>
/// Rolls a room's reward when the room starts and hands it to the run when it is cleared. What falls on the floor in
/// between is only for show.
/// </summary>
public sealed class LootManager : Component
{
    public Node goldTemplate = null!;
    public Loot lootTemplate = null!;
    public float frameAnimationInterval = 0.1f;
    public float collectingSpeed = 10;
    public float destroyDistance = 0.03f;
    public float destroyTimeAfterCollect = 4;

    /// <summary>
    /// The full amounts to be paid, without soft currency, which is summed in _roomCoin.
    /// </summary>
    private readonly List<RewardDto> _roomReward = [];
    /// <summary>
    /// The same rewards cut into pieces for show; a piece is spent when its amount falls to 0.
    /// </summary>
    private readonly List<LootData> _roomDrop = [];

    [Inject]
    private readonly CombatManager _combatManager = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possessionFactory = null!;

    private double _roomCoin;

    /// <summary>Uses an amount up from the first matching piece that has any left.</summary>
    public static void SubItem(List<LootData> pieces, RewardType type, int amount, string specifier, string tag) =>
        pieces
            .Find(piece => piece.Amount > 0 && piece.Type == type && piece.Specifier == specifier && piece.Tag == tag)
            ?.Amount -= amount;

    /// <param name="force">Throws it also in a room that pays no gold.</param>
    public void SpawnGold(CombatAgent agent, bool force)
    {
        // A forced throw gets past the lack of gold, but not past a finished room.
        if (_adventureModel.IsRoomFinished.Value || (_roomCoin <= 0 && !force))
            return;

        for (var left = Dice.Range(agent.goldDropMin, agent.goldDropMax); left > 0; left--)
            _combatManager.Spawn(goldTemplate, agent.Node.Position, Quaternion.Identity);
    }

    /// <summary>Drops the share of a dying agent, which is still listed among the enemies.</summary>
    public void SpawnItem(CombatAgent agent)
    {
        // FindAll makes a list of its own before anything is spawned, and rolls the dice
        // separately for each untagged piece.
        foreach (var piece in _roomDrop.FindAll(piece => piece.Amount > 0 && IsDroppedBy(agent, piece)))
        {
            var possession = _possessionFactory.Create(piece.Type, piece.Specifier, piece.Amount, RewardTag.Normal);
            _combatManager.Spawn(lootTemplate, agent.Node.Position, Quaternion.Identity).SetPossession(possession);
            // This may empty a twin instead of the piece in hand. Twins cut from one reward line
            // have equal amounts, so as many are left either way.
            SubItem(_roomDrop, piece.Type, piece.Amount, piece.Specifier, piece.Tag);
        }
    }

    protected override void OnCreated()
    {
        _adventureModel.IsRoomCreated.Where(created => created).Subscribe(_ => RollRoom()).AddTo(this);
        _adventureModel.IsRoomFinished.Where(finished => finished).Subscribe(_ => Bank()).AddTo(this);
    }

    private bool IsDroppedBy(CombatAgent agent, LootData piece)
    {
        var enemies = _adventureModel.Enemies.Count;
        // The last enemy drops all that is left, whatever the tags. The count includes the dying
        // agent; had it left the list already, the last one would see 0 and could leave pieces
        // behind.
        if (enemies == 1)
            return true;
        // A tagged agent surely drops the pieces with its tag and no others. An untagged one has a
        // chance at each untagged piece, which grows as enemies become fewer.
        return Extension.IsNullOrEmpty(agent.rewardTag)
            ? Extension.IsNullOrEmpty(piece.Tag) && Dice.Range(0, enemies) == 0
            : piece.Tag == agent.rewardTag;
    }

    private void RollRoom()
    {
        // Emptied before any early return, or a room without a reward would bank the last room's
        // again.
        _roomReward.Clear();
        _roomDrop.Clear();
        _roomCoin = 0;
        if (
            !_model.IsInitialized
            || _adventureModel.IsReplayedRoom
            || _adventureModel.CurrentStageRoomElem is not { } step
        )
            return;
        // A reward set on the room itself goes before the one of its step.
        if ((_adventureModel.CurrentStageRoom.OverrideDropReward ?? step.DropRewards.Ref) is not { } reward)
            return;

        var option = new RewardOption
        {
            growingLevel = _model.User.Star.Value,
            goldMultiplier = _model.User.CalcGoldMultiplierOffline(_adventureModel.Deck.Keys),
            random = _adventureModel.LootRandom,
        };
        // A multiplier of 0 or less is ignored and leaves the gold as it was.
        if (_adventureModel.StageRow is { DropMultiplierSC: > 0 } stage)
            option.goldMultiplier *= stage.DropMultiplierSC;

        foreach (var line in _sheet.Rewards.UnpackReward(reward.Id, 1, option, _sheet))
        {
            // Soft currency only adds to the coin sum and never becomes a piece.
            if (line.Type == RewardType.SoftCurrency)
                _roomCoin += line.Amount;
            else if (line.Amount > 0)
                AddReward(line);
        }
    }

    private void AddReward(RolledReward line)
    {
        // Not from the run's generator: the server repeats that one's draws, and knows nothing of pieces.
        var pieces = Dice.Range(10f, 15f);
        // An amount too small to give each piece at least 1 stays whole, in one piece.
        if (line.Amount < pieces)
            pieces = 1;

        // The divisor is a fraction: 30 at 12.5 makes 13 pieces of 2, or 26 in all. The sum need
        // not match, because the full 30 goes into _roomReward below.
        for (var i = 0; i < pieces; i++)
            _roomDrop.Add(new LootData(line.Type, line.Specifier, (int)(line.Amount / pieces), line.Tag));
        _roomReward.Add(
            new RewardDto
            {
                Type = line.Type,
                Specifier = line.Specifier,
                Amount = line.Amount,
            }
        );
    }

    private void Bank()
    {
        // Without a stage row neither coins nor rewards are paid.
        if (_adventureModel.StageRow is null)
            return;

        _adventureModel.RoomCoin.Value += _roomCoin;
        foreach (var reward in _roomReward)
            _adventureModel.GainedReward.Add(reward);
    }
}
