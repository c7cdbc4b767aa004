/*
 * Ends the player form. finishPlayerSetup sends a new player, an edit of a cloud player and an
 * edit of an on-device player down different paths. Portal saves run in savePlayerRoutine, which
 * then asks the user how to go on; the others need no answer. All paths but a discarded edit meet
 * in continueAfterPlayerSetup, which saves the players, settles the current session and leaves the
 * form.
 */
namespace Harklet.Screens;

// The way out of a finished form: to the portal if the player belongs there, then to the files.
public sealed partial class KidDetailsController
{
    /// <summary>
    /// Keeps a second press from adding or sending the player twice. A failed save does not need it
    /// reset, since Retry calls savePlayerRoutine directly.
    /// </summary>
    private bool _isFinishing;

    public void finishPlayerSetup()
    {
        if (_isFinishing)
            return;
        _isFinishing = true;

        if (!editingPlayer)
            FinishNewPlayer();
        else if (Record.isOnCloud())
            StartRoutine(savePlayerRoutine(isEdit: true));
        else
            KeepEdit();
    }

    public IEnumerator<Wait> savePlayerRoutine(bool isEdit)
    {
        var account = Account.Instance;
        var key = account.connector.key("save-player");
        yield return StartRoutine(account.SavePlayerRoutine(Record, key, isEdit));

        var accepted = account.connector.webRequests[key].responseCode == HKConnector.Success;
        // Done before the dialog, because its button leads to continueAfterPlayerSetup, which
        // saves the collection.
        if (accepted && !isEdit)
            PlayerCollection.instance.MoveOnline(Record);

        // Any response other than Success counts as a failure. A failed edit can be dropped or
        // retried; a failed new player can be kept on the device or retried.
        if (accepted)
            account.Ask(isEdit ? "T_UMS_5" : "T_UMS_4", ("T_COMMON_2", isEdit ? KeepEdit : continueAfterPlayerSetup));
        else if (isEdit)
            account.Ask("T_UMS_8", ("T_COMMON_7", DiscardEdit), ("T_COMMON_6", Retry));
        else
            account.Ask("T_UMS_6", ("T_UMS_7", KeepOnDevice), ("T_COMMON_6", Retry));

        void Retry() => StartRoutine(savePlayerRoutine(isEdit));
    }

    /// <summary>Gives the edited record to the player's stored sessions; those already sent must be sent again.</summary>
    public void editPlayerSessions()
    {
        foreach (var session in RecordSessions)
        {
            session.useExistingPlayerData(Record);
            if (session.IsSent)
                session.invalidate();
        }

        SessionCollection.instance.Save();
    }

    public void continueAfterPlayerSetup()
    {
        PlayerCollection.instance.Save();
        var loader = DynamicSceneLoader.Instance;
        // A new player, or an edit of the person in the current session, updates that session.
        // Editing somebody else must not change who is being tested, so the earlier session is
        // restored.
        if (!editingPlayer || Record.IsSamePersonAs(Session.Instance.playerData))
        {
            loader.selectStoryLocal(ChildLanguage.StoryVersion, Record.child_story.ToString());
            Session.Instance.useExistingPlayerData(Record);
        }
        else
        {
            _sessionBefore.Restore();
        }

        if (editingPlayer)
        {
            loader.loadPreviousScene(1);
            return;
        }

        SessionOverview.playerSetupCompleted = true;
        loader.onCreatedPlayerFromNewSession();
    }

    private void FinishNewPlayer()
    {
        Record.origin = "app";
        Record.uniqueInternalId = Dice.NewGuid();
        // With a single language there is nothing to choose, so this replaces whatever the record
        // held.
        if (LocaleLanguageMapping.isSingleLanguage())
            Record.child_story = LocaleLanguageMapping.getFirstLanguage();

        // This path returns before the organisation is set, which happens only for players sent to
        // the portal.
        if (Account.Instance.ShouldCreateOnDevicePlayer)
        {
            KeepOnDevice();
            return;
        }

        if (Preferences.Secure.HasKey(SPPKeys.selectedOrganisation))
            Record.organisationId = OrganisationCollection.SelectedId;
        StartRoutine(savePlayerRoutine(isEdit: false));
    }

    private void KeepOnDevice()
    {
        PlayerCollection.instance.OnDeviceplayers.Add(Record);
        continueAfterPlayerSetup();
    }

    private void KeepEdit()
    {
        // The sessions take the edited record before the form is left, on the device and after an
        // accepted portal save alike.
        editPlayerSessions();
        continueAfterPlayerSetup();
    }

    private void DiscardEdit()
    {
        Abandon();
        DynamicSceneLoader.Instance.loadPreviousScene(1);
    }
}
