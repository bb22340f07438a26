using Curbside.Platform.Input;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// A one-line box the player types into. Clicking it starts editing; typed characters and
/// Backspace change it; Enter, Escape or a click elsewhere end editing. Setting
/// <see cref="Text"/> from code does not run the callbacks.
/// </summary>
public sealed class TextField : UiElement
{
    private string _text = "";
    private int _characterLimit;

    public string Text
    {
        get => _text;
        set => _text = Limit(value ?? "");
    }

    public string Placeholder { get; set; } = "";

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            _text = Limit(_text);
        }
    }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; internal set; }

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public Color TextColor { get; set; } = UiColors.Text;

    public Color PlaceholderColor { get; set; } = UiColors.Text.WithAlpha(0.45f);

    public Color BackgroundColor { get; set; } = UiColors.DeepNavy;

    public Color FocusColor { get; set; } = UiColors.Amber;

    public float CornerRadius { get; set; } = 12f;

    /// <summary>Runs with the final text when editing ends.</summary>
    public List<Action<string>> OnEndEdit { get; } = [];

    /// <summary>Runs with the new text at most once a frame while the player edits it.</summary>
    public List<Action<string>> OnValueChanged { get; } = [];

    /// <summary>Starts editing, as clicking the field does.</summary>
    public void Focus()
    {
        if (IsVisible && Interactable)
            Engine.Ui.Focus(this);
    }

    /// <summary>Ends editing, as pressing Enter does.</summary>
    public void EndEdit()
    {
        if (IsFocused)
            Engine.Ui.EndEdit(this);
    }

    /// <summary>Applies this frame's typing; true when the player asked to finish.</summary>
    internal bool ApplyTyping(InputState input, out bool changed)
    {
        var before = _text;
        var finish = false;
        foreach (var c in input.InputString)
        {
            if (c == '\b')
                DeleteLast();
            else if (c is '\n' or '\r')
                finish = true;
            else if (!char.IsControl(c))
                Insert(c);
        }
        if (input.GetKeyDown(Key.Backspace) || input.GetKeyRepeat(Key.Backspace))
            DeleteLast();
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Escape))
            finish = true;
        changed = _text != before;
        return finish;
    }

    private void Insert(char c)
    {
        if (_characterLimit > 0 && _text.Length >= _characterLimit)
            return;
        _text += c;
    }

    private void DeleteLast()
    {
        if (_text.Length == 0)
            return;
        var cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        _text = _text[..^cut];
    }

    private string Limit(string text) =>
        _characterLimit > 0 && text.Length > _characterLimit ? text[.._characterLimit] : text;
}
