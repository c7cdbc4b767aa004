/*
 * Checks how a session is closed, stored and trimmed, how an adult's calibration carries over to
 * the next session, and what each portal role may do. xUnit makes a new instance of the class for
 * each case, so each starts with its own app, which Dispose ends. Session, the collections and the
 * calibration manager are singletons, so the tests set them up in place and read them back, in one
 * case after a restart.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SessionTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Closing_counts_the_test_on_the_last_matching_player_and_stores_the_session_once()
    {
        // Each call makes a separate object with the same id, so only the id can link the session
        // to a player. The expected counts 0, 2, 0 show that the last match on the device is taken
        // and the online twin is left alone.
        Player Twin() => new() { uniqueInternalId = "twin", d_DOBYear = 2014, d_DOBMonth = 12 };
        PlayerCollection.instance = new() { OnDeviceplayers = [Twin(), Twin()], OnlinePlayers = [Twin()] };
        var session = Session.Instance;
        session.useExistingPlayerData(Twin());
        session.timeStampChildStart = _app.Stage.Time.Real;
        _app.Run(2);

        session.testEnd();
        session.testEnd();

        using var next = _app.Restart();
        var players = PlayerCollection.instance;
        var stored = Assert.Single(SessionCollection.instance.sessions);
        Assert.Equal([0, 2, 0], players.OnDeviceplayers.Concat(players.OnlinePlayers).Select(player => player.tests));
        Assert.Equal(stored.timeStamp, players.OnDeviceplayers[1].lastTestDate);
        Assert.Equal(new DateTime(2026, 6, 15, 10, 0, 0), DeviceDate.Read(stored.timeStamp));
        // Born in December 2014 and tested on 15 June 2026, the player is eleven and a half.
        Assert.Equal((11.5f, 2), (stored.calculatedAge, session.playerData.tests));
        Assert.Equal(2, stored.totalTimeChild, 0.05);
    }

    [Fact]
    public void A_player_without_an_id_is_not_taken_for_another_without_one()
    {
        PlayerCollection.instance.OnDeviceplayers.Add(new Player());

        Session.Instance.testEnd();

        Assert.Equal(0, PlayerCollection.instance.OnDeviceplayers[0].tests);
    }

    /// <summary>
    /// The limit is 100 sent sessions, so 103 lose their three oldest. The unsent session stands
    /// first in the list and must stay, which trimming by position alone would break.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(103, 3)]
    public void Only_the_oldest_sent_sessions_beyond_the_limit_are_dropped(int sentCount, int dropped)
    {
        Session unsent = new(), added = new();
        Session[] sent = [.. Enumerable.Range(0, sentCount).Select(_ => new Session { backEndSent = 1 })];
        SessionCollection.instance.sessions = [unsent, .. sent];

        SessionCollection.AddSession(added);

        Assert.Equal([unsent, .. sent[dropped..], added], SessionCollection.instance.sessions);
        Assert.DoesNotContain(_app.Log.Lines, line => line.Contains("nickname"));
    }

    [Fact]
    public void A_remembered_adult_calibration_passes_to_the_next_session_without_its_trials()
    {
        var first = Session.Instance;
        DummySession.Fill(first, 0, 0);
        first.repeatedCalibrationAdult = 2;
        first.calibration.adultTrials.Add(new CalibrationTrial());
        // Saving has to come before the reset, which replaces the session the data is taken from;
        // loading then fills the new one.
        AdultCalibrationDataManager.Instance.saveData();

        Session.reset();
        AdultCalibrationDataManager.Instance.loadData();

        var reused = Session.Instance.calibration;
        Assert.Equal((-50f, true), (reused.speech_adult_average, reused.adultSkippedCal));
        Assert.Equal(2, Session.Instance.repeatedCalibrationAdult);
        Assert.Equal(first.calibration.all_dBs_adult, reused.all_dBs_adult);
        Assert.Empty(reused.adultTrials);
        Assert.Empty(reused.all_dBs_child_L);
    }

    [Theory]
    [InlineData(PortalOrganisation.Role.NONE, 0)]
    [InlineData(PortalOrganisation.Role.OBSERVER, 2)]
    [InlineData(PortalOrganisation.Role.SUPERVISOR, 3)]
    [InlineData(PortalOrganisation.Role.ADMIN, 4)]
    [InlineData(PortalOrganisation.Role.OWNER, 4)]
    public void Each_role_may_do_the_least_privileged_actions(PortalOrganisation.Role role, int count)
    {
        var actions = Enum.GetValues<PortalOrganisation.Action>();
        var organisation = new PortalOrganisation { role = role };

        // TakeLast works because the actions are declared from most to least privileged and
        // GetValues returns them by value. The appended 9 must be refused to each of these roles.
        Assert.Equal(actions.TakeLast(count), actions.Append((PortalOrganisation.Action)9).Where(organisation.isAllowedTo));
    }
}
