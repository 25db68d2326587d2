using System.Numerics;
using Raylib_cs;
using Velmora.Engine.Rendering;
using Color = Velmora.Engine.Maths.Color;

namespace Velmora.Desktop.Graphics;

/// <summary>Draws the engine's frames with the graphics card. It needs an open window.</summary>
public sealed class FramePainter : IDisposable
{
    private readonly Shaders _shaders = new();
    private readonly VertexStream _stream = new();
    private readonly TextureCache _textures = new();
    private readonly DrawBatcher _batcher = new();
    private readonly DrawList _stretch = new();
    private RenderTexture2D _smallWorld;
    private ShaderFeatures? _features;

    /// <summary>Draws a frame into part of the window, with its draw calls arranged already if they are given.</summary>
    public void Paint(Frame frame, Viewport viewport, FrameBatches? batches = null) =>
        Paint(frame, viewport, 0, batches);

    /// <summary>Draws a list whose space is the viewport's pixels over what is in the window.</summary>
    public void Paint(DrawList list, Viewport viewport) => Draw(list, PixelsToClip(viewport.Size), viewport);

    /// <summary>Draws a frame off screen, at any size. Returns its pixels as red, green, blue, alpha, top row first.</summary>
    public unsafe byte[] Photograph(Frame frame, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Paint(frame, new Viewport(0, 0, width, height), target.Id, null);
        var read = Rlgl.ReadScreenPixels(width, height);
        var pixels = new ReadOnlySpan<byte>(read, width * height * 4).ToArray();
        Raylib.MemFree(read);
        Rlgl.DisableFramebuffer();
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_smallWorld);
        _textures.Dispose();
        _stream.Dispose();
        _shaders.Dispose();
    }

    private void Paint(Frame frame, Viewport viewport, uint framebuffer, FrameBatches? batches)
    {
        _textures.BeginFrame();
        DevelopStills(frame.Screen);
        var isSmall = frame.World.ResolutionScale < 1;
        if (isSmall)
            DrawSmallWorld(frame.World, viewport);

        Rlgl.EnableFramebuffer(framebuffer);
        if (isSmall)
            StretchSmallWorld(viewport);
        else
            DrawWorld(
                frame.World,
                frame.World.WorldToClip,
                viewport,
                batches is { HasWorld: true } ? batches.World : null
            );

        var screen = batches?.ScreenSize == viewport.Size ? batches.Screen : null;
        Draw(frame.Screen, PixelsToClip(viewport.Size), viewport, arranged: screen);
        _textures.EndFrame();
    }

    private void DevelopStills(DrawList list)
    {
        foreach (var command in list.Commands)
        {
            if (command.Texture is not { Picture: { } picture } still || _textures.Holds(still))
                continue;

            var target = Raylib.LoadRenderTexture(still.Width, still.Height);
            DrawWorldToTexture(picture, target);
            Rlgl.UnloadFramebuffer(target.Id);
            _textures.Adopt(still, target.Texture);
        }
    }

    private void DrawSmallWorld(WorldPicture world, Viewport viewport)
    {
        var size = Vector2.Max(Vector2.Round(viewport.Size * world.ResolutionScale), Vector2.One);
        if (size != new Vector2(_smallWorld.Texture.Width, _smallWorld.Texture.Height))
        {
            Raylib.UnloadRenderTexture(_smallWorld);
            _smallWorld = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        }
        DrawWorldToTexture(world, _smallWorld);
    }

    private void StretchSmallWorld(Viewport viewport)
    {
        _stretch.Clear();
        _stretch.AddQuad(null, Vector2.Zero, viewport.Size, Vector2.UnitY, Vector2.UnitX, Color.White);
        Draw(_stretch, PixelsToClip(viewport.Size), viewport, _smallWorld.Texture.Id);
    }

    private void DrawWorldToTexture(WorldPicture world, RenderTexture2D target)
    {
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Rlgl.EnableFramebuffer(target.Id);

        // The graphics card draws the bottom row first, and a texture's first row is its top.
        var upsideDown = world.WorldToClip * Matrix4x4.CreateScale(1, -1, 1);
        DrawWorld(world, upsideDown, new Viewport(0, 0, target.Texture.Width, target.Texture.Height));
        Rlgl.DisableFramebuffer();
    }

    private void DrawWorld(WorldPicture world, Matrix4x4 toClip, Viewport viewport, DrawBatcher? arranged = null)
    {
        var background = Color32.From(world.Background);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.ClearColor(background.R, background.G, background.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        Draw(world.List, toClip, viewport, arranged: arranged);
    }

    private void Draw(
        DrawList list,
        Matrix4x4 toClip,
        Viewport viewport,
        uint? onlyTexture = null,
        DrawBatcher? arranged = null
    )
    {
        var batcher = arranged ?? _batcher;
        if (arranged is null)
            _batcher.Arrange(list, toClip);
        if (batcher.Indices.IsEmpty)
            return;

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        _stream.Upload(list.Vertices, batcher.Indices);

        // The window library, or another list's matrix, may have come in between.
        _features = null;

        var whole = new ScreenClip(0, 0, viewport.Width, viewport.Height);
        var isFloorSent = false;
        var isBlending = true;
        foreach (var command in batcher.Commands)
        {
            var clip = command.Clip.Intersect(whole);
            if (command.IndexCount == 0 || clip.IsEmpty)
                continue;

            // A software driver fills pixels only once it is handed them. Handed the floor and the solids, it fills them
            // while the many small draws of the upright figures are still being sent.
            if (command.Depth == DepthMode.Test && !isFloorSent)
            {
                DriverQueue.Flush();
                isFloorSent = true;
            }

            Rlgl.Scissor(
                viewport.X + clip.Left,
                viewport.Y + clip.Bottom,
                clip.Right - clip.Left,
                clip.Top - clip.Bottom
            );
            // Untextured triangles take the window library's white texel, and so the shader of images: a change of
            // shader costs a software driver more than the texel does.
            var (textureId, isTextureOpaque) = command.Texture is { } texture
                ? _textures.Get(texture)
                : (Rlgl.GetTextureIdDefault(), true);
            Rlgl.EnableTexture(onlyTexture ?? textureId);

            // What hides all under it needs no blending, which a software driver does pixel by pixel: the floor.
            var blends = onlyTexture is not null || !command.IsOpaque || !isTextureOpaque;
            if (blends != isBlending)
            {
                if (blends)
                    Rlgl.EnableColorBlend();
                else
                    Rlgl.DisableColorBlend();
                isBlending = blends;
            }
            var features = onlyTexture is null ? FeaturesOf(command) : ShaderFeatures.None;
            if (command is { Depth: DepthMode.TestAndWrite, Texture.IsSingleChannel: true })
            {
                // The soft rim of an outline must not hide the next line, so only its solid core writes depth.
                DrawRun(command, DepthMode.Test, features, toClip);
                if (command.BlendsOnly)
                    continue;
                features |= ShaderFeatures.Cutout;
            }
            DrawRun(command, command.Depth, features, toClip);
        }

        SetDepth(DepthMode.Ignore);
        Rlgl.EnableColorBlend();
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
    }

    private void DrawRun(in DrawCommand command, DepthMode depth, ShaderFeatures features, in Matrix4x4 toClip)
    {
        SetDepth(depth);
        if (features != _features)
            _shaders.Use(features, toClip);
        _features = features;
        _stream.Draw(command.FirstIndex, command.IndexCount);
    }

    private static ShaderFeatures FeaturesOf(in DrawCommand command)
    {
        var features = ShaderFeatures.None;
        if (command.Texture is { IsSingleChannel: true })
            features = ShaderFeatures.Field;
        else if (command.Flashes)
            features = ShaderFeatures.Flash;
        return command.Dissolves ? features | ShaderFeatures.Dissolve : features;
    }

    private static void SetDepth(DepthMode mode)
    {
        if (mode == DepthMode.Ignore)
            Rlgl.DisableDepthTest();
        else
            Rlgl.EnableDepthTest();

        // With the test off nothing is written whatever the mask says, and clearing needs the mask on.
        if (mode == DepthMode.Test)
            Rlgl.DisableDepthMask();
        else
            Rlgl.EnableDepthMask();
    }

    // Depth is flattened: a widget that is turned out of the screen's plane must not be cut off.
    internal static Matrix4x4 PixelsToClip(Vector2 size) =>
        Matrix4x4.CreateScale(2f / size.X, 2f / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
}
