using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Effects;

namespace Velmora.Client.Shop.Carts;

/// <summary>The noodle cart's menu. Nothing can be paid for until a dish has been chosen.</summary>
[Popup("UI/Popup/AdWatchNoodlePopup.prefab")]
public sealed class AdWatchNoodlePopup
    : CartPopup<AdWatchNoodlePopup.Parameter, AdWatchNoodlePopup.ReturnParameter, AdWatchNoodlePopup>
{
    private const int NoChoice = -1;

    public NoodleSlot[] slots = [];

    private readonly ReactiveProperty<int> _index = new(NoChoice);

    [Inject]
    private readonly TooltipBubble.Loader _tooltip = null!;

    /// <summary>The buff that a dish gives.</summary>
    public static Buff? BuffOf(Node? dish) => dish?.GetComponent<ApplyBuff>()?.buff;

    protected override void OnShowing()
    {
        _index.Value = NoChoice;
        ShowOffer(_parameter.desc, _parameter.purchseId, _parameter.showOnlyAd);

        // The dishes speak for themselves; their tooltips say what each one gives.
        TXT_Desc.SetActive(false);
        var hasChosen = _index.Select(static index => index != NoChoice);
        WhileShown(hasChosen.SubscribeToInteractable(BTN_ConfirmAD), hasChosen.SubscribeToInteractable(BTN_ConfirmHC));

        foreach (var (index, slot) in slots.Index())
        {
            var buff = BuffOf(_parameter.buffs.ElementAtOrDefault(index));
            slot.SetActive(buff is not null);
            if (buff is null)
                continue;

            slot.Show(buff);
            WhileShown(
                _index.Subscribe(chosen => slot.SetChosen(chosen == index)),
                slot.BTN_Button.OnClick(() =>
                {
                    _index.Value = index;
                    _tooltip.Show(slot.Node, buff.buffDescription);
                })
            );
        }
    }

    protected override void Answer(CartBase.ReturnType type) => Hide(new(type, _index.Value));

    /// <summary>The offer, with a dish for each slot.</summary>
    public readonly record struct Parameter(string desc, string purchseId, bool showOnlyAd, Node[] buffs);

    /// <summary>How the player answered, and which dish they chose.</summary>
    public readonly record struct ReturnParameter(CartBase.ReturnType type, int buffIndex);
}
