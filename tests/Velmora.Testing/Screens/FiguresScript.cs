/*
 * Lays out figures and effects in grids before a flat camera, without starting a game. Each of the
 * three pictures begins with SetStage, which discards the previous stage and frames a new one of a
 * given height; Place then puts clones of asset templates on it. The animators are frozen at
 * chosen moments, while the effects are aged by letting time pass between columns.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Testing.Screens;

/// <summary>Every cat, the telling moments of their clips, and the common effects from start to end.</summary>
public sealed class FiguresScript : ScreenScript
{
    private static readonly string[] Cats =
        "marmalade juniper ember fletch mochi boulder pip saffron barnacle willow thistle penny farmer baker".Split(
            ' '
        );

    private static readonly (string Cat, string State)[] Clips =
    [
        ("marmalade", "Walk"),
        ("marmalade", "Attack"),
        ("juniper", "Attack"),
        ("mochi", "Attack"),
        ("pip", "Attack"),
        ("boulder", "Special"),
        ("fletch", "Victory"),
        ("penny", "Hit"),
        ("baker", "Nap"),
        ("willow", "Revive"),
        ("thistle", "Stun"),
        ("ember", "Death"),
    ];

    private static readonly string[] Effects =
    [
        "HitSpark",
        "Dust",
        "DeathPuff",
        "Heal",
        "Sparkle",
        "Explosion",
        "Confetti",
    ];

    /// <summary>
    /// Fractions of a clip's length, not seconds, so one list serves clips of different lengths;
    /// 0.99 stops just short of the end.
    /// </summary>
    private static readonly float[] Moments = [0.1f, 0.3f, 0.48f, 0.7f, 0.99f];

    /// <summary>
    /// Parent of the camera and of all that Place adds, so destroying it clears the whole picture.
    /// </summary>
    private Node? _stage;

    protected override GameSetup Adjust(GameSetup setup) => setup with { StartsGame = false };

    protected override void Play()
    {
        // The camera looks straight at the figures, so they need not lean.
        var rendering = Game.Runtime.System<RenderSystem>();
        rendering.GlobalSkew = rendering.GlobalSkewY = 0;

        SetStage(height: 12);
        // Three columns, filled row by row: the fourteenth cat has index 13, so it stands in the
        // middle column (13 % 3 - 1 = 0) of the fifth row, at y = 3.8 - 4 * 2.35 = -5.6, inside
        // the 12 units of height.
        foreach (var (index, cat) in Cats.Index())
            Place($"Figures/Cats/{cat}", (index % 3 - 1) * 2.2f, 3.8f - index / 3 * 2.35f);
        Picture("Cats");

        SetStage(height: 25);
        foreach (var (row, (cat, state)) in Clips.Index())
        {
            foreach (var (column, moment) in Moments.Index())
            {
                var animator = Place($"Figures/Cats/{cat}", (column - 2.1f) * 2.6f, 10.6f - row * 2.05f)
                    .RequireComponent<Animator>();
                // The parameters are set to agree with the state about to be played; all other
                // states get false, false and 0.
                animator.SetBool("isMoving", state == "Walk");
                animator.SetBool("isStunned", state == "Stun");
                animator.SetInteger("Idle", state == "Nap" ? 2 : 0);
                animator.Play(state, normalizedTime: moment);
                // Stops the clip at the moment just set, so figures placed earlier don't move on.
                animator.Speed = 0;
            }
        }
        Picture("CatClips");

        SetStage(height: 26);
        // The rightmost column is placed first and so ages longest. The waits are 0.24, 0.18, 0.12
        // and 0.06 seconds, which makes the columns 0.06, 0.18, 0.36 and 0.60 seconds old from
        // left to right.
        for (var column = 3; column >= 0; column--)
        {
            foreach (var (row, effect) in Effects.Index())
                Place($"Effects/{effect}", (column - 1.5f) * 3.5f, 11 - row * 3.7f);
            Game.Advance(0.06f * (column + 1));
        }
        Picture("Effects", after: 0);
    }

    private void SetStage(float height)
    {
        const float Distance = 60;
        // Destroyed at once, so the old figures and camera are gone before the new stage is built.
        _stage?.DestroyNow();
        _stage = new Node("Stage");
        new Node("Camera", _stage) { Position = new Vector3(0, 0, -Distance) }.AddComponent<Camera>(camera =>
        {
            camera.background = Color.Parse("8ecb62");
            // Chosen so that exactly the given height fits the view at the figures' distance: for
            // 12 units, 2 * atan(6 / 60) is about 11.4 degrees.
            camera.fieldOfView = 2 * MathF.Atan(height / 2 / Distance) * Scalar.RadToDeg;
            camera.drawsShadows = false;
        });
    }

    private Node Place(string template, float x, float y) =>
        AssetSystem.Current.Library.Get<Node>(template).Clone(new Placement(_stage, new Vector3(x, y, 0)));
}
