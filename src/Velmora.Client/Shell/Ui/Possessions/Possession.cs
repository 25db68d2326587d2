using Velmora.Engine.Rendering;

namespace Velmora.Client.Shell.Ui.Possessions;

/// <summary>One line of a reward or a cost, ready to be shown. Made by its <see cref="Factory"/>.</summary>
public sealed partial record Possession
{
    private Possession() { }

    /// <summary>What a click on the line opens.</summary>
    public enum DetailType
    {
        None,
        Tooltip,
        Cat,
        PossibleRewards,
    }

    public DetailType Detail { get; private init; }

    /// <summary>A kind of frame, or "kind/group/variant", or empty for the plain one.</summary>
    public string Frame { get; private init; } = "";
    public string Specifier { get; private init; } = "";

    /// <summary>Its place in lists; 0 for all but items.</summary>
    public int Order { get; private init; }

    public Observable<string>? Name { get; private init; }
    public Observable<string>? Description { get; private init; }
    public Observable<Sprite> Icon { get; private init; } = Observable.Empty<Sprite>();
    public Observable<string> Amount { get; private init; } = Observable.Empty<string>();

    /// <summary>What a cell shows: "owned/needed" for a cost, and for a reward its amount or a text in place of that.</summary>
    public Observable<string> CurrentAmount { get; private init; } = Observable.Empty<string>();
    public Observable<double> AmountValue { get; private init; } = Observable.Empty<double>();
    public Observable<bool> IsInsufficient { get; private init; } = Observable.Return(false);
    public Observable<RewardTag> Tag { get; private init; } = Observable.Return(RewardTag.Normal);

    /// <summary>The reward before it was converted into this one.</summary>
    public Possession? Original { get; private init; }
}
