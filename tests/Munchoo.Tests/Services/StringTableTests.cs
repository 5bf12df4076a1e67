/*
 * Guards the translations from two sides: every carried table is compared with the English one,
 * and scenes are run in German while their labels are searched for bare keys and English texts.
 * BuiltScenes and EveryScene supply the scene numbers for these runs. The language belongs to the
 * running game, so tests create a host first and call Strings.SetLanguage after it. The remaining
 * tests cover the language of the first start, unknown keys and languages, and the feedback mail.
 */
using System.Globalization;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Tournament;

namespace Munchoo.Tests.Services;

public class StringTableTests
{
    /// <summary>Every scene the game builds today: home, tournament and each mode scene that has a builder.</summary>
    public static TheoryData<int> BuiltScenes()
    {
        var data = new TheoryData<int> { ModeCatalogue.HomeScene, ModeCatalogue.TournamentScene };
        foreach (var entry in StandardModes.All) data.Add(entry.scene);
        return data;
    }

    /// <summary>Every scene of the scene table, the gallery, the fight and the wheel too.</summary>
    public static TheoryData<int> EveryScene()
    {
        // A host is started only to read the scene table; the data keeps plain numbers, so it can
        // be disposed before the tests run.
        using var host = GameHost.CreateHeadless();
        var data = new TheoryData<int>();
        foreach (var scene in host.world.scenes.Indices) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void Every_keyed_text_of_a_scene_is_in_every_table(int scene)
    {
        using var host = GameHost.CreateHeadless();
        host.LoadScene(scene);
        host.RunFrames(2);
        // Inactive objects are included, so the keys of panels that have not been opened yet are
        // checked too.
        var keys = host.world.objects.SelectMany(o => o.GetComponents<LocalizedText>()).Select(t => t.key).Distinct().ToList();
        // A check over an empty list passes, so a scene whose keyed texts were not found would
        // otherwise go unnoticed.
        Assert.NotEmpty(keys);
        foreach (var code in Strings.Carried)
            Assert.All(keys, key => Assert.True(StringTables.Of(code).ContainsKey(key), $"{code} lacks {key}"));
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void In_another_language_no_label_of_a_scene_shows_a_key_or_an_english_text(int scene)
    {
        using var host = GameHost.CreateHeadless();
        // Set before the scene is loaded, so that labels which are filled only once, while the
        // scene is built, are made in German.
        Strings.SetLanguage("DE");
        host.LoadScene(scene);
        host.RunFrames(2);
        var english = StringTables.Of(Strings.English);
        var german = StringTables.Of("DE");
        // Only English texts that differ from their German counterpart are collected; a word that
        // reads the same in both languages proves nothing and would raise false alarms.
        var englishOnly = english.Where(e => german[e.Key] != e.Value).Select(e => e.Value).ToHashSet();
        // Keyed labels follow the language when they are next shown; every other label must already read right.
        var shown = host.world.objects.Where(o => o.GetComponent<LocalizedText>() is null || o.activeInHierarchy)
            .SelectMany(o => o.GetComponents<Text>()).Select(t => t.text).Where(t => t != "").Distinct().ToList();
        // Whole labels are compared. A text counts as English only if it equals a table entry
        // exactly, so one whose holes have been filled in is not recognised.
        Assert.All(shown, text =>
        {
            Assert.False(english.ContainsKey(text), $"the key {text} is shown as it stands");
            Assert.DoesNotContain(text, englishOnly);
        });
    }

    /// <summary>
    /// Plays each scene with the bot under German and reads every shown label now and then: a text made from an
    /// enum's name or a caption that never went through the table shows up here as English.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void While_a_scene_is_played_in_another_language_no_shown_label_is_english(int scene)
    {
        // The seed is fixed so that the bot's game, and with it a failure, can be repeated.
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 5, Autoplay = true });
        Strings.SetLanguage("DE");
        var english = StringTables.Of(Strings.English);
        var german = StringTables.Of("DE");
        var englishOnly = english.Where(e => german[e.Key] != e.Value).Select(e => e.Value).ToHashSet();
        host.LoadScene(scene);
        // 240 samples at 15 frames each cover 3600 frames of play. A label that appears and goes
        // between two samples can be missed.
        for (var sample = 0; sample < 240; sample++)
        {
            host.RunFrames(15);
            var shown = host.world.objects.Where(o => o.activeInHierarchy).SelectMany(o => o.GetComponents<Text>()).Select(t => t.text);
            Assert.All(shown, text =>
            {
                // Play may have moved on to another scene than the one loaded, so the message
                // names the active one.
                Assert.False(english.ContainsKey(text), $"the key {text} is shown as it stands in scene {host.ActiveScene}");
                Assert.DoesNotContain(text, englishOnly);
            });
        }
    }

    /// <summary>
    /// The region is ignored, so fr-CA reads as FR, and a language without a table, such as
    /// Japanese, falls back to EN. In the last two rows the stored choice beats the system
    /// language, even when that choice is English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "EN")]
    [InlineData("fr-FR", null, "FR")]
    [InlineData("fr-CA", null, "FR")]
    [InlineData("de-AT", null, "DE")]
    [InlineData("es-MX", null, "ES")]
    [InlineData("ja-JP", null, "EN")]
    [InlineData("fr-FR", "ES", "ES")]
    [InlineData("de-DE", "EN", "EN")]
    public void The_first_start_speaks_the_system_language_and_a_stored_choice_wins_after(string? system, string? chosen, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("munchoo-lang-").FullName;
        try
        {
            if (chosen is not null)
            {
                // The first run uses a system language without a table, so a later match can only
                // come from the stored choice. The host is disposed at the end of this block,
                // before the second one opens the same folder.
                using var first = GameHost.CreateHeadless(new HostOptions { DataDir = folder, SystemCulture = CultureInfo.GetCultureInfo("ja-JP") });
                Assert.True(Strings.SetLanguage(chosen));
            }
            var culture = system is null ? null : CultureInfo.GetCultureInfo(system);
            using var host = GameHost.CreateHeadless(new HostOptions { DataDir = folder, SystemCulture = culture });
            // Read before and after the first scene is loaded, because loading must not change the
            // language settled at the start.
            Assert.Equal(expected, Strings.Current);
            host.LoadScene(ModeCatalogue.HomeScene);
            Assert.Equal(expected, Strings.Current);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_table_has_exactly_the_english_keys_and_the_same_holes()
    {
        var english = StringTables.Of(Strings.English);
        foreach (var code in Strings.Carried)
        {
            var table = StringTables.Of(code);
            Assert.NotEmpty(table);
            // Both key lists are sorted and compared in full, so a missing key fails as well as a
            // surplus one.
            Assert.Equal(english.Keys.Order(), table.Keys.Order());
            Assert.All(table, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), $"{code} {e.Key} is empty"));
            // A translation that drops, adds or renumbers a hole fails here, since its text could
            // no longer be filled in like the English one.
            Assert.All(english, e => Assert.Equal(Holes(e.Value), Holes(table[e.Key])));
            // A line break written out as backslash and n would show on screen as it stands.
            Assert.All(table, e => Assert.DoesNotContain("\\", e.Value));
        }
    }

    [Fact]
    public void A_key_no_table_knows_reads_as_it_stands_and_an_unknown_language_is_refused()
    {
        using var host = GameHost.CreateHeadless();
        // A text that is not a key comes back unchanged, so a caller may pass either one.
        Assert.Equal("FLIP!", Strings.Get("FLIP!"));
        Assert.False(Strings.SetLanguage("XX"));
        Assert.Equal(Strings.English, Strings.Current);
    }

    /// <summary>
    /// Lists the numbered holes in sorted order, so a translation may move them: "{1} of {0}" and
    /// "{0}: {1}" both give "{0},{1}". Repeated holes are kept, so their number counts too.
    /// </summary>
    private static string Holes(string text) =>
        string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order());

    /// <summary>Texts a player reads in every mode and panel, which a translation had left in English.</summary>
    [Theory]
    [InlineData("mode.0")]
    [InlineData("mode.1")]
    [InlineData("mode.3")]
    [InlineData("mode.4")]
    [InlineData("mode.5")]
    [InlineData("result.ad")]
    [InlineData("ad.sponsored")]
    [InlineData("rate.mailSubject")]
    [InlineData("rate.mailBody")]
    public void A_text_left_in_english_is_translated_in_every_language(string key)
    {
        var english = StringTables.Of(Strings.English)[key];
        // English is left out because it would be compared with itself.
        foreach (var code in Strings.Carried.Where(c => c != Strings.English))
            Assert.NotEqual(english, StringTables.Of(code)[key]);
    }

    [Fact]
    public void The_feedback_mail_is_written_in_the_players_language()
    {
        using var host = GameHost.CreateHeadless();
        Strings.SetLanguage("FR");
        // Both texts are read after the switch to French, so they have to be looked up at that
        // time; values fixed earlier would be in the wrong language.
        Assert.Equal(StringTables.Of("FR")["rate.mailSubject"], RateusManager.MailSubject);
        Assert.StartsWith("Dis-nous", RateusManager.MailBody);
    }
}
