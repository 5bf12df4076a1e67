/*
 * Runs the log file against a real folder, checking how it sets the previous run's log aside,
 * keeps to its size cap and treats a symbolic link in its place.
 */
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public sealed class LogFileTests : HostileFolders
{
    private string LogPath => Path.Combine(dir, "munchoo.log");

    [Fact]
    public void A_run_keeps_the_previous_log_and_moves_on_to_a_new_file_past_the_cap()
    {
        File.WriteAllText(LogPath, "the previous run\n");
        using (var log = LogFile.Open(LogPath))
        {
            Assert.Equal("the previous run\n", File.ReadAllText(Path.Combine(dir, "munchoo.1.log")));
            var line = new LogLine(LogLevel.Info, new string('x', 1000));
            // The text alone comes to about three times the cap, so the log has to change files
            // more than once and still leave only two.
            for (var i = 0; i < 3 * LogFile.MaxFileBytes / 1000; i++) log.Write(line);
        }

        Assert.Equal(["munchoo.1.log", "munchoo.log"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(dir), file => Assert.InRange(new FileInfo(file).Length, 1, LogFile.MaxFileBytes));
    }

    [Fact]
    public void A_link_in_the_log_s_place_is_replaced_never_written_through()
    {
        File.CreateSymbolicLink(LogPath, Precious());
        using (var log = LogFile.Open(LogPath)) log.Write(new LogLine(LogLevel.Info, "a line"));

        Assert.Contains("a line", File.ReadAllText(LogPath));
        // Reading through a link would show the new line too, so only this check proves that the
        // link was replaced.
        AssertOutsideUntouched();
    }
}
