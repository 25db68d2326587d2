using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>A joint of a <see cref="Skin"/> and the part that is drawn on it.</summary>
[TemplateData(Shared = true)]
public sealed class Bone
{
    public string name = "";

    /// <summary>Empty for a bone that hangs from the root.</summary>
    public string parent = "";

    /// <summary>Where it turns, in the units of the drawing, from the feet, y up.</summary>
    public Vector2 joint;

    /// <summary>Its pivot lies on the joint. Null for a slot that this skin leaves empty.</summary>
    public Sprite? part;

    /// <summary>Shown only while a clip says so.</summary>
    public bool hidden;

    public FigureGoal? goal;
}
