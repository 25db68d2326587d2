using Velmora.Server.Players;

namespace Velmora.Server.Rankings;

/// <summary>
/// Simulated players who fill the rankings of a local server. They are derived from the sheets with a fixed seed, so
/// they are the same after every restart and need no storage.
/// </summary>
internal sealed class Rivals
{
    private const int Seed = 1847;

    // From the newest player to the most seasoned.
    private static readonly string[] Names =
    [
        "Pawsitive",
        "Nori",
        "Mittens77",
        "SirNaps",
        "Quillow",
        "Tofu",
        "Juniper",
        "Crumbs",
        "Marzipan",
        "Okra",
        "Wisp",
        "Tuna4Ever",
        "Bramble",
        "Zoomies",
        "Halloumi",
        "Inkpot",
        "Moth",
        "Gingersnap",
        "Loafer",
        "Yarnold",
        "Sundae",
        "BoxSitter",
        "Fennel",
        "Purrcival",
        "Kettle",
        "Velvet9",
        "Toebeans",
        "Saffron",
        "NightOwl",
        "Whiskerton",
    ];

    private readonly List<(UserDto User, Dictionary<string, double> Scores)> _rivals = [];

    public Rivals(SheetContainer sheets)
    {
        var random = new SeededRandom(Seed);
        var route = sheets
            .Chapters.OrderBy(chapter => chapter.Difficulty)
            .ThenBy(chapter => chapter.Chapter)
            .SelectMany(chapter => chapter.Arr)
            .Select(stop => stop.Stage.Ref!)
            .Where(stage => stage.AllowStarReward)
            .ToList();
        foreach (var (index, name) in Names.Index())
        {
            var progress = (index + 1.0) / Names.Length;
            var stages = route
                .Take((int)Math.Ceiling(route.Count * progress))
                .Select(stage => Played(stage, progress, random))
                .ToList();
            var team = Team(sheets, progress, random);
            var user = new UserDto
            {
                Id = $"rival-{index + 1}",
                Name = name,
                UserPortrait = sheets.Portraits.RandomPick(random).Id,
                Star = stages.Sum(stage => stage.Star),
                Stages = stages,
                Cats = team,
                Decks = [NewPlayer.Deck(DeckType.Normal, team.Select(cat => cat.Id))],
            };
            _rivals.Add((user, Boards.ScoresOf(user)));
        }
    }

    public UserDto? Find(string userId) => _rivals.Find(rival => rival.User.Id == userId).User;

    public IEnumerable<RankerDto> Scores(string board) =>
        _rivals.Select(rival => RankingHandler.Row(rival.User, rival.Scores.GetValueOrDefault(board)));

    private static StageDto Played(StageSheet.Row stage, double progress, SeededRandom random)
    {
        // From a bare one-star clear to a little beyond three stars, so that a good run can take the first place.
        var skill = 0.6 * progress + 0.55 * random.NextDouble();
        var score = Math.Round(stage.Star1 + (stage.Star3 - stage.Star1) * skill);
        return new StageDto
        {
            Id = stage.Id,
            Score = score,
            Star = stage.GetStar(score),
        };
    }

    private static List<CatDto> Team(SheetContainer sheets, double progress, SeededRandom random)
    {
        var roster = sheets.Cats.Where(cat => cat.ShowInRoster).ToLookup(cat => cat.Rarity.Ref?.Id == CatRarity.Leader);
        var followers = (int)
            Math.Ceiling((sheets.Constants.GetInt(GameConstants.MaxCatCount) - 1) * (0.4 + 0.6 * progress));
        List<CatSheet.Row> rows = [roster[true].RandomPick(random), .. roster[false].RandomPick(followers, random)];
        return rows.ConvertAll(row =>
        {
            var cat = NewPlayer.Cat(row, TimeUtils.Zero);
            cat.Level = (int)Math.Ceiling(row.Upgrade.Ref!.Count * progress * (0.6 + 0.3 * random.NextDouble()));
            return cat;
        });
    }
}
