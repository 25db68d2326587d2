using Velmora.Client.Combat.Agents;
using Velmora.Engine.Animation;

namespace Velmora.Client.Shop.Rewards;

/// <summary>Summons the cats of a package and deals them out as cards.</summary>
[Popup("UI/Town/CatRecruitPopup.prefab")]
public sealed class CatRecruitPopup : BwPopup<List<RewardDto>, Unit, CatRecruitPopup>
{
    private const string RevealTrigger = "Reveal";

    public UiRect RT_RecruitItems = null!;
    public CatRecruitItem catRecruitItemTemplate = null!;

    /// <summary>The larger card of a cat that comes alone.</summary>
    public CatRecruitItem singleItemTemplate = null!;

    [Field]
    private readonly Animator _summonAnimator = null!;

    [Inject]
    private readonly Container _container = null!;

    private bool _revealed;

    /// <summary>The summon calls it as it ends, unless a tap has come first.</summary>
    [AnimationEvent]
    public void Reveal()
    {
        if (_revealed)
            return;

        _revealed = true;
        _summonAnimator.SetTrigger(RevealTrigger);
        var template = _parameter.Count == 1 ? singleItemTemplate : catRecruitItemTemplate;
        foreach (var (index, line) in _parameter.Index())
            _container.Instantiate(template, RT_RecruitItems.Node).Init(index, line);
    }

    public override void Close()
    {
        if (_revealed)
            Hide();
        else
            Reveal();
    }

    protected override void OnPrepare(AssetSync sync) => RT_RecruitItems.Node.ClearChildren();

    protected override void OnShowing()
    {
        _revealed = false;
        _summonAnimator.ResetTrigger(RevealTrigger);
    }
}
