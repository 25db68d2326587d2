using Velmora.Client.Combat.Buffs;

namespace Velmora.Client.Run.Display;

/// <summary>One buff of the leader: its icon, which drains with its time, its title and a tooltip.</summary>
public sealed class CatBuffUI : BwUI
{
    public Image IMG_Icon = null!;
    public Image IMG_Time = null!;
    public Button BTN_Info = null!;
    public Label TXT_Buff = null!;

    private readonly ReactiveProperty<string?> _buffTitle = new();

    [Inject]
    private readonly TooltipBubble.Loader _tooltip = null!;

    private string? _buffDesc;

    /// <summary>Called in every frame, so the title is looked up only when it changes.</summary>
    public void SetData(Buff buff)
    {
        IMG_Icon.Sprite = buff.buffIcon;
        IMG_Time.Sprite = buff.buffIcon;
        IMG_Time.FillAmount = buff.Progress;
        _buffTitle.Value = buff.buffTitle;
        _buffDesc = buff.buffDescription;
    }

    public void ShowTooltip() =>
        _tooltip.Show(Node, _locale.GetTextObserver(_buffTitle.Value), _locale.GetTextObserver(_buffDesc));

    protected override void OnCreated()
    {
        base.OnCreated();
        _buffTitle.Switch(key => _locale.GetTextObserver(key)).SubscribeToText(TXT_Buff).AddTo(this);
        BTN_Info.OnClick(ShowTooltip).AddTo(this);
    }
}
