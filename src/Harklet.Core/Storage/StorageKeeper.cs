namespace Harklet.Core;

/// <summary>
/// Writes changed preferences, retries failed saves, tells the supervisor of trouble with the files, and says what
/// would be lost before the app ends with anything unsaved.
/// </summary>
internal sealed class StorageKeeper : Component
{
    private const float RetrySeconds = 10;

    private static readonly RunLocal<StorageKeeper?> Running = new();

    private readonly DataFiles _files = DataFiles.Current;
    private float _nextRetry;

    /// <summary>The run's keeper; null before the account is up.</summary>
    public static StorageKeeper? Current => Running.Value;

    /// <summary>True when everything is saved; otherwise a card asks the supervisor, whose answer may end the run.</summary>
    public bool MayEnd()
    {
        SaveAll();
        if (!_files.HasUnsavedFiles)
            return true;

        AskBeforeEnding();
        return false;
    }

    /// <summary>One last attempt; then what is still unsaved, in lines for a terminal, in English.</summary>
    public List<string> SaveForTheLastTime()
    {
        SaveAll();
        List<string> lines = [];
        foreach (var name in _files.UnsavedFiles)
        {
            var problem = ProblemOf(name);
            var owner = problem?.Owner is { } someone ? $" ({problem.Path} belongs to {someone})" : "";

            // The encrypted store waits for its key, and that file is the one to be looked at.
            var cause = problem is not null && _files.ProblemOf(name) is null ? $", since {problem.Path} cannot be read" : "";
            lines.Add($"Could not save {_files.PathOf(name)}{cause}: {problem?.Reason ?? "it is not ready to be written"}{owner}");
        }
        lines.AddRange(WhatWouldBeLost(LanguageCode.EN_US).Select(item => "Lost: " + item));
        return lines;
    }

    protected override void OnCreate()
    {
        Running.Value = this;

        // What the account made up while its store could not be read, such as a new installation id, gives way.
        Preferences.Secure.TookInStored += () => Account.Instance.load();
    }

    protected override void OnUpdate()
    {
        SavePreferences();

        // Neither a slow disk nor a card may get in the way of a trial.
        var hasTrouble = _files.HasUnsavedFiles || _files.Untold != StorageTrouble.None;
        if (!hasTrouble || !DynamicSceneLoader.Instance.IsOnSupervisorScreen)
            return;

        if (Time.Real >= _nextRetry)
        {
            _nextRetry = Time.Real + RetrySeconds;
            _files.SaveUnsaved();
        }

        if (Account.Instance.ConnectionScreenIsActive())
            return;
        const StorageTrouble Failed = StorageTrouble.SaveFailed | StorageTrouble.ReadFailed;
        if ((_files.Untold & Failed) != 0)
            Tell(Failed, CurrentProblem()?.Words() ?? Translator.Text("T_STORAGE_SAVE_FAILED"));
        else if (_files.Untold.HasFlag(StorageTrouble.FileSetAside))
            Tell(StorageTrouble.FileSetAside, Translator.Text("T_STORAGE_SET_ASIDE"));
    }

    protected override void OnDestroy()
    {
        SaveAll();
        if (Running.Value == this)
            Running.Value = null;
    }

    private static void SavePreferences()
    {
        Preferences.Plain.Save();
        Preferences.Secure.Save();
    }

    private void SaveAll()
    {
        SavePreferences();
        _files.SaveUnsaved();
    }

    // A file that is held for want of another, as the encrypted store is for its key, has no problem of its own.
    private FileProblem? ProblemOf(string name) => _files.ProblemOf(name) ?? _files.Problem;

    /// <summary>What stands in the way of the records that are unsaved, or else of a file that could not be read.</summary>
    private FileProblem? CurrentProblem() =>
        _files.UnsavedFiles.Select(ProblemOf).FirstOrDefault(problem => problem is not null) ?? _files.Problem;

    // It counts as told only once it is acknowledged, because another message may take the card over.
    private void Tell(StorageTrouble trouble, string words)
    {
        Account.Instance.ShowStorageTrouble(trouble, words, Acknowledged);

        void Acknowledged()
        {
            Account.Instance.HideConnectionScreen();
            _files.Untold &= ~trouble;
        }
    }

    private void AskBeforeEnding()
    {
        Log.Warning("Asked before closing, since these are unsaved: " + string.Join(", ", _files.UnsavedFiles));
        var lost = WhatWouldBeLost(LanguageCode.UNSET).Select(item => "\n• " + item);
        ShowCard(
            Translator.Text("T_CLOSE_UNSAVED") + string.Concat(lost),
            CurrentProblem()?.Words() ?? "",
            (Translator.Text("T_CLOSE_QUIT"), () => Stage.Quit()),
            (Translator.Text("T_COMMON_6"), TryAgain));

        void TryAgain()
        {
            if (MayEnd())
                Stage.Quit();
        }
    }

    private static void ShowCard(string message, string status, params (string Label, Action? Action)[] buttons) =>
        Account.Instance.ShowConnectionScreen(true, message, status, buttons);

    private IEnumerable<string> WhatWouldBeLost(LanguageCode language)
    {
        var unsaved = _files.UnsavedFiles.ToHashSet();
        if (unsaved.Contains(SessionCollection.dataFileName))
        {
            var sessions = UnstoredSessions();
            if (sessions.Count == 0)
                yield return Text("T_CLOSE_LOST_SESSIONS");
            foreach (var session in sessions)
                yield return Text("T_CLOSE_LOST_SESSION").Replace("<name>", Isolated(session.playerData.d_Name));
        }

        if (unsaved.Contains(PlayerCollection.dataFileName))
            yield return Text("T_CLOSE_LOST_PLAYERS");
        if (unsaved.Contains(OrganisationCollection.dataFileName))
            yield return Text("T_CLOSE_LOST_ORGANISATIONS");
        if (unsaved.Overlaps([Preferences.PlainFileName, Preferences.SecureFileName, InstallationKey.FileName]))
            yield return Text("T_CLOSE_LOST_SETTINGS");

        string Text(string key) => Translator.Instance.getTextForID(key, language);

        // A name in one script among words in another keeps its own direction. A terminal is told it plainly.
        string Isolated(string? name) => language == LanguageCode.UNSET ? $"\u2068{name}\u2069" : name ?? "";
    }

    /// <summary>The sessions in memory that the file on the disk lacks.</summary>
    private List<Session> UnstoredSessions()
    {
        HashSet<string> stored = [];
        if (!_files.IsHeld(SessionCollection.dataFileName))
        {
            try
            {
                var onDisk = RecordFile.Decode<SessionCollection>(_files.Read(SessionCollection.dataFileName));
                stored = [.. onDisk.sessions.Select(session => session.uniqueInternalId)];
            }
            catch (Exception error) when (XmlRecordReader.IsReadError(error))
            {
                // Then none of them is safe.
            }
        }

        return SessionCollection.instance.sessions.FindAll(session => !stored.Contains(session.uniqueInternalId));
    }
}
