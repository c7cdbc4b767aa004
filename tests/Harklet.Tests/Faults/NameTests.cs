/*
 * Takes names that are hard to store or draw through the whole life of a player: form, list, hub,
 * result, restart and upload. Each screen on the way must show the name and still have its way on
 * in reach, which AssertNamed checks. The name is compared with what the form field kept, not
 * always with what was typed. The monkey types the same names at random.
 */
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

public sealed class NameTests
{
    /// <summary>
    /// The first is 5,400 characters long; others mix scripts, joined emoji and markup. Only the
    /// last holds control characters, and it also has a direction override and half a surrogate
    /// pair.
    /// </summary>
    internal static readonly string[] Awkward =
    [
        string.Concat(Enumerable.Repeat("Wolfeschlegelstein", 300)),
        "عبد الرحمن بن محمد 3",
        "陳小明𠮷",
        "👩‍👩‍👧 Zoë 🇦🇺",
        "<b>Al</b> <color=red>&amp; ]]> {0} *player* # \"\\",
        "A\0B\u0001\u001b[2J\tC\r\nD\u202eE\ud800F",
    ];

    // By index, since the runner cannot carry every one of these as an argument.
    public static TheoryData<int> Indices => [.. Enumerable.Range(0, Awkward.Length)];

    [Theory]
    [MemberData(nameof(Indices))]
    public void A_name_comes_through_form_list_hub_result_and_restart(int index)
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve());
        app.OpenHub();
        app.Click("Button_player");
        app.Click("Button New Player");
        app.ClickCardButton("T_COMMON_1");
        app.DescribeChild(Awkward[index]);
        var name = app.Find("Name field").RequireInChildren<TextField>().Text;
        // The field must drop control characters but leave any other name exactly as typed. From
        // here on, the kept text is the measure.
        if (Awkward[index].Any(char.IsControl))
            Assert.DoesNotContain(name, char.IsControl);
        else
            Assert.Equal(Awkward[index], name);

        app.SavePlayerForm();
        app.AwaitScene(SceneNames.PlayerList);
        AssertNamed(app, name, "Button Test");
        app.Click("Button Test");
        AssertNamed(app, name, "Button_supervisor");

        var player = Session.Instance.playerData;
        DummySession.Fill(Session.Instance, -40, 20);
        // Puts the named player back after the dummy data has been filled in, so that the finished
        // session is stored under the awkward name.
        Session.Instance.useExistingPlayerData(player);
        Session.Instance.testEnd();
        app.Open(SceneNames.Results);
        AssertNamed(app, name, "Button Forward");

        using var next = app.Restart();
        // Read after the restart, so the name has been through storage and not merely stayed in
        // memory.
        Assert.Equal(name, PlayerCollection.instance.OnDeviceplayers.Single().d_Name);
        next.Click("Last Session");
        AssertNamed(next, name, "Button Delete");
        next.Click("Session Row");
        AssertNamed(next, name, "Button Forward");
        Assert.Equal("pass", Session.Instance.evaluation);

        next.LogIn(portal);
        next.Open(SceneNames.PlayerList);
        next.Click(next.Find<PlayerList>().tabs[PlayerList.DeviceTab].Node);
        AssertNamed(next, name, "Button Upload");
        next.Click("Button Upload");
        next.ClickCardButton("T_UMS_15");
        next.RunUntil(() => next.CardMessage == Translator.Text("T_UMS_4"), 5);
    }

    private static void AssertNamed(HeadlessApp app, string name, string wayOn)
    {
        // A second of running lets the screen settle, and the screenshot makes it draw, so a name
        // that breaks drawing fails here.
        app.Run(1);
        app.Screenshot().Dispose();
        Assert.True(app.Shows(name), $"The name is not in {app.SceneName} as it was typed.");
        Assert.Contains(app.Targets(), target => target.Name == wayOn);
    }
}
