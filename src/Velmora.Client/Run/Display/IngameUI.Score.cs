/*
 * Turns the run's score, gold, kill chain and bonus values into labels. Three Bind methods
 * subscribe to the model, and the handlers compare the previous value with the current one to tell
 * a chain that goes on from one that has ended. Passing texts go through PopUp and Dismiss, which
 * share the tweens of the label's node, so a new text or a dismissal replaces whatever was still
 * running there.
 */
using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Display;

// The score and the gold, the kill chain, and the bonuses that pop up beside them.
public sealed partial class IngameUI
{
    private const float CountSeconds = 0.5f;
    private const float LingerSeconds = 2;

    /// <summary>From how many kills each badge shows, and what is said when such a chain ends.</summary>
    private static readonly (int Kills, string ClosingText)[] ChainTiers =
    [
        (2, "T_ComboEnd_2"),
        (5, "T_ComboEnd_5"),
        (10, "T_ComboEnd_10"),
        (15, "T_ComboEnd_15"),
        (20, "T_ComboEnd_20"),
        (25, "T_ComboEnd_25"),
        (30, "T_ComboEnd_30"),
    ];

    /// <summary>One badge for each tier of the chain.</summary>
    public Image[] IMG_Combo = [];
    public Label TXT_Score = null!;
    public Label TXT_Gold = null!;
    public Label TXT_Kill = null!;
    public Label TXT_KillEnd = null!;
    public Label TXT_BonusScore = null!;
    public Label TXT_SpecialScore = null!;
    public Label TXT_HealScore = null!;

    /// <summary>
    /// The score as shown, which trails the model's while it counts.
    /// </summary>
    private readonly ReactiveProperty<double> _score = new();
    /// <summary>
    /// Assigning a new count disposes of the last, so two never drive _score at once.
    /// </summary>
    private readonly SerialDisposable _scoreDisposable = new();

    /// <summary>
    /// Needs the tiers in ascending order, as the last match wins: 12 kills give index 2, the tier
    /// of 10. Fewer than 2 kills give -1.
    /// </summary>
    private static int TierOf(int kills) => Array.FindLastIndex(ChainTiers, tier => kills >= tier.Kills);

    private static Tween Punch(Label label, int strength)
    {
        // A killed punch stops at whatever scale it had reached, so the scale is reset before the
        // next. Strength 5 punches with 1.05, and 20 or more with 1.2.
        Tween.Kill(label.Node);
        label.Node.LocalScale = Vector3.One;
        return label.Node.PunchScale(new Vector3(1 + Math.Clamp(0.01f * strength, 0, 0.2f)), 0.1f, 10, 1);
    }

    /// <summary>Shows a text for a moment of game time, so that a pause does not take it away.</summary>
    private static void PopUp(Label label, string? text, int strength = 1)
    {
        label.Text = text ?? "";
        label.SetActive(true);
        // Punch also kills the sequence of an earlier text, which would otherwise hide this one
        // too soon. That works because the sequence below is tied to the same node.
        var punch = Punch(label, strength);
        Tween
            .Sequence()
            .Append(punch)
            .AppendInterval(LingerSeconds)
            .For(label.Node)
            .InRealTime(false)
            .OnComplete(() => label.SetActive(false));
    }

    private static void Dismiss(Label label)
    {
        Tween.Kill(label.Node);
        label.SetActive(false);
    }

    private void BindScore()
    {
        _scoreDisposable.AddTo(this);
        _adventureModel
            .Score.Subscribe(score => _scoreDisposable.Disposable = Frames.Update.LerpTo(_score, score, CountSeconds))
            .AddTo(this);
        // Rounding comes before the comparison, so the label is written only when the whole number
        // changes.
        _score.Select(static score => score.RoundToInt()).DistinctUntilChanged().SubscribeToText(TXT_Score).AddTo(this);
        _adventureModel
            .Coin.CombineLatest(_adventureModel.RoomCoin, static (banked, inRoom) => banked + inRoom)
            .Select(static gold => gold.FormatBigNumber())
            .SubscribeToText(TXT_Gold)
            .AddTo(this);
    }

    private void BindChain()
    {
        var chain = _adventureModel.ChainCounter;
        chain.Subscribe(ShowChain).AddTo(this);
        chain.Switch(kills => _locale.GetTextObserver("T_KillCounter", kills)).SubscribeToText(TXT_Kill).AddTo(this);

        Dismiss(TXT_KillEnd);
        // Pairwise needs two values, so the chain's value at binding announces no end.
        chain.Pairwise().Subscribe(pair => ShowChainEnd(pair.Previous, pair.Current)).AddTo(this);
    }

    private void ShowChain(int kills)
    {
        // A tier of -1 matches no badge, and hides the counter as well.
        var tier = TierOf(kills);
        TXT_Kill.SetActive(tier >= 0);
        Punch(TXT_Kill, kills);
        for (var i = 0; i < IMG_Combo.Length; i++)
            IMG_Combo[i].SetActive(i == tier);
    }

    private void ShowChainEnd(int previous, int current)
    {
        // A drop from 12 to 0 shows the closing text for 10, and one from 1 to 0 shows none. A
        // chain that grows takes down the text of the last.
        if (current == 0 && TierOf(previous) is >= 0 and var tier)
            PopUp(TXT_KillEnd, _locale.GetText(ChainTiers[tier].ClosingText), previous);
        else
            Dismiss(TXT_KillEnd);
    }

    private void BindBonuses()
    {
        Dismiss(TXT_BonusScore);
        Dismiss(TXT_SpecialScore);
        Dismiss(TXT_HealScore);
        _adventureModel
            .ChainScore.Pairwise()
            .Subscribe(pair => ShowChainBonus(pair.Previous, pair.Current))
            .AddTo(this);
        _adventureModel.HealScore.Pairwise().Subscribe(pair => ShowHealBonus(pair.Current - pair.Previous)).AddTo(this);
    }

    private void ShowChainBonus(double previous, double current)
    {
        Dismiss(TXT_BonusScore);
        Dismiss(TXT_SpecialScore);
        // The bonus is shown when the chain score falls to zero: 150 followed by 0 gives "+150".
        if (previous <= 0 || current != 0)
            return;

        PopUp(_adventureModel.HasSpecialScore.Value ? TXT_SpecialScore : TXT_BonusScore, $"+{previous.RoundToInt()}");
        // Cleared only after the label has been chosen, so that the mark counts for one bonus.
        _adventureModel.HasSpecialScore.Value = false;
    }

    private void ShowHealBonus(double gain)
    {
        // A gain of 0.4 rounds to 0 and shows nothing, and neither does a total that falls.
        if (gain.RoundToInt() is > 0 and var points)
            PopUp(TXT_HealScore, $"+{points}");
        else
            Dismiss(TXT_HealScore);
    }
}
