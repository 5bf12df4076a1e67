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
        Assert.Equivalent(new ZqConfig(), shipped, strict: true);
        Assert.DoesNotContain(host.Log, l => l.level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("not json", "{ this is not json")]
    [InlineData("a list", "[1, 2, 3]")]
    [InlineData("nulls", "{\"interstitialKey\": null, \"languages\": null}")]
    [InlineData("wrong types", "{\"InterstitialInterval\": \"soon\"}")]
    [InlineData("negative pause", "{\"InterstitialInterval\": -5}")]
    [InlineData("binary", "\u0000\u0001\u00ff")]
    public void A_damaged_settings_file_leaves_the_built_in_values_with_one_warning_that_quotes_nothing(string kind, string? content)
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-config-" + kind.Replace(' ', '-')).FullName;
        var path = Path.Combine(folder, ZqConfig.FileName);
        if (content is not null) File.WriteAllText(path, content.Replace("house", "SECRET"));
        using var host = GameHost.CreateHeadless();

        var config = ZqConfig.Load(path);

        Assert.Equivalent(new ZqConfig(), config, strict: true);
        var warning = Assert.Single(host.Log, l => l.level == LogLevel.Warning);
        Assert.DoesNotContain("SECRET", warning.text);
        Assert.DoesNotContain(folder, warning.text);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_in_the_file_replace_the_built_in_ones_and_unknown_entries_are_ignored()
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-config-").FullName;
        var path = Path.Combine(folder, ZqConfig.FileName);
        File.WriteAllText(path, "{ \"InterstitialInterval\": 30, \"languages\": [\"DE\", \"EN\"], \"futureOption\": true, // note\n }");
        using var host = GameHost.CreateHeadless(new HostOptions { Config = ZqConfig.Load(path) });

        Assert.Equal(30f, ZqManager.instance!.config.InterstitialInterval);
        Assert.Equal(["DE", "EN"], ZqManager.instance.localizationManager!.languages);
        Assert.Equal(new ZqConfig().rewardedKey, ZqManager.instance.config.rewardedKey);
        Directory.Delete(folder, recursive: true);
    }
}
