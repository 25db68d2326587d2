using Velmora.Engine.Templates;

namespace Velmora.Engine.Ui;

/// <summary>Cuts the children of its node to the node's rectangle, for drawing and for presses.</summary>
[NodeKey("clip")]
public sealed class ClipArea : Widget;
