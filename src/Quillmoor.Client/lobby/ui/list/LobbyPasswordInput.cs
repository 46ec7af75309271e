using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI.Controls;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// A lobby password is exactly four ASCII digits. On a field's object this keeps the field to that:
/// every other character, Persian digits included, is dropped as it arrives.
/// </summary>
public sealed class LobbyPasswordInput : Component
{
    public const int RequiredLength = 4;

    private InputField? _field;
    private bool _filtering;

    /// <summary>The first four ASCII digits of the input, in order.</summary>
    public static string Filter(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return "";
        var digits = new char[RequiredLength];
        var count = 0;
        foreach (var c in input)
        {
            if (!char.IsAsciiDigit(c))
                continue;
            digits[count++] = c;
            if (count == RequiredLength)
                break;
        }
        return new string(digits, 0, count);
    }

    public static bool IsValid(string? password) => password is { Length: RequiredLength } && password.All(char.IsAsciiDigit);

    protected override void Awake()
    {
        _field = GetComponent<InputField>();
        if (_field is null)
            return;
        // The field's own number mode would turn Persian digits into ASCII ones, and a length limit
        // would cut a pasted text before its digits are picked out; this filter does both itself.
        _field.ContentType = InputContentType.Standard;
        _field.CharacterLimit = 0;
        _field.ValueChanged += OnValueChanged;
        OnValueChanged(_field.Text);
    }

    protected override void OnDestroy()
    {
        if (_field is not null)
            _field.ValueChanged -= OnValueChanged;
    }

    private void OnValueChanged(string value)
    {
        if (_filtering || _field is null)
            return;
        var filtered = Filter(value);
        if (filtered == value)
            return;
        _filtering = true;
        _field.SetTextWithoutNotify(filtered);
        _filtering = false;
    }
}
