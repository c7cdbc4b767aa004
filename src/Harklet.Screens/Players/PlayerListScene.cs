/*
 * Builds the players scene as one tree of nodes and wires it to the components that run it,
 * PlayerList and PlayerSelect. Both components exist before the pages do, so the page builders can
 * bind buttons to their methods and fill their node fields through out arguments as the tree
 * grows. The components then go onto one shared manager node, where PlayerSelect looks up
 * PlayerList. A fresh instance serves one Build call, so no fields are shared between two trees.
 */
namespace Harklet.Screens;

/// <summary>The players scene's layout: the list page, the review page and the question before a deletion.</summary>
public sealed class PlayerListScene
{
    private const float OrganisationWidth = 230;
    private const float TestCountWidth = 200;

    private readonly PlayerList _list = new() { RefreshIcon = Kit.IconPicture("refresh"), LoginIcon = Kit.IconPicture("login") };
    private readonly PlayerSelect _select = new();

    public static Node Build() => new PlayerListScene().Tree();

    /// <summary>
    /// Arguments run from left to right, so the pages and the dialog have filled the fields of
    /// _list and _select before the manager node takes both. The review page starts hidden;
    /// PlayerSelect.Enter decides from then on which page shows.
    /// </summary>
    private Node Tree() => Kit.Screen("Players",
        ListPage().As(out _select.selectPanel),
        ReviewPage().Grab(out _select.playerReview).Hidden(),
        DeleteDialog.Build("Delete Player", "T_PLAYERS_DELETE", "T_LIST_DELETE",
            _list.confirmPlayerDelete, _list.closeDeleteDialog).Grab(out _list.deleteConfirm),
        new Node("_PlayerSelect Manager", _list, _select));

    private Node ListPage()
    {
        var tabs = Kit.Row(Theme.Tight,
            Tab("Tab Device", "T_PLAYERS_TAB_DEVICE", PlayerList.DeviceTab),
            Tab("Tab Online", "T_PLAYERS_TAB_PORTAL", PlayerList.OnlineTab));
        var logIn = Kit.Button("Button Login", "T_MAIN_106", _list.LoginOnClick, Theme.Secondary).Grab(out _list.LoginButton);
        var page = Kit.Page("Select Panel",
            Kit.Header(Kit.BackButton(_select.goBack), Kit.Text("T_PLAYERS_TITLE", Theme.Title), tabs),
            Kit.Row(Theme.Gap,
                RecordSearch.Field().Grab(out _list.searchInput),
                Organisation(),
                Kit.IconButton("Button Cloud", "refresh", look: Theme.Secondary, size: Theme.ControlHeight)
                    .Grab(out _list.CloudButton)),
            RecordList.Build("Player List", _list.playerItemTemplate, logIn).Grab(out _list.playerContainer),
            Kit.Actions(
                Kit.Row(Kit.Text("T_PLAYERS_HINT", Theme.Body.In(Theme.Slate))).Flexible()
                    .As(out _list.elementToHideWhenNoPlayers),
                Kit.Button("Button New Player", "T_PLAYERS_NEW", _select.newPlayer, icon: "plus")));

        // Each controller carries the index that Tab gave it, which is compared with DeviceTab and
        // OnlineTab.
        _list.tabs = [.. tabs.GetAllInChildren<TabController>()];
        // Grab sets searchInput while the page expression runs, so subscribing any earlier would
        // meet an unset field.
        _list.searchInput.Changed += _list.searchBoxUpdated;
        return page;
    }

    /// <summary>
    /// The controller handles the button's press and holds the underline panel as its background.
    /// The panel starts in the inactive colour, so a new tab looks unselected until its controller
    /// says otherwise.
    /// </summary>
    private static Node Tab(string name, string key, int index)
    {
        var underline = new Panel { Colour = Colour.Clear, Radius = Theme.Lift };
        var tab = new TabController { index = index, active = Theme.Navy, inactive = Colour.Clear, background = underline };
        return Kit.Button(name, key, tab.OnClick, Theme.Quiet)
            .With(tab, new Node("Underline", underline).Floating(Place.Bottom(Theme.Lift)));
    }

    // The drop-down only shows the choice. Another organisation's players have to be fetched, so a press goes to the login.
    private Node Organisation()
    {
        var control = Kit.Dropdown("Organisation Dropdown").Sized(width: OrganisationWidth).Grab(out _list.OrganisationDropdown);
        _list.OrganisationDropdown.TakesFocus = false;
        // The tint belongs to a cover that fills the drop-down and takes the press in its place.
        // It is recoloured from clear on touch, so the choice beneath stays readable.
        var tint = new Panel { Radius = Theme.ControlRadius };
        var cover = new Node("Button Organisation", tint, new Button { Bound = _list.ClickedOrgDropdown },
            new ControlLook(Theme.ControlRadius, button => tint.Colour = ControlLook.Touched(Colour.Clear, button)));
        return control.With(cover.Floating(Place.Fill(0)));
    }

    /// <summary>
    /// The out variables collect the value labels while the page is built, and PlayerReview takes
    /// them as the last argument. The order of orderedInfoLabels must match the values array in
    /// populateData, not the order on screen: e-mail comes second in the list but last among the
    /// facts. A label put in the wrong place would show another field's value.
    /// </summary>
    private Node ReviewPage() => Kit.Page("Review Panel",
        Kit.Header(Kit.BackButton(_select.goBack), Kit.Text("T_PLAYERREVIEW_TITLE", Theme.Title)),
        Kit.Illustrated("characters/wrenna-whole",
            Kit.Scroll("Details",
                Detail("T_FORM_NAME", out var name, Theme.Title.In(Theme.Ink)),
                new Node("Facts", new Grid { Columns = 2, Spacing = Theme.Gap },
                    Detail("T_PLAYERREVIEW_BIRTH", out var birth),
                    Kit.Captioned("T_PLAYERREVIEW_LANGUAGE", Kit.Row(Theme.Gap,
                        Kit.Value("Value").Grab(out Label languageName),
                        Kit.Value("Code", Theme.Caption).Grab(out Label language))),
                    Detail("T_PLAYERREVIEW_SCHOOL", out var school),
                    Detail("T_FORM_COHORT", out var cohort),
                    Detail("T_FORM_POSTCODE", out var postcode),
                    Detail("T_PLAYERREVIEW_EMAIL", out var email)),
                Detail("T_FORM_NOTES", out var notes)).Flexible()),
        TestCount(out var tests),
        Kit.Actions(
            Kit.Button("Button Edit", "T_PLAYERREVIEW_EDIT", _select.editPlayer, Theme.Secondary, "edit"),
            Kit.Button("Button Test", "T_PLAYERREVIEW_PROCEED", _select.proceedWithPreviousData, icon: "forward")),
        new PlayerReview
        {
            orderedInfoLabels = [name, email, birth, language, postcode, school, cohort, tests, notes],
            languageName = languageName,
        });

    private static Node Detail(string captionKey, out Label value, TextLook? look = null) =>
        Kit.Captioned(captionKey, Kit.Value("Value", look).Grab(out value));

    // The number hangs from its caption, so that the two are hidden as one.
    private static Node TestCount(out Label value)
    {
        // PlayerReview.hideTestsLabel finds this node by the name TestsLabel and hides it for
        // players on the cloud.
        var caption = Kit.Text(PlayerReview.TestsLabel, Theme.Caption with { Bold = true }).Grab(out Label label);
        // Caption and number share one box of ControlHeight: the caption keeps to the top, the
        // number takes one text line at the bottom.
        label.VerticalAlign = Align.Start;
        var count = Kit.Value("Value").With(Place.Bottom(Theme.Body.Size * TextLayout.LineHeight)).Grab(out value);
        // The sign turns the horizontal offset towards the middle of the page: plus Margin and
        // Tight from the left corner, minus the same from the right one. The vertical offset is
        // Margin in both cases.
        var (corner, inward) = Stage.Current.Ui.RightToLeft ? (Anchor.BottomRight, -1) : (Anchor.BottomLeft, 1);
        var place = Place.At(corner, TestCountWidth, Theme.ControlHeight, inward * (Theme.Margin + Theme.Tight), Theme.Margin);
        return caption.With(count).Floating(place);
    }
}
