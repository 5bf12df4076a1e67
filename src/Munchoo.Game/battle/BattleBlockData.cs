using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// One cell of either board. It notices the wobble body that stands on it (through its trigger volume), is
/// claimed by a ship while the player arranges the fleet, and takes the shots: its box is covered, highlighted
/// while a missile flies at it, and bursts into free fragments when the missile lands. Child 1 is the intact box.
/// </summary>
public sealed class BattleBlockData : Behaviour
{
    public const string BoxLand = "BoxLand";
    public const float BlastForce = 500f;
    public const float BlastRadius = 1f;
    public const float FragmentSeconds = 2f;
    /// <summary>When a landing box has closed over its cell (the landing clip's touch-down).</summary>
    public const float BoxClosedSeconds = 0.22f;

    public Animation? animation;
    public bool isEmpty = true;
    public GameObject? ConnectedWobbleObject;
    public GameObject? wallsParent;
    public GameObject? TopColliderForPlayerRayHit;
    public GameObject? YellowBox;
    public GameObject? wallPieceParent;
    public List<Rigidbody> wallPieceRbs = new();
    public GameObject? blastParticle;
    public GameObject? blastParticleTransform;

    /// <summary>A missile has landed here: the cell can never be shot again.</summary>
    public bool isShot { get; private set; }

    private GameObject? IntactBox => transform.childCount > 1 ? transform.GetChild(1).gameObject : null;

    protected override void Awake() => animation = GetComponent<Animation>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(BattleTags.Wobble)) ConnectedWobbleObject = other.gameObject;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(BattleTags.Wobble) || other.gameObject != ConnectedWobbleObject) return;
        ConnectedWobbleObject = null;
        Log.Info("Disconnected ::)");
    }

    /// <summary>A box lands on the cell; once it has closed, the wobble inside is no longer drawn.</summary>
    public void CoverWithBox()
    {
        IntactBox?.SetActive(true);
        animation?.Play(BoxLand);
        Invoke(nameof(HideWobbleInBox), BoxClosedSeconds);
    }

    private void HideWobbleInBox()
    {
        if (ConnectedWobbleObject is { } body && body && !isShot) ShowWobble(body, false);
    }

    /// <summary>The shown box while a missile is on its way: the intact box makes way for the highlighted one.</summary>
    public void ActiveYellowBox()
    {
        IntactBox?.SetActive(false);
        YellowBox?.SetActive(true);
    }

    /// <summary>The box bursts: a blast, a thump, and its fragments thrown out from the cell, gone two seconds later.</summary>
    public void DestroyBlock()
    {
        if (BattleGameController.instance.Live()?.gameStates != GameStates.Battle) return;
        isShot = true;
        if (blastParticle is not null && blastParticleTransform is { } at)
            ParticleManager.instance.Live()?.Spawn(blastParticle, at.transform.position, at.transform.rotation);
        IntactBox?.SetActive(false);
        YellowBox?.SetActive(false);
        if (ConnectedWobbleObject is { } body && body) ShowWobble(body, true);
        wallPieceParent?.SetActive(true);
        Haptics.Impact(HapticImpact.Medium);
        SoundManager.instance.Live()?.PlayRocketBlastSound();
        foreach (var fragment in wallPieceRbs) fragment.AddExplosionForce(BlastForce, transform.position, BlastRadius);
        GameObject.Destroy(wallPieceParent, FragmentSeconds);
    }

    /// <summary>
    /// The cell as a laid-out state has it, at once: burst (its wobble in view) when <paramref name="shot"/>, else
    /// under its box when <paramref name="covered"/> (with the touch target on the computer's board), else bare.
    /// </summary>
    public void ShowAs(bool shot, bool covered, bool isAICell)
    {
        isShot = shot;
        IntactBox?.SetActive(!shot && covered);
        YellowBox?.SetActive(false);
        TopColliderForPlayerRayHit?.SetActive(!shot && covered && isAICell);
        if (wallPieceParent) wallPieceParent!.SetActive(false);
        if (ConnectedWobbleObject is { } body && body) ShowWobble(body, shot || !covered);
    }

    /// <summary>Draws a wobble body or leaves it undrawn (a wobble in a closed crate cannot be seen, so it costs no drawing).</summary>
    public static void ShowWobble(GameObject body, bool shown)
    {
        foreach (var part in body.GetComponentsInChildren<MeshRenderer>(true)) part.enabled = shown;
    }

    /// <summary>Hit or miss, as the state has it: a wobble standing here is hit and the shooter goes again; otherwise the turn passes.</summary>
    public void KillWobble()
    {
        var game = BattleGameController.instance.Live();
        var computer = game?.aIController;
        if (game?.ShipOn(this) is var (ship, body))
        {
            computer?.RemoveBlock(this, true);
            if (body is not null) ship.KillWobble(body);
            game.ShowShotResult(this, ship);
            game.TurnAgain();
        }
        else
        {
            computer?.RemoveBlock(this, false);
            game?.ShowShotResult(this, null);
            game?.ChangeTurn();
        }
    }
}
