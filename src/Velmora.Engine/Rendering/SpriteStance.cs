namespace Velmora.Engine.Rendering;

/// <summary>How a sprite is placed in the world.</summary>
public enum SpriteStance
{
    /// <summary>Stands on its node and leans back towards the camera.</summary>
    Upright,

    /// <summary>Lies on the ground, with its top towards the node's forward axis.</summary>
    Flat,

    /// <summary>Lies level like <see cref="Flat"/>, but in the air and sorted with the figures: an arrow in flight.</summary>
    Flying,

    /// <summary>Faces the camera squarely, however its node is turned: a ball, a coin, a bomb.</summary>
    Facing,
}
