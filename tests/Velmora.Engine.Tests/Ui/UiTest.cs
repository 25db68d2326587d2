/*
 * Puts a small piece of interface on screen from text and drives it with pointer input. Show has
 * to run first, because the lookups search Screen, which is null until then. Point sends one event
 * and steps the engine once; Drag and Tap are built on it.
 */
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

/// <summary>A test of a screen that is written in place. At 1080 by 1920, a pixel is a canvas unit.</summary>
public abstract class UiTest : EngineTest
{
    protected Node Screen { get; private set; } = null!;

    protected InputState Input => Runtime.Device.Input;

    /// <summary>Shows a canvas with these children.</summary>
    protected void Show(string children)
    {
        // Each line break gains two spaces, so children written over several lines stay nested
        // under the children key.
        var template = "canvas: {}\nchildren:\n  " + children.Replace("\n", "\n  ");
        Screen = AssetLibrary.FromText(("Screen.prefab.yaml", template)).Get<Node>("Screen.prefab").Clone();
        Step();
    }

    protected T Get<T>(string name)
        where T : class => Screen.FindDescendant(name)!.RequireComponent<T>();

    protected Rect RectOf(string name) => Get<UiRect>(name).ScreenRect;

    protected void AssertRect(string name, float x, float y, float width, float height)
    {
        var rect = RectOf(name);
        Assert.Equal(new Vector4(x, y, width, height), Vector4.Round(new Vector4(rect.Min, rect.Width, rect.Height)));
    }

    protected void Point(PointerPhase phase, Vector2 position, int id = 0)
    {
        Input.SendPointer(new PointerInput(phase, position, id));
        Step();
    }

    protected void Tap(string name) => Drag(RectOf(name).Center, Vector2.Zero);

    protected void Drag(Vector2 from, Vector2 way)
    {
        Point(PointerPhase.Down, from);
        // The way is split into five moves: 100 units pass through 20, 40, 60, 80 and 100. Tap has
        // a zero way, so its moves stay on the spot.
        for (var i = 1; i <= 5; i++)
            Point(PointerPhase.Move, from + way * i / 5);
        Point(PointerPhase.Up, from + way);
    }
}
