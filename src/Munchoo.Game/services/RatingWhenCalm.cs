using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// Offers an earned rating prompt on a screen once it has been calm for a moment: nothing moving, no panel up,
/// the player free to choose what to do next.
/// </summary>
public sealed class RatingWhenCalm : Behaviour
{
    public const float CalmSeconds = 1f;

    public Func<bool> calm = () => true;
    public RateusManager? rating;
    private float calmFor;

    public static void AddTo(Transform canvas, GameObject host, Func<bool> calm)
    {
        var offer = host.AddComponent<RatingWhenCalm>();
        offer.rating = RateusPanel.Build(canvas, host);
        offer.calm = calm;
    }

    protected override void Update()
    {
        if (rating?.rateusPanel is { activeSelf: true }) return;
        calmFor = calm() ? calmFor + Time.deltaTime : 0f;
        if (calmFor >= CalmSeconds) rating?.OfferIfDue();
    }
}
