/*
 * Covers saving preferences to a data folder and reading them back, with damaged files, failing
 * writes and writing behind the frames. Each test owns a fresh folder and deletes it at the end. A
 * change is set through Prefs, a frame is run to have it saved, and a second host on the same
 * folder plays the restart.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Runtime;

public sealed class PreferenceTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("munchoo-prefs").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Values_survive_a_restart()
    {
        // The block disposes the first host before the second opens the same folder, so the values
        // can only come from disk.
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir }))
        {
            Prefs.SetInt(SkinActivator.SelectedSkinKey, 6);
            Prefs.SetFloat("Volume", 0.5f);
            Prefs.SetString(RandomOpponent.NameKey, "Pip");
            host.RunFrames(1);
        }
        using var again = GameHost.CreateHeadless(new HostOptions { DataDir = dir });
        Assert.Equal(6, Prefs.GetInt(SkinActivator.SelectedSkinKey));
        Assert.Equal(0.5f, Prefs.GetFloat("Volume"));
        Assert.Equal("Pip", Prefs.GetString(RandomOpponent.NameKey));
        Assert.False(Prefs.HasKey("Missing"));
        Assert.Equal(3, Prefs.GetInt("Missing", 3));
    }

    /// <summary>
    /// Covers text that is not JSON, valid JSON that is an array and no set of named values, and a
    /// file with nothing in it; all three count as damage.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_logged_once_and_the_game_goes_on_empty(string content)
    {
        var path = Path.Combine(dir, PreferenceStore.FileName);
        File.WriteAllText(path, content);
        using var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir });
        Assert.False(Prefs.HasKey(SkinActivator.SelectedSkinKey));
        Assert.True(File.Exists(path + ".damaged"));
        Assert.Single(host.Log, l => l.level == LogLevel.Warning);
        Prefs.SetInt(SkinActivator.SelectedSkinKey, 2);
        host.RunFrames(1);
        Assert.Contains(SkinActivator.SelectedSkinKey, File.ReadAllText(path));
    }

    [Fact]
    public void Writes_leave_no_temporary_file_behind()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir });
        Prefs.SetInt("a", 1);
        host.RunFrames(1);
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void Written_behind_the_frames_the_last_change_is_what_a_restart_reads()
    {
        // Leaving the block disposes the host while writes may still be pending. The last of the
        // 200 values must be on disk by then, with no .tmp file left.
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir, WritePreferencesBehind = true }))
        {
            for (var i = 1; i <= 200; i++)
            {
                Prefs.SetInt("Counter", i);
                host.RunFrames(1);
            }
        }
        Assert.DoesNotContain(Directory.GetFiles(dir), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        using var again = GameHost.CreateHeadless(new HostOptions { DataDir = dir });
        Assert.Equal(200, Prefs.GetInt("Counter"));
    }

    [Fact]
    public void Written_behind_the_frames_a_failing_write_is_logged_once_and_the_next_change_tries_again()
    {
        var path = Path.Combine(dir, PreferenceStore.FileName);
        using var host = GameHost.CreateHeadless(new HostOptions { DataDir = dir, WritePreferencesBehind = true });
        // A directory with the store's file name makes each write fail. It is made after the host
        // has started, so loading is not affected.
        Directory.CreateDirectory(path);
        for (var i = 1; i <= 3; i++)
        {
            Prefs.SetInt("Counter", i);
            host.RunFrames(1);
            // Flush brings the pending write to its end, so each of the three changes gets its own
            // failing try; without it they could merge into one and the single warning would prove
            // little.
            host.world.prefs.Flush();
        }
        Assert.Single(host.Log, l => l.level == LogLevel.Warning && l.text.Contains("could not be saved"));
        Directory.Delete(path);
        // The store does not have to retry by itself once the path is free; the next change sets
        // off the write.
        Prefs.SetInt("Counter", 4);
        host.RunFrames(1);
        host.world.prefs.Flush();
        Assert.Contains("\"Counter\": 4", File.ReadAllText(path));
    }
}
