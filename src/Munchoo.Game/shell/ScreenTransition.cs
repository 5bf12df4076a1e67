using System.Collections;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>The full-screen fade played before every scene change ("Out") and as a scene opens ("In").</summary>
public static class ScreenTransition
{
    public const float OutSeconds = 0.3f;

    public static Animation Build()
    {
        var canvas = UiKit.Canvas("TransitionCanvas", 100);
        UiKit.Dimmer("Veil", canvas.transform, Palette.Ink, takesTouches: false);
        var anim = canvas.AddComponent<Animation>();
        anim.unscaledTime = true;
        anim.AddClip(new AnimationClip("Out", OutSeconds) { wrapMode = WrapMode.ClampForever }
            .ScalarTrack("Veil", AnimProperty.Alpha, (0f, 0f), (OutSeconds, 1f)));
        anim.AddClip(new AnimationClip("In", 0.4f).ScalarTrack("Veil", AnimProperty.Alpha, (0f, 1f), (0.4f, 0f)));
        anim.Play("In");
        return anim;
    }

    /// <summary>Plays "Out" on the scene's transition, then opens <paramref name="scene"/> once it has covered the screen.</summary>
    public static void LoadAfterOut(Behaviour runner, int scene)
    {
        GameManager.instance.Live()?.transitionAnim?.Play("Out");
        runner.StartCoroutine(LoadAfter(scene));
    }

    private static IEnumerator LoadAfter(int scene)
    {
        yield return new WaitForSeconds(OutSeconds);
        Scenes.Load(scene);
    }
}
