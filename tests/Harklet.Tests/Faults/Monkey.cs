/*
 * Sets up a run of the app from a seed, feeds it random moves and checks after each one that no
 * record went missing. Play drives it: Begin chooses a starting point, Act makes the moves,
 * CheckRecords compares the stored ids with those of the last check, and Restart replaces the app
 * when it has exited. At the end the faults are lifted, and the main menu must be in reach and the
 * records must survive one more restart. The current app, the portal, the network and the random
 * source are shared by all these steps.
 */
using Harklet.HearingTests;
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>Plays one run of the app at random; the seed decides the machine, where it starts and all that it does.</summary>
internal sealed partial class Monkey : IDisposable
{
    /// <summary>
    /// A repeated entry is drawn more often: AU comes up in two of eight picks.
    /// </summary>
    private static readonly string[] Regions = ["AU", "AU", "US", "HK", "AE", "MX", "CN", "ZZ"];
    private static readonly string[] Cultures = ["en-AU", "en-US", "de-DE", "ar-SA", "tr-TR", "zh-HK"];
    private static readonly string[] Users = [TestPortal.Owner, TestPortal.Owner, TestPortal.Observer, TestPortal.Newcomer];

    private readonly Random _random;
    private readonly TestPortal _portal = new();
    private readonly SlowNetwork _network;
    private readonly Queue<string> _trail = new();
    private readonly double _goodwill;
    private HeadlessApp _app;
    private HeadlessApp? _firstRun;
    private HashSet<string?> _sessions = [];
    private HashSet<string?> _players = [];

    public Monkey(int seed)
    {
        // Every choice is drawn from this one source in turn. An added or dropped draw shifts all
        // that follow, so a seed noted earlier then plays a different run.
        _random = new Random(seed);
        _goodwill = Pick([0.1, 0.3, 0.6, 0.9]);
        _network = new SlowNetwork(_portal);
        var options = _portal.Serve(
            new() { Seed = seed, Region = Pick(Regions), Culture = Pick(Cultures), Width = 800, Height = 450 });
        _app = new HeadlessApp(options with { Http = _network });
    }

    /// <summary>The scenes that its own input led to.</summary>
    public HashSet<string> Reached { get; } = [];

    /// <summary>Its latest gestures, for the report of a failure.</summary>
    public string Trail => string.Join('\n', _trail);

    private Stage Stage => _app.Stage;

    public void Play(int inputs)
    {
        Begin();
        for (var made = 0; made < inputs;)
        {
            // Read before the move, since the move itself may confirm the deletion and take the
            // dialog away.
            var (scene, mayDelete) = (_app.SceneName, Stage.Find<DeleteDialog>() is not null);
            // Disturbances don't count, so a run makes its full number of inputs however often it
            // is disturbed.
            made += Act() ? 1 : 0;
            if (_app.SceneName != scene)
                Reached.Add(_app.SceneName);
            CheckRecords(mayDelete);
            if (Stage.ExitCode is not null)
                Restart();
        }

        Note("finds the main menu");
        // The search for the main menu has to start without faults: requests kept back are let go,
        // the portal answers and sound is there.
        _network.Release(_app);
        (_portal.IsCutOff, _app.HasSoundDevice) = (false, true);
        CheckRecords(mayDelete: false);
        _app.FindTheMainMenu();
        // A pause or a changed speed must not outlast the screen that set it.
        Assert.Equal((1, false), (Stage.Time.Scale, Stage.Time.IsHeld));
        CheckRecords(mayDelete: true);
        Restart();
    }

    public void Dispose()
    {
        _app.Dispose();
        _firstRun?.Dispose();
        _network.Dispose();
    }

    private void Begin()
    {
        _app.FrameLength = TimeSpan.FromSeconds(0.05);
        // Leaves zero to three finished sessions behind, each with its player on the device. The
        // reset gives the next round a fresh session.
        for (var i = _random.Next(4); i > 0; i--)
        {
            DummySession.Fill(Session.Instance, Pick([-40, 5, 12]), 5);
            PlayerCollection.instance.OnDeviceplayers.Add(Session.Instance.playerData);
            Session.Instance.testEnd();
            Session.reset();
        }

        var user = Chance(0.5) ? Pick(Users) : null;
        if (user is not null)
            _app.LogIn(_portal, user);
        // Of 100 runs, 20 try the last session, 24 open some scene and about 39 walk into a
        // screening; the rest stay where they are, as does a newcomer who would have walked.
        if (Chance(0.2))
            _app.Click("Last Session");
        else if (Chance(0.3))
            OpenAnyScene();
        else if (Chance(0.7) && user != TestPortal.Newcomer)
            WalkIntoScreening();
        CheckRecords(mayDelete: true);
    }

    private void OpenAnyScene()
    {
        Session.Instance.useExistingPlayerData(Player.dummyPlayer());
        // Picks a screen first and then one of its languages, so that a screen with many
        // translations is no likelier than one with a single scene.
        var scene = Pick(Pick([.. Stage.Scenes.All.Skip(1).GroupBy(scene => MonkeyTests.ScreenOf(scene.Name))]).ToArray());
        Note($"opens {scene.Name}");
        _app.Open(scene.Name);
    }

    private void WalkIntoScreening()
    {
        var steps = Screening.Steps(_app, "Robin", Pick([5, 9, 30]), addsPlayer: !LoginAuthentication.IsLoggedIn());
        // Takes between one and all of the steps. They are delegates, so those left out never run.
        foreach (var step in steps.Take(1 + _random.Next(steps.Length)))
            step();
    }

    private void Restart()
    {
        Note("restarts");
        _network.Release(_app);
        // Keeps only the very first app, for Dispose and for the frame length that each later app
        // takes over.
        _firstRun ??= _app;
        _app = _app.Restart();
        _app.FrameLength = _firstRun.FrameLength;
        CheckRecords(mayDelete: false);
    }

    // The list of online players is only a copy of the portal's, and goes with a logout.
    private void CheckRecords(bool mayDelete)
    {
        // Compares ids, not counts, so one record lost and another added in the same move still
        // shows. A player who left the device list passes if the online list has the same id, as
        // after an upload. The new sets become the baseline even when deletion was allowed, so a
        // permitted loss isn't reported later.
        HashSet<string?> sessions = [.. SessionCollection.instance.sessions.Select(session => session.uniqueInternalId)];
        HashSet<string?> players = [.. PlayerCollection.instance.OnDeviceplayers.Select(player => player.uniqueInternalId)];
        var uploaded = PlayerCollection.instance.OnlinePlayers.Select(player => player.uniqueInternalId);
        if (!mayDelete)
        {
            Assert.Empty(_sessions.Except(sessions));
            Assert.Empty(_players.Except(players).Except(uploaded));
        }

        (_sessions, _players) = (sessions, players);
    }

    private void Note(string what)
    {
        _trail.Enqueue($"{_app.SceneName}: {what}");
        if (_trail.Count > 25)
            _trail.Dequeue();
    }

    private bool Chance(double probability) => _random.NextDouble() < probability;

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
