using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Particles;

/// <summary>Particles that are let out together, perhaps several times over.</summary>
[TemplateData]
public sealed class Burst
{
    [MainField]
    public int count = 1;

    public float time;
    public int cycles = 1;
    public float interval = 0.1f;
}
