using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The scene's particle effects: confetti for a completed line, the dust of a landing, and goo splashes in the
/// colours of a skin. Every effect is a copy of a template, placed with the dust template's rotation (except
/// where a caller says otherwise), that bursts once; a copy whose burst has faded is kept hidden and taken
/// again for the next effect of its template, so a busy board makes no garbage.
/// </summary>
public sealed class ParticleManager : Behaviour
{
    public const string ConfettiTag = "Confetti";

    [ThreadStatic] public static ParticleManager? instance;

    public GameObject? ConfettiParticle;
    public GameObject? GroundBodySmashParticle;
    public GameObject? RedBloodSplatParticle;
    public GameObject? RedBloodSmashParticle;
    public GameObject? BlueBloodSplatParticle;
    public GameObject? BlueBloodSmashParticle;
    public GameObject? SwardHitYellow;
    public List<GameObject> allBloodParticles = new();

    private readonly Dictionary<GameObject, Stack<GameObject>> spares = new();

    protected override void Awake()
    {
        instance = this;
        ConfettiParticle = GameObject.FindWithTag(ConfettiTag);
        ConfettiParticle?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void PlayConfetiiParticle() => ConfettiParticle?.SetActive(true);

    public void PlayGroundBodySmashParticle(Vector3 position)
    {
        if (GroundBodySmashParticle is { } dust) Spawn(dust, position, dust.transform.rotation);
    }

    /// <summary>A swallowed or captured piece: the splat sound, a heavy impact, and its smash and splat.</summary>
    public void PlayBloodParticle(Vector3 position, PieceSkinTypes skin)
    {
        Splash();
        var (smash, splat) = BloodOf(skin);
        SpawnBlood(smash, position);
        SpawnBlood(splat, position);
    }

    /// <summary>The end of a capture: the splat sound, a heavy impact, and the skin's smash alone.</summary>
    public void PlayBloodBlastParticle(Vector3 position, PieceSkinTypes skin)
    {
        Splash();
        SpawnBlood(BloodOf(skin).smash, position);
    }

    /// <summary>The smash and splat templates of a skin; none for <see cref="PieceSkinTypes.None"/> and unknown values.</summary>
    public (GameObject? smash, GameObject? splat) BloodOf(PieceSkinTypes skin) => skin switch
    {
        PieceSkinTypes.Blue or PieceSkinTypes.OBlue => (BlueBloodSmashParticle, BlueBloodSplatParticle),
        PieceSkinTypes.Red or PieceSkinTypes.XRed => (RedBloodSmashParticle, RedBloodSplatParticle),
        _ when BloodGroupOf(skin) is int group => (BloodTemplate(2 * group), BloodTemplate(2 * group + 1)),
        _ => (null, null),
    };

    /// <summary>Which pair of <see cref="allBloodParticles"/> a skin splashes with (pair g is entries 2g and 2g + 1).</summary>
    public static int? BloodGroupOf(PieceSkinTypes skin) => skin switch
    {
        PieceSkinTypes.Starlight => 0,
        PieceSkinTypes.Snowball => 1,
        PieceSkinTypes.SirGoldie => 2,
        PieceSkinTypes.Propeller => 3,
        PieceSkinTypes.Snoozy => 4,
        PieceSkinTypes.Bonbon => 5,
        PieceSkinTypes.Daisy => 6,
        PieceSkinTypes.ChefPea => 7,
        PieceSkinTypes.Buzzy => 8,
        PieceSkinTypes.Professor or PieceSkinTypes.SparkleHorn => 9,
        _ => null,
    };

    /// <summary>A copy of an effect template at a place, bursting on its first frame.</summary>
    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (spares.TryGetValue(template, out var stack) && stack.TryPop(out var spare) && spare)
        {
            spare.transform.SetPositionAndRotation(position, rotation);
            spare.SetActive(true);
            return spare;
        }
        var copy = GameObject.Instantiate(template, position, rotation);
        if (copy.GetComponent<ParticleBurst>() is { } burst) burst.retire = () => Keep(template, copy);
        copy.SetActive(true);
        return copy;
    }

    private void Keep(GameObject template, GameObject copy)
    {
        copy.SetActive(false);
        if (!spares.TryGetValue(template, out var stack)) spares[template] = stack = new Stack<GameObject>();
        stack.Push(copy);
    }

    private GameObject? BloodTemplate(int index) => index < allBloodParticles.Count ? allBloodParticles[index] : null;

    private void SpawnBlood(GameObject? template, Vector3 position)
    {
        if (template is not null) Spawn(template, position, GroundBodySmashParticle?.transform.rotation ?? Quaternion.Identity);
    }

    private static void Splash()
    {
        SoundManager.instance.Live()?.PlaySplatSound();
        Haptics.Impact(HapticImpact.Heavy);
    }
}

/// <summary>
/// Makes an effect burst when it first appears (and again each time it is shown anew). Once its last particle
/// has faded a copy goes back to the particle service that made it, or removes itself; a scene's own effect
/// such as the confetti stays to be shown again.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    public bool removeWhenDone = true;
    internal Action? retire;
    private bool shownBefore;
    private float remaining = float.PositiveInfinity;

    protected override void Start()
    {
        shownBefore = true;
        Burst();
    }

    protected override void OnEnable()
    {
        if (shownBefore) Burst();
    }

    protected override void Update()
    {
        remaining -= Time.deltaTime;
        if (remaining > 0f || !removeWhenDone) return;
        remaining = float.PositiveInfinity;
        if (retire is not null) retire();
        else Destroy(gameObject);
    }

    private void Burst()
    {
        var longest = 0f;
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
        {
            system.Play();
            longest = MathF.Max(longest, system.maxLifetime);
        }
        remaining = longest + 0.1f;
    }
}
