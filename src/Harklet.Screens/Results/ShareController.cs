namespace Harklet.Screens;

/// <summary>Asks for a review, and passes on the feedback page and a link to the app.</summary>
public sealed class ShareController : Component
{
    public void goToFeedback() => Stage.Desktop.OpenAddress(Translator.Text("T_URL") + "/contact/?fromApp=true");

    /// <summary>A desktop has no share sheet, so the link goes to the clipboard.</summary>
    public void shareHarklet()
    {
        Stage.Desktop.Clipboard = AppOptions.Current.StoreAddress + AppOptions.Current.PackageId;
        Account.Instance.ShowNotice("T_SHARE_COPIED");
    }

    protected override void OnStart()
    {
        if (!Account.Instance.isUnitTest)
            RatingController.Instance.ShowRatingPopup();
    }
}
