using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// One coin of a coin burst on the canvas: after its delay it flies to <see cref="target"/> (the coin
/// counter) along one of three curves, slowly at first and snapping in at the end, and is hidden there.
/// </summary>
public sealed class CoinMoveToTarget : Behaviour
{
    public const float ArrivalDistance = 1.5f, DelayStep = 0.03f, GainGrowth = 1.1f;

    /// <summary>Initial gains (horizontal, vertical) by path: 0 reaches the target's height first, 2 its column first, 1 runs straight.</summary>
    private static readonly Vector2[] Gains = [new(0.025f, 0.04f), new(0.04f, 0.04f), new(0.04f, 0.025f)];

    public RectTransform? target;
    public float delay;
    public int pathID;
    /// <summary>This coin gives every coin of its burst (its parent's coins, in order) its delay and path.</summary>
    public bool setDelayTime;

    private Vector2 gain;
    private Vector3 at;
    private RectTransform? layer;
    private bool flying;
    private float waited;

    protected override void Start()
    {
        if (setDelayTime) SpreadBurst();
    }

    /// <summary>The gains a coin on path <paramref name="path"/> starts with; any other path runs straight.</summary>
    public static Vector2 StartGains(int path) => path is >= 0 and <= 2 ? Gains[path] : Gains[1];

    // The flight runs in the coin's own update rather than a routine: a burst in the air then costs no
    // allocation at all from one frame to the next.
    protected override void Update()
    {
        if (!flying && !TakeOff()) return;
        if (target is null || target.isDestroyed)
        {
            gameObject.SetActive(false);
            return;
        }
        gain *= GainGrowth;
        var goal = TargetIn(layer);
        var step = Vector2.Clamp(gain, Vector2.Zero, Vector2.One);
        at.X += (goal.X - at.X) * step.X;
        at.Y += (goal.Y - at.Y) * step.Y;
        // The coin keeps its own depth: only the screen plane decides whether it has arrived.
        transform.localPosition = at;
        if (Vector2.Distance(new Vector2(at.X, at.Y), goal) < ArrivalDistance) gameObject.SetActive(false);
    }

    /// <summary>Counts the delay down; once it is over the coin stops being a physical object and sets off.</summary>
    private bool TakeOff()
    {
        waited += Time.deltaTime;
        if (waited < delay) return false;
        if (GetComponent<Rigidbody>() is { } body) Destroy(body);
        if (GetComponent<Collider>() is { } volume) Destroy(volume);
        gain = StartGains(pathID);
        at = transform.localPosition;
        layer = transform.parent?.gameObject.GetComponent<RectTransform>();
        flying = true;
        return true;
    }

    private void SpreadBurst()
    {
        var parent = transform.parent;
        if (parent is null) return;
        var i = 0;
        for (var c = 0; c < parent.childCount; c++)
        {
            if (parent.GetChild(c).gameObject.GetComponent<CoinMoveToTarget>() is not { } coin) continue;
            coin.delay = DelayStep * i;
            coin.pathID = (i + 1) % 3;
            i++;
        }
    }

    /// <summary>The target's centre in the coordinates the coin moves in: canvas units from its layer's centre.</summary>
    private Vector2 TargetIn(RectTransform? layer)
    {
        var origin = layer?.screenCenter ?? new Vector2(Screen.width, Screen.height) / 2f;
        return (target!.screenCenter - origin) / Canvas.ScaleFactor;
    }
}

/// <summary>Builds coin bursts: a full-screen layer of coins around a point, the first of which spreads the burst's timing.</summary>
public static class CoinBursts
{
    public const int Coins = 10;

    public static GameObject Build(string name, Transform canvas, Vector2 around, RectTransform counter)
    {
        var burst = UiKit.Layer(name, canvas);
        for (var i = 0; i < Coins; i++)
        {
            var turn = i * 2.4f;
            var coin = UiKit.Point("Coin" + i, burst.transform, around + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (30f + 9f * i));
            UiKit.Picture("Picture", coin.transform, Icons.Current.Coin, Vector2.Zero, new Vector2(46, 46));
            var mover = coin.AddComponent<CoinMoveToTarget>();
            mover.target = counter;
            mover.setDelayTime = i == 0;
        }
        burst.SetActive(false);
        return burst;
    }
}
