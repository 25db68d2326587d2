using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData("{ anchor: topRight, size: [200, 100], margin: 20 }", 860, 1800, 200, 100)]
    [InlineData("{ anchor: bottomEdge, height: 100, offset: [0, 30] }", 0, 30, 1080, 100)]
    [InlineData("{ anchor: fill, margin: [10, 20, 30, 40] }", 10, 40, 1040, 1860)]
    [InlineData("{ anchor: top, pivot: [0.5, 0], size: 100 }", 490, 1920, 100, 100)]
    [InlineData("{ anchors: [0, 0, 0.5, 0.25] }", 0, 0, 540, 480)]
    [InlineData("{ width: 100, pivot: 0 }", 490, 0, 100, 1920)]
    public void RectanglesArePlacedByTheirAnchors(string rect, float x, float y, float width, float height)
    {
        Show($"A: {{ rect: {rect} }}");
        AssertRect("A", x, y, width, height);
    }

    [Fact]
    public void ARectangleFollowsTheScreenAndKeepsAMoveOfItsNode()
    {
        Show("Plain: { children: { A: { rect: { anchor: right, size: 100 } } } }");
        var rect = Get<UiRect>("A");
        rect.Node.LocalPosition += new Vector3(-50, 0, 0);
        Runtime.Device.Display.Size = new Vector2(1000, 960);

        Assert.Equal(new Vector2(-50, 0), rect.AnchoredPosition);
        AssertRect("A", 925, 455, 50, 50);
    }

    [Fact]
    public void ARowSharesItsRoomAndClosesTheGapOfAHiddenChild()
    {
        Show(
            """
            Row:
              rect: { anchor: bottomLeft, width: 1000 }
              row: { gap: 10, padding: 20 }
              children:
                Fixed: { rect: { size: [340, 100] } }
                One: { rect: { grow: 1, height: 50 } }
                Two: { rect: { grow: 2 } }
                Floating: { rect: { anchor: top, size: 500 } }
            """
        );
        AssertRect("Row", 0, 0, 1000, 140);
        AssertRect("One", 370, 45, 200, 50);
        AssertRect("Two", 580, 20, 400, 100);

        Get<UiRect>("Fixed").Node.SetActive(false);
        Get<UiRect>("One").MaxWidth = 100;
        AssertRect("Two", 130, 20, 850, 50);
    }

    [Fact]
    public void AWindowGrowsWithItsTextUntilItsListHasToScroll()
    {
        Show(
            """
            Window:
              rect: { anchor: center, width: 400, maxHeight: 800 }
              column: 0
              children:
                Text: { label: { text: Mice, wrap: true } }
                List:
                  rect: { grow: 1 }
                  scroll: {}
                  children: { Content: { rect: { height: 600, pivot: [0.5, 1] } } }
            """
        );
        var label = Get<Label>("Text");
        Assert.Equal(600 + label.PreferredHeight, RectOf("Window").Height, 0.1f);

        label.Text = string.Join(' ', Enumerable.Repeat("mice", 24));
        Assert.Equal(800, RectOf("Window").Height);
        Assert.Equal(label.PreferredHeight, RectOf("Text").Height, 0.1f);
        Assert.Equal(800 - label.PreferredHeight, RectOf("List").Height, 0.1f);
        Assert.Empty(LayoutCheck.Run());
    }

    [Fact]
    public void AGridWrapsAndCentresItsLastRow()
    {
        Show(
            """
            Grid:
              rect: { anchor: bottomLeft, width: 230 }
              grid: { gap: 10 }
              children: { A: { rect: { size: 100 } }, B: { rect: { size: 100 } }, C: { rect: { size: 100 } } }
            """
        );
        AssertRect("B", 120, 110, 100, 100);
        AssertRect("C", 65, 0, 100, 100);
    }

    [Fact]
    public void WrappedChildrenKeepTheirLayout()
    {
        Show(
            """
            Button:
              rect: bottomLeft
              row: 0
              children:
                Badge: { label: { optional: true }, rect: { size: 40 } }
                A: { rect: { size: 100 } }
            """
        );
        Get<UiRect>("Button").WrapChildren("Face");
        AssertRect("Face", 0, 0, 100, 100);

        Get<Label>("Badge").Text = "1";
        AssertRect("Face", 0, 0, 140, 100);
        AssertRect("A", 40, 0, 100, 100);
    }

    [Fact]
    public void AStillScreenIsNotLaidOutAgainAndAllocatesNothing()
    {
        Show(
            """
            List:
              scroll: {}
              children:
                Content:
                  rect: {}
                  column: {}
                  children: { A: { label: Purr, button: {} }, B: { box: { radius: 20, outline: 4 }, rect: { height: 90 } } }
            """
        );
        var list = new DrawList();
        IDrawable canvas = Screen.RequireComponent<Canvas>();
        PlayFrames();
        var before = (UiRect.Arrangements, GC.GetAllocatedBytesForCurrentThread());
        PlayFrames();
        var after = (UiRect.Arrangements, GC.GetAllocatedBytesForCurrentThread());

        Assert.Equal(before, after);
        Assert.False(list.Vertices.IsEmpty);

        void PlayFrames()
        {
            for (var i = 0; i < 30; i++)
            {
                Step();
                list.Clear();
                canvas.Render(list);
            }
        }
    }

    [Theory]
    [InlineData("A: { label: Far too long for this, rect: { size: 60 } }", "overflows")]
    [InlineData("A: { label: T_Missing_Key }", "raw")]
    [InlineData("A: { image: {} }", "no sprite")]
    [InlineData("A: { button: {}, rect: { anchor: right, size: 100, offset: [30, 0] } }", "off the screen")]
    [InlineData("A: { button: {} }\nB: { box: { catchesPointer: true } }", "covered")]
    [InlineData("A: { row: {}, rect: { size: 50 }, children: { B: { rect: { size: 90 } } } }", "does not fit")]
    public void TheLayoutCheckNamesWhatIsWrongWhileItIsVisible(string children, string fault)
    {
        Show(children);
        Assert.Contains(fault, Assert.Single(LayoutCheck.Run()));

        Screen.RequireComponent<Canvas>().Enabled = false;
        Assert.Empty(LayoutCheck.Run());
    }
}
