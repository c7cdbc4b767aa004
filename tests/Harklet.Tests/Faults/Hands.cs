using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>What someone who has never seen the app can do with whatever is on the screen.</summary>
internal static class Hands
{
    private const int MostTries = 400;

    extension(HeadlessApp app)
    {
        /// <summary>The usable controls and tiles that a press would reach.</summary>
        public List<Node> Targets() =>
        [
            .. app.Stage.Ui.Canvases.ToArray().SelectMany(canvas => ShownWithin(canvas.Node)).Where(node =>
                node.Get<IPointerHandler>() is Component { Enabled: true } and not (ExitGate or Control { Interactable: false })
                && app.CanReach(node)),
        ];

        /// <summary>Whether a shown label says this.</summary>
        public bool Shows(string text) =>
            app.Stage.FindAll<Label>().Exists(label => label.PlainText.Contains(text, StringComparison.Ordinal));

        /// <summary>Tries the ways out first and then everything else, until the main menu's bar can be used.</summary>
        public void FindTheMainMenu()
        {
            var tried = new Dictionary<string, int>();
            for (var i = 0; !app.IsAtMainMenu(); i++)
            {
                var targets = app.Targets();
                Assert.True(i < MostTries, $"Stuck in {app.SceneName}: {string.Join(", ", targets)} '{app.CardMessage}'");
                if (!app.LeaveByTheGate() && targets.MinBy(Reluctance) is { } target)
                {
                    tried[app.Describe(target)] = tried.GetValueOrDefault(app.Describe(target)) + 1;
                    app.Click(target.Rect.ScreenBounds.Centre);
                }

                app.Run(0.5);
            }

            float Reluctance(Node node) => (tried.GetValueOrDefault(app.Describe(node)) + 1) * (IsWayOut(node) ? 0.2f : 1);
        }

        /// <summary>The same for a control each time that its screen is opened.</summary>
        public string Describe(Node node) =>
            $"{app.SceneName}/{node.Parent?.Name}/{node.Name}/{node.GetInChildren<Label>()?.Node.Name}";

        public bool LeaveByTheGate()
        {
            if (app.Stage.Find<ExitGate>() is not { } gate || DynamicSceneLoader.trialRun)
                return false;

            if (!gate.exitGateCard.IsShown)
            {
                app.TapCorner(3);
                app.Click(gate.menuButton.Node.Rect.ScreenBounds.Centre);
                app.Run(0.5);
            }

            if (gate.IsDestroyed || !app.CanReach(gate.numberInput.Node))
                return false;
            app.Click(gate.numberInput.Node.Rect.ScreenBounds.Centre);
            app.PressKey(Key.A, KeyModifiers.Control);
            app.Type(string.Concat(gate.codeSequence));
            app.PressKey(Key.Enter);
            return true;
        }

        // After a scripted run the developers' buttons lie over the bar.
        private bool IsAtMainMenu() => app.Stage.Scenes.IsLoaded("MainMenu")
            && (app.CanReach(app.Find("New")) || app.Find<MainMenuUIController>().ShowsDebugTools);
    }

    public static bool IsWayOut(Node node) => node.IsNamedLike("Back", "Cancel", "Close", "Leave", "Stay", "Decline");

    public static bool IsNamedLike(this Node node, params string[] words) =>
        Array.Exists(words, word => node.Name.Contains(word, StringComparison.Ordinal));

    private static IEnumerable<Node> ShownWithin(Node node) =>
        node.Children.Where(child => child.IsActive && child.Get<Canvas>() is null).SelectMany(ShownWithin).Prepend(node);
}
