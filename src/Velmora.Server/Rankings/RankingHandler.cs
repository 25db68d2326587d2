using Velmora.Server.Players;
using Velmora.Server.Storage;

namespace Velmora.Server.Rankings;

/// <summary>Ranks the accounts and the rivals together. Of equal scores, the caller's comes last.</summary>
internal sealed class RankingHandler(AccountStore store, Lazy<Rivals> rivals)
{
    private const int ListLength = 100;
    private const int Neighbours = 2;

    public RankingTotalResponse Total(Player player, RankingTotalRequest request)
    {
        var (own, others) = TopOf(player, Boards.Total);
        return new() { CurrentRanker = own, Rankers = others };
    }

    public RankingStageResponse Stage(Player player, RankingStageRequest request)
    {
        var (own, others) = TopOf(player, StageBoard(player, request.StageId));
        return new() { CurrentRanker = own, Rankers = others };
    }

    public RankingCatResponse Cat(Player player, RankingCatRequest request)
    {
        var (own, others) = TopOf(player, Boards.Cat(Refusal.Known(player.Sheets.Cats.Find(request.CatId), "cat").Id));
        return new() { CurrentRanker = own, Rankers = others };
    }

    /// <summary>Shows where a score stands. It records nothing: scores come from results alone.</summary>
    public RankingResultResponse AroundScore(Player player, RankingResultRequest request)
    {
        var (own, all) = Rank(player, StageBoard(player, request.StageId), request.Score);
        return new()
        {
            CurrentRanker = own,
            Rankers = all.FindAll(row => Math.Abs(row.Rank - own.Rank) <= Neighbours),
            RankerCount = all.Count,
        };
    }

    public RankingInfoResponse Profile(Player player, RankingInfoRequest request)
    {
        var user = Refusal.Known(rivals.Value.Find(request.UserId) ?? store.Find(request.UserId)?.User, "player");
        return new()
        {
            Opponent = new OpponentDto
            {
                UserId = user.Id,
                UserName = user.Name,
                Portrait = user.UserPortrait,
                Star = user.Star,
                Cats = user.Cats,
                Decks = user.Decks,
            },
            Star = user.Star,
            UserName = user.Name,
            UserPortrait = user.UserPortrait,
            Deck = user.Decks[0],
        };
    }

    public static RankerDto Row(UserDto user, double score) =>
        new()
        {
            UserId = user.Id,
            UserName = user.Name,
            Portrait = user.UserPortrait,
            Score = score,
        };

    private static string StageBoard(Player player, string stageId) =>
        Boards.Stage(Refusal.Known(player.Sheets.Stages.Find(stageId), "stage").Id);

    // The client inserts the caller's row itself.
    private (RankerDto Own, List<RankerDto> Others) TopOf(Player player, string board)
    {
        var (own, all) = Rank(player, board, Boards.ScoresOf(player.User).GetValueOrDefault(board));
        return (own, [.. all.Where(row => row != own).Take(ListLength)]);
    }

    private (RankerDto Own, List<RankerDto> All) Rank(Player player, string board, double ownScore)
    {
        var own = Row(player.User, ownScore);
        var all = rivals
            .Value.Scores(board)
            .Concat(store.Scores(board))
            .Where(row => row.Score > 0 && row.UserId != own.UserId)
            .Append(own)
            .OrderByDescending(row => row.Score)
            .ToList();
        foreach (var (index, row) in all.Index())
            row.Rank = index + 1;
        return (own, all);
    }
}
