/*
 * Keeps typed text in a buffer and redraws it on a label after each edit. A tap asks the scene's
 * input for focus; characters and keys then arrive through OnCharacter and OnKey, which edit the
 * buffer, refresh the label and raise Changed. While focused, Update redraws each frame so that
 * the caret blinks.
 */
using System.Text;

namespace Ferrok.Engine;

/// <summary>
/// A one-line text entry: a tap gives it the keyboard, typed characters that pass
/// <see cref="Filter"/> are added up to <see cref="MaxLength"/>, Enter submits.
/// It shows its text (or the placeholder, dimmed) on its label child, with a blinking caret.
/// </summary>
public sealed class TextField : Component, ITapHandler, ITextInput
{
    private readonly StringBuilder _text = new();

    public SceneObject? Label { get; set; }
    public string Placeholder { get; set; } = "";
    public int MaxLength { get; set; } = 24;
    public Func<char, bool> Filter { get; set; } = c => !char.IsControl(c);
    public Rgba TextColor { get; set; } = Rgba.White;
    public Rgba PlaceholderColor { get; set; } = new(1, 1, 1, 0.45f);
    public bool HasFocus => Object?.Scene?.Input.Focus == this;

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    public string Text
    {
        get => _text.ToString();
        set
        {
            // Assigned text passes the same limit and filter as typing, but Changed is not raised.
            // Rejected characters are skipped: with MaxLength 3 and the default filter, "a\nbcd"
            // becomes "abc".
            _text.Clear();
            foreach (var c in value ?? "")
                if (_text.Length < MaxLength && Filter(c)) _text.Append(c);
            Refresh();
        }
    }

    protected override void Awake()
    {
        Object.TapTarget = true;
        Refresh();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        Label = map.Get(Label);
        Changed = null;
        Submitted = null;
    }

    public void OnTap() => Scene.Input.SetFocus(this);

    public void OnCharacter(char c)
    {
        if (_text.Length >= MaxLength || !Filter(c)) return;
        _text.Append(c);
        Refresh();
        Changed?.Invoke(Text);
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _text.Length > 0:
                _text.Length--;
                Refresh();
                Changed?.Invoke(Text);
                break;
            case Key.Enter:
                // Focus is released before Submitted runs, so a handler can focus a field again
                // without this call undoing it.
                Scene.Input.SetFocus(null);
                Submitted?.Invoke(Text);
                break;
        }
    }

    public void OnFocusLost() => Refresh();

    protected override void Update()
    {
        if (HasFocus) Refresh();
    }

    private void Refresh()
    {
        var label = Label ?? Object;
        if (label == null) return;
        // The bar shows in the first half of each second: 3.2 s gives 6, even, so "|"; 3.7 s gives
        // 7, so a space. HasFocus comes first because it is false when Object or Scene is null.
        var caret = HasFocus && (long)(Object!.Scene!.Clock.RealTime * 2) % 2 == 0 ? "|" : " ";
        if (_text.Length == 0 && !HasFocus)
        {
            label.Text = Placeholder;
            label.Color = PlaceholderColor;
            return;
        }
        label.Text = HasFocus ? _text + caret : _text.ToString();
        label.Color = TextColor;
    }
}
