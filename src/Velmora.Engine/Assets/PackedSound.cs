using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>A sound's recipe with the 16-bit samples made from it.</summary>
public sealed record PackedSound(ArraySegment<byte> Samples, DataNode Recipe);
