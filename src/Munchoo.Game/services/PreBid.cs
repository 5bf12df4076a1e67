namespace Munchoo.Game.Services;

/// <summary>
/// The pre-bid stand-in: no bidding network runs on the desktop, so every request is answered at once with a
/// house bid of no value, which the ad unit carries as its pre-bid answer.
/// </summary>
public sealed class PreBid : IPreBidNetwork
{
    public const string ResponseKey = "prebid_response", ErrorKey = "prebid_error";

    public sealed record Bid(int width, int height, double price);

    public bool initialized { get; private set; }
    public int requests { get; private set; }

    public void Initialize(string appId, bool underMediation, bool useGeolocation) => initialized = true;

    public void RequestBid(string key, int width, int height, Action<object?, string?> answer)
    {
        requests++;
        if (!initialized) answer(null, "bidder not initialised");
        else answer(new Bid(width, height, 0d), null);
    }
}

/// <summary>The attribution stand-in: started once the ad service is ready. It tracks nothing and sends nothing.</summary>
public sealed class MmpManager
{
    public bool started { get; private set; }

    public void Init() => started = true;
}
