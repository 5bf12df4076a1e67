using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

/// <summary>The home screen: the title, the start button into the tournament and the shop button that turns the camera to the shop.</summary>
public sealed class MainMenuManager : Behaviour
{
    [ThreadStatic] public static MainMenuManager? instance;

    public bool shopBool;
    public Animation? shopAnim;
    public Animation? titleAnim;
    public GameObject? shopUI;
    public QuestionCard? quitQuestion;
    public Transform? shopCameraTransform;
    public Camera? mainCamera;
    public Transform? mainCameraTransform;
    public Vector3 startPositionCamera;
    public Quaternion startRotationCamera;
    public bool canControl = true;
    private bool starting;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        mainCamera = Camera.main;
        mainCameraTransform = mainCamera?.transform;
        if (mainCameraTransform is null) return;
        startPositionCamera = mainCameraTransform.position;
        startRotationCamera = mainCameraTransform.rotation;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The shop button: opens or closes the shop, once the camera has finished its last move.</summary>
    public void ToggleShop()
    {
        if (!canControl || mainCameraTransform is null || shopCameraTransform is null) return;
        if (!shopBool)
        {
            shopBool = true;
            shopUI?.SetActive(true);
            titleAnim?.Play("TitleOut");
            StartCoroutine(MoveCamera(true));
        }
        else
        {
            shopBool = false;
            shopAnim?.Play("ShopOut");
            StartCoroutine(MoveCamera(false));
        }
    }

    /// <summary>Esc on the home screen: leaves the shop when it is open; tells whether it did.</summary>
    public bool CloseShop()
    {
        if (!shopBool || !canControl) return false;
        ToggleShop();
        return true;
    }

    /// <summary>
    /// Into the shop each frame starts from where the camera is, so it closes in quickly and slows down; back
    /// home it runs straight from the shop pose. Either way it lands exactly after a second.
    /// </summary>
    private IEnumerator MoveCamera(bool toShop)
    {
        canControl = false;
        var cam = mainCameraTransform!;
        var shopPosition = shopCameraTransform!.position;
        var shopRotation = shopCameraTransform.rotation;
        for (var t = 0f; t < 1f; t += Time.deltaTime)
        {
            var k = Math.Min(1f, t + 0.02f);
            if (toShop)
            {
                cam.rotation = Quaternion.Lerp(cam.rotation, shopRotation, k);
                cam.position += (shopPosition - cam.position) * k;
            }
            else
            {
                cam.rotation = Quaternion.Lerp(shopRotation, startRotationCamera, k);
                cam.position = shopPosition + (startPositionCamera - shopPosition) * k;
            }
            yield return null;
        }
        cam.SetPositionAndRotation(toShop ? shopPosition : startPositionCamera, toShop ? shopRotation : startRotationCamera);
        if (!toShop)
        {
            shopUI?.SetActive(false);
            titleAnim?.Play("TitleIn");
        }
        canControl = true;
    }

    /// <summary>"Quit" on the quit question: everything is already written as it changes; the preferences are written once more and the game ends.</summary>
    public void QuitGame()
    {
        Log.Info("The player quit from the home screen.");
        Prefs.Save();
        Application.Quit();
    }

    /// <summary>The start button: the transition, then the tournament.</summary>
    public void ClickOnStart() => OpenScene(ModeCatalogue.TournamentScene);

    /// <summary>Leaves the home screen for <paramref name="scene"/> after the transition; the first button pressed wins.</summary>
    public void OpenScene(int scene)
    {
        if (starting) return;
        starting = true;
        ScreenTransition.LoadAfterOut(this, scene);
    }
}
