/*
 * Shows the version panel in a headless app and presses its check button, first against the
 * portal's own answer and then against a canned one.
 */
using Harklet.Look;
using Harklet.Portal;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class VersionCheckTests
{
    private static readonly string[] Panels = ["Connecting", "Offline", "Outdated", "Up To Date"];

    /// <summary>
    /// {0} stands for the running version. An added ".0" makes it outdated despite the line break
    /// after it, while a quoted version counts as no answer.
    /// </summary>
    [Theory]
    [InlineData(200, "0.9", "Up To Date")]
    [InlineData(200, "{0}.0\n", "Outdated")]
    [InlineData(200, "\"{0}\"", "Offline")]
    [InlineData(200, "", "Offline")]
    [InlineData(500, "{0}", "Offline")]
    public void Each_answer_shows_its_panel_and_no_other(int status, string body, string panel)
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve());
        var root = app.Show(new Node("Test", new Canvas { SortingOrder = 1 }, Kit.Dialog("Dialog", VersionCheckPanel.Build())));
        Assert.Equal("Up To Date", Check());

        portal.Answer("results/api/getversion/", status, body.Replace("{0}", HarkletApp.Version));

        Assert.Equal(panel, Check());
        if (panel == "Outdated")
        {
            app.Click("Button Update");
            Assert.EndsWith(AppOptions.Current.PackageId, Assert.Single(app.Desktop.OpenedAddresses));
        }

        // Single fails on two visible panels as well as on none, so each check also proves that
        // the others are hidden.
        string Check()
        {
            app.Click("Button Check Version");
            app.Run(0.2);
            return Assert.Single(root.Tree(), node => node.IsShown && Panels.Contains(node.Name)).Name;
        }
    }
}
