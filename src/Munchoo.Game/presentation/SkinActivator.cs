using System.Collections;
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// On every piece object: owns the fifteen skin objects, shows the one the piece wears and passes the boards'
/// messages on to that skin's <see cref="AnimationCall"/>. The player's pieces wear the stored choice
/// ("SelectedSkin"), the computer's always wear red. Until a skin is chosen (and when the stored choice is not
/// a skin) there is no relay, and messages do nothing.
/// </summary>
public sealed class SkinActivator : Behaviour
{
    public const string SelectedSkinKey = "SelectedSkin";
    public const int SkinCount = 15;
    public static readonly Vector3 CrownedScale = new(0.8f);

    public AnimationCall? selectedSkinAnimationCalls;
    public PieceSkinTypes skinType = PieceSkinTypes.None;
    public List<GameObject> skins = new();
    public bool isPlayer;

    protected override void Start()
    {
        if (isPlayer) ActiveSkin(Prefs.GetInt(SelectedSkinKey));
        else
        {
            skinType = PieceSkinTypes.Red;
            SetVariable(SkinDesigns.RedIndex);
        }
    }

    /// <summary>Wears skin index <paramref name="i"/> (0 to 14); any other value changes nothing.</summary>
    public void ActiveSkin(int i)
    {
        if (i < 0 || i >= SkinCount) return;
        skinType = (PieceSkinTypes)(i + 1);
        SetVariable(i);
    }

    /// <summary>Hides every skin, shows skin <paramref name="i"/> and relays to it.</summary>
    public void SetVariable(int i)
    {
        if (i < 0 || i >= skins.Count || skins[i] is not { } shown || !shown) return;
        foreach (var skin in skins)
            if (skin) skin.SetActive(false);
        shown.SetActive(true);
        selectedSkinAnimationCalls = shown.GetComponent<AnimationCall>();
    }

    /// <summary>This piece is landing on a piece of <paramref name="skin"/>: its landing splashes in those colours.</summary>
    public void PlayBloodParticle(PieceSkinTypes skin)
    {
        if (Relay is { } relay) relay.killPieceSkin = skin;
    }

    /// <summary>Lets the shown skin take touches.</summary>
    public void SetCollider()
    {
        if (Relay?.GetComponent<Collider>() is { } volume) volume.enabled = true;
    }

    public void PlayLandingAnimation() => Relay?.PlayLandingAnimation();
    public void PlayJumpAnim() => Relay?.PlayJumpAnim();
    public void PlayDeadAnimation() => Relay?.PlayDeadAnimation();
    public void ActOnNTT() => Relay?.ActOnNTT();
    public void ChangeSkinColor() => Relay?.ChangeSkinColor();
    public void ApplyForceCheckers() => Relay?.ApplyForceCheckers();
    public void PlayMatchWinAnimation() => Relay?.PlayMatchWinAnimation();

    /// <summary>The crowning: a second's pause, the piece eases to its crowned size, and the crown appears.</summary>
    public void ActiveQueenCrown()
    {
        if (Relay is not null) StartCoroutine(Crown());
    }

    private IEnumerator Crown()
    {
        yield return new WaitForSeconds(1f);
        var start = Time.time;
        while (true)
        {
            var t = Time.time - start;
            var scale = transform.localScale;
            transform.localScale = scale + (CrownedScale - scale) * MathF.Min(1f, t + 0.1f);
            if (t >= 0.5f)
            {
                Relay?.CrownObject?.SetActive(true);
                yield break;
            }
            yield return null;
        }
    }

    private AnimationCall? Relay => selectedSkinAnimationCalls is { } relay && relay ? relay : null;
}
