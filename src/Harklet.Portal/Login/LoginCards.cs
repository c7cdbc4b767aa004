/*
 * Builds the node trees of the login card and the organisation picker, and ties their controls to
 * the components that run them. Grab hands out the controls from inside the tree, the component
 * receives them, and With puts it on the dialog beside a canvas. LoginAuthentication adds the
 * dialog to the scene and finds the component there through Require.
 */
namespace Harklet.Portal;

/// <summary>The two dialogs of a login, each on a canvas of its own above the screen.</summary>
internal static class LoginCards
{
    private const int Order = 10;
    private const int AddressLines = 8;

    public static Node Login()
    {
        var dialog = Kit.Dialog("Login Card",
            Heading("login", Kit.Value("Title", Theme.Heading).Grab(out Label header)),
            Kit.Column(Theme.Gap,
                Kit.Captioned("T_MAIN_USERNAME", Kit.Field("Username").Grab(out TextField username)),
                Kit.Captioned("T_MAIN_PASSWORD", Kit.Field("Password", password: true).Grab(out TextField password))),
            // Its room is kept, so that the buttons stay under the pointer when a message comes or goes.
            new Node("Message", Kit.Value("Error", Theme.Body).Grab(out Label error)).Sized(height: Theme.ControlHeight),
            Kit.Actions(
                Kit.Button("Button Cancel Login", "T_COMMON_7", look: Theme.Secondary).Grab(out Button cancel),
                Kit.Button("Button Submit Login", key: null).Grab(out Button submit)));

        // The submit button has neither caption nor action yet: the controller's Present sets
        // both, and changes them when only the password is asked for.
        var card = new AuthenticationCardController
        {
            header = header,
            errorLabel = error,
            usernameInput = username,
            passwordInput = password,
            loginButton = submit,
            cancelButton = cancel,
        };
        cancel.Bound = card.Close;
        return dialog.With(new Canvas { SortingOrder = Order }, card);
    }

    public static Node OrganisationPicker()
    {
        var dialog = Kit.Dialog("Organisation Picker",
            Heading("people", Kit.Text("T_UMS_CHOOSE_ORGANISATION", Theme.Heading)),
            Kit.Text("T_UMS_CHOOSE_ORGANISATION_HINT"),
            Kit.Dropdown("Organisation Choice").Grab(out Dropdown choice),
            Kit.Value("Address", Theme.Body with { Colour = Theme.Slate }).Grab(out Label address),
            Kit.Actions(Kit.Button("Button Confirm Organisation", "T_COMMON_2").Grab(out Button confirm)));

        var picker = new OrganisationDropdownSelector { Dropdown = choice, Address = address };
        // SelectOrg breaks an address after each comma that a space follows, so "1 High Street,
        // Town, Region" takes three of these lines.
        address.MaxLines = AddressLines;
        choice.Changed += picker.SelectOrg;
        // Bound to runAction and not to okAction, because showOrgSelector sets okAction only after
        // this returns. Binding the field's value here would keep the empty default, and
        // confirming would do nothing.
        confirm.Bound = picker.runAction;
        return dialog.With(new Canvas { SortingOrder = Order }, picker);
    }

    private static Node Heading(string icon, Node title) => Kit.Row(Kit.Badge(icon, Theme.Navy, Theme.Sky), title.Flexible());
}
