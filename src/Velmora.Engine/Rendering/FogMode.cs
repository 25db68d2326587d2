namespace Velmora.Engine.Rendering;

/// <summary>How fog thickens with the distance from the camera times its density.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
