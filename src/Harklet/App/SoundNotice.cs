namespace Harklet.App;

/// <summary>
/// Covers the screen and holds game time still while there is no sound device, so that silence is never scored as misses.
/// A game gives up the trial that this cuts short, and presents it again once the sound is back. An adult can put the notice
/// away on the supervisor's screens; it comes back over any game.
/// </summary>
internal sealed class SoundNotice : Component
{
    private Node? _card;
    private bool _dismissed;

    protected override void OnUpdate()
    {
        if (Stage.Mixer.HasDevice)
        {
            _dismissed = false;
            Hide();
        }
        else if (Stage.Scenes is not { ActiveIndex: > SceneNames.StartUpIndex, IsLoading: false })
        {
            // The next scene gets a card of its own, with the way out that suits it.
            Hide();
        }
        else if (_card is null && !(_dismissed && DynamicSceneLoader.Instance.IsOnSupervisorScreen))
        {
            Show();
        }
    }

    private void Show()
    {
        var inGame = !DynamicSceneLoader.Instance.IsOnSupervisorScreen;
        _card = new Node("Sound Notice", new Canvas { SortingOrder = int.MaxValue }, new TimeHold(),
            Kit.Dialog("No Sound",
                Kit.Row(
                    Kit.Badge("headphones", Theme.Amber, Theme.Cream),
                    Kit.Text("T_SOUND_MISSING_TITLE", Theme.Heading).Flexible()),
                Kit.Text(inGame ? "T_SOUND_MISSING_IN_GAME" : "T_SOUND_MISSING"),
                WayOut(inGame)));
        Node.Add(_card);
    }

    private Node? WayOut(bool inGame) => (inGame, _dismissed) switch
    {
        (false, _) => Kit.Actions(Kit.Button("Button Without Sound", "T_SOUND_GO_ON", Dismiss, Theme.Secondary)),
        // The adult walked into a game knowing that there is no sound.
        (true, true) => Kit.Actions(Kit.Button("Button Leave Game", "T_SOUND_LEAVE", Leave, Theme.Secondary)),
        // A child has the device, and must not be able to throw the session away.
        (true, false) => null,
    };

    private void Dismiss()
    {
        _dismissed = true;
        Hide();
    }

    private void Leave()
    {
        Time.Scale = 1;
        DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenu, true);
    }

    private void Hide()
    {
        _card?.Destroy();
        _card = null;
    }
}
