using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// A scene for judging the characters: the fifteen skins in five columns and three rows, each as a big, a
/// medium and a small piece side by side on a soft stage, with the on-screen name of the skin under each group.
/// </summary>
public static class GalleryScene
{
    public const int SceneIndex = 11;
    public const int Columns = 5;
    // Rows far enough apart that the heads of one row stay below the labels of the row behind it.
    public const float GroupWidth = 3.1f, RowDepth = 3.4f;
    /// <summary>Depth of the strip in front of the rows where the effects fire.</summary>
    public const float EffectLane = RowDepth * 1.5f + 0.3f;

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 38f;
        cam.transform.rotation = Euler.ToQuaternion(-34f, 0f, 0f);
        var framing = cam.AddComponent<CameraFraming>();
        framing.center = new Vector3(0, 0.6f, 0.6f);
        framing.halfExtents = new Vector3(Columns * GroupWidth / 2f, 0.6f, 4.1f);
        framing.margin = 0.02f;

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.LookAt(new Vector3(0.5f, -1f, -0.4f));

        var stage = new GameObject("Ground") { tag = "Ground" };
        stage.AddComponent<MeshRenderer>().mesh = Primitives.Slab(Columns * GroupWidth + 1f, 0.5f, RowDepth * 3f + 2.2f, 1f);
        stage.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Palette.Sand) { smoothness = 0.2f };
        stage.transform.position = new Vector3(0, -0.25f, 0.6f);

        PresentationKit.AddTo(confettiPosition: new Vector3(0, 3f, 0));
        var canvas = UiKit.Canvas();
        var controller = new GameObject("Gallery").AddComponent<GalleryController>();
        for (var skin = 0; skin < SkinActivator.SkinCount; skin++)
            controller.groups.Add(Group(skin, canvas.transform));
        // The way back, as on every screen: the home button in its usual corner, and Esc.
        UiKit.RoundButton("HomeButton", canvas.transform, Icons.Current.Home, new Vector2(70, 70), controller.GoHome, Palette.Orange, Vector2.Zero);
        BackKey.AddTo(controller.gameObject, BackKey.Always(controller.GoHome));
        HelpCard.AddTo(canvas.transform, new HelpTexts("help.galleryTitle", "help.rules.gallery", "help.keys.screens"), new Vector2(170, 70), Vector2.Zero);
        controller.transition = ScreenTransition.Build();
    }

    private static GalleryGroup Group(int skin, Transform canvas)
    {
        var centre = new Vector3((skin % Columns - (Columns - 1) / 2f) * GroupWidth, 0, (skin / Columns - 1) * RowDepth);
        var group = new GalleryGroup { skin = skin, labelAnchor = centre + new Vector3(0, 0, 0.75f) };
        float[] offsets = [-0.95f, 0.15f, 1.0f];
        for (var size = 3; size >= 1; size--)
        {
            var piece = PieceFactory.Create($"{SkinDesigns.All[skin].name}-{size}", size, isPlayer: true);
            piece.transform.position = centre + new Vector3(offsets[3 - size], 0, 0);
            piece.transform.localRotation = Euler.ToQuaternion(0, -offsets[3 - size] * 6f, 0);
            group.pieces.Add(piece.GetComponent<SkinActivator>()!);
        }
        group.label = UiKit.Label("Label" + skin, canvas, CollectionTexts.SkinName(skin), 20f, Vector2.Zero, new Vector2(230, 30));
        group.label.GetComponent<RectTransform>()!.Place(Vector2.Zero, Vector2.Zero, new Vector2(230, 30));
        return group;
    }
}

/// <summary>One skin's three pieces in the gallery and its name label.</summary>
public sealed class GalleryGroup
{
    public int skin;
    public Vector3 labelAnchor;
    public List<SkinActivator> pieces = new();
    public Text? label;
}
