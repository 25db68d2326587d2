/*
 * Builds whole frames from small scenes and inspects the resulting draw lists, together with the
 * camera, clipping and mesh code they depend on. The constructor places one tilted camera for the
 * tests to share. `Probe` renderers add one rectangle each and record their names, while
 * `FakeCanvas` records its name but adds no vertices. Order is thus read from the shared `_drawn`
 * list, and the pass a renderer went to from vertex counts.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Meshes;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Rendering;

public class RenderSystemTests : EngineTest
{
    private readonly List<string> _drawn = [];
    private readonly Camera _camera;

    public RenderSystemTests() =>
        _camera = new Node("Camera")
        {
            Position = new Vector3(1, 20, -16),
            EulerAngles = new Vector3(50, 0, 0),
        }.AddComponent<Camera>();

    /// <summary>
    /// Looked up at each use, so it follows the current runtime.
    /// </summary>
    private static RenderSystem Rendering => Runtime.Current.System<RenderSystem>();

    [Fact]
    public void The_world_is_drawn_far_to_near_and_then_the_screen_by_layer_and_order()
    {
        var page = new Node("page").AddComponent<FakeCanvas>(canvas =>
            (canvas.SortingOrder, canvas.Drawn) = (10, _drawn)
        );
        new Node("popup").AddComponent<FakeCanvas>(canvas => (canvas.SortingOrder, canvas.Drawn) = (20, _drawn));
        Add("sparkle", parent: page.Node).sortingOrder = 25;
        Add("portrait", parent: page.Node);
        Add("inline", parent: page.Node).drawsInline = true;
        // A raised order beats distance: this one is farther away than "near" but is drawn after
        // it.
        Add("focused", new Vector3(0, 0, 9)).sortingOrder = 3;
        Add("near", new Vector3(0, 0, -1));
        // Height must not count in the sorting. This probe is about 22.7 from the camera in a
        // straight line and "near" about 25, yet it goes first because it is farther along the
        // ground.
        Add("far, in the air", new Vector3(0, 5, 1));
        Add("disabled").Enabled = false;

        Rendering.BuildFrame();

        // A child with no order of its own goes with its canvas, so "portrait" follows "page" at
        // 10, while "sparkle" at 25 rises above the popup at 20. The inline and disabled probes
        // are not drawn by the system.
        Assert.Equal(["far, in the air", "near", "focused", "page", "portrait", "popup", "sparkle"], _drawn);
    }

    [Fact]
    public void A_renderer_follows_the_canvas_above_it_as_it_moves_and_as_canvases_come_and_go()
    {
        var holder = new Node("holder");
        var page = new Node("page").AddComponent<FakeCanvas>();
        var badge = Add("badge", parent: holder);
        var seen = new List<(int World, int Screen)> { Drawn() };

        var canvas = holder.AddComponent<FakeCanvas>();
        seen.Add(Drawn());
        canvas.DestroyNow();
        seen.Add(Drawn());
        badge.Node.SetParent(page.Node);
        seen.Add(Drawn());
        // Here the canvas moves and not the badge, which must stay on the screen.
        page.Node.SetParent(holder);
        seen.Add(Drawn());
        badge.Node.SetParent(null);
        seen.Add(Drawn());

        // The canvases add no vertices, so the 4 is the badge's rectangle and its place tells the
        // pass.
        Assert.Equal([(4, 0), (0, 4), (4, 0), (0, 4), (0, 4), (4, 0)], seen);
    }

    [Fact]
    public void Projection_picking_and_the_hosts_matrix_agree()
    {
        var point = new Vector3(3, 1, 4);

        var pixel = _camera.WorldToScreenPoint(point);
        var (origin, direction) = _camera.ScreenPointToRay(pixel.XY());
        var clip = Vector4.Transform(point, _camera.View.WorldToClip);

        // The point lies right of and above the middle of a screen of 1080 by 1920 pixels.
        Assert.True(pixel is { X: > 540, Y: > 960 });
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(point - origin), direction), 4);
        // Dividing by W gives -1 to 1, and adding one and scaling by half the screen turns that
        // into pixels.
        Assert.Equal(
            0,
            Vector2.Distance((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * new Vector2(540, 960), pixel.XY()),
            2
        );
    }

    [Fact]
    public void Upright_things_lean_about_their_foot_and_a_raised_order_stands_out_of_the_fog()
    {
        Rendering.Fog = new Fog(true, Color.Black, FogMode.ExponentialSquared, 0.02f);
        Add("plain", new Vector3(0, 2, 0));
        Add("focused").sortingOrder = 3;

        var list = Rendering.BuildFrame().World.List;
        var vertices = list.Vertices;

        Assert.True(list.Commands[0].Flashes);
        Assert.Equal(new Vector3(0, 2, 0), vertices[0].Position);
        // Vertex 0 is the foot and stays put. Vertex 3 is the corner one unit above it, which
        // leans back to 0.5 up and 0.7 away.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 2.5f, 0.7f), vertices[3].Position), 4);
        // Fog travels in the flash colour. At a distance of about 24.1 and a density of 0.02 it
        // covers 1 - exp(-0.48²), about 0.21, or 53 as a byte.
        Assert.InRange(vertices[0].Flash.A, 40, 70);
        // Vertex 4 is the first of "focused", which is drawn second because of its order.
        Assert.Equal(0, vertices[4].Flash.A);
    }

    [Fact]
    public void A_capture_keeps_what_a_switched_off_camera_sees()
    {
        var figure = Add("figure");
        _camera.Node.SetActive(false);

        // The capture must come before the figure is destroyed. It works with the camera's node
        // off and keeps its own four vertices afterwards.
        var still = _camera.Capture();
        figure.Node.DestroyNow();

        Assert.Empty(Rendering.BuildFrame().World.List.Vertices.ToArray());
        Assert.Equal(4, still.Texture.Picture!.List.Vertices.Length);
    }

    [Fact]
    public void A_frame_of_the_hosts_own_stays_as_it_was_while_the_next_is_built_into_another()
    {
        var figure = Add("figure", new Vector3(0, 2, 0));
        var shown = new Frame();
        Rendering.BuildFrame(shown);

        figure.Node.DestroyNow();
        // A second frame object is needed here, since building into `shown` again would replace
        // what it holds.
        var next = Rendering.BuildFrame(new Frame());

        Assert.Empty(next.World.List.Vertices.ToArray());
        Assert.Equal(new Vector3(0, 2, 0), shown.World.List.Vertices[0].Position);
        Assert.Equal(4, shown.World.List.Vertices.Length);
    }

    [Fact]
    public void A_batch_breaks_only_for_another_texture_or_clip()
    {
        var list = new DrawList();
        list.AddRectangle(Vector2.Zero, Vector2.One, Color.White);
        // Additive blending must not start a new command, so the first two rectangles share one of
        // 12 indices.
        list.State.Additive = true;
        list.AddRectangle(Vector2.Zero, Vector2.One, Color.Black);
        list.PushClip(Vector2.Zero, new Vector2(10));
        // Nested clips intersect: 0 to 10 and 5 to 20 leave 5 to 10.
        list.PushClip(new Vector2(5), new Vector2(20));
        list.AddRectangle(Vector2.Zero, Vector2.One, Color.White);
        list.AddQuad(Disc.Field, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One, Color.White);

        Assert.Equal([12, 6, 6], list.Commands.ToArray().Select(command => command.IndexCount));
        Assert.Equal(new ScreenClip(5, 5, 10, 10), list.Commands[1].Clip);
    }

    [Fact]
    public void A_mesh_that_is_cut_and_merged_keeps_its_faces_even_when_mirrored()
    {
        var box = new Mesh(new MeshPart { topMaterial = 1 });
        var top = box.GetSubmesh(1)!;

        // Scaling X by -1 mirrors the second copy, which reverses its winding unless the merge
        // turns the triangles round.
        var merged = Mesh.Merge([(top, Matrix4x4.CreateTranslation(5, 0, 0)), (top, Matrix4x4.CreateScale(-1, 1, 1))]);

        Assert.Null(box.GetSubmesh(2));
        Assert.Equal((1, 8), (merged.SubMeshCount, merged.Vertices.Count));
        Assert.Equal(5.5f, merged.Vertices.Max(vertex => vertex.Position.X));
        // The cross product of two sides points up just where the winding still faces up, which is
        // checked for both copies.
        Assert.All(
            merged.GetTriangles(0).Select(index => merged.Vertices[index].Position).Chunk(3),
            corners => Assert.True(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y > 0)
        );
    }

    [Fact]
    public void An_outline_rounds_each_corner_once_and_writes_depth_only_from_its_lines()
    {
        new Node("block").AddComponent<MeshRenderer>(block =>
            (block.mesh, block.materials) = (new Mesh(new MeshPart()), [new Material()])
        );
        var world = Rendering.BuildFrame().World;
        var batcher = new DrawBatcher();
        batcher.Arrange(world.List, world.WorldToClip);

        // The counts must hold both as listed and after the batcher has rearranged the runs.
        foreach (var commands in new[] { world.List.Commands.ToArray(), batcher.Commands.ToArray() })
        {
            var ink = commands
                .Where(command =>
                    command is { Depth: DepthMode.TestAndWrite, Texture: { } texture } && texture == Disc.Field
                )
                .ToList();
            // The lines come first and write depth, and the corners after them blend without
            // writing it.
            Assert.Equal([false, true], ink.Select(command => command.BlendsOnly));

            // Three faces of the block are seen, whose nine edges meet at seven corners.
            Assert.Equal((9, 7), (ink[0].IndexCount / 6, ink[1].IndexCount / 6));
        }
    }

    [Theory]
    [InlineData(0.3f, 0, 12, 24)]
    [InlineData(2, 30, 30, 46)]
    [InlineData(40, 0, 48, 48)]
    public void A_round_mark_has_as_many_corners_as_its_size_on_the_screen_needs(
        float radius,
        float z,
        int fewest,
        int most
    )
    {
        var centre = new Vector3(1, 0, z);
        var decal = new Node("mark") { Position = centre }.AddComponent<GroundDecal>(mark => mark.radius = radius);

        var vertices = Rendering.BuildFrame().World.List.Vertices;

        // The fill is one quad of a field, and the rim a strip with a vertex either side of its middle at each corner.
        var corners = (vertices.Length - 4) / 2;
        Assert.InRange(corners, fewest, most);
        var rim = vertices.ToArray()[4..];
        var middles = Enumerable.Range(0, corners).Select(i => (rim[2 * i].Position + rim[2 * i + 1].Position) / 2);
        var onCircle = middles.ToList();
        for (var i = 0; i < corners; i++)
        {
            // The remainder joins the last corner to the first, so the closing side is measured
            // too.
            var (a, b) = (onCircle[i], onCircle[(i + 1) % corners]);
            // The point of the true circle straight out from the middle of the side, where the
            // side falls farthest short.
            var arc = centre + Vector3.Normalize((a + b) / 2 - centre) * Vector3.Distance(a, centre);
            var sag = Vector2.Distance(
                _camera.WorldToScreenPoint((a + b) / 2).XY(),
                _camera.WorldToScreenPoint(arc).XY()
            );
            // A side may miss the circle by less than a quarter of a pixel, unless the limit of 48
            // corners has been reached.
            Assert.True(sag < 0.25f || corners == 48, $"A side falls {sag} pixels short of the circle.");
        }
        decal.Node.DestroyNow();
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_ground_margin_of_the_background_colour_is_left_out_unless_fog_or_another_colour_shows_it(
        bool isFogged,
        bool isOtherColour,
        bool isDrawn
    )
    {
        var background = new Color(0.2f, 0.4f, 0.3f);
        var margin = isOtherColour ? new Color(0.3f, 0.2f, 0.4f) : background;
        _camera.background = background;
        Rendering.Fog = new Fog(isFogged, Color.Black, FogMode.ExponentialSquared, 0.02f);
        new Node("ground").AddComponent<MeshRenderer>(ground =>
        {
            ground.isGround = true;
            // With no outline and no shading, the vertex colours stay as given and can be compared
            // exactly.
            ground.materials = [new Material { outlineWidth = 0, unshaded = true }];
            ground.mesh = new Mesh(
                new MeshPart
                {
                    shape = MeshShape.Plane,
                    size = new Vector3(36, 0, 56),
                    covered = new Vector3(10, 0, 10),
                    color = margin,
                },
                new MeshPart
                {
                    shape = MeshShape.Plane,
                    size = new Vector3(10, 0, 10),
                    color = Color.White,
                }
            );
        });

        var list = Rendering.BuildFrame().World.List;

        // Colours are gathered through the indices of the commands, so a vertex that no triangle
        // uses does not count as drawn.
        var drawn = list
            .Commands.ToArray()
            .SelectMany(command => list.Indices.Slice(command.FirstIndex, command.IndexCount).ToArray())
            .Select(index => list.Vertices[index].Color)
            .ToList();
        // A colour other than white can come just from the margin, while the white middle must be
        // there in all cases.
        Assert.Equal(isDrawn, drawn.Exists(color => color != Color32.From(Color.White)));
        Assert.Contains(Color32.From(Color.White), drawn);
    }

    private static (int World, int Screen) Drawn()
    {
        var frame = Rendering.BuildFrame();
        return (frame.World.List.Vertices.Length, frame.Screen.Vertices.Length);
    }

    /// <summary>
    /// Probes get the test's shared list, so their names mix with those of the canvases in drawing
    /// order.
    /// </summary>
    private Probe Add(string name, Vector3 position = default, Node? parent = null) =>
        new Node(name, parent) { Position = position }.AddComponent<Probe>(probe => probe.Drawn = _drawn);

    private sealed class Probe : Renderer
    {
        public List<string> Drawn { get; set; } = [];

        protected override void Draw(DrawList list)
        {
            Drawn.Add(Node.Name);
            // One rectangle is four vertices, the unit in which the tests count.
            list.AddRectangle(Vector2.Zero, Vector2.One, Color.White);
        }
    }

    private sealed class FakeCanvas : Component, IDrawable, IRendererHost
    {
        public List<string> Drawn { get; set; } = [];
        public DrawPass Pass => DrawPass.Screen;
        public SortingLayer SortingLayer => SortingLayer.Ui;
        public int SortingOrder { get; set; }
        public Vector3 SortPosition => default;
        public Matrix4x4 WorldToPass => Matrix4x4.Identity;

        /// <summary>
        /// Adds nothing to the draw list, which keeps the vertex counts down to the probes alone.
        /// </summary>
        public void Render(DrawList list) => Drawn.Add(Node.Name);

        /// <summary>
        /// A canvas is not a `Renderer`, so it registers itself to be drawn.
        /// </summary>
        protected override void OnEnabled() => Rendering.Add(this);
    }
}
