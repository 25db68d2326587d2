using Velmora.Engine.Tweens;

namespace Velmora.Engine.Animation;

/// <summary>The keys of one property. <see cref="Channels"/> says how <paramref name="Path"/> is read.</summary>
internal readonly record struct Track(string Path, Keyframes Keys);
