using Harklet.Portal;

namespace Harklet.Testing;

/// <summary>What a supervisor does on the login's cards.</summary>
public static class LoginSteps
{
    /// <summary>Logs in, on the open card or a new one, takes the organisation on offer and closes the notice.</summary>
    public static void LogIn(this HeadlessApp app, TestPortal portal, string username = TestPortal.Owner)
    {
        if (LoginAuthentication.Instance.loginCard is null)
            LoginAuthentication.Instance.ShowLoginPopup(null);

        app.SubmitLogin(username, portal.Password);
        app.Click("Button Confirm Organisation");
        if (username != TestPortal.Newcomer)
            app.ClickCardButton("T_COMMON_1");
    }

    /// <summary>Fills in the open card, leaving out the user name when it asks for none, and waits for the answer.</summary>
    public static void SubmitLogin(this HeadlessApp app, string username, string password)
    {
        var card = app.Find<AuthenticationCardController>();
        if (!card.IsOnlyPasswordField())
            Fill(card.usernameInput, username);
        Fill(card.passwordInput, password);
        app.Click(card.loginButton.Node);
        app.RunUntil(() => !card.IsBusy);
        app.Step(2);

        void Fill(TextField field, string text)
        {
            field.Text = "";
            app.Click(field.Node);
            app.Type(text);
        }
    }
}
