namespace Harklet.Screens;

/// <summary>The session hub.</summary>
public sealed class SessionOverview : Component
{
    private static readonly RunLocal<bool> PlayerDone = new();
    private static readonly RunLocal<bool> SupervisorDone = new();
    private static readonly RunLocal<DateTime> SupervisorDoneAt = new();

    public static bool playerSetupCompleted { get => PlayerDone.Value; set => PlayerDone.Value = value; }

    public static bool supervisorSetupCompleted { get => SupervisorDone.Value; set => SupervisorDone.Value = value; }

    /// <summary>The local time of this run's last finished supervisor set-up; the earliest date until there is one.</summary>
    public static DateTime supervisorSetupTimestamp { get => SupervisorDoneAt.Value; set => SupervisorDoneAt.Value = value; }
}
