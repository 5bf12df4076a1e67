using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// One mole: it rises out of its hole a fixed step per frame, stays up for <see cref="waitTime"/> seconds and
/// sinks back. A hit stops it where it is, dazed (dark body, crossed eyes), and drops it out of sight 0.75 s
/// later; a hit mole counts as back in its hole, so it cannot be hit again until it rises anew.
/// </summary>
public sealed class MoleController : Behaviour
{
    public enum State { UNDER_GROUND = 0, UP = 1, ON_GROUND = 2, DOWN = 3 }

    public const string Tag = "Mole";
    public const float TOP = 1.5f;
    public const float BOTTOM = -2.0f;
    public const float HitDropDelay = 0.75f;
    public const string SquashClip = "Squash";

    public float moveSpeed = 0.1f;
    public float waitTime = 0.8f;
    public GameObject? eyeIn, eyeOut, CrossedEyes;
    public MeshRenderer? meshRenderer;
    public Material? redMat, blackMat;
    public float tmpTime;
    public State state = State.UNDER_GROUND;
    /// <summary>Plays the squash of a hit on the body.</summary>
    public Animation? squash;
    /// <summary>Everything of the mole that is drawn; switched off while it lies wholly in its burrow.</summary>
    public GameObject? visual;

    protected override void Awake()
    {
        state = State.UNDER_GROUND;
        SetHeight(BOTTOM);
    }

    protected override void Update()
    {
        switch (state)
        {
            case State.UP:
                SetHeight(Height + moveSpeed);
                if (Height <= TOP) break;
                SetHeight(TOP);
                tmpTime = 0f;
                state = State.ON_GROUND;
                break;
            case State.ON_GROUND:
                tmpTime += Time.deltaTime;
                if (tmpTime > waitTime) state = State.DOWN;
                break;
            case State.DOWN:
                SetHeight(Height - moveSpeed);
                if (Height >= BOTTOM) break;
                SetHeight(BOTTOM);
                state = State.UNDER_GROUND;
                break;
        }
    }

    public void Up()
    {
        if (state != State.UNDER_GROUND) return;
        state = State.UP;
        eyeIn?.SetActive(true);
        eyeOut?.SetActive(true);
        CrossedEyes?.SetActive(false);
        if (meshRenderer is not null) meshRenderer.sharedMaterial = redMat;
    }

    /// <summary>Hits the mole if it is out of its hole; tells whether it was.</summary>
    public bool Hit()
    {
        if (state == State.UNDER_GROUND) return false;
        state = State.UNDER_GROUND;
        if (meshRenderer is not null) meshRenderer.sharedMaterial = blackMat;
        CrossedEyes?.SetActive(true);
        eyeIn?.SetActive(false);
        eyeOut?.SetActive(false);
        squash?.Play(SquashClip);
        Invoke(nameof(GotoGroundState), HitDropDelay);
        return true;
    }

    /// <summary>Drops the mole out of sight; its state is left as it is.</summary>
    public void GotoGroundState() => SetHeight(BOTTOM);

    /// <summary>Whether the mole shows above its hole and can be hit.</summary>
    public bool isOut => state != State.UNDER_GROUND;

    private float Height => transform.localPosition.Y;

    // At the bottom the ground hides the whole mole: drawing it there would only cost triangles.
    private void SetHeight(float y)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, y, p.Z);
        visual?.SetActive(y > BOTTOM);
    }
}
