using Velmora.Client.Combat.Agents;
using Velmora.Client.Net;
using Velmora.Engine.Animation;

namespace Velmora.Client.Cats;

/// <summary>The base of the windows that show a cat's animated figure.</summary>
public abstract class CatInfoPopupBase<TParam, TResult, T> : BwPopup<TParam, TResult, T>
    where T : CatInfoPopupBase<TParam, TResult, T>
{
    /// <summary>The metres that fill the height of the figure's anchor.</summary>
    public float skeletonMaxHeight = 2;

    protected readonly List<Node> _vfxList = [];

    [Inject]
    protected readonly SheetContainer _sheet = null!;

    [Inject]
    protected readonly NetworkLogic _network = null!;

    [Inject]
    protected readonly ModelContainer _model = null!;

    private Figure? _skeleton;
    private int _skeletonAnimationIndex;

    /// <summary>Plays the figure's triggers in turn, one for each call.</summary>
    public void PlayRandomAnimation()
    {
        if (_skeleton?.GetComponent<Animator>() is not { } poses)
            return;

        var triggers = poses.Parameters.Where(parameter => parameter.Kind == ParameterKind.Trigger).ToList();
        if (triggers.Count > 0)
            poses.SetTrigger(triggers[_skeletonAnimationIndex++ % triggers.Count].Hash);
    }

    /// <summary>The sync waits for the figure and for whatever <see cref="UpdateCombatAgent"/> then loads.</summary>
    protected IDisposable LoadSkeleton(string template, Node anchor, AssetSync sync)
    {
        (_skeleton, _skeletonAnimationIndex) = (null, 0);
        return _asset
            .LoadTemplate($"Cats/{template}.prefab")
            .Switch(loaded => UpdateSkeletonTemplate(loaded, anchor))
            .SyncWith(sync)
            .Subscribe();
    }

    /// <summary>Gets the cat's combat template once it has arrived.</summary>
    protected virtual void UpdateCombatAgent(CombatAgent combatAgent, AssetSync sync) { }

    protected void ClearVfx()
    {
        _vfxList.ForEach(static effect => effect.Destroy());
        _vfxList.Clear();
    }

    protected override void OnHiding() => ClearVfx();

    private Observable<int> UpdateSkeletonTemplate(Node template, Node anchor)
    {
        var combatAgent = template.RequireComponent<CombatAgent>();
        anchor.ClearChildren();
        _skeleton = AssetManager.LoadSkeletonOnUI(template, anchor.UiRect(), skeletonMaxHeight);

        var sync = new AssetSync();
        UpdateCombatAgent(combatAgent, sync);
        sync.Sync();
        return sync.WhenComplete.Do(onDispose: sync.Dispose);
    }
}
