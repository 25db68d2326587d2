/*
 * Turns reward and cost data into display lines whose texts, icons and amounts are observables.
 * The Create overloads build one line: most go through Describe, which finds the sheet row for a
 * type and id and lets Look set up the icon and texts, and then add amounts with a with
 * expression. The CreateList overloads filter or unpack their input, build each line with Create
 * and put longer results in order. Costs and owned items read streams of the user model, so their
 * counts stay live, while the amounts of rewards are fixed when the line is made.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Ui.Possessions;

public sealed partial record Possession
{
    /// <summary>Makes possessions from every form in which rewards and costs exist. Its lists are sorted by order.</summary>
    public sealed class Factory(SheetContainer sheet, ModelContainer model, AssetManager asset, LocaleManager locale)
    {
        /// <summary>Adds up the lines that are alike. Converted lines and tagged drops stay apart.</summary>
        public static List<RewardDto> CombineSameRewards(IEnumerable<RewardDto> lines) =>
            [
                .. lines
                    .Index()
                    .GroupBy(
                        line =>
                            (
                                line.Item.Type,
                                line.Item.Specifier,
                                line.Item.Tag,
                                Apart: StandsApart(line.Item) ? line.Index : -1
                            ),
                        line => line.Item
                    )
                    .Select(alike =>
                        alike.Count() == 1
                            ? alike.First()
                            : new RewardDto
                            {
                                Type = alike.Key.Type,
                                Specifier = alike.Key.Specifier,
                                Tag = alike.Key.Tag,
                                Amount = alike.Sum(line => line.Amount),
                            }
                    ),
            ];

        /// <param name="currentAmountText">Shown in place of the amount.</param>
        public Possession Create(
            RewardType type,
            string? specifier,
            double amount,
            RewardTag tag = RewardTag.Normal,
            string? currentAmountText = null
        )
        {
            // A wheel emits no text, so a cell keeps the empty amount that it starts with. Soft
            // currency and items use the big number format, and the rest is rounded to a whole
            // number, so 2.6 reads "3".
            var amountText = type switch
            {
                RewardType.Wheel => Observable.Empty<string>(),
                RewardType.SoftCurrency or RewardType.Item => Observable.Return(amount.FormatBigNumber()),
                _ => Observable.Return(Whole(amount)),
            };
            // The with expression keeps what Describe has set, such as the frame and order of an
            // item, and adds the amounts. A null specifier becomes "", and without a replacement
            // text CurrentAmount is the same stream as Amount.
            return Describe(type, specifier) with
            {
                Specifier = specifier ?? "",
                Tag = Observable.Return(tag),
                Amount = amountText,
                AmountValue = Observable.Return(amount),
                CurrentAmount = currentAmountText is null ? amountText : Observable.Return(currentAmountText),
            };
        }

        /// <summary>A cost, which follows what the player owns.</summary>
        public Possession Create(CostType type, string? specifier, double amount)
        {
            // The currencies and items follow the user's streams through Cost. A type without a
            // case becomes a line with only its specifier and amount: no icon, no text, and never
            // marked as insufficient.
            var user = model.User;
            return type switch
            {
                CostType.SoftCurrency => Cost(RewardType.SoftCurrency, user.SoftCurrency, BigNumber),
                CostType.HardCurrency => Cost(
                    RewardType.HardCurrency,
                    user.HardCurrency.Select(gems => (double)gems),
                    Whole
                ),
                CostType.Item => Cost(RewardType.Item, user.Items.GetOrCreate(specifier ?? "").Count, BigNumber),
                CostType.Stamina => Cost(RewardType.Stamina, user.Stamina.Select(stamina => (double)stamina), Whole),
                _ => new() { Specifier = specifier ?? "", AmountValue = Observable.Return(amount) },
            };

            // Builds the line as a reward of the matching kind, to reuse its icon and texts, and
            // then replaces the two members that depend on the player. Owning 3 of 5 gives "3/5"
            // and insufficient; owning exactly 5 is enough, because the comparison is strict. It
            // compares the raw numbers and not the formatted ones.
            Possession Cost(RewardType kind, Observable<double> owned, Func<double, string> format) =>
                Create(kind, specifier, amount) with
                {
                    CurrentAmount = owned.Select(count => $"{format(count)}/{format(amount)}"),
                    IsInsufficient = owned.Select(count => count < amount),
                };
        }

        /// <summary>An item that the player owns, with its live count.</summary>
        public Possession Create(ItemModel item)
        {
            // One stream serves both amount texts, so a cell shows the bare count and not
            // "owned/needed". The frame from the item's row is cleared in favour of the plain one,
            // but its order is kept.
            var count = item.Count.Select(BigNumber);
            return Describe(RewardType.Item, item.Id.Value) with
            {
                Specifier = item.Id.Value,
                Frame = "",
                Amount = count,
                CurrentAmount = count,
                AmountValue = item.Count,
            };
        }

        /// <summary>
        /// The original is built from its type, specifier and amount alone, so a conversion is one
        /// step deep and the original's own Original stays null. It takes the tag of the converted
        /// line, which keeps the marks the same through the change.
        /// </summary>
        public Possession Create(RewardDto line) =>
            Create(line.Type, line.Specifier, line.Amount, line.Tag) with
            {
                Original = line.Original is { } first
                    ? Create(first.Type, first.Specifier, first.Amount, line.Tag)
                    : null,
            };

        /// <summary>
        /// A sheet line carries no tag or conversion here, so the result has the normal tag and its
        /// plain amount as text.
        /// </summary>
        public Possession Create(RewardSheet.Elem line) => Create(line.Type, line.Specifier, line.Amount);

        public Possession Create(PortraitSheet.Row portrait) => Create(RewardType.Portrait, portrait.Id, 1);

        /// <summary>The first thing that a reward gives; none when it gives nothing.</summary>
        public Possession? Create(RewardSheet.Row reward) =>
            model.User.WalkReward(reward.Id, checkChest: false).Select(Create).FirstOrDefault();

        /// <summary>The cost's first line of a type; none when it has no such line.</summary>
        public Possession? Create(CostSheet.Row? cost, CostType type) =>
            cost?.FirstOrDefault(line => line.Type == type) is { } found
                ? Create(type, found.Specifier, found.Amount)
                : null;

        /// <summary>
        /// A null include lets every type in, while an empty one lets none in. Exclude wins when a
        /// type is in both: include [Item, Stamina] with exclude [Item] leaves only stamina. A null
        /// cost gives an empty list.
        /// </summary>
        public List<Possession> CreateList(
            CostSheet.Row? cost,
            CostType[]? include = null,
            CostType[]? exclude = null
        ) =>
            Sorted(
                from line in cost?.Arr ?? []
                where include?.Contains(line.Type) != false && exclude?.Contains(line.Type) != true
                select Create(line.Type, line.Specifier, line.Amount)
            );

        /// <param name="checkChest">Shows a reward that comes in a chest as that chest.</param>
        public List<Possession> CreateList(RewardSheet.Row? reward, int amount = 1, bool checkChest = true) =>
            reward is null ? []
            : checkChest && reward.Chest != "" ? [Create(RewardType.Package, reward.Id, amount)]
            : Sorted(
                from line in model.User.WalkReward(reward.Id, checkChest: true)
                where line.Type != RewardType.SuperPass
                select Create(line.Type, line.Specifier, line.Amount * amount)
            );

        /// <summary>One line, or the contents of a package.</summary>
        public List<Possession> CreateList(RewardType type, string? specifier, double amount) =>
            type == RewardType.Package
                ? CreateList(sheet.Rewards[specifier], amount.RoundToInt())
                : [Create(type, specifier, amount)];

        /// <summary>
        /// Reads the mail's values once, at the call. A later change to the mail needs a new list.
        /// </summary>
        public List<Possession> CreateList(MailModel mail) =>
            CreateList(mail.RewardType.Value, mail.RewardSpecifier.Value, mail.RewardAmount.Value);

        public List<Possession> CreateList(RewardPackageDto package, bool combineSameItem) =>
            CreateList(package.Items, combineSameItem);

        /// <summary>
        /// Combining comes before Create, because amounts can be summed while they are plain
        /// numbers but not once they are streams. Without it, equal lines stay separate cells.
        /// </summary>
        public List<Possession> CreateList(IEnumerable<RewardDto> lines, bool combineSameItem) =>
            Sorted((combineSameItem ? CombineSameRewards(lines) : lines).Select(Create));

        /// <summary>
        /// CombineSameRewards gives such a line its own index as part of the group key, and all
        /// other lines share -1. Two equal tagged drops at indexes 0 and 3 thus stay two lines.
        /// Merging them would lose both members tested here, since a merged line is made anew from
        /// type, specifier, tag and amount.
        /// </summary>
        private static bool StandsApart(RewardDto line) => line.Original is not null || line.ItemDropTag is not null;

        /// <summary>
        /// OrderBy is stable, so lines of equal order keep the sequence of their source. All lines
        /// but items have order 0, which puts an item of order 5 after every currency.
        /// </summary>
        private static List<Possession> Sorted(IEnumerable<Possession> lines) => [.. lines.OrderBy(line => line.Order)];

        private static string BigNumber(double amount) => amount.FormatBigNumber();

        /// <summary>
        /// Halves go to the even neighbour, so 2.5 gives "2" and 3.5 gives "4". The invariant
        /// culture keeps the digits the same in every locale.
        /// </summary>
        private static string Whole(double amount) => Math.Round(amount).ToString("0", CultureInfo.InvariantCulture);

        /// <summary>A line whose row is gone from the sheets is left blank, so that the rest of its list still shows.</summary>
        private Possession Describe(RewardType type, string? id) =>
            type switch
            {
                RewardType.SoftCurrency
                or RewardType.HardCurrency
                or RewardType.Stamina when sheet.Currencies[type.ToString()] is { } row => Look(
                    DetailType.Tooltip,
                    row.Icon,
                    row.Name.Id,
                    row.Description.Id
                ),
                RewardType.Cat when sheet.Cats[id] is { } row => Look(
                    DetailType.Cat,
                    row.Icon,
                    row.Name.Id,
                    row.Name.Id
                ),
                RewardType.Item when sheet.Items[id] is { } row => Look(
                    DetailType.Tooltip,
                    row.Icon,
                    row.Name.Id,
                    row.Description.Id
                ) with
                {
                    Frame = row.Frame,
                    Order = row.Order,
                },
                RewardType.Package when sheet.Rewards[id] is { } row => Look(DetailType.PossibleRewards, row.Chest),
                RewardType.Portrait when sheet.Portraits[id] is { } row => Look(
                    DetailType.Tooltip,
                    row.Icon,
                    description: row.Name.Id
                ),
                RewardType.SuperPass => Look(DetailType.None, sheet.SuperPass[id]?.Icon),
                RewardType.Purchase => Look(DetailType.None, sheet.Purchase[id]?.Icon),
                _ => new(),
            };

        /// <summary>
        /// Defer puts off LoadSprite until something subscribes to the icon, so building a list
        /// loads no sprites, and each new subscription asks for the sprite again. A text id left
        /// out gives a null stream, not an empty one, and readers of Name and Description must
        /// allow for that.
        /// </summary>
        private Possession Look(DetailType detail, string? icon, string? name = null, string? description = null) =>
            new()
            {
                Detail = detail,
                Icon = Observable.Defer<Sprite>(() => asset.LoadSprite(icon)),
                Name = name is null ? null : locale.GetTextObserver(name),
                Description = description is null ? null : locale.GetTextObserver(description),
            };
    }
}
