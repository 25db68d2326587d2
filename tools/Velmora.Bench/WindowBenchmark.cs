using System.Numerics;
using Raylib_cs;
using Velmora.Desktop.Windowing;
using Velmora.Engine.Audio;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Bench;

/// <summary>A whole frame of the standard fight in a real window, against the least that the window library could draw.</summary>
internal sealed class WindowBenchmark : Benchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Sprites = 300;
    private const int Rounds = 5;
    private const int FramesPerRound = 60;

    /// <summary>It sees the ground as the room's camera does.</summary>
    private static readonly Camera3D BareCamera = new(
        new(0, 24, 20),
        Vector3.Zero,
        Vector3.UnitY,
        34,
        CameraProjection.Perspective
    );

    protected override GameSetup Setup => new() { ScreenSize = new(Width, Height) };

    /// <summary>The game is made on the loop's game thread, as the desktop game's is, and not on this one.</summary>
    public override List<(string Name, double Value)> Run() => [.. Measure()];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        if (!HasDisplayFor("window.bare_ratio"))
            yield break;

        using var window = new GameWindow();
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetWindowSize(Width, Height);
        var disc = Raylib.GenImageGradientRadial(128, 128, 0.8f, Color.Orange, Color.Blank);
        var sprite = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
        using var loop = new FrameLoop(window);
        loop.Start(() => new FightInLoop(Setup));

        // In turns, so that a busy spell of the machine weighs on both.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ =>
                (
                    Game: MedianMilliseconds(() => loop.PlayFrame(), FramesPerRound),
                    Bare: MedianMilliseconds(() => DrawBare(sprite), FramesPerRound)
                )
            )
            .OrderBy(round => round.Game / round.Bare)
            .ToList();
        var (frame, bare) = rounds[Rounds / 2];
        yield return ("window.frame_ms", frame);
        yield return ("window.bare_ms", bare);
        yield return ("window.bare_ratio", frame / bare);
        loop.End();
    }

    private static void DrawBare(Texture2D sprite)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.BeginMode3D(BareCamera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(36, 56), Color.Green);
        for (var i = 0; i < Sprites; i++)
            Raylib.DrawBillboard(
                BareCamera,
                sprite,
                new Vector3(i % 15 * 0.7f - 4.9f, 0.5f, i / 15 * 0.85f - 8),
                1,
                Color.White
            );
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>The standard fight, played from the loop's game thread.</summary>
    private sealed class FightInLoop : ILoopGame
    {
        private readonly HeadlessGame _game;
        private readonly RenderSystem _rendering;
        private readonly AudioSystem _audio;

        public FightInLoop(GameSetup setup)
        {
            _game = new HeadlessGame(setup);
            StandardFight.Start(_game);
            _rendering = _game.Runtime.System<RenderSystem>();
            _audio = _game.Runtime.System<AudioSystem>();

            // The bare loop runs as fast as it can, and so must the game: the player's cap would measure only itself.
            Device.Display.FrameCap = 0;
        }

        public Device Device => _game.Device;

        public bool QuitRequested => false;

        public ReadOnlySpan<SoundCommand> Sounds => _audio.Commands;

        public void Step() => _game.Step();

        public void BuildFrame(Frame frame) => _rendering.BuildFrame(frame);

        public void Dispose() => _game.Dispose();
    }
}
