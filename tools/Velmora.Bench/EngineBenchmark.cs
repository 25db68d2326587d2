/*
 * Times one instantiation of a small prefab grid, then counts the bytes that a frame allocates
 * while 2000 spinners turn. Both halves share the Game that the base class makes around Measure,
 * so their order matters: the copies of the first must be gone before the second steps a frame.
 * Spinner serves both, named in the prefab text and added directly.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;

namespace Velmora.Bench;

/// <summary>What the scene tree costs by itself: making objects, and a frame in which they only update.</summary>
internal sealed class EngineBenchmark : Benchmark
{
    private const int IdleComponents = 2000;

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var template = AssetLibrary
            .FromText(
                (
                    "Cell.prefab.yaml",
                    "{ components: { Spinner: { speed: 2 } }, children: { Hand: { components: { Spinner: } } } }"
                ),
                (
                    "Row.prefab.yaml",
                    "children: { A: { base: Cell }, B: { base: Cell }, C: { base: Cell }, D: { base: Cell } }"
                ),
                ("Grid.prefab.yaml", "{ base: Cell, children: { Top: { base: Row }, Bottom: { base: Row } } }")
            )
            .Get<Node>("Grid");
        var container = SceneLoader.Current.Application;

        var copies = new Node("Copies");
        yield return (
            "engine.instantiate_us",
            1000 * MedianMilliseconds(() => container.Instantiate(template, copies), runs: 2000)
        );
        // The timing leaves 2100 copies behind, 100 from the warm-up and 2000 timed. Left alive,
        // their spinners would join the idle ones in the next figure.
        copies.DestroyNow();

        for (var i = 0; i < IdleComponents; i++)
            new Node("Idle").AddComponent<Spinner>();
        yield return ("engine.idle_bytes_per_frame", BytesPerRun(() => Game.Step()));
    }

    private sealed class Spinner : Component
    {
        public float speed = 1;
        public Spinner? Hand;

        [Inject]
        public SceneLoader? Loader { get; set; }

        public float Angle { get; private set; }

        protected override void OnUpdate() => Angle += speed;
    }
}
