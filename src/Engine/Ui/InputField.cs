using System.Globalization;

namespace Engine;

/// <summary>One line of text that the player edits. It shows in the label "Text"; a child "Placeholder" shows while it is empty.</summary>
public class InputField : Component, IPointerClickHandler, IFocusHandler
{
    private const double BlinkPeriod = 1.0;
    private const float CaretWidth = 3f;

    // Whether a character ends at a place depends on no more than the one that follows it, a surrogate pair at most.
    private const int CutLookahead = 2;

    private Image? _caret;
    private int _caretIndex;
    private double _blinkStart;

    [NotCloned]
    private bool _isEditing;

    /// <summary>Setting it tells <see cref="ValueChanged"/>, whose listeners may set it again.</summary>
    public string Text
    {
        get;
        set
        {
            var text = Limited(string.Concat(value.Where(c => !char.IsControl(c))));
            if (field == text)
                return;

            // The caret keeps its distance from the end, which holds it in place through typing and rewriting alike.
            _caretIndex = Math.Clamp(_caretIndex + text.Length - field.Length, 0, text.Length);
            field = text;
            ShowText();
            ValueChanged.Invoke(text);
        }
    } = "";

    /// <summary>The most UTF-16 units that the text may hold; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    public Label? Label { get => field ??= Entity.Find<Label>("Text"); set; }

    public Signal<string> ValueChanged { get; } = new();

    /// <summary>Told the text on Enter, and when the focus goes elsewhere.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Takes the focus, with the caret at the end.</summary>
    public void Activate()
    {
        if (IsRunning)
            Input.Current.Events.Focus = Entity;
    }

    public void Deactivate()
    {
        if (!_isEditing)
            return;

        OnDeselect();
        Input.Current.Events.Focus = null;
    }

    public virtual void OnSelect()
    {
        _isEditing = true;
        MoveCaret(Text.Length);
    }

    public virtual void OnDeselect()
    {
        if (!_isEditing)
            return;

        _isEditing = false;
        _caret?.Entity.Active = false;
        EditEnded.Invoke(Text);
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        Activate();
        if (Label is { } label && label.Rect.ScreenToLocal(e.Position) is { } point)
            MoveCaret(CaretStops().MinBy(stop => Math.Abs(label.XOf(stop) - point.X)));
    }

    protected override void OnEnable() => ShowText();

    protected override void OnDisable() => Deactivate();

    protected internal override void OnUpdate()
    {
        var input = Input.Current;
        if (_isEditing && input.Events.IsRunning)
        {
            if (input.TypedText.Length > 0)
                Insert(input.TypedText);
            for (var i = 0; i < input.PressedKeys.Count; i++)
                Obey(input.PressedKeys[i]);
        }

        if (_isEditing && Label is { } label)
            ShowCaret(label);
    }

    private void Insert(string typed)
    {
        MoveCaret(_caretIndex);
        if (CharacterLimit > 0)
            typed = Cut(typed, CharacterLimit - Text.Length);
        Text = Text.Insert(_caretIndex, typed);
    }

    private void Obey(Key key)
    {
        var previous = CaretStops().LastOrDefault(stop => stop < _caretIndex);
        var next = CaretStops().FirstOrDefault(stop => stop > _caretIndex, Text.Length);
        switch (key)
        {
            case Key.Enter:
                Deactivate();
                break;
            case Key.Backspace:
                Erase(previous, _caretIndex);
                break;
            case Key.Delete:
                Erase(_caretIndex, next);
                break;
            default:
                MoveCaret(key switch { Key.Left => previous, Key.Right => next, Key.Home => 0, Key.End => Text.Length, _ => _caretIndex });
                break;
        }
    }

    private void Erase(int start, int end)
    {
        MoveCaret(end);
        Text = Text.Remove(start, end - start);
    }

    private void MoveCaret(int index) => (_caretIndex, _blinkStart) = (index, World.Time.UnscaledNow);

    private int[] CaretStops() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private string Limited(string text) => CharacterLimit > 0 ? Cut(text, CharacterLimit) : text;

    /// <summary>The text cut to at most that many units, between whole characters.</summary>
    /// <remarks>Only the head is parsed, so that cutting a long text costs no more than cutting a short one.</remarks>
    public static string Cut(string text, int length) =>
        text.Length <= length
            ? text
            : text[..StringInfo.ParseCombiningCharacters(text[..Math.Min(text.Length, length + CutLookahead)]).LastOrDefault(stop => stop <= length)];

    private void ShowText()
    {
        if (!IsRunning)
            return;

        Label?.Text = RichText.Escape(Text);
        Entity.Find("Placeholder")?.Active = Text.Length == 0;
    }

    private void ShowCaret(Label label)
    {
        _caret ??= new Entity("Caret", label.Entity).Add<Image>(image => image.IsHitTarget = false);
        _caret.Color = label.Color;
        _caret.Rect.Size = new Vector2(CaretWidth, label.DrawnFontSize);
        _caret.Entity.LocalPosition2D = new Vector2(label.XOf(_caretIndex), label.Rect.Bounds.Centre.Y);
        _caret.Entity.Active = (World.Time.UnscaledNow - _blinkStart) % BlinkPeriod < BlinkPeriod / 2;
    }
}
