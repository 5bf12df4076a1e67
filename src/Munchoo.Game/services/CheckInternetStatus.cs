using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Services;

/// <summary>
/// Asks the publisher layer to check the connection once a second of real time (so also while an ad has
/// stopped game time), for as long as its scene lives.
/// </summary>
public sealed class CheckInternetStatus : Behaviour
{
    public static void AddTo(GameObject host) => host.AddComponent<CheckInternetStatus>();

    protected override void Start()
    {
        StartCoroutine(Check());
    }

    private static IEnumerator Check()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        while (true)
        {
            ZqManager.instance.Live()?.noInternetManager?.CheckInternet();
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
