namespace Harklet.Engine;

/// <summary>One choice among several, made from a list that opens above everything else.</summary>
public sealed class Dropdown : Control
{
    private int _value;
    private DropdownList? _list;

    /// <summary>Raised with the new index, whether it was picked or set.</summary>
    public event Action<int>? Changed;

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>The open list: it holds a <see cref="VirtualList"/> whose rows have a <see cref="DropdownRow"/>.</summary>
    public required Template List { get; init; }

    /// <summary>Setting them keeps <see cref="Value"/> as far as they reach, and raises no event.</summary>
    public IReadOnlyList<DropdownOption> Options
    {
        get;
        set
        {
            Close();
            field = [.. value];
            Choose(_value);
        }
    } = [];

    /// <summary>The index of the chosen option, kept within the options; 0 when there are none.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            Choose(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public DropdownOption? Chosen => Options.ElementAtOrDefault(_value);

    /// <summary>Without one, the list is as wide as the control, or as its longest option if that is wider.</summary>
    public float? ListWidth { get; set; }

    /// <summary>Which edge a list of another width shares with the control.</summary>
    public Align ListAlign { get; set; }

    public float MaxListHeight { get; set; } = 240;

    public bool IsOpen => _list is not null;

    public void SetOptions(IEnumerable<string> texts) => Options = [.. texts.Select(text => new DropdownOption(text))];

    public void Close()
    {
        if (_list is not { } list)
            return;
        _list = null;
        var hadFocus = list.HasFocus;
        list.Node.Destroy();
        if (hadFocus && IsRunning)
            Focus();
    }

    protected internal override bool OnKey(Key key, KeyModifiers modifiers) =>
        base.OnKey(key is Key.Up or Key.Down ? Key.Enter : key, modifiers);

    protected override void Activate()
    {
        if (IsOpen || Options.Count == 0)
            return;
        var sheet = List();
        _list = new DropdownList(this, sheet);
        Node.Add(new Node("Open list", new Canvas { SortingOrder = int.MaxValue }, _list, sheet));
        _list.Open();
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    private void Choose(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        Caption.Text = Chosen?.Text ?? "";
    }
}
