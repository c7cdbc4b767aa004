namespace Harklet.Core;

/// <summary>Writes changed preferences, retries failed saves, and tells the supervisor of trouble with the files.</summary>
internal sealed class StorageKeeper : Component
{
    private const float RetrySeconds = 10;

    private readonly DataFiles files = DataFiles.Current;
    private float nextRetry;

    protected override void OnUpdate()
    {
        SavePreferences();

        // Neither a slow disk nor a card may get in the way of a trial.
        if ((!files.HasUnsavedFiles && files.Untold == StorageTrouble.None) || !DynamicSceneLoader.Instance.IsOnSupervisorScreen)
            return;

        if (Time.Real >= nextRetry)
        {
            nextRetry = Time.Real + RetrySeconds;
            files.SaveUnsaved();
        }

        if (Account.Instance.ConnectionScreenIsActive())
            return;
        if (files.Untold.HasFlag(StorageTrouble.SaveFailed))
            Tell(StorageTrouble.SaveFailed, "T_STORAGE_SAVE_FAILED");
        else if (files.Untold.HasFlag(StorageTrouble.FileSetAside))
            Tell(StorageTrouble.FileSetAside, "T_STORAGE_SET_ASIDE");
    }

    protected override void OnDestroy()
    {
        SavePreferences();
        files.SaveUnsaved();
    }

    private static void SavePreferences()
    {
        Preferences.Plain.Save();
        Preferences.Secure.Save();
    }

    // It counts as told only once it is acknowledged, because another message may take the card over.
    private void Tell(StorageTrouble trouble, string messageKey) =>
        Account.Instance.ShowNotice(messageKey, then: () => files.Untold &= ~trouble);
}
