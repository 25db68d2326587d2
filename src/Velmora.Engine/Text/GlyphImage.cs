using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>A glyph's place in the atlas, and its box in ems from the pen, y up. A blank has no texture.</summary>
internal readonly record struct GlyphImage(Texture? Texture, Rect Uv, Rect Box);
