/*
 * Checks that starting the game host moves a preference stored under an older key to the current
 * one, unless the current one already has a value. Two hosts run one after the other on the same
 * folder: the first prepares the stored keys, the second does the move.
 */
using System.Text;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Variants;

namespace Munchoo.Tests.Save;

public sealed class RenamedKeysTests : IClassFixture<TempDataFolder>
{
    private readonly TempDataFolder data;

    public RenamedKeysTests(TempDataFolder data) => this.data = data;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_of_an_earlier_build_is_moved_once_and_never_overwrites_the_new_one(bool newKeyThere)
    {
        var folder = data.NewFolder();
        var oldKey = Encoding.UTF8.GetString(Convert.FromBase64String("Q29ubmVjdDRUdXRvcmlhbA=="));
        using (GameHost.CreateHeadless(new HostOptions { DataDir = folder, Seed = 1 }))
        {
            Prefs.SetFloat(oldKey, 12f);
            if (newKeyThere) Prefs.SetFloat(FourInARowScene.FourInARowTutorialKey, 5f);
            else Prefs.DeleteKey(FourInARowScene.FourInARowTutorialKey);
            // Stored before the first host closes, so that the second finds both keys in the
            // folder.
            Prefs.Save();
        }

        using var again = GameHost.CreateHeadless(new HostOptions { DataDir = folder, Seed = 1 });

        Assert.False(Prefs.HasKey(oldKey));
        Assert.Equal(newKeyThere ? 5f : 12f, Prefs.GetFloat(FourInARowScene.FourInARowTutorialKey, 0f));
    }
}
