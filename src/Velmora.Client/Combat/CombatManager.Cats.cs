using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Rooms;

namespace Velmora.Client.Combat;

public sealed partial class CombatManager
{
    private const float FollowerDeathDelay = 0.5f;

    [Inject]
    private readonly RoomAssetLoader _assetLoader = null!;

    [Inject]
    private readonly LeaderRevivePopup.Loader _revivePopup = null!;

    /// <summary>Makes an agent of every cat of the deck that is on its feet, all at the same time.</summary>
    public Task LoadCats(bool includeEnemyDeck, IProgress<float>? progress = null)
    {
        var cats = _adventureModel
            .Deck.Values.Where(IsStanding)
            .Select(cat => (Model: cat, Team: (CombatTag_Team?)null))
            .ToList();
        if (includeEnemyDeck && _adventureModel.EnemyDeck is { } rivals)
            cats.AddRange(rivals.Values.Select(cat => (cat, (CombatTag_Team?)CombatTag_Team.Enemy)));

        progress?.Report(0);
        var shares = new float[cats.Count];
        return Task.WhenAll(cats.Select((cat, index) => LoadCat(cat.Model, ShareOf(index), cat.Team)));

        ProgressRelay ShareOf(int index) =>
            new(share =>
            {
                shares[index] = share;
                progress?.Report(shares.Average());
            });
    }

    public async Task<CombatAgent> LoadCat(AdventureCatModel catModel, IProgress<float>? progress, CombatTag_Team? team)
    {
        var info = new CombatAgent.AdditionalInfo
        {
            ResourceId = catModel.Id,
            TeamOverride = team,
            OriginalBattlePower = catModel.BattlePower,
            SortOrder = _sheet.Cats.Find(catModel.Id)?.Rarity.Ref?.Order ?? 0,
        };
        var node =
            await _assetLoader.LoadCat(catModel.Template, RoomUtil.GetStartPos(), progress, info)
            ?? throw new InvalidOperationException($"The cat {catModel.Id} could not be loaded.");

        // The agent has its own power already, or the room's override of it, which must stand.
        var agent = node.RequireComponent<CombatAgent>();
        agent.CurrentHealth.Value = agent.MaxHealth.Value * catModel.HealthRatio;
        agent.HealthRatio.Subscribe(ratio => catModel.HealthRatio = ratio).AddTo(agent);
        return agent;
    }

    public void HandleLeaderDeath(CombatAgent leader) => MournLeader(leader).Forget();

    public async Task AskReviveCats()
    {
        if (!_adventureModel.IsEditorMode && !await BuyRevive())
        {
            _adventureModel.WhenGameOver.OnNext(false);
            return;
        }

        await ReviveTeam();
        InitRoom(revive: true);
        foreach (var cat in _adventureModel.Cats.ToList())
        {
            cat.AgentHolder?.SpawnResurrectVFX();
            if (invinsibleBuff is not null)
                Buff.Apply(cat, cat, invinsibleBuff, 1);
        }
        _analytics.PlayerRevive();
    }

    /// <summary>Makes the deck's cats anew, once the fallen leader is gone.</summary>
    public async Task ReviveTeam()
    {
        if (_adventureModel.CatLeader.Value.IsAlive())
            return;

        _adventureModel.WhenLeaderRevive.OnNext(Unit.Default);
        foreach (var cat in _adventureModel.Deck.Values)
            cat.HealthRatio = 1;
        await LoadCats(includeEnemyDeck: false);
    }

    private void RegisterLeader(CatController leader) =>
        leader.CombatAgent?.WhenDead.Subscribe(_ => HandleLeaderDeath(leader.CombatAgent)).AddTo(this);

    /// <summary>
    /// A follower that fell before the game was closed stays down in the continued run until the leader's revive, as it
    /// would have without the break. The leader always comes: the run cannot go on without one.
    /// </summary>
    private bool IsStanding(AdventureCatModel cat) =>
        cat.HealthRatio > 0 || _sheet.Cats.Find(cat.Id)?.Rarity.Ref?.Id == CatRarity.Leader;

    private async Task MournLeader(CombatAgent leader)
    {
        if (_adventureModel.IsStageFinished.Value)
            return;

        _adventureModel.WhenLeaderDeath.OnNext(Unit.Default);
        _adventureModel.ResetComboCounter();
        foreach (var cat in _adventureModel.Cats.ToList())
            cat.Kill(FollowerDeathDelay);
        if (!string.IsNullOrEmpty(_adventureModel.StageId) && _adventureModel.CurrentStageRoomElem is { } step)
            _analytics.Death(_adventureModel.StageId, step.Room.Id, _adventureModel.Metadata.difficulty);

        await Wait.Seconds(leader.dissolveTime, this);

        // The time limit may have ended the run meanwhile.
        if (!_adventureModel.IsStageFinished.Value)
            await AskReviveCats();
    }

    private async Task<bool> BuyRevive()
    {
        if (!_adventureModel.CanReviveCats || await _revivePopup.ShowAsync(default) is not { success: true } result)
            return false;

        _adventureModel.LeaderReviveCount.Value++;
        if (result.type == LeaderRevivePopup.ReviveCostType.HC)
            _adventureModel.LeaderReviveCountWithHC.Value++;
        return true;
    }
}
