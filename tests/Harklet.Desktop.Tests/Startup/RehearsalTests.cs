namespace Harklet.Desktop.Tests;

public sealed class RehearsalTests
{
    [Fact]
    public void The_page_drawn_off_screen_at_start_draws_without_a_fault_and_keeps_nothing()
    {
        Rehearsal.Run();

        Assert.False(Path.Exists(Rehearsal.NoDataFolder));
    }
}
