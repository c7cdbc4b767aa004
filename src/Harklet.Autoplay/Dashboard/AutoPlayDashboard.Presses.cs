/*
 * Finds stage nodes by name, reads components off them and presses their buttons or flips their
 * toggles. The press methods narrow step by step from name to node to control, and a miss ends the
 * press there. Timed lookups share one time stamp, which the caller sets before it starts to wait.
 */
using System.Diagnostics.CodeAnalysis;

namespace Harklet.Autoplay;

// The scripted run's hands and eyes. Whatever is missing is logged, and the run goes on.
public sealed partial class AutoPlayDashboard
{
    private const float LookupSeconds = 5;

    private float timeStamp;

    public void setTimestamp() => timeStamp = Time.Real;

    public bool hasExceededTimeout(float t) => Time.Real - timeStamp > t;

    /// <summary>Whether the shown node of this name carries a <typeparamref name="T"/>, which then goes into the field.</summary>
    public bool scriptHasLoaded<T>([NotNullWhen(true)] ref T? script, string objectName, bool waitForTimeout) where T : Component
    {
        // Passing the limit does not end the wait: each later poll logs again and still looks for
        // the node.
        if (waitForTimeout && hasExceededTimeout(LookupSeconds))
        {
            Log.Warning($"Failed to load script: {script}");
            crashApp();
        }

        // Without a node of that name the field keeps its former value; a node without the
        // component sets it to null.
        return Stage.Find(objectName) is { } node && scriptHasLoaded(ref script, node);
    }

    public bool scriptHasLoaded<T>([NotNullWhen(true)] ref T? script, Node go) where T : Component =>
        (script = go.Get<T>()) is not null;

    /// <summary>Only marks the log.</summary>
    public void crashApp() => Log.Info("0");

    public void PressButton(string name)
    {
        if (Find(name) is { } node)
            PressButton(node);
    }

    public void PressButton(Node node)
    {
        if (node.Get<Button>() is { } button)
            PressButton(button);
        else
            Log.Info(node.Name + " does not have button");
    }

    public void PressButton(Button button) => button.Press();

    public void PressToggle(string name)
    {
        if (Find(name) is { } node)
            PressToggle(node);
    }

    public void PressToggle(Node node)
    {
        if (node.Get<Toggle>() is { } toggle)
            PressToggle(toggle);
        else
            Log.Info(node.Name + " does not have toggle");
    }

    /// <summary>
    /// Flips whatever state it finds, so a second press undoes the first.
    /// </summary>
    public void PressToggle(Toggle toggle) => toggle.IsOn = !toggle.IsOn;

    private void PressButtons(params string[] names) => Array.ForEach(names, PressButton);

    private void PressToggles(params string[] names) => Array.ForEach(names, PressToggle);

    private Node? Find(string name)
    {
        var node = Stage.Find(name);
        if (node is null)
            Log.Info($"Nothing named {name} is shown");
        return node;
    }
}
