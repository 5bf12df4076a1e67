using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// Runs the gallery's show: every piece wears its group's skin, then all play each clip in turn (a wave across
/// the columns rather than in step), while every particle effect fires in turn along the front of the stage.
/// </summary>
public sealed class GalleryController : Behaviour
{
    public const float ActSeconds = 2.4f, EffectSeconds = 0.3f;
    public List<GalleryGroup> groups = new();
    public Animation? transition;
    private bool leaving;

    protected override void Start()
    {
        StartCoroutine(Acts());
        StartCoroutine(Effects());
    }

    protected override void LateUpdate()
    {
        if (Camera.main is not { } cam) return;
        foreach (var group in groups)
        {
            var screen = cam.WorldToScreenPoint(group.labelAnchor);
            if (group.label?.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(screen.X, screen.Y) / Canvas.ScaleFactor;
        }
    }

    /// <summary>Leaves for the home screen behind the screen transition; a second press meanwhile does nothing.</summary>
    public void GoHome()
    {
        if (leaving) return;
        leaving = true;
        transition?.Play("Out");
        ScreenTransition.LoadAfterOut(this, ModeCatalogue.HomeScene);
    }

    private IEnumerator Acts()
    {
        // The pieces choose the stored skin when they start; dress them once every piece has.
        yield return null;
        foreach (var group in groups)
            foreach (var piece in group.pieces) piece.ActiveSkin(group.skin);
        var act = 0;
        while (true)
        {
            yield return Wave(act % 5);
            yield return new WaitForSeconds(ActSeconds);
            act++;
        }
    }

    /// <summary>One clip for every piece, column by column.</summary>
    private IEnumerator Wave(int act)
    {
        foreach (var group in groups)
        {
            foreach (var piece in group.pieces) Perform(piece, act, group.skin);
            if (group.skin % GalleryScene.Columns == GalleryScene.Columns - 1) yield return new WaitForSeconds(0.08f);
        }
    }

    private static void Perform(SkinActivator piece, int act, int skin)
    {
        piece.selectedSkinAnimationCalls?.CrownObject?.SetActive(act == 2);
        switch (act)
        {
            case 0:
                piece.PlayLandingAnimation();
                piece.PlayBloodParticle((PieceSkinTypes)((skin + 1) % SkinActivator.SkinCount + 1));
                break;
            case 1: piece.PlayJumpAnim(); break;
            case 2: piece.PlayMatchWinAnimation(); break;
            case 3: piece.PlayDeadAnimation(); break;
            default: piece.selectedSkinAnimationCalls?.PlayIdleAnimation(); break;
        }
    }

    /// <summary>Each effect of the particle service in turn: confetti, dust, the red and blue goo, the starburst, every skin's goo.</summary>
    private IEnumerator Effects()
    {
        if (ParticleManager.instance.Live() is not { } manager) yield break;
        var effects = EffectsOf(manager);
        for (var index = 0; ; index++)
        {
            var effect = effects[index % effects.Count];
            if (effect == manager.ConfettiParticle)
            {
                effect.SetActive(false);
                manager.PlayConfetiiParticle();
            }
            else manager.Spawn(effect, new Vector3((index % 9 - 4) * 1.7f, 0.1f, GalleryScene.EffectLane), Quaternion.Identity);
            yield return new WaitForSeconds(EffectSeconds);
        }
    }

    private static List<GameObject> EffectsOf(ParticleManager m)
    {
        GameObject?[] named = [m.ConfettiParticle, m.GroundBodySmashParticle, m.RedBloodSmashParticle, m.RedBloodSplatParticle,
            m.BlueBloodSmashParticle, m.BlueBloodSplatParticle, m.SwardHitYellow];
        return [.. named.OfType<GameObject>(), .. m.allBloodParticles];
    }
}
