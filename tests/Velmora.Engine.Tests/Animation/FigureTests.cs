/*
 * Parses two skins, a face and a prefab from text, then checks them at two levels: the drawings
 * and atlas that the source content yields, and the vertices that a cloned figure draws. The blue
 * skin builds on the doll and the prefab uses the blue skin, so the figure's joints come from the
 * doll. The joint positions expected in the tests follow from the data-joint numbers, with 100
 * drawing units to one world unit and Y turned upwards.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Animation;

public sealed class FigureTests : EngineTest
{
    private readonly SourceContent _source = SourceContent.FromText(
        (
            "Dolls/doll.skin.svg",
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -200 200 200" style="--skin: red; --glove: var(--skin)">
              <g id="hand" data-joint="100 -100" data-parent="body"/>
              <g id="body" data-joint="0 -100" data-goal="look"><circle r="9" fill="var(--skin)"/></g>
              <g id="halo" data-joint="0 0" display="none"><circle r="5"/></g>
            </svg>
            """
        ),
        (
            "Dolls/blue.skin.svg",
            """
            <svg xmlns="http://www.w3.org/2000/svg" data-base="Dolls/doll.skin" style="--skin: blue">
              <g id="hand"><circle r="3" fill="var(--glove)"/></g>
            </svg>
            """
        ),
        (
            "Faces/blue.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" data-base="Dolls/blue.skin" data-bone="hand"/>"""
        ),
        (
            "Doll.prefab.yaml",
            """
            figure: Dolls/blue.skin
            animator:
              controller:
                states:
                  Still: {}
                  Bow: { tracks: { body.angle: 90, halo.active: on, wing.angle: 5 } }
            """
        )
    );

    [Fact]
    public void ADrawingTakesShapesFromItsBaseAndSharesThePartsThatAreAlike()
    {
        Assert.Empty(_source.Faults);
        // Two skins with their own body, one hand and a halo each would make five pictures; the
        // halo is alike in both and is stored once, which leaves four.
        Assert.Equal(4, _source.Atlases["Dolls.spriteatlas"].Count());

        var face = _source.Find("Faces/blue")!.ReadText();
        // The fill goes from --glove to --skin, which the blue skin overrides, so the doll's red
        // must not appear. The face names the hand bone, so the body's circle of radius 9 stays
        // out.
        Assert.Contains("r=\"3\" fill=\"blue\"", face);
        Assert.DoesNotContain("r=\"9\"", face);
    }

    [Fact]
    public void BonesCarryTheirChildrenAndFollowGoals()
    {
        var figure = new AssetLibrary(_source).Get<Figure>("Doll").Clone();
        Step();
        AssertHand(figure, parts: 2, new Vector2(1, 1));

        figure.SetGoal(FigureGoal.Look, new Vector3(10, 2, 0), 1);
        // The goal lies 10 across and 1 above the body's joint at (0, 1). The hand, 1 away from
        // that joint, swings to (10, 1) / 10.05, about (0.995, 0.1), from it.
        AssertHand(figure, parts: 2, new Vector2(0.995f, 1.1f));

        figure.SetGoal(FigureGoal.Look, default, 0);
        figure.RequireComponent<Animator>().Play("Bow");
        Step();
        // Turning the body by 90 degrees carries the hand from its right to straight above it, and
        // the halo that Bow switches on is the third part.
        AssertHand(figure, parts: 3, new Vector2(0, 2));
    }

    private static void AssertHand(Figure figure, int parts, Vector2 joint)
    {
        var list = new DrawList();
        figure.RenderInline(list);
        Assert.Equal(4 * parts, list.Vertices.Length);

        // The hand is drawn first, and its joint is the middle of its untrimmed picture's right edge.
        var drawn = (list.Vertices[1].Position + list.Vertices[2].Position) / 2;
        Assert.Equal(0, Vector3.Distance(new Vector3(joint, 0), drawn), 0.01);
    }
}
