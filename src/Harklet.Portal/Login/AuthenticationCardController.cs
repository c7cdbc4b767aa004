/*
 * Runs the login card's fields and buttons, and leaves the request itself to LoginAuthentication.
 * Whether the user name's row is active decides the mode, and so which fields must be filled. Each
 * change of text goes through Validate to AllowLogin, which also heeds IsBusy.
 */
namespace Harklet.Portal;

/// <summary>The login card: a user name and a password, or the password alone.</summary>
public sealed class AuthenticationCardController : Component
{
    public required Label header;
    public required Label errorLabel;
    public required TextField usernameInput;
    public required TextField passwordInput;
    public required Button loginButton;
    public required Button cancelButton;

    /// <summary>While a login is under way neither button works, whatever is typed meanwhile.</summary>
    public bool IsBusy
    {
        get;
        set
        {
            field = value;
            loginButton.Interactable = cancelButton.Interactable = !value;
        }
    }

    private Node UsernameRow => usernameInput.Node.Parent!;

    /// <summary>
    /// The empty arguments make LoginAuthentication read the card's fields, and the null handler
    /// leaves a stored one in place.
    /// </summary>
    public void Login() => LoginAuthentication.Instance.Login("", "", null);

    public void Close() => LoginAuthentication.Instance.Close();

    public void ValidiateFields() => AllowLogin(usernameInput.Text.Length > 0 && passwordInput.Text.Length > 0);

    public void ValidiatePasswordField() => AllowLogin(passwordInput.Text.Length > 0);

    /// <summary>
    /// The row must be hidden before Present validates, or an empty user name would keep the button
    /// disabled. Nothing in this class shows the row again.
    /// </summary>
    public void ShowEnterPassword(Action buttonAction)
    {
        UsernameRow.SetActive(false);
        Present("T_MAIN_117", "T_COMMON_2", buttonAction, passwordInput);
    }

    public bool IsOnlyPasswordField() => !UsernameRow.IsActive;

    protected override void OnCreate()
    {
        usernameInput.Changed += _ => Validate();
        passwordInput.Changed += _ => Validate();
        usernameInput.Submitted += _ => passwordInput.Focus();
        passwordInput.Submitted += _ => Submit();
        Present("T_MAIN_109", "T_MAIN_106", Login, usernameInput);
    }

    private void Present(string headerKey, string buttonKey, Action buttonAction, TextField first)
    {
        header.Text = Translator.Text(headerKey);
        loginButton.Node.RequireInChildren<Label>().Text = Translator.Text(buttonKey);
        // Without this, a card switched to the password alone would still run Login beside the new
        // action.
        loginButton.RemoveListeners();
        loginButton.Clicked += buttonAction;
        Validate();
        first.Focus();
    }

    private void Validate()
    {
        if (IsOnlyPasswordField())
            ValidiatePasswordField();
        else
            ValidiateFields();
    }

    private void AllowLogin(bool isComplete) => loginButton.Interactable = isComplete && !IsBusy;

    /// <summary>
    /// Submitting the password field obeys the button's state, so it does nothing while a field is
    /// missing or a login is under way.
    /// </summary>
    private void Submit()
    {
        if (loginButton.Interactable)
            loginButton.Press();
    }
}
