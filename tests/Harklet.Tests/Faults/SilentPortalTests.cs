/*
 * Checks that a request without an answer blocks the screen and ends in a message, using a local
 * listener that never replies.
 */
using System.Net;
using System.Net.Sockets;
using Harklet.Portal;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

public sealed class SilentPortalTests
{
    [Fact]
    public void A_portal_that_accepts_and_says_nothing_holds_the_screen_and_is_given_up_on()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        using var network = new SocketsHttpHandler { UseProxy = false };
        listener.Start();
        var silent = new AppOptions { PortalAddress = new Uri($"http://{listener.LocalEndpoint}/") };
        using var app = new HeadlessApp(new() { Http = network, App = silent }, startUp: false);
        // Set before the start, so that the app's clock runs on instead of waiting for answers.
        app.NetworkPatience = TimeSpan.Zero;
        app.StartUp();

        var login = LoginAuthentication.Instance;
        login.StartRoutine(login.getOrganisations(login.showOrgSelector));
        // At 119 seconds nothing may be pressed; by 121 the app must have given up.
        app.Run(119);
        Assert.Empty(app.Targets());

        app.Run(2);
        Assert.True(SpinWait.SpinUntil(() => app.Stage.Web.Calls.All(call => call.IsCompleted), TimeSpan.FromSeconds(30)));
        app.Run(1);
        Assert.Equal(Translator.Text("T_UMS_34"), app.CardMessage);
    }
}
