/*
 * Checks two features that depend on the date, a desktop reminder and the request for a review.
 * The first test moves time by restarting the app with a later clock, the second by advancing the
 * clock of one running app.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ReminderAndReviewTests
{
    [Theory]
    [InlineData(false, new[] { 0, 1, 0 })]
    [InlineData(true, new[] { 0, 0, 0 })]
    public void The_reminder_comes_once_after_a_week_unless_it_is_cancelled(bool cancel, int[] shownOnDays6And8And20)
    {
        using var app = new HeadlessApp();
        var installed = app.Stage.Time.Now;
        if (cancel)
            NotificationController.Instance.CancelPendingNotifications();

        var run = app;
        // Each day is a restart of the run before, so stored state carries over: the reminder is
        // seen on day 8 and not again on day 20.
        int[] shown = [.. new[] { 6, 8, 20 }.Select(day =>
        {
            run = run.Restart(options => options with { Now = installed.AddDays(day) });
            run.Step();
            return run.Desktop.Notifications.Count;
        })];
        run.Dispose();

        Assert.Equal(shownOnDays6And8And20, shown);
    }

    [Theory]
    [MemberData(nameof(FileFormatTests.Cultures), MemberType = typeof(FileFormatTests))]
    public void A_review_is_asked_for_at_most_once_in_seven_days(string culture)
    {
        using var app = new HeadlessApp(new() { Culture = culture });

        // The steps add up to days 0, 1, 6 and 7, and only the last is a full week after the first
        // prompt. Each prompt is counted by the StoreNotFound line it logs.
        Assert.Equal([1, 1, 1, 2], new[] { 0, 1, 5, 1 }.Select(PromptsAfter));

        int PromptsAfter(int days)
        {
            app.Clock.Advance(TimeSpan.FromDays(days));
            RatingController.Instance.ShowRatingPopup();
            app.Step(2);
            return app.Log.Lines.Count(line => line == "ERROR: StoreNotFound");
        }
    }
}
