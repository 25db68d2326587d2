/*
 * Plays the burst of icons that follows a collection. Play clones the template once per piece,
 * lets each clone leap out from the building and then fly to a target chosen by the reward type.
 * The returned task ends after the last piece has had time to land, so a caller can await it
 * before showing the reward.
 */
using System.Numerics;
using Velmora.Engine.Audio;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Town.Buildings;

/// <summary>Lets collected goods leap out of a building and fly to where the bars keep them.</summary>
public sealed class HarvestFlight : Component
{
    private const int Pieces = 9;
    private const float Stagger = 0.03f;
    private const float LeapSeconds = 0.22f;
    private const float FlightSeconds = 0.36f;

    public Image pieceTemplate = null!;
    public UiRect goldTarget = null!;
    public UiRect itemTarget = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    public async Task Play(RewardDto goods, Vector2 fromScreen)
    {
        var area = Node.UiRect();
        var start = area.ScreenToLocal(fromScreen);
        // Start and end are both converted to this node's local space because the pieces are
        // cloned under it.
        var end = area.ScreenToLocal(
            (goods.Type == RewardType.SoftCurrency ? goldTarget : itemTarget).ScreenRect.Center
        );
        var icon = _possession.Create(goods).Icon;

        GetComponent<AudioSource>()?.Play();
        for (var i = 0; i < Pieces; i++)
        {
            var piece = pieceTemplate.Clone(Node);
            icon.SubscribeToImage(piece).AddTo(piece);

            var rect = piece.Node.UiRect();
            // Spreads the pieces as a fan: i - 4 runs from -4 to 4, so the rotation goes from -52
            // to 52 in steps of 13, and the length alternates between 190 and 280.
            var leap = new Vector2(0, 190 + i % 2 * 90).Rotate((i - Pieces / 2) * 13);
            rect.AnchoredPosition = start;
            rect.TweenAnchoredPosition(start + leap, LeapSeconds)
                .Eased(Ease.OutBack)
                .After(i * Stagger)
                .OnComplete(() =>
                    rect.TweenAnchoredPosition(end, FlightSeconds).Eased(Ease.InQuad).OnComplete(piece.Node.Destroy)
                );
        }

        // The wait is 9 * 0.03 + 0.22 + 0.36 = 0.85 seconds; the last piece starts at 0.24 and
        // lands at about 0.82. Keep this sum in step with the tweens above.
        await Wait.RealSeconds(Pieces * Stagger + LeapSeconds + FlightSeconds, this);
    }
}
