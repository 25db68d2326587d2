/*
 * Builds a crowd of animated cats and looping confetti, then measures Frame for its median time
 * and its allocated bytes. Frame triggers at most one attack, steps the game and has each renderer
 * write into one reused draw list. The two measurements run it 800 times in all, warm-ups
 * included, and share its counter, so the second goes on where the first stopped.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Bench;

/// <summary>A crowded fight's worth of cats that walk and strike amid particles, posed and turned into triangles.</summary>
internal sealed class FigureBenchmark : Benchmark
{
    private const int Figures = 46;
    private const int Effects = 10;
    private const int FramesBetweenAttacks = 60;

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var renderers = new List<Renderer>();
        var animators = new List<Animator>();
        for (var i = 0; i < Figures; i++)
        {
            var cat = Game.Spawn("Figures/Cats/marmalade", new Placement(Position: new Vector3(i % 7, 0, i / 7)));
            renderers.Add(cat.RequireComponent<Figure>());
            animators.Add(cat.RequireComponent<Animator>());
            animators[i].SetBool("isMoving", true);
        }
        for (var i = 0; i < Effects; i++)
        {
            var emitter = Game.Spawn("Effects/Confetti").RequireComponent<ParticleEmitter>();
            emitter.loop = true;
            renderers.Add(emitter);
        }

        var list = new DrawList();
        var frame = 0;
        yield return ("figures.frame_ms", MedianMilliseconds(Frame));
        yield return ("figures.bytes_per_frame", BytesPerRun(Frame));

        void Frame()
        {
            // Staggers the strikes: cat 0 strikes in frame 0 and cat 45 in frame 45, while frames
            // 46 to 59 find no cat and trigger nothing. Frame 60 begins again with cat 0.
            animators.ElementAtOrDefault(frame++ % FramesBetweenAttacks)?.SetTrigger("Attack");
            Game.Step();
            list.Clear();
            foreach (var renderer in renderers)
                renderer.RenderInline(list);
        }
    }
}
