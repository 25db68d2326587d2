using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>What the tags round a character say about it. An icon stands in the text as one character.</summary>
internal readonly record struct Markup(Color? Color, float Scale, bool Bold, Sprite? Icon = null);
