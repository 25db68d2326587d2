namespace Velmora.Engine.Rendering;

/// <summary>How triangles use the depth buffer.</summary>
public enum DepthMode
{
    Ignore,
    Test,
    TestAndWrite,
}
