namespace Harklet.Core;

/// <summary>Writes changed preferences, retries failed saves, and tells the supervisor of trouble with the files.</summary>
internal sealed class StorageKeeper : Component
{
    private const float RetrySeconds = 10;

    private readonly DataFiles _files = DataFiles.Current;
    private float _nextRetry;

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
        if (_files.Untold.HasFlag(StorageTrouble.SaveFailed))
            Tell(StorageTrouble.SaveFailed, "T_STORAGE_SAVE_FAILED");
        else if (_files.Untold.HasFlag(StorageTrouble.FileSetAside))
            Tell(StorageTrouble.FileSetAside, "T_STORAGE_SET_ASIDE");
    }

    protected override void OnDestroy()
    {
        SavePreferences();
        _files.SaveUnsaved();
    }

    private static void SavePreferences()
    {
        Preferences.Plain.Save();
        Preferences.Secure.Save();
    }

    // It counts as told only once it is acknowledged, because another message may take the card over.
    private void Tell(StorageTrouble trouble, string messageKey) =>
        Account.Instance.ShowNotice(messageKey, then: () => _files.Untold &= ~trouble);
}
