/*
 * Walks a late-game player through the reward screens: two chests, the wheel, the countdown that
 * stands for a video, and the prompt to buy what is missing. Play runs them in order in one game,
 * so each step must leave the town clear for the next. OpenChest and SpinWheel share a pattern:
 * they start an operation, tap through its popups while it is pending, and only then hand it to
 * Game.Run.
 */
using R3;
using Velmora.Client.Services.Ads;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Shop.Wheel;
using Velmora.Client.Text;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Platform;

namespace Velmora.Testing.Screens;

/// <summary>Chests, recruits, the wheel and the stand-in for a video.</summary>
public sealed class RewardsScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(Player.Late);
        OpenChest(
            "Chest_Royal",
            "",
            Prizes.Line(RewardType.Cat, "willow"),
            Prizes.Line(RewardType.SoftCurrency, null, 12_500),
            Prizes.Line(RewardType.HardCurrency, null, 80)
        );
        OpenChest(
            "Box_Large",
            "-box",
            Prizes.Line(RewardType.Cat, "pip"),
            Prizes.Duplicate("fletch"),
            Prizes.Line(RewardType.Cat, "marmalade"),
            Prizes.Line(RewardType.Cat, "thistle"),
            Prizes.Line(RewardType.Cat, "penny"),
            Prizes.Line(RewardType.Item, "fish_treat", 40)
        );
        SpinWheel();

        Game.Resolve<AdManager>().ShowAD("Shop");
        // Two seconds rather than the usual 0.8 let the countdown get under way, and the picture
        // must come before the skip button is tapped.
        Picture(nameof(CountdownCard), after: 2);
        Game.Tap("BTN_Skip");

        Game.Resolve<PurchaseToProceedPopup.Loader>()
            .Show(
                new()
                {
                    type = CostType.HardCurrency,
                    desc = Game.Resolve<LocaleManager>().GetText("T_SuperPassSkipPopup_Desc") ?? "",
                    required = 50,
                }
            );
        Picture(nameof(PurchaseToProceedPopup));
        Game.ClosePopups();
    }

    /// <summary>
    /// The variant goes into each picture's name, so the second chest yields "ChestPopup-box-open"
    /// and does not reuse the first one's "ChestPopup-open".
    /// </summary>
    private void OpenChest(string rewardId, string variant, params List<RewardDto> lines)
    {
        // The result is kept and not run yet, because the popups that it brings up are answered by
        // the taps below.
        var shown = Game.Resolve<RewardLogic>().Show(new() { RewardId = rewardId, Items = lines }, skipChest: false);
        Picture($"{nameof(ChestPopup)}{variant}");
        Game.Tap("BTN_Chest");
        Picture($"{nameof(ChestPopup)}{variant}-open");
        Game.WaitFor<CatRecruitPopup>();
        Picture($"{nameof(CatRecruitPopup)}{variant}-summon");
        // The same popup is pictured again three seconds later, when the summoning has given way
        // to the cat.
        Picture($"{nameof(CatRecruitPopup)}{variant}", after: 3);
        Game.PressKey(Key.Escape);
        Picture($"{nameof(RewardPopup)}{variant}");
        Game.Tap(Game.WaitFor<RewardPopup>().BTN_Confirm);
        Game.Run(shown);
    }

    private void SpinWheel()
    {
        var won = Game.OpenWheel();
        var wheel = Game.WaitFor<RewardWheelPopup>();
        Picture(nameof(RewardWheelPopup));
        Game.Tap(wheel.BTN_Free);
        // The confirm button becoming active marks the end of the spin, so no fixed time is
        // assumed for it.
        Game.WaitUntil(() => wheel.BTN_Confirm.Node.ActiveSelf);
        Picture($"{nameof(RewardWheelPopup)}-won");
        Game.Tap(wheel.BTN_Confirm);
        // The spin's outcome is available only after the confirm tap, and is passed by hand to the
        // result popup.
        Game.Resolve<WheelResultPopup.Loader>().Show(Game.Run(won));
        Picture(nameof(WheelResultPopup));
        Game.ClosePopups();
    }
}
