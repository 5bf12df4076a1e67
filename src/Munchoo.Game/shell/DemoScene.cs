/*
 * Assembles the demo scene in code: camera, sun, board, twenty characters, a lamp and a canvas
 * with one button. The button carries the toggle behaviour, which holds a reference to the lamp
 * and answers clicks by flipping its active state and playing a generated sound through the
 * button's audio source.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// A small lit scene that exercises the runtime until the home screen takes scene 0: a board, wobbling
/// characters, a button that shows and hides a lamp, and a blip on every click.
/// </summary>
public static class DemoScene
{
    public static void Build(HostOptions options)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 45f;
        // The position comes before the look-at, because the aim is worked out from where the
        // camera stands.
        cam.transform.position = new Vector3(0f, 9f, 10f);
        cam.transform.LookAt(Vector3.Zero);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.LookAt(new Vector3(0.5f, -1f, -0.4f));

        var board = new GameObject("Board") { tag = "Ground" };
        board.AddComponent<MeshRenderer>().mesh = Primitives.Slab(7f, 0.6f, 7f, 0.8f);
        board.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.Hex("#F6C58F"));
        // Lowered by half the slab's 0.6 thickness, to bring its top to y = 0, where the
        // characters stand.
        board.transform.position = new Vector3(0, -0.3f, 0);

        for (var i = 0; i < 20; i++)
        {
            // Five columns by four rows centred on the origin; i / 5 is an integer division. For i
            // = 7, x = 0 and z = -0.7. With an odd row length, alternating colours by i gives a
            // checkerboard.
            var x = (i % 5 - 2) * 1.3f;
            var z = (i / 5 - 1.5f) * 1.4f;
            DemoCharacter.Create(new Vector3(x, 0f, z), i % 2 == 0 ? Color.blue : Color.red, i * 0.17f);
        }

        var lamp = new GameObject("Lamp");
        lamp.AddComponent<MeshRenderer>().mesh = Primitives.Sphere;
        lamp.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Color.yellow) { emission = Color.yellow.Scaled(0.6f) };
        lamp.transform.position = new Vector3(0, 3f, -2f);
        lamp.transform.localScale = new Vector3(0.8f);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject("ToggleButton", canvas.transform);
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(260, 80));
        button.AddComponent<Image>().color = Color.blue;
        button.GetComponent<Image>()!.shadow = true;
        var label = new GameObject("Label", button.transform);
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent<Text>().text = "Toggle lamp";
        // Added before the toggle, whose Awake looks the button up to register its listener.
        button.AddComponent<Button>();
        var toggle = button.AddComponent<DemoToggle>();
        toggle.lamp = lamp;
        button.AddComponent<AudioSource>();
    }
}

/// <summary>Shows and hides the demo lamp, with a blip.</summary>
public sealed class DemoToggle : Behaviour
{
    public GameObject? lamp;
    private AudioClip? blip;

    protected internal override void Awake()
    {
        // A sine of 4410 samples whose volume falls in a straight line from 0.5 to almost zero, so
        // it ends without a click; halfway, at i = 2205, the peak is 0.25.
        blip = new AudioClip("Blip", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.08f) * (1f - i / 4410f) * 0.5f).ToArray());
        GetComponent<Button>()?.AddListener(Toggle);
    }

    private void Toggle()
    {
        // With no lamp set, only the sound plays.
        lamp?.SetActive(!lamp.activeSelf);
        GetComponent<AudioSource>()?.PlayOneShot(blip, 0.8f);
    }
}
