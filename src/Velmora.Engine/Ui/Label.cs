using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Ui;

/// <summary>
/// Shows a text. It asks for the room that the text needs at full size; given less, it wraps if it may, and then shrinks,
/// and a single line may at last be cut short with an ellipsis. The text is shaped when it or its style changes, and
/// otherwise only when a text that was cut short is given another box.
/// </summary>
[NodeKey("label")]
public sealed class Label : Graphic
{
    private const float UsualShrink = 0.55f;
    private const float NarrowestWrapInEms = 3;
    private const float NarrowestCutInEms = 3;

    private readonly TextLayout _layout = new();
    private Dictionary<string, Sprite>? _icons;
    private string _text = "";
    private bool _isShaped;
    private Vector2 _naturalSize;
    private Vector2? _fittedBox;
    private float? _typingSince;

    [Field, MainField, AllowNull]
    public string Text
    {
        get => _text;
        set => Restyle(ref _text, value ?? "");
    }

    [Field]
    public float Size
    {
        get;
        set => Restyle(ref field, value);
    } = 40;

    /// <summary>Whether it shrinks to fit its rectangle.</summary>
    [Field]
    public bool AutoSize
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>How far it may shrink; 0 for a little over half its size.</summary>
    [Field]
    public float MinSize
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>A font family to try before the usual ones.</summary>
    [Field]
    public string? Font
    {
        get;
        set => Restyle(ref field, value);
    }

    [Field]
    public bool Bold
    {
        get;
        set => Restyle(ref field, value);
    }

    [Field]
    public bool Wrap
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>
    /// Whether a single line that is too wide at its smallest is cut short and ends in "…". Only for plain text, such as
    /// what players write.
    /// </summary>
    [Field]
    public bool Ellipsis
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Whether tags are read. Switch it off for what players write.</summary>
    [Field]
    public bool Rich
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    [Field]
    public Alignment Align
    {
        get;
        set => Restyle(ref field, value);
    } = Alignment.Center;

    /// <summary>As a share of the size, like the other spacings.</summary>
    [Field]
    public float LetterSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    [Field]
    public float WordSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    [Field]
    public float LineSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    [Field]
    public float ParagraphSpacing
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The width of the outline as a share of the size, up to about 0.16.</summary>
    [Field]
    public float Outline { get; set; }

    [Field]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far a shadow in the outline's colour falls, as a share of the size.</summary>
    [Field]
    public float Shadow { get; set; }

    /// <summary>The pace of <see cref="Type"/>, in real time.</summary>
    [Field]
    public float CharactersPerSecond { get; set; } = 40;

    public float PreferredWidth => MeasureWidth().Preferred;
    public float PreferredHeight => MeasureHeight(UiRect.Size.X).Preferred;

    /// <summary>Whether the text is larger than its rectangle even after shrinking.</summary>
    public bool Overflows => Layout.Overflows;

    public bool IsTyping => VisibleCharacters < Shaped().CharacterCount;

    internal override bool IsBlank => _text == "";

    /// <summary>The text as it is set in its rectangle.</summary>
    internal TextLayout Layout => FittedTo(UiRect.Size);

    private int VisibleCharacters =>
        _typingSince is { } since ? (int)((GameTime.RealNow - since) * CharactersPerSecond) : int.MaxValue;

    /// <summary>Sets the text and reveals it character by character. Its room is taken from the start.</summary>
    public void Type(string text)
    {
        Text = text;
        _typingSince = GameTime.RealNow;
    }

    protected internal override Extent MeasureWidth()
    {
        Shaped();
        var width = _naturalSize.X;
        var least =
            Wrap ? MathF.Min(width, Size * NarrowestWrapInEms)
            : CutsShort ? MathF.Min(width, Size * NarrowestCutInEms) * SmallestShare
            : width * SmallestShare;
        return new Extent(least, width);
    }

    protected internal override Extent MeasureHeight(float width)
    {
        Shaped();
        var height =
            Wrap && width < _naturalSize.X
                ? FittedTo(new Vector2(width, float.PositiveInfinity)).Size.Y
                : _naturalSize.Y;
        return new Extent(height * SmallestShare, height);
    }

    protected internal override void Draw(DrawList list, Rect rect, float pixel)
    {
        var paint = new TextPaint
        {
            Color = Color,
            OutlineColor = OutlineColor,
            OutlineWidth = Outline * Size,
            ShadowColor = Shadow > 0 ? OutlineColor : default,
            ShadowOffset = new Vector2(0, -Shadow * Size),
            VisibleCharacters = VisibleCharacters,
        };
        FittedTo(rect.Size).Draw(list, rect.Min, paint);
    }

    private bool CutsShort => Ellipsis && !Rich;

    private float SmallestShare =>
        !AutoSize ? 1
        : MinSize > 0 ? MathF.Min(1, MinSize / Size)
        : UsualShrink;

    private void Restyle<T>(ref T target, T value)
    {
        if (SetLayoutValue(ref target, value))
            (_isShaped, _typingSince) = (false, null);
    }

    private TextLayout FittedTo(Vector2 box)
    {
        Shaped();
        if (_fittedBox != box)
            _layout.Fit(box);
        _fittedBox = box;
        return _layout;
    }

    private TextLayout Shaped()
    {
        if (_isShaped)
            return _layout;

        var style = new TextStyle
        {
            Size = Size,
            MinSize = AutoSize ? Size * SmallestShare : 0,
            Font = Font,
            Bold = Bold,
            Wrap = Wrap,
            Ellipsis = Ellipsis,
            Rich = Rich,
            Align = (TextAlign)((int)Align % 3),
            VerticalAlign = (VerticalAlign)((int)Align / 3),
            LetterSpacing = LetterSpacing,
            WordSpacing = WordSpacing,
            LineSpacing = LineSpacing,
            ParagraphSpacing = ParagraphSpacing,
            Icons = Rich && _text.Contains('<') ? LoadIcon : null,
        };
        _layout.Build(_text, style, new Vector2(float.PositiveInfinity));
        (_isShaped, _naturalSize, _fittedBox) = (true, _layout.Size, null);
        return _layout;
    }

    private Sprite? LoadIcon(string address)
    {
        _icons ??= [];
        try
        {
            if (!_icons.TryGetValue(address, out var icon))
                _icons[address] = icon = AssetSystem.Current.Load<Sprite>(address).AddTo(this).Asset;
            return icon;
        }
        catch (ContentException error)
        {
            Log.Error($"{this} shows an icon that cannot be loaded: {error.Message}");
            return null;
        }
    }
}
