using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Animation;

/// <summary>The parameters, states and transitions that an <see cref="Animator"/> plays.</summary>
[AssetKind(".controller")]
public sealed class AnimatorController : Asset
{
    /// <summary>Those declared, in order, and then the triggers that only states name.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => ParameterList;

    internal List<AnimatorParameter> ParameterList { get; } = [];
    internal List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Every property that any of its clips drives.</summary>
    internal List<string> ChannelPaths { get; } = [];

    public override void Read(DataNode data, FieldReader reader) =>
        new ControllerReader(this, reader).Read(data.AsMap());

    internal int IndexOf(int hash)
    {
        for (var i = 0; i < ParameterList.Count; i++)
        {
            if (ParameterList[i].Hash == hash)
                return i;
        }
        return -1;
    }

    internal void Assign(AnimatorState state, Clip clip)
    {
        state.Clip = clip;
        ChannelPaths.AddRange([.. clip.Tracks.Select(track => track.Path).Except(ChannelPaths)]);
        state.Channels = Array.ConvertAll(clip.Tracks, track => ChannelPaths.IndexOf(track.Path));
    }
}
