/*
 * Names the entries of the encrypted preference store as compile-time constants, so that code
 * reading an entry and code writing it use the same text. The text is what identifies a stored
 * entry, not the constant's name: a constant can be renamed freely, but a changed text no longer
 * finds what was stored under the old one.
 */
namespace Harklet.Core;

/// <summary>The keys of <see cref="Preferences.Secure"/>.</summary>
public static class SPPKeys
{
    public const string installationID = "installationID";
    public const string supervisorDecade = "supervisorDecade";
    public const string supervisorSkippedDecade = "supervisorSkippedDecade";
    public const string postcode = "postcode";
    public const string referral = "referral";
    public const string school = "school";
    public const string testLocation = "testLocation";
    public const string headphoneBrand = "headphoneBrand";
    public const string headphoneModel = "headphoneModel";
    public const string latestRegistryVersion = "latestRegistryVersion";
    public const string timesRan = "timesRan";
    public const string email = "email";
    public const string appLocale = "appLocale";
    public const string hasTriggeredTestReminder = "hasTriggeredTestReminder";
    /// <summary>
    /// The text starts with a capital, unlike the constant, so nameof would give a different key.
    /// </summary>
    public const string ratingNotifyDate = "RatingNotifyDate";
    /// <summary>
    /// The stored key is hyphenated, so it can't be derived from the constant's name either.
    /// </summary>
    public const string selectedOrganisation = "selected-organisation";

    // Only earlier versions of the app wrote these.
    public const string sessionData = "sessionData";
    public const string auth_token = "auth_token";
    public const string cloudUsername = "cloudUsername";
    public const string cloudPassword = "cloudPassword";
}
