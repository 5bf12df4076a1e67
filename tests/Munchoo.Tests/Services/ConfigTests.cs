/*
 * Checks how ZqConfig.Load turns a settings file into a config: usable values replace the built-in
 * ones, values out of range are brought to a limit, and an unusable file leaves the defaults. Most
 * tests write a file to a temporary folder and start a headless host before calling Load, because
 * the warnings are read from that host's log. The last test loads first and hands the config to
 * the host, to see the values arrive in the running services.
 */
using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;

namespace Munchoo.Tests.Services;

public class ConfigTests
{
    [Fact]
    public void The_shipped_settings_file_holds_the_built_in_values()
    {
        using var host = GameHost.CreateHeadless();
        var shipped = ZqConfig.Load(ZqConfig.ShippedPath);
        // The strict comparison with a fresh ZqConfig ties the two together: a default changed in
        // the code but not in the shipped file fails here, and so does the reverse.
        Assert.Equivalent(new ZqConfig(), shipped, strict: true);
        Assert.DoesNotContain(host.Log, l => l.level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("not json", "{ this is not json")]
    [InlineData("a list", "[1, 2, 3]")]
    [InlineData("nulls", "{\"interstitialKey\": null, \"languages\": null}")]
    [InlineData("wrong types", "{\"InterstitialInterval\": \"soon\"}")]
    [InlineData("NaN", "{\"interstitialSeconds\": NaN}")]
    [InlineData("binary", "\u0000\u0001\u00ff")]
    public void A_damaged_settings_file_leaves_the_built_in_values_with_one_warning_that_quotes_nothing(string kind, string? content)
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-config-" + kind.Replace(' ', '-')).FullName;
        var path = Path.Combine(folder, ZqConfig.FileName);
        // A null content writes nothing, which makes the missing case: the folder exists but the
        // file does not.
        if (content is not null) File.WriteAllText(path, content.Replace("house", "SECRET"));
        using var host = GameHost.CreateHeadless();

        var config = ZqConfig.Load(path);

        Assert.Equivalent(new ZqConfig(), config, strict: true);
        // One warning covers the file as a whole, however many entries are bad, and it must not
        // give the folder away.
        var warning = Assert.Single(host.Log, l => l.level == LogLevel.Warning);
        Assert.DoesNotContain("SECRET", warning.text);
        Assert.DoesNotContain(folder, warning.text);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// 1e30 still fits a float while 1e39 is beyond its range, yet both must end at 60. The row
    /// with two bad settings still expects a single warning, and that one has to name
    /// adLoadSeconds.
    /// </summary>
    [Theory]
    [InlineData("{\"interstitialSeconds\": 1e30}", "interstitialSeconds", "60")]
    [InlineData("{\"interstitialSeconds\": 1e39}", "interstitialSeconds", "60")]
    [InlineData("{\"InterstitialInterval\": -5}", "InterstitialInterval", "0")]
    [InlineData("{\"rewardedSeconds\": 1e9, \"adLoadSeconds\": 1e9}", "adLoadSeconds", "30")]
    [InlineData("{\"countryCode\": \"ZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZZ\"}", "countryCode", "ZZ")]
    [InlineData("{\"countryCode\": \"fr\"}", "countryCode", "ZZ")]
    [InlineData("{\"analyticsFileBytes\": 0}", "analyticsFileBytes", "1024")]
    [InlineData("{\"abSamples\": [\"a\",\"b\",\"c\",\"d\",\"e\",\"f\",\"g\",\"h\",\"i\",\"j\",\"k\",\"l\",\"m\",\"n\",\"o\",\"p\",\"q\"]}", "abSamples", "16")]
    public void A_setting_out_of_range_is_brought_within_it_with_one_warning(string content, string setting, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-config-").FullName;
        var path = Path.Combine(folder, ZqConfig.FileName);
        File.WriteAllText(path, content);
        using var host = GameHost.CreateHeadless();

        // The property is looked up by name, so one test serves settings of different types. A
        // list is judged by its length: the seventeen samples are cut to 16.
        var value = typeof(ZqConfig).GetProperty(setting)!.GetValue(ZqConfig.Load(path));

        Assert.Equal(expected, value is string[] list ? list.Length.ToString(CultureInfo.InvariantCulture) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains(setting, Assert.Single(host.Log, l => l.level == LogLevel.Warning).text);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A pipe without a writer blocks its reader and /dev/zero never ends, so a loader that just
    /// read to the end would hang on either.
    /// </summary>
    [Theory]
    [InlineData("a named pipe")]
    [InlineData("/dev/zero")]
    [InlineData("too big")]
    public async Task A_settings_file_that_is_not_a_plain_file_of_ours_is_never_read_into(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-config-").FullName;
        var path = kind.StartsWith('/') ? kind : Path.Combine(folder, ZqConfig.FileName);
        // The text is well-formed JSON, so what is put to the test is its size and not its syntax.
        if (kind == "too big") File.WriteAllText(path, "{\"VERSION\": \"" + new string('9', 10_000_000) + "\"}");
        // Where the system cannot provide the special file, the case ends without a check. &&
        // binds before ||, so each kind goes with its own condition.
        if (kind == "a named pipe" && !Runtime.HostileFolders.MakeFifo(path) || kind == "/dev/zero" && !File.Exists(kind)) return;

        // On a thread of its own: a read that hangs fails the test instead of the run.
        await Task.Run(() =>
        {
            using var host = GameHost.CreateHeadless();
            Assert.Equivalent(new ZqConfig(), ZqConfig.Load(path), strict: true);
            Assert.Single(host.Log, l => l.level == LogLevel.Warning);
        }).WaitAsync(TimeSpan.FromSeconds(20));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_in_the_file_replace_the_built_in_ones_and_unknown_entries_are_ignored()
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-config-").FullName;
        var path = Path.Combine(folder, ZqConfig.FileName);
        // The trailing comma and the // note are not strict JSON; the loader has to accept both,
        // besides skipping the option it does not know.
        File.WriteAllText(path, "{ \"InterstitialInterval\": 30, \"languages\": [\"DE\", \"EN\"], \"futureOption\": true, // note\n }");
        using var host = GameHost.CreateHeadless(new HostOptions { Config = ZqConfig.Load(path) });

        Assert.Equal(30f, ZqManager.instance!.config.InterstitialInterval);
        Assert.Equal(["DE", "EN"], ZqManager.instance.localizationManager!.languages);
        // The file does not mention this key, so it keeps its built-in value: entries are replaced
        // one by one, not the config as a whole.
        Assert.Equal(new ZqConfig().rewardedKey, ZqManager.instance.config.rewardedKey);
        Directory.Delete(folder, recursive: true);
    }
}
