using System.Globalization;
using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>
/// The fortune wheel: seven mode sectors and a turn button. A spin lands on a sector chosen before it: the
/// next entry of <see cref="sceneNumbers"/>, then, once those are given, a random one among the sectors
/// unlocked so far. Landing opens the sector's lock and then the scene that plays its mode.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public const float SpinSeconds = 4f;
    public const int FullTurns = 5;
    public const string UnlockNumberKey = "UnlockNumber", SceneListIndexKey = "SceneListIndex";

    /// <summary>Wheel mode number i: the sector's angle on the wheel and the mode it gives, from the rows that have a sector.</summary>
    public static IReadOnlyList<(float angle, ModeString mode)> Sectors => ModeTable.Current.wheelSectors;

    public bool _isStarted;
    public float _finalAngle, _startAngle, _currentLerpRotationTime;
    public Button? TurnButton;
    public Transform? Circle;
    public Text? CurrentCoinsText;
    public int CurrentCoinsAmount = 1000;
    public int PreviousCoinsAmount;
    public float randomFinalAngle;
    public int unlockNumber = -1;
    public List<Animation?> unlockAnim = new();
    public Animation? transitionAnim;
    public AudioSource? audioSource;
    public AudioClip? spinSound;
    public List<int> sceneNumbers = new();
    public int modeNumber;
    public int sceneListIndex;
    public string newUnlockMode = "";
    /// <summary>Names the landed mode over the wheel once it stops.</summary>
    public Text? landedLabel;
    /// <summary>False when the listed sector could not be offered (its scene is not in this build) and a drawn one stands in.</summary>
    private bool fromList;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        PreviousCoinsAmount = CurrentCoinsAmount;
        if (CurrentCoinsText is not null) CurrentCoinsText.text = CurrentCoinsAmount.ToString(CultureInfo.InvariantCulture);
        // Stored counters may be damaged: read them back into the range the wheel can index.
        if (Prefs.HasKey(UnlockNumberKey)) unlockNumber = Math.Clamp(Prefs.GetInt(UnlockNumberKey), -1, Sectors.Count - 1);
        else Prefs.SetInt(UnlockNumberKey, unlockNumber = -1);
        for (var i = 0; i <= unlockNumber && i < unlockAnim.Count; i++) unlockAnim[i]?.gameObject.SetActive(false);
        if (!Prefs.HasKey(SceneListIndexKey)) Prefs.SetInt(SceneListIndexKey, 0);
        sceneListIndex = Math.Max(0, Prefs.GetInt(SceneListIndexKey));
        modeNumber = ChooseMode();
    }

    /// <summary>The scene that plays the mode of wheel mode number <paramref name="wheelMode"/>; -1 outside the wheel.</summary>
    public static int SceneOfSector(int wheelMode) =>
        wheelMode >= 0 && wheelMode < Sectors.Count ? ModeCatalogue.SceneOf(Sectors[wheelMode].mode) : -1;

    /// <summary>Whether this build can open the sector's mode.</summary>
    public static bool CanOffer(int wheelMode) => SceneOfSector(wheelMode) is var scene and >= 0 && Scenes.Has(scene);

    /// <summary>The turn button: one spin per visit.</summary>
    public void TurnWheel()
    {
        if (_isStarted) return;
        TurnButton?.GetComponent<Animator>()?.SetBool("Pressed", true);
        _currentLerpRotationTime = 0f;
        if (modeNumber >= 0 && modeNumber < Sectors.Count)
        {
            randomFinalAngle = Sectors[modeNumber].angle;
            newUnlockMode = ModeCatalogue.AnalyticsName(Sectors[modeNumber].mode);
        }
        _isStarted = true;
        _finalAngle = -(randomFinalAngle + 360f * FullTurns);
        if (TurnButton is not null) TurnButton.interactable = false;
        Invoke(nameof(PlaySpinSound), 0.5f);
    }

    protected override void Update()
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.deltaTime;
        var done = _currentLerpRotationTime > SpinSeconds;
        if (done)
        {
            _isStarted = false;
            _currentLerpRotationTime = SpinSeconds;
        }
        var u = _currentLerpRotationTime / SpinSeconds;
        var s = Math.Clamp(u * u * u * (u * (6f * u - 15f) + 10f), 0f, 1f);
        Turn(_startAngle + (_finalAngle - _startAngle) * s);
        if (!done) return;
        _startAngle = _finalAngle % 360f;
        Award();
    }

    private void PlaySpinSound() => audioSource?.PlayOneShot(spinSound, 1f);

    private void Turn(float degrees)
    {
        if (Circle is not null) Circle.localRotation = Euler.ToQuaternion(0f, 0f, degrees);
    }

    private void Award()
    {
        if (modeNumber >= Prefs.GetInt(UnlockNumberKey) && modeNumber < unlockAnim.Count)
        {
            unlockAnim[modeNumber]?.Play("Close");
            if (unlockNumber < modeNumber)
            {
                Log.Info("Unlock_" + newUnlockMode);
                AnalyticsManager.instance.Live()?.LogEvent("Unlock_" + newUnlockMode);
            }
            Prefs.SetInt(UnlockNumberKey, modeNumber);
            unlockNumber = Prefs.GetInt(UnlockNumberKey);
        }
        if (fromList || sceneListIndex >= sceneNumbers.Count)
            Prefs.SetInt(SceneListIndexKey, sceneListIndex = sceneListIndex == int.MaxValue ? int.MaxValue : sceneListIndex + 1);
        var landed = SceneOfSector(SectorAt(_startAngle));
        if (landedLabel is not null && landed >= 2)
        {
            landedLabel.text = ModePictures.NameOf(ModeCatalogue.ModeNumberOfScene(landed)) + "!";
            landedLabel.gameObject.SetActive(true);
        }
        StartCoroutine(OpenLanded(landed));
    }

    /// <summary>
    /// The sector that stands under the pointer at a rest angle; sector 0 for any angle no sector has. The
    /// scene opened is the one that plays that sector's mode.
    /// </summary>
    public static int SectorAt(float restAngle)
    {
        var angle = (int)restAngle;
        for (var i = 0; i < Sectors.Count; i++)
            if ((int)-Sectors[i].angle == angle) return i;
        return 0;
    }

    private IEnumerator OpenLanded(int scene)
    {
        Haptics.Impact(HapticImpact.Medium);
        yield return new WaitForSeconds(1f);
        transitionAnim?.Play("Out");
        yield return new WaitForSeconds(0.5f);
        if (Scenes.Has(scene)) Prefs.SetInt(GameManager.FromWheelKey, 1);
        Scenes.Load(Scenes.Has(scene) ? scene : ModeCatalogue.HomeScene);
    }

    /// <summary>The sector for the next spin: the listed one while the list lasts, else one drawn among the unlocked sectors.</summary>
    private int ChooseMode()
    {
        fromList = sceneListIndex < sceneNumbers.Count && CanOffer(sceneNumbers[sceneListIndex]);
        if (fromList) return sceneNumbers[sceneListIndex];
        var offered = Enumerable.Range(0, Math.Max(0, unlockNumber) + 1).Where(CanOffer).ToList();
        var drawn = offered.Count > 0 ? offered[Rng.Range(0, offered.Count)] : 0;
        Log.Info("Random mode called ...." + drawn);
        return drawn;
    }
}
