namespace Harklet.Portal;

/// <summary>Logs a supervisor in to the portal. The token authorises every connector, and is never stored.</summary>
public sealed partial class LoginAuthentication : Singleton<LoginAuthentication>
{
    /// <summary>The key under which the player selection tests the token.</summary>
    public const string checkTokenKey = "create-player-check-token";

    private const string loginPath = "access/api/token-auth/";
    private const string loginKey = "login";
    private const string checkTokenURL = "access/api/test-auth/";
    private const long Refused = 400;
    private const long Unauthorised = 401;
    private const long ServerFailure = 500;

    /// <summary>Room for a signed token, and a bound on what every request carries in its headers.</summary>
    private const int LongestToken = 8_192;

    public static readonly Colour errorRed = Theme.Maroon;
    public static readonly Colour standardBlue = Theme.Navy;

    public HKConnector connector = null!;
    public string token = "";

    /// <summary>The screen to call back once the chosen organisation's players are in.</summary>
    public ILoginHandler? handler;

    public static bool IsLoggedIn() => Instance.token.Length > 0;

    /// <summary>Needs the login card to be open. An empty user name or password is taken from its fields.</summary>
    public void Login(string username, string password, ILoginHandler? handler)
    {
        var card = authCardController ?? throw new InvalidOperationException("The login card is not open.");
        this.handler ??= handler;
        StartRoutine(LoginSequence(
            card,
            username.Length > 0 ? username : card.usernameInput.Text,
            password.Length > 0 ? password : card.passwordInput.Text));
    }

    public void Logout()
    {
        Preferences.Secure.DeleteKey(SPPKeys.auth_token);
        Preferences.Secure.DeleteKey(SPPKeys.cloudUsername);
        token = "";

        OrganisationCollection.Load();
        OrganisationCollection.instance.Organisations.Clear();
        OrganisationCollection.instance.Save();
        PlayerCollection.Load();
        PlayerCollection.instance.OnlinePlayers = [];
        PlayerCollection.instance.Save();
        Account.Instance.ShowNotice("T_MAIN_108");
    }

    public void CheckToken(string? key) => StartRoutine(CheckTokenRoutine(key));

    /// <summary>Asks for a login when the portal refuses the token. The outcome is in <see cref="connector"/>'s table.</summary>
    public IEnumerator<Wait> CheckTokenRoutine(string? key)
    {
        key = connector.key(string.IsNullOrEmpty(key) ? "checkToken" : key);
        yield return StartRoutine(connector.GET(checkTokenURL, key));
        if (connector.webRequests[key].responseCode == Unauthorised)
            ShowLoginPopup(null);
    }

    protected override void OnCreate() => connector ??= Node.Add(new HKConnector());

    private static string FailureText(long code, bool onlyPassword) => code switch
    {
        Refused => onlyPassword ? "T_MAIN_110b" : "T_MAIN_110",
        ServerFailure => "T_MAIN_113",
        HKConnector.NoConnection => "T_MAIN_111",
        _ => "T_MAIN_112",
    };

    // The token goes into every request's headers as it is: a space, a line break or any other character could add
    // headers of the portal's choosing, and a huge one would weigh on every request after it.
    private static bool IsPlainHeaderValue(string text) =>
        text.Length is > 0 and <= LongestToken && !text.AsSpan().ContainsAnyExceptInRange('!', '~');

    private static IEnumerator<Wait> loadErrorMsg(Label label, string text, Colour colour)
    {
        label.Node.SetActive(false);
        (label.Text, label.Colour) = (text, colour);
        yield return Wait.NextFrame;
        label.Node.SetActive(true);
    }

    private IEnumerator<Wait> LoginSequence(AuthenticationCardController card, string username, string password)
    {
        StartRoutine(loadErrorMsg(card.errorLabel, Translator.Text("T_MAIN_LOGGING_IN"), standardBlue));
        var key = connector.key(loginKey);
        connector.prepareField("username", username);
        connector.prepareField("password", password);
        card.IsBusy = true;
        yield return StartRoutine(connector.POST(loginPath, key));

        card.IsBusy = false;
        if (Body<JsonMembers>(key)?.validatedKeyValue<string>("token") is not { } granted || !IsPlainHeaderValue(granted))
        {
            var failure = FailureText(connector.webRequests[key].responseCode, card.IsOnlyPasswordField());
            StartRoutine(loadErrorMsg(card.errorLabel, Translator.Text(failure), errorRed));
            yield break;
        }

        token = granted;
        Account.Instance.cloudUsername = username;
        Close();
        yield return StartRoutine(getOrganisations(showOrgSelector));
    }

    /// <summary>The parsed answer to a request that succeeded; null after a failure, or when it is something else.</summary>
    private T? Body<T>(string key) where T : class =>
        connector.webRequests[key] is { responseCode: HKConnector.Success } outcome ? Json.Parse(outcome.message) as T : null;
}
