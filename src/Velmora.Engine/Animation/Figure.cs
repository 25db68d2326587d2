using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Animation;

/// <summary>
/// Draws a skin in the pose that the <see cref="Animator"/> of its node gives it, in the world or on a canvas. Its feet
/// are on the node and one unit is a metre. A negative x scale on or above the node mirrors it.
/// </summary>
[NodeKey("figure")]
public sealed class Figure : Renderer
{
    private const float LargestHeadTilt = 25 * Scalar.DegToRad;

    [MainField]
    public Skin? skin;

    private BonePose[] _poses = [];

    protected override float Reach => 8;

    private BonePose[] Poses
    {
        get
        {
            // Skins of one skeleton share the poses, so an animator that is bound to them plays on after a change.
            if (skin is not null && _poses.Length != skin.bones.Count)
                _poses = [.. skin.bones.Select(bone => new BonePose(!bone.hidden))];
            return _poses;
        }
    }

    /// <summary>Turns a limb or the head towards a point of the world, until the weight is set back to 0.</summary>
    public void SetGoal(FigureGoal goal, Vector3 position, float weight)
    {
        for (var i = 0; i < skin?.bones.Count; i++)
        {
            if (skin.bones[i].goal == goal)
                (Poses[i].Goal, Poses[i].GoalWeight) = (position, Scalar.Clamp01(weight));
        }
    }

    internal Channel? ChannelOf(string bone, string property)
    {
        if (skin?.IndexOf(bone) is not (>= 0 and var index))
            return null;

        var pose = Poses[index];
        return property switch
        {
            "offset" => new(Vector4.Zero, value => pose.Offset = value.AsVector2()),
            "scale" => new(Vector4.One, value => pose.Scale = value.AsVector2()),
            "angle" => new(Vector4.Zero, value => pose.Angle = value.X),
            "alpha" => new(Vector4.One, value => pose.Alpha = value.X),
            "active" => new(new Vector4(skin.bones[index].hidden ? 0 : 1), value => pose.Visible = value.X >= 0.5f),
            _ => null,
        };
    }

    protected override void Draw(DrawList list)
    {
        if (skin is null)
            return;

        var poses = Poses;
        foreach (var index in skin.SolveOrder)
            Solve(skin, poses, index);

        var toMetres = Matrix3x2.CreateScale(1 / skin.unitsPerMetre);
        for (var i = 0; i < poses.Length; i++)
        {
            if (skin.bones[i].part is { } part && poses[i].Opacity > 0)
                DrawPart(list, part, poses[i].Matrix * toMetres, poses[i].Opacity);
        }
    }

    private static void DrawPart(DrawList list, Sprite part, in Matrix3x2 matrix, float opacity)
    {
        var corner = new Vector3(Vector2.Transform(-part.Pivot * part.Size, matrix), 0);
        var right = new Vector3(matrix.M11, matrix.M12, 0) * part.Size.X;
        var up = new Vector3(matrix.M21, matrix.M22, 0) * part.Size.Y;
        list.AddSprite(part, corner, right, up, Color.White.WithAlpha(opacity));
    }

    private void Solve(Skin shown, BonePose[] poses, int index)
    {
        var (bone, pose, parent) = (shown.bones[index], poses[index], shown.Parents[index]);
        var above = parent < 0 ? Matrix3x2.Identity : poses[parent].Matrix;
        var position = bone.joint + pose.Offset - (parent < 0 ? Vector2.Zero : shown.bones[parent].joint);

        var angle = pose.Angle * Scalar.DegToRad;
        if (pose.GoalWeight > 0 && Matrix3x2.Invert(above, out var toParent))
        {
            var goal = Vector2.Transform(Node.InverseTransformPoint(pose.Goal).XY() * shown.unitsPerMetre, toParent);
            angle = float.Lerp(angle, AngleTowards(bone, goal - position), pose.GoalWeight);
        }

        var (sin, cos) = MathF.SinCos(angle);
        var scale = pose.Scale;
        pose.Matrix =
            new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y) * above;
        pose.Opacity = pose.Visible ? pose.Alpha * (parent < 0 ? 1 : poses[parent].Opacity) : 0;
    }

    private static float AngleTowards(Bone bone, Vector2 direction)
    {
        if (bone.goal == FigureGoal.Look)
            return Math.Clamp(MathF.Atan2(direction.Y, MathF.Abs(direction.X)), -LargestHeadTilt, LargestHeadTilt);

        // A limb points from its joint through the middle of its part.
        var limb = bone.part is { } part ? (new Vector2(0.5f) - part.Pivot) * part.Size : -Vector2.UnitY;
        return MathF.Atan2(limb.X * direction.Y - limb.Y * direction.X, Vector2.Dot(limb, direction));
    }
}
