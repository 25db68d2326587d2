using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>A canvas, as the renderers below it see it. The nearest one above a renderer decides where it is drawn.</summary>
public interface IRendererHost
{
    /// <summary><see cref="DrawPass.Screen"/>, <see cref="DrawPass.WorldOverlay"/>, or none while it is hidden.</summary>
    DrawPass Pass { get; }

    SortingLayer SortingLayer { get; }
    int SortingOrder { get; }

    /// <summary>From the world space of the nodes below the canvas to the space of its pass.</summary>
    Matrix4x4 WorldToPass { get; }
}
