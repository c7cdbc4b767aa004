/*
 * Prefills both headphone fields from the account and, on submission, copies them to the session
 * for this test and to the account, which is then saved so that the next set-up can offer them
 * again.
 */
namespace Harklet.Screens;

/// <summary>Asks which headphones are in use. Either answer may be left empty.</summary>
public sealed class HeadphoneInfo : Component
{
    public required TextField headphoneBrand;
    public required TextField headphoneModel;

    public void submitHeadphoneInfo()
    {
        var (session, account) = (Session.Instance, Account.Instance);
        session.headphoneBrand = account.headphoneBrand = headphoneBrand.Text;
        session.headphoneModel = account.headphoneModel = headphoneModel.Text;
        account.save();
    }

    protected override void OnCreate() =>
        (headphoneBrand.Text, headphoneModel.Text) = (Account.Instance.headphoneBrand, Account.Instance.headphoneModel);
}
