namespace Harklet.Headless;

// What a user does, as the same events that the window sends.
public partial class HeadlessHost
{
    /// <summary>Whether the gestures below come from the mouse or from a finger.</summary>
    public long PointerId { get; set; } = Input.Mouse;

    /// <summary>The shown node of this name.</summary>
    public Node Find(string name) =>
        Stage.Find(name)
            ?? throw new InvalidOperationException($"Nothing named '{name}' is shown in '{Stage.Scenes.ActiveName}'.");

    /// <summary>The first such component on a shown node.</summary>
    public T Find<T>() where T : class =>
        Stage.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is shown in '{Stage.Scenes.ActiveName}'.");

    public bool IsShown(string name) => Stage.Find(name) is not null;

    /// <summary>A press in the middle of the node would reach it, or the control that it is part of.</summary>
    public bool CanReach(Node node)
    {
        Stage.Ui.LayOut();
        var centre = node.Rect.ScreenBounds.Centre;
        return node.IsShown && new Box(default, Stage.Screen.Size).Contains(centre) && Stage.Ui.HitTest(centre) is { } hit
            && (hit.IsWithin(node) || hit == node.GetInParents<Control>()?.Node);
    }

    /// <summary>Waits until a node of this name is in reach and at rest, as a user would, and clicks it.</summary>
    public void Click(string name) => AimAndClick(AwaitReach(name, () => Stage.FindAll<Canvas>()
        .SelectMany(canvas => canvas.Node.Tree())
        .FirstOrDefault(node => node.Name == name && CanReach(node))));

    /// <summary>Waits until the node is in reach and at rest, and clicks it.</summary>
    public void Click(Node node) => AimAndClick(AwaitReach(node.Name, () => CanReach(node) ? node : null));

    /// <summary>Twice in a row at one place, it is a double click.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    public void PointerDown(Vector2 position)
    {
        Stage.Input.Move(PointerId, position);
        Stage.Input.Press(PointerId, position);
        Step();
    }

    public void PointerMove(Vector2 position)
    {
        Stage.Input.Move(PointerId, position);
        Step();
    }

    public void PointerUp(Vector2 position)
    {
        Stage.Input.Release(PointerId, position);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 15)
    {
        PointerDown(from);
        for (var i = 1; i <= frames; i++)
            PointerMove(Vector2.Lerp(from, to, (float)i / frames));
        PointerUp(to);
    }

    public void Wheel(Vector2 position, float notches)
    {
        Stage.Input.Move(Input.Mouse, position);
        Stage.Input.Wheel(notches);
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = default)
    {
        Stage.Input.PressKey(key, modifiers);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    // The pointer comes from elsewhere, so that this is never the second half of a double click.
    private void AimAndClick(Vector2 position)
    {
        Stage.Input.Move(PointerId, -Vector2.One);
        Click(position);
    }

    private Vector2 AwaitReach(string name, Func<Node?> find)
    {
        Vector2? previous = null;
        RunUntil(() =>
        {
            var before = previous;
            previous = find()?.Rect.ScreenBounds.Centre;
            return previous is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }, 10, $"'{name}' to be in reach");
        return previous!.Value;
    }
}
