using Velmora.Engine.Animation;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking.Rules;

/// <summary>An animator skips a track whose part it lacks, so a track that no template at all can play is misspelt.</summary>
public sealed class AnimationTrackRule : ContentRule
{
    public override bool NeedsSheets => false;

    public override IEnumerable<ContentFault> Check(ContentCheck content) =>
        from animator in content.Components<Animator>()
        from track in animator.Component.CheckTracks()
        group (animator.File, track.IsBound) by track.Path into uses
        where !uses.Any(use => use.IsBound)
        select new ContentFault(uses.First().File.Location, $"the animation track '{uses.Key}' drives nothing");
}
