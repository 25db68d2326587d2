/*
 * Loads prefabs, recipes, a theme and a sprite from text held in memory and checks the nodes,
 * fields and errors that result. Load puts the shared Kit, any extra files and the YAML under
 * test, as Main.prefab.yaml, into a new library and gets the template. Tests then look at that
 * template directly or clone it to see what a copy owns. The private components and data types at
 * the end supply fields of many kinds for the YAML to fill.
 */
using System.Numerics;
using R3;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Tests.Templates;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Knob shows parameters, variants picked by the value of style, and the removal of a child;
    /// Panel nests two Knobs and passes its title on to one of them. The faults and results below
    /// depend on these names and values.
    /// </summary>
    private static readonly (string, string)[] Kit =
    [
        ("theme.yaml", "{ green: 00ff00, tone: { good: $green, bad: ff0000 } }"),
        ("Art/Star.svg", """<svg viewBox="0 0 40 20" data-pivot="0.5 0"/>"""),
        (
            "Kit/Knob.prefab.yaml",
            """
            params: { caption: T_Ok, style: good, icon: ~ }
            variants:
              style:
                good: { sign: { color: $tone.good } }
                bad: { sign: { color: $tone.bad }, children: { Shine: remove } }
            sign: { icon: $icon }
            children:
              Caption: { sign: $caption }
              Shine:
            """
        ),
        (
            "Kit/Panel.prefab.yaml",
            """
            params: { title: Untitled }
            children:
              Window:
                children:
                  Title: { base: Kit/Knob, caption: "$(title)!" }
                  Body:
                  Close: { base: Kit/Knob, position: [1, 2] }
            """
        ),
    ];

    [Fact]
    public void BasesParametersAndOverridesCompose()
    {
        var window = Load(
                """
                base: Kit/Panel
                title: Hello
                children:
                  Window/Body: remove
                  Window/Close: { style: bad, icon: Art/Star, scale: 2 }
                  Window/Close/Caption: { sign: { color: [$green, 0.5] } }
                  Window/Back: { base: Kit/Knob, before: Title, active: false }
                """
            )
            .Find("Window")!;

        // Body is removed and Back goes in before Title, which leaves Back, Title, Close.
        Assert.Equal(["Back", "Title", "Close"], window.Children.Select(child => child.Name));
        Assert.False(window.Find("Back")!.ActiveSelf);
        // The title "Hello" fills "$(title)!" in Panel, which becomes the caption of Knob and so
        // the text of its Caption child.
        Assert.Equal("Hello!", SignAt("Title/Caption").text);
        Assert.Equal((new Color(0, 1, 0), null), (SignAt("Title").color, SignAt("Title").icon));
        // Style bad leads through $tone.bad to red, and the icon's size comes from the SVG's
        // viewBox of 40 by 20.
        Assert.Equal((new Color(1, 0, 0), new Vector2(40, 20)), (SignAt("Close").color, SignAt("Close").icon!.Size));
        Assert.Equal(("T_Ok", new Color(0, 1, 0, 0.5f)), (SignAt("Close/Caption").text, SignAt("Close/Caption").color));
        var close = window.Find("Close")!;
        // Two numbers leave Z at 0, while a single scale number fills all three axes. One child is
        // left because the bad variant removes Shine.
        Assert.Equal(
            (new Vector3(1, 2, 0), new Vector3(2), 1),
            (close.LocalPosition, close.LocalScale, close.Children.Count)
        );

        Sign SignAt(string path) => window.Find(path)!.RequireComponent<Sign>();
    }

    [Fact]
    public void TypedFieldsAreReadAndEachCopyGetsItsOwn()
    {
        var template = Load(
            """
            components:
              Gadget:
                sides: [left, top]
                area: [1, 2, 3, 4]
                prices: { top: 5 }
                effects: [{ type: Burn, seconds: 2 }, Burn]
                isOn: true
                fade: "0: 0, 1: 2"
                later: Kit/Knob
                recipe: Food/Stew
            """,
            ("Food/Soup.recipe.yaml", "{ params: { heat: 1 }, degrees: $heat, steps: [boil] }"),
            ("Food/Stew.recipe.yaml", "{ base: Food/Soup, heat: 90, steps+: [$stir] }")
        );
        var first = template.Clone().RequireComponent<Gadget>();
        // Changing the first copy before making the second shows that neither the reactive value
        // nor the list is shared with the template.
        first.IsOn.Value = false;
        first.effects.Clear();
        var gadget = template.Clone().RequireComponent<Gadget>();

        Assert.Equal(
            (Sides.Left | Sides.Top, new Rect(1, 2, 3, 4), 5),
            (gadget.sides, gadget.area, gadget.prices[Sides.Top])
        );
        // The bare name Burn makes an effect with its default of 1 second, next to the one that
        // sets 2.
        Assert.Equal([2f, 1f], gadget.effects.Select(effect => ((Burn)effect).seconds));
        Assert.Equal((true, 1f, "Kit/Knob.prefab"), (gadget.IsOn.Value, gadget.fade!.Evaluate(0.5f), gadget.later.Key));
        // Stew overrides heat with 90, which reaches degrees through its base Soup.
        Assert.Equal(("Stew", 90), (gadget.recipe!.Name, gadget.recipe.Degrees));
        // The key "steps+" appends to the base's list instead of replacing it, and "$stir", which
        // names no parameter, stays as plain text.
        Assert.Equal(["boil", "$stir"], gadget.recipe.Steps);
    }

    [Fact]
    public void FieldsBindToOwnNodesFirstAndFollowTheCopy()
    {
        var template = Load(
            """
            components:
              Board: { knobs: Row/*, spawns: Main, other: Kit/Knob }
            children:
              Knob: { base: Kit/Knob }
              Row:
                children:
                  Cell#1: { sign: one }
                  Cell#2: { sign: two, children: { Caption: { sign: mine } } }
            """
        );
        var board = template.Clone().RequireComponent<Board>();

        // Board's YAML doesn't mention Caption, so the field is bound by node name. Knob brings a
        // Caption of its own from its base, with the text T_Ok, but the one written in this prefab
        // wins.
        Assert.Equal("mine", board.Caption.text);
        Assert.Equal(board.Node.Find("Row")!.Children, board.knobs.Select(sign => sign.Node));
        // "Kit/Knob" matches no path below this node, so it leads to the loaded template, not to
        // the child called Knob.
        Assert.True(board.other!.Node.IsTemplate);
        // "Main" is the prefab's own root, and in a clone the reference must lead to the clone's
        // root.
        Assert.Same(board.Node, board.spawns);
    }

    [Theory]
    [InlineData("tag: a\nlayer: 1: 2", 2, "")]
    [InlineData("tag: a\ntag: b", 2, "written twice")]
    [InlineData("\nbase: Nowhere", 2, "no 'Nowhere.prefab'")]
    [InlineData("children:\n  Again: { base: Main }", 2, "cycle")]
    [InlineData("base: Kit/Knob\ncolour: red", 2, "'colour' is neither")]
    [InlineData("base: Kit/Knob\nstyle: loud", 2, "not one of good, bad")]
    [InlineData("base: Kit/Panel\nchildren:\n  Window/Bdy: { tag: a }", 3, "no child 'Bdy'")]
    [InlineData("params: { a: $a }\ntag: $a", 1, "defined by itself")]
    [InlineData("\ntag: $missing", 2, "$missing")]
    [InlineData("components:\n  Recipe:", 2, "no Component called 'Recipe'")]
    [InlineData("sign:\n  size: 3", 2, "Sign.size: no such field")]
    [InlineData("sign:\n  color: #ffffff", 2, "Sign.color: has no value")]
    [InlineData("sign:\n  icon: ../Art/Star", 2, "Sign.icon: there is no")]
    [InlineData("components:\n  Gadget:\n    effects:\n      - { type: Burn, seconds: x }", 4, "Burn.seconds")]
    [InlineData("components:\n  Board:", 2, "Board.Caption: is required")]
    [InlineData(
        "components:\n  Board:\nchildren: { Caption#1: { sign: a }, Caption#2: { sign: b } }",
        2,
        "write the path"
    )]
    public void AFaultNamesItsFileLineAndField(string yaml, int line, string message)
    {
        // Single also demands that one mistake yields one fault, with no others following from it.
        var fault = Assert.Single(Assert.Throws<ContentException>(() => Load(yaml)).Faults);

        Assert.Equal(new SourceLocation("Main.prefab.yaml", line), fault.Location);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void OnlyWhatNoHandleKeepsIsUnloaded()
    {
        var library = AssetLibrary.FromText([.. Kit, ("Main.prefab.yaml", "sign: { icon: Art/Star }")]);
        // Both names lead to the same prefab, with and without its suffix and as a node or a
        // component, so it now has two handles. Get on the next line takes none, so Knob may go at
        // the first unloading.
        var (first, second) = (library.Hold<Node>("Main"), library.Hold<Sign>("Main.prefab"));
        library.Get<Node>("Kit/Knob");
        var page = second.Asset.icon!.Texture;

        first.Dispose();
        // A second Dispose of the same handle must not count again, or it would release the hold
        // that second still has.
        first.Dispose();
        library.UnloadUnused();
        // The atlas stays because the held prefab's icon uses a page of it.
        Assert.Equal(["Art.spriteatlas", "Main.prefab"], library.Loaded.Order());
        Assert.False(page.IsUnloaded);

        // The window frees the graphics card's copy of what has gone.
        second.Dispose();
        library.UnloadUnused();
        Assert.Empty(library.Loaded);
        Assert.True(page.IsUnloaded);
    }

    private static Node Load(string yaml, params (string, string)[] others) =>
        AssetLibrary.FromText([.. Kit, .. others, ("Main.prefab.yaml", yaml)]).Get<Node>("Main.prefab");

    [Flags]
    private enum Sides
    {
        Left = 1,
        Top = 2,
    }

    [NodeKey("sign")]
    private sealed class Sign : Component
    {
        /// <summary>
        /// Lets a node write its text directly, as in "sign: one", without naming the field.
        /// </summary>
        [MainField]
        public string text = "";
        public Color color;
        public Sprite? icon;
    }

    private sealed class Board : Component
    {
        /// <summary>
        /// Not nullable, so leaving it unbound is a fault, unlike the nullable fields and the list
        /// below.
        /// </summary>
        public Sign Caption = null!;
        public List<Sign> knobs = [];
        public Sign? other;
        public Node? spawns;
    }

    private sealed class Gadget : Component
    {
        /// <summary>
        /// The property object itself is readonly, so "isOn: true" has to set the Value inside it.
        /// </summary>
        [Field]
        public readonly ReactiveProperty<bool> IsOn = new();
        public Sides sides;
        public Rect area;
        public Dictionary<Sides, int> prices = [];
        public List<Effect> effects = [];
        public Curve? fade;
        public AssetReference later;
        public Recipe? recipe;
    }

    [TemplateData]
    private abstract class Effect;

    private sealed class Burn : Effect
    {
        public float seconds = 1;
    }

    [AssetKind(".recipe")]
    private sealed class Recipe : Asset
    {
        public int Degrees { get; init; }
        public IReadOnlyList<string> Steps { get; init; } = [];
    }
}
