using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using R3;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Ui;

/// <summary>One line of text that the player edits. It has the keys from a press on it until Enter, Escape or a press elsewhere.</summary>
public sealed class TextField : Control, IDragHandler
{
    private const float BlinkSeconds = 1.1f;

    private readonly TextEditor _editor = new();
    private readonly Subject<string> _changed = new();
    private readonly Subject<string> _submitted = new();
    private float _caretMovedAt;
    private long _focusChangedInFrame;

    /// <summary>The greatest length in UTF-16 units; 0 for none.</summary>
    [Field]
    public int CharacterLimit { get; set; }

    /// <summary>Shows the text at its own width, within a parent that clips it.</summary>
    [Field]
    private Label Line { get; set; } = null!;

    [Field]
    private Label Placeholder { get; set; } = null!;

    /// <summary>A child of the line, like <see cref="Selection"/>.</summary>
    [Field]
    private Graphic Caret { get; set; } = null!;

    [Field]
    private Graphic Selection { get; set; } = null!;

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            var before = Text;
            _editor.SelectAll();
            _editor.Insert(value ?? "", CharacterLimit);
            Publish(before);
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Each change from now on, whether the player or code made it.</summary>
    public Observable<string> WhenChanged => _changed;

    /// <summary>The text, each time Enter is pressed.</summary>
    public Observable<string> WhenSubmitted => _submitted;

    bool IDragHandler.DragsAtOnce => true;

    internal override CursorShape Cursor => IsInteractable ? CursorShape.Text : CursorShape.Arrow;

    private static InputState Input => Device.Current.Input;

    public void Focus() => SetFocus(IsInteractable);

    public override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        PointAt(pointer, selecting: Input.IsHeld(Key.Shift));
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => PointAt(pointer, selecting: true);

    protected override void OnEnabled() => Show();

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;

        // Said anew each frame, because the field that had the keys before may let go of them after this one took them.
        Input.IsTyping = true;
        Caret.Alpha = (GameTime.RealNow - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        if (Input.TypedText != "" || !Input.Keystrokes.IsEmpty)
            ReadKeys();
    }

    // Late, so that shortcuts still keep quiet in the frame of the Escape that ends the typing.
    protected override void OnLateUpdate()
    {
        // A touchpad's click lasts less than a frame, and the one that brought the field up must not also leave it.
        if (GameTime.Frame == _focusChangedInFrame)
            return;

        var isPressedElsewhere = Input.MouseWentDown && !UiRect.ContainsScreenPoint(Input.MousePosition);
        if (IsFocused && (isPressedElsewhere || Input.WentDown(Key.Escape) || Input.WentDown(Key.Enter)))
            SetFocus(false);
    }

    protected override void OnDisabled() => SetFocus(false);

    protected override void OnDestroyed()
    {
        _changed.OnCompleted();
        _submitted.OnCompleted();
    }

    private void SetFocus(bool focused)
    {
        if (focused == IsFocused)
            return;
        Input.IsTyping = IsFocused = focused;
        _focusChangedInFrame = GameTime.Frame;
        Show();
    }

    private void PointAt(PointerEvent pointer, bool selecting)
    {
        _editor.MoveTo(
            Line.Layout.IndexAt(Line.UiRect.ScreenToLocal(pointer.Position) - Line.UiRect.Rect.Min),
            selecting
        );
        Show();
    }

    private void ReadKeys()
    {
        var before = Text;
        if (Input.TypedText != "")
            _editor.Insert(Input.TypedText, CharacterLimit);
        foreach (var key in Input.Keystrokes)
            Strike(key, Input.IsHeld(Key.Shift), Input.IsHeld(Key.Control));

        Publish(before);
        if (Input.WentDown(Key.Enter))
            _submitted.OnNext(Text);
    }

    private void Strike(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                _editor.Step(key == Key.Left ? -1 : 1, shift);
                break;
            case Key.Home or Key.End:
                _editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                _editor.Erase(key == Key.Backspace ? -1 : 1);
                break;
            case Key.A when control:
                _editor.SelectAll();
                break;
            case Key.C or Key.X when control && _editor.Selection != "":
                Input.WriteClipboard(_editor.Selection);
                if (key == Key.X)
                    _editor.Erase(0);
                break;
            case Key.V when control:
                _editor.Insert(Input.ReadClipboard(), CharacterLimit);
                break;
        }
    }

    private void Publish(string before)
    {
        Show();
        if (Text != before)
            _changed.OnNext(Text);
    }

    private void Show()
    {
        _caretMovedAt = GameTime.RealNow;
        Line.Text = Text;
        Placeholder.Enabled = Text == "";
        Caret.Enabled = Selection.Enabled = IsFocused;

        var (caret, start) = (XOf(_editor.Caret), XOf(_editor.Start));
        Caret.UiRect.AnchoredPosition = new Vector2(caret, 0);
        Selection.UiRect.AnchoredPosition = new Vector2(start, 0);
        Selection.UiRect.Width = XOf(_editor.End) - start;

        // A text longer than the field slides just far enough to keep the caret in view.
        var room = MathF.Max(0, Line.UiRect.Parent!.Size.X - Caret.UiRect.Size.X);
        var slide = IsFocused ? Math.Clamp(Line.UiRect.AnchoredPosition.X, -caret, room - caret) : 0;
        Line.UiRect.AnchoredPosition = new Vector2(Math.Clamp(slide, MathF.Min(0, room - XOf(Text.Length)), 0), 0);
    }

    private float XOf(int index) => Line.Layout.CaretAt(index).X;
}
