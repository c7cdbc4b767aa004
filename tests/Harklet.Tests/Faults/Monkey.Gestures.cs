/*
 * Draws and carries out the monkey's single moves. Act is the entry: it either disturbs the
 * surroundings or makes one gesture, and tells Play which, since only gestures count towards the
 * run. Pointer gestures get their position from Aim, which favours controls that have been pressed
 * little, or from Anywhere. Most moves leave a note in the trail before they touch the app, so a
 * failure report shows what led up to it.
 */
namespace Harklet.Tests.Faults;

internal sealed partial class Monkey
{
    // These do on purpose what the monkey is looking for, or fill the run with work of their own.
    private static readonly string[] OffLimits = ["Throw an exception", "Add 2,000 players", "Add 40 sessions"];

    /// <summary>
    /// Counts by description how often Aim has chosen a control. It lasts for the whole run,
    /// restarts included.
    /// </summary>
    private readonly Dictionary<string, int> _presses = [];

    /// <returns>Whether it was an input, as opposed to something that happened around the app.</returns>
    private bool Act()
    {
        if (Chance(0.15))
        {
            Disturb();
            return false;
        }

        _app.PointerId = Chance(0.8) ? Input.Mouse : 1;
        // The roll is drawn first, but the goodwill case is tested before the ranges and takes its
        // share from them all. With a goodwill of 0.3, a plain click comes up in 0.7 × 58, or
        // about 41, of 100 gestures.
        Action gesture = _random.Next(100) switch
        {
            _ when Chance(_goodwill) => Cooperate,
            < 58 => () => _app.Click(Aim()),
            < 66 => DoubleClick,
            < 68 => () => Hammer(Aim()),
            < 73 => TwoFingers,
            < 80 => () => _app.Drag(Aim(), Chance(0.5) ? Anywhere() : Aim(), frames: 2),
            < 83 => () => _app.Wheel(Aim(), _random.Next(-9, 10)),
            < 96 => PressKey,
            _ => Type,
        };
        gesture();
        return true;
    }

    private void Disturb()
    {
        // Each bound closes the range that the one before it opened, so release (16 to 29) is
        // likelier than stall (11 to 15) and a stall seldom lasts. From 41 up, time just passes.
        // The portal is cut off only once no request is under way or kept back; otherwise that
        // roll connects it again.
        var roll = _random.Next(100);
        Note($"is disturbed ({roll})");
        if (roll < 2)
            _app.Screenshot().Dispose();
        else if (roll < 5)
            Stage.Screen.Resize(Pick([640, 800, 1050]), Pick([360, 450, 600]));
        else if (roll < 8)
            Stage.Input.SetAppFocus(Chance(0.5));
        else if (roll < 11)
            _portal.IsCutOff = _network.Settled(_app) && Chance(0.3);
        else if (roll < 16)
            _network.Stall(_app);
        else if (roll < 30)
            _network.Release(_app);
        else if (roll < 40)
            _app.HasSoundDevice = Chance(0.97);
        else if (roll < 41)
            _app.Clock.Advance(TimeSpan.FromHours(Pick([0.1, 13])));
        else
            _app.Run(Pick([0.2, 0.3, 0.5, 0.5, 3]));
    }

    /// <summary>Mostly at something usable, and the less it has been pressed the likelier.</summary>
    private Vector2 Aim()
    {
        var targets = _app.Targets().FindAll(node => !OffLimits.Contains(node.Name));
        if (targets.Count == 0 || Chance(0.07))
            return Anywhere();

        // A weighted draw: a random number below 1 is raised to 1 / appeal, and the highest result
        // wins. A draw of 0.5 stays 0.5 at appeal 1 but becomes 0.25 at appeal 0.5, so worn
        // controls lose more often yet can still win.
        var target = targets.MaxBy(node => Math.Pow(_random.NextDouble(), 1 / Appeal(node)))!;
        _presses[_app.Describe(target)] = _presses.GetValueOrDefault(_app.Describe(target)) + 1;
        Note($"aims at {target.Name}");
        return target.Rect.ScreenBounds.Centre;
    }

    /// <summary>
    /// A fresh control has appeal 1, after one press 0.5, after three 0.25; a way out starts at
    /// 0.3, so that the monkey doesn't leave each screen at once.
    /// </summary>
    private double Appeal(Node node) =>
        (Hands.IsWayOut(node) ? 0.3 : 1) / (1.0 + _presses.GetValueOrDefault(_app.Describe(node)));

    private Vector2 Anywhere()
    {
        var position = new Vector2(_random.NextSingle(), _random.NextSingle()) * Stage.Screen.Size;
        Note($"aims at {position}");
        return position;
    }

    private void DoubleClick()
    {
        // Aims once, so that both clicks land on the same spot, zero to three frames apart.
        var position = Aim();
        Note("twice");
        _app.Click(position);
        _app.Step(_random.Next(4));
        _app.Click(position);
    }

    private void Hammer(Vector2 position)
    {
        Note("again and again");
        for (var i = 0; i < 9; i++)
            _app.Click(position);
    }

    private void TwoFingers()
    {
        // Both fingers are down together for at least one frame. The other steps may be zero, so
        // the two can also land or lift within the same frame.
        var (one, other) = (Aim(), Aim());
        Note("with two fingers");
        Stage.Input.Press(1, one);
        _app.Step(_random.Next(2));
        Stage.Input.Press(2, other);
        _app.Step();
        Stage.Input.Release(1, one);
        _app.Step(_random.Next(2));
        Stage.Input.Release(2, other);
        _app.Step();
    }

    private void PressKey()
    {
        var key = Chance(0.6) ? Pick([Key.Tab, Key.Tab, Key.Enter, Key.Space]) : Pick(Enum.GetValues<Key>());
        Note($"presses {key} on {Stage.Ui.Focus.Current}");
        _app.PressKey(key, Pick([KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control]));
    }

    private void Type()
    {
        var text = Pick([.. NameTests.Awkward, "Robin", "2000", "a@family.example", " ", AppOptions.Current.AccessWord]);
        // The cut at 12 keeps the trail readable, and Math.Min keeps the range valid for shorter
        // texts such as a single space.
        Note($"types {text[..Math.Min(text.Length, 12)]}");
        if (Chance(0.1))
            Stage.Input.Compose(text);
        else
            _app.Type(text);
    }
}
